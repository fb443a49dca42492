namespace KanaTower.Desktop;

/// <summary>
/// Where a picture shows anything: a few rectangles (fractions of the picture, y down) outside which every texel
/// it is sampled from is fully transparent, so drawing only them gives the same pixels. Sprites are mostly clear
/// around their figure, and a clear fragment costs the software renderer as much as any other. The picture is cut
/// into bands of rows; each band keeps the span of columns and rows that bilinear filtering can reach from a
/// texel that is not clear (one texel around it, wrapping over the edges as the texture repeats).
/// </summary>
internal static class Footprint
{
    /// <summary>The rectangles of a picture of <paramref name="width"/>×<paramref name="height"/> texels whose
    /// alpha is <c>pixels[(y * width + x) * step + offset]</c>, in bands of <paramref name="band"/> rows.</summary>
    public static List<Box> Of(ReadOnlySpan<byte> pixels, int width, int height, int step, int offset, int band)
    {
        // The columns that show something, row by row (first > last: a clear row).
        var first = new int[height];
        var last = new int[height];
        for (var y = 0; y < height; y++)
        {
            first[y] = width;
            last[y] = -1;
            for (var x = 0; x < width; x++)
            {
                if (pixels[(y * width + x) * step + offset] == 0) continue;
                first[y] = Math.Min(first[y], x);
                last[y] = x;
            }
        }

        var boxes = new List<Box>();
        for (var y0 = 0; y0 < height; y0 += band)
        {
            var y1 = Math.Min(y0 + band, height);
            // A fragment in rows y0..y1-1 samples the texel rows y0-1..y1; a texel row r reaches the fragments
            // of rows r-1..r+1, and column c those of columns c-1..c+1 (the next copy over an edge wraps).
            int top = y1, bottom = y0, left = width, right = 0;
            for (var r = y0 - 1; r <= y1; r++)
            {
                var row = (r % height + height) % height;
                if (first[row] > last[row]) continue;
                top = Math.Min(top, Math.Max(y0, r - 1));
                bottom = Math.Max(bottom, Math.Min(y1, r + 2));
                left = Math.Min(left, last[row] == width - 1 ? 0 : Math.Max(0, first[row] - 1));
                right = Math.Max(right, first[row] == 0 ? width : Math.Min(width, last[row] + 2));
            }
            if (top < bottom && left < right)
                boxes.Add(new Box(left / (float)width, top / (float)height, right / (float)width, bottom / (float)height));
        }
        return boxes;
    }
}
