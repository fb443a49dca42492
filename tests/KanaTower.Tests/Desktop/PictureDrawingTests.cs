using System.Numerics;
using KanaTower.Desktop;
using Raylib_cs;

namespace KanaTower.Tests.Desktop;

/// <summary>
/// A picture's quads as the renderer hands them to the GL, drawn by a rasteriser that works as the software GL
/// does: each corner is placed by the frame's transform in single precision and snapped to 1/256 pixel, each quad
/// is two triangles, and a pixel is filled when its centre is inside a triangle or on an edge the top-left rule
/// gives it. A pixel shows the picture (bilinear, repeating) at its place, blended over what is there.
/// </summary>
[Collection(RendererFrame.Name)]
public class PictureDrawingTests
{
    const int Sub = 256;               // subpixel steps per pixel
    const int Size = 420;              // the canvas, pixels on each side
    static readonly Vector3 Ground = new(0.15f, 0.45f, 0.25f);

    /// <summary>A figure with an outline that is nothing like its box: a head with an ear, a narrow neck, a wide
    /// body and a thin blade across it, with soft (partly transparent) edges.</summary>
    sealed class Picture
    {
        public const int W = 80, H = 96;
        public readonly byte[] Rgba = new byte[W * H * 4];

        public Picture()
        {
            const int S = 4;
            for (var y = 0; y < H; y++)
            for (var x = 0; x < W; x++)
            {
                var hits = 0;
                for (var j = 0; j < S; j++)
                for (var i = 0; i < S; i++)
                    if (Inside(x + (i + 0.5f) / S, y + (j + 0.5f) / S)) hits++;
                var k = (y * W + x) * 4;
                Rgba[k] = (byte)(60 + 2 * x);
                Rgba[k + 1] = (byte)(240 - 2 * y);
                Rgba[k + 2] = 200;
                Rgba[k + 3] = (byte)(hits * 255 / (S * S));
            }
        }

        static bool Inside(float x, float y)
        {
            var head = Sq((x - 30) / 13) + Sq((y - 20) / 12) <= 1;
            var ear = y > 2 && y < 14 && x > 36 && x < 48 && x - 36 > (14 - y) * 0.6f;
            var neck = x > 27 && x < 34 && y >= 30 && y < 41;
            var body = Sq((x - 38) / 30) + Sq((y - 66) / 24) <= 1;
            var blade = MathF.Abs((x - 8) * 0.55f - (y - 36)) < 1.6f && x > 6 && x < 76;
            return head || ear || neck || body || blade;
        }

        static float Sq(float v) => v * v;

        public Vector4 Sample(double u, double v)
        {
            // Texel centres at half-integers; the texture repeats, as the renderer's pictures do.
            double fx = u * W - 0.5, fy = v * H - 0.5;
            int x0 = (int)Math.Floor(fx), y0 = (int)Math.Floor(fy);
            float tx = (float)(fx - x0), ty = (float)(fy - y0);
            Vector4 T(int x, int y)
            {
                var k = (((y % H + H) % H) * W + (x % W + W) % W) * 4;
                return new Vector4(Rgba[k], Rgba[k + 1], Rgba[k + 2], Rgba[k + 3]) / 255f;
            }
            return Vector4.Lerp(Vector4.Lerp(T(x0, y0), T(x0 + 1, y0), tx), Vector4.Lerp(T(x0, y0 + 1), T(x0 + 1, y0 + 1), tx), ty);
        }
    }

    static readonly Picture Figure = new();
    static readonly List<Box> Footprint = KanaTower.Desktop.Footprint.Of(Figure.Rgba, Picture.W, Picture.H, 4, 3, Look.FootprintBand);

    /// <summary>A frame as the renderer enters it: origin at <paramref name="origin"/> (canvas pixels), turned
    /// <paramref name="rotation"/> degrees counter-clockwise on screen, then scaled.</summary>
    readonly record struct Frame(Vector2 Origin, float Rotation, Vector2 Scale)
    {
        /// <summary>Where the GL puts a corner: single precision, as Rlgl's matrices, snapped to the subpixel grid.</summary>
        public (long X, long Y) Place(float x, float y)
        {
            var a = -Rotation * MathF.PI / 180;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            float sx = x * Scale.X, sy = y * Scale.Y;
            float px = Origin.X + (c * sx - s * sy), py = Origin.Y + (s * sx + c * sy);
            return ((long)MathF.Round(px * Sub), (long)MathF.Round(py * Sub));
        }

        /// <summary>The local point that shows at a canvas point.</summary>
        public Vector2 Local(double x, double y)
        {
            var a = Rotation * Math.PI / 180;
            double dx = x - Origin.X, dy = y - Origin.Y;
            return new Vector2((float)((Math.Cos(a) * dx - Math.Sin(a) * dy) / Scale.X), (float)((Math.Sin(a) * dx + Math.Cos(a) * dy) / Scale.Y));
        }
    }

