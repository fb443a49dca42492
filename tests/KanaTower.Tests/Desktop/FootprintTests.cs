using KanaTower.Desktop;

namespace KanaTower.Tests.Desktop;

public class FootprintTests
{
    /// <summary>A picture's alpha as bilinear filtering samples it at (x, y) in texels, the texture repeating.</summary>
    static float Sampled(byte[] alpha, int w, int h, float x, float y)
    {
        float fx = x - 0.5f, fy = y - 0.5f;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = fx - x0, ty = fy - y0;
        float A(int i, int j) => alpha[((j % h + h) % h) * w + (i % w + w) % w];
        return (A(x0, y0) * (1 - tx) + A(x0 + 1, y0) * tx) * (1 - ty) + (A(x0, y0 + 1) * (1 - tx) + A(x0 + 1, y0 + 1) * tx) * ty;
    }

    /// <summary>Every point of the picture that filtering gives any alpha lies in the footprint (checked on a grid
    /// finer than the texels); returns the share of the picture the footprint covers.</summary>
    static float CheckCovers(byte[] alpha, int w, int h, int band)
    {
        var boxes = Footprint.Of(alpha, w, h, 1, 0, band);
        const int Sub = 8;
        for (var j = 0; j < h * Sub; j++)
        for (var i = 0; i < w * Sub; i++)
        {
            float x = (i + 0.5f) / Sub, y = (j + 0.5f) / Sub;
            if (Sampled(alpha, w, h, x, y) <= 0) continue;
            Assert.True(boxes.Any(b => b.X1 * w <= x && x < b.X2 * w && b.Y1 * h <= y && y < b.Y2 * h),
                $"({x}, {y}) shows alpha {Sampled(alpha, w, h, x, y)} outside the footprint");
        }
        return boxes.Sum(b => b.Area);
    }

    static byte[] Picture(int w, int h, params (int X, int Y)[] shown)
    {
        var alpha = new byte[w * h];
        foreach (var (x, y) in shown) alpha[y * w + x] = 200;
        return alpha;
    }

    [Fact]
    public void A_figure_in_the_middle_keeps_only_the_texels_around_it()
    {
        // A diamond of 7 texels across in a 40×40 picture.
        var shown = new List<(int, int)>();
        for (var y = 17; y <= 23; y++)
        for (var x = 17; x <= 23; x++)
            if (Math.Abs(x - 20) + Math.Abs(y - 20) <= 3) shown.Add((x, y));
        var share = CheckCovers(Picture(40, 40, [.. shown]), 40, 40, 4);
        Assert.InRange(share, 0.001f, 11f * 11 / 1600); // at most one texel around the figure's box
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(31, 0)]
    [InlineData(0, 23)]
    [InlineData(31, 23)]
    [InlineData(15, 0)]
    [InlineData(0, 11)]
    public void A_texel_on_an_edge_reaches_over_to_the_other_side_as_the_texture_repeats(int x, int y) =>
        CheckCovers(Picture(32, 24, (x, y)), 32, 24, 8);

    [Fact]
    public void Random_pictures_are_covered_wherever_they_show_and_a_clear_one_draws_nothing()
    {
        var random = new Random(7);
        for (var n = 0; n < 30; n++)
        {
            int w = random.Next(1, 40), h = random.Next(1, 40);
            var alpha = new byte[w * h];
            for (var k = random.Next(0, 6); k > 0; k--)
            {
                int x0 = random.Next(w), y0 = random.Next(h), x1 = Math.Min(w, x0 + random.Next(1, 8)), y1 = Math.Min(h, y0 + random.Next(1, 8));
                for (var y = y0; y < y1; y++)
                for (var x = x0; x < x1; x++)
                    alpha[y * w + x] = (byte)random.Next(1, 256);
            }
            CheckCovers(alpha, w, h, random.Next(1, 20));
        }
        Assert.Empty(Footprint.Of(new byte[16 * 16], 16, 16, 1, 0, 4));
    }

    [Fact]
    public void The_alpha_is_read_at_its_place_among_the_channels()
    {
        // RGBA texels, clear but for the alpha of texel (5, 6); the colour channels are not alpha.
        var rgba = new byte[12 * 12 * 4];
        for (var i = 0; i < rgba.Length; i += 4) rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
        rgba[(6 * 12 + 5) * 4 + 3] = 255;
        var box = Assert.Single(Footprint.Of(rgba, 12, 12, 4, 3, 12));
        Assert.Equal(new Box(4 / 12f, 5 / 12f, 7 / 12f, 8 / 12f), box);
    }
}