    /// <summary>Draws the quads over the ground; returns the canvas as bytes (RGB) and how many pixels were filled.</summary>
    static (byte[] Rgb, int Filled) Draw(List<(Box Part, Box Uv)> quads, Frame frame)
    {
        var filled = 0;
        var canvas = new Vector3[Size * Size];
        Array.Fill(canvas, Ground);
        foreach (var (part, uv) in quads)
        {
            // Rlgl's corner order; the GL draws a quad as the triangles 0-1-2 and 0-2-3.
            var p = new[] { frame.Place(part.X1, part.Y1), frame.Place(part.X1, part.Y2), frame.Place(part.X2, part.Y2), frame.Place(part.X2, part.Y1) };
            foreach (var (a, b, c) in new[] { (p[0], p[1], p[2]), (p[0], p[2], p[3]) })
                Fill(a, b, c, (x, y) =>
                {
                    var local = frame.Local(x + 0.5, y + 0.5);
                    double u = uv.X1 + (local.X - part.X1) / (part.X2 - part.X1) * (uv.X2 - uv.X1);
                    double v = uv.Y1 + (local.Y - part.Y1) / (part.Y2 - part.Y1) * (uv.Y2 - uv.Y1);
                    var t = Figure.Sample(u, v);
                    filled++;
                    ref var dst = ref canvas[y * Size + x];
                    dst = new Vector3(t.X, t.Y, t.Z) * t.W + dst * (1 - t.W);
                });
        }
        var bytes = new byte[Size * Size * 3];
        for (var i = 0; i < canvas.Length; i++)
        {
            bytes[3 * i] = (byte)MathF.Round(canvas[i].X * 255);
            bytes[3 * i + 1] = (byte)MathF.Round(canvas[i].Y * 255);
            bytes[3 * i + 2] = (byte)MathF.Round(canvas[i].Z * 255);
        }
        return (bytes, filled);
    }

    /// <summary>Calls <paramref name="pixel"/> for each pixel whose centre the triangle covers (exact integer edge
    /// tests; a centre on an edge goes to the side the top-left rule picks, so two triangles sharing that edge fill it once).</summary>
    static void Fill((long X, long Y) a, (long X, long Y) b, (long X, long Y) c, Action<int, int> pixel)
    {
        var area = Cross(a, b, c);
        if (area == 0) return;
        if (area < 0) (b, c) = (c, b);
        long minX = Math.Max(0, Math.Min(a.X, Math.Min(b.X, c.X)) / Sub - 1), maxX = Math.Min(Size - 1, Math.Max(a.X, Math.Max(b.X, c.X)) / Sub + 1);
        long minY = Math.Max(0, Math.Min(a.Y, Math.Min(b.Y, c.Y)) / Sub - 1), maxY = Math.Min(Size - 1, Math.Max(a.Y, Math.Max(b.Y, c.Y)) / Sub + 1);
        for (var y = minY; y <= maxY; y++)
        for (var x = minX; x <= maxX; x++)
        {
            var p = (x * Sub + Sub / 2, y * Sub + Sub / 2);
            if (In(a, b, p) && In(b, c, p) && In(c, a, p)) pixel((int)x, (int)y);
        }

        static bool In((long X, long Y) from, (long X, long Y) to, (long X, long Y) p)
        {
            var e = Cross(from, to, p);
            long dx = to.X - from.X, dy = to.Y - from.Y;
            return e > 0 || (e == 0 && (dy < 0 || (dy == 0 && dx > 0)));
        }
    }

    static long Cross((long X, long Y) a, (long X, long Y) b, (long X, long Y) p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    /// <summary>The quads of the picture at its own size in a frame, as the renderer draws it with its footprint
    /// (<paramref name="whole"/>: as one quad).</summary>
    static List<(Box, Box)> Quads(Frame frame, bool whole)
    {
        const float w = Picture.W, h = Picture.H;
        Occlusion.Enter([], frame.Origin, frame.Scale, frame.Rotation);
        try
        {
            return [.. Shapes.Parts(new Box(-w / 2, -h / 2, w / 2, h / 2), new Rectangle(-w / 2, -h / 2, w, h), whole ? null : Footprint)];
        }
        finally
        {
            Occlusion.Leave();
        }
    }

    public static TheoryData<float, float> Scales => new()
    {
        { 1, 1 }, { 0.8f, 0.8f }, { 1.37f, 1.37f }, { 2.6f, 2.6f }, { -1, 1 }, { 1.1f, -0.9f }, { 1, 1.012f },
    };

    [Theory]
    [MemberData(nameof(Scales))]
    public void A_picture_with_an_irregular_outline_draws_the_same_pixels_as_one_quad_at_every_angle(float sx, float sy)
    {
        Assert.True(Footprint.Select(b => b.X2 - b.X1).Distinct().Count() > 3, "the fixture's bands should differ in width");
        var off = new List<string>();
        for (var angle = 0f; angle < 360; angle += 5)
        {
            // The origin wanders over the subpixels as the angle changes, as a moving sprite's does.
            var frame = new Frame(new Vector2(210.13f + angle / 97, 209.71f - angle / 131), angle, new Vector2(sx, sy));
            var (strips, drawn) = Draw(Quads(frame, whole: false), frame);
            var (one, all) = Draw(Quads(frame, whole: true), frame);
            // Unturned, the picture still fills only the pixels of its footprint.
            if (angle == 0) Assert.InRange(drawn, 1, all * 3 / 4);
            for (var i = 0; i < strips.Length; i++)
                if (Math.Abs(strips[i] - one[i]) > 1)
                {
                    off.Add($"{angle}°: pixel ({i / 3 % Size}, {i / 3 / Size}) {strips[i]} instead of {one[i]}");
                    break;
                }
        }
        Assert.True(off.Count == 0, $"drawn in strips, the picture differs from one quad by more than 1/255 at {off.Count} angles: {string.Join("; ", off.Take(6))}");
    }
}
