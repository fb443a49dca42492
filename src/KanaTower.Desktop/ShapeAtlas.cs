using System.Numerics;
using KanaTower.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace KanaTower.Desktop;

/// <summary>
/// Rounded rectangles, circles and their outlines with smooth edges, drawn as nine quads from the renderer's
/// <see cref="Atlas"/>. Each distinct corner, at the size it covers on screen, is baked once with anti-aliased
/// coverage; the straight edges stretch the corner's last row or column and the middle is a white texel, so a
/// shape costs nine quads whatever its size, and shapes share their texture with the text.
/// </summary>
internal sealed class ShapeAtlas
{
    const int Margin = 1;          // transparent texels around a shape's edge, so rotated quads keep smooth edges
    const int Samples = 4;         // coverage is sampled Samples² times per texel
    const float Quantum = 4f;      // corner sizes are baked in quarter pixels

    /// <summary>A baked top-left corner: radii and outline width (0: filled) on each axis, in quarter pixels.</summary>
    internal readonly record struct Key(int Rx, int Ry, int Wx, int Wy);

    readonly Atlas _atlas;
    readonly Dictionary<Key, Rectangle> _cells = [];

    public ShapeAtlas(Atlas atlas)
    {
        _atlas = atlas;
        atlas.OnClear(_cells.Clear);
    }

    /// <summary>A filled shape of size w×h around the origin (local units), cut to a horizontal or vertical share.
    /// <paramref name="pixels"/> is how many screen pixels one local unit covers on each axis.</summary>
    public void Fill(ImageShape shape, float w, float h, float radius, Color4 color, Vector2 pixels,
        FillMethod method = FillMethod.Horizontal, float share = 1f) =>
        Draw(shape, w, h, radius, 0, color, pixels, method, share);

    /// <summary>The outline band of a shape, <paramref name="width"/> local units wide inside its edge.</summary>
    public void Outline(ImageShape shape, float w, float h, float radius, float width, Color4 color, Vector2 pixels) =>
        Draw(shape, w, h, radius, width, color, pixels, FillMethod.Horizontal, 1f);

    /// <summary>A shape and its outline in one call.</summary>
    public void Shape(ImageShape shape, float w, float h, float radius, Color4 fill, Color4 outline, float outlineWidth, Vector2 pixels)
    {
        Fill(shape, w, h, radius, fill, pixels);
        if (outline.A > 0 && outlineWidth > 0) Outline(shape, w, h, radius, outlineWidth, outline, pixels);
    }

    void Draw(ImageShape shape, float w, float h, float radius, float ring, Color4 color, Vector2 pixels, FillMethod method, float share)
    {
        if (shape == ImageShape.None || color.A <= 0 || share <= 0 || w <= 0 || h <= 0) return;
        var px = Vector2.Abs(pixels);
        if (px.X <= 0 || px.Y <= 0) return;
        if (method == FillMethod.Radial && share < 1f)
        {
            // Wedges are cut from the polygon outline (their straight sides are not smoothed).
            var outer = Shapes.Outline(shape, w, h, radius);
            var cut = Shapes.Cut(outer, method, share, w, h);
            if (ring > 0) Shapes.Ring(outer, Shapes.Outline(shape, w, h, radius, ring), color);
            else Shapes.Fill(cut, color);
            return;
        }
        float rx, ry;
        if (shape == ImageShape.Circle) (rx, ry) = (w / 2, h / 2);
        else if (shape == ImageShape.Rectangle) (rx, ry) = (0, 0);
        else rx = ry = Math.Clamp(radius, 0, Math.Min(w, h) / 2);
        ring = Math.Min(ring, Math.Min(w, h) / 2);

        // Corner size on screen; very large corners are baked smaller and stretched.
        var size = new Vector4(rx * px.X, ry * px.Y, ring * px.X, ring * px.Y);
        var biggest = MathF.Max(MathF.Max(size.X, size.Y), MathF.Max(size.Z, size.W));
        var shrink = biggest > Look.ShapeCornerMax ? Look.ShapeCornerMax / biggest : 1f;
        var key = new Key(Q(size.X * shrink), Q(size.Y * shrink), Q(size.Z * shrink), Q(size.W * shrink));
        var texel = new Vector2(1 / (px.X * shrink), 1 / (px.Y * shrink)); // local units per baked texel

        if (rx == 0 && ry == 0 && ring == 0)
        {
            // A plain rectangle: one quad of the white texel.
            _atlas.Begin(Shapes.ToRl(color));
            var (x1, y1) = (-w / 2, -h / 2);
            var white = _atlas.White;
            Quad(Cut(new Cell(x1, y1, x1 + w, y1 + h, white.X, white.Y, white.X, white.Y), method, share, w, h));
            Rlgl.End();
            return;
        }
        var c = Corner(key);
        _atlas.Begin(Shapes.ToRl(color));
        foreach (var cell in Cells(key, c, texel, w, h, ring > 0, _atlas.White)) Quad(Cut(cell, method, share, w, h));
        Rlgl.End();
    }

    static readonly List<Cell> CellList = [];

    /// <summary>The quads of a w×h shape around the origin whose corner for <paramref name="key"/> is baked at
    /// <paramref name="c"/> (atlas texels), one texel being <paramref name="texel"/> local units: four corners, four
    /// straight edges and, unless <paramref name="ringed"/>, the middle, a <paramref name="white"/> texel. In a list
    /// that the next call reuses.</summary>
    internal static List<Cell> Cells(Key key, Rectangle c, Vector2 texel, float w, float h, bool ringed, Vector2 white)
    {
        // The corner cell in local units, from the outer edge (less the margin) to at most the centre line.
        float cw = MathF.Min(c.Width * texel.X, w / 2 + Margin * texel.X), ch = MathF.Min(c.Height * texel.Y, h / 2 + Margin * texel.Y);
        float left = -w / 2 - Margin * texel.X, top = -h / 2 - Margin * texel.Y;
        float innerL = left + cw, innerT = top + ch, innerR = -innerL, innerB = -innerT;
        float u0 = c.X, v0 = c.Y, u1 = c.X + cw / texel.X, v1 = c.Y + ch / texel.Y;
        float edgeU = c.X + c.Width - 0.5f, edgeV = c.Y + c.Height - 0.5f; // the straight-edge profile
        Span<Cell> cells =
        [
            new(left, top, innerL, innerT, u0, v0, u1, v1),
            new(innerR, top, -left, innerT, u1, v0, u0, v1),
            new(left, innerB, innerL, -top, u0, v1, u1, v0),
            new(innerR, innerB, -left, -top, u1, v1, u0, v0),
            new(innerL, top, innerR, innerT, edgeU, v0, edgeU, v1),
            new(innerL, innerB, innerR, -top, edgeU, v1, edgeU, v0),
            new(left, innerT, innerL, innerB, u0, edgeV, u1, edgeV),
            new(innerR, innerT, -left, innerB, u1, edgeV, u0, edgeV),
        ];
        if (ringed && Occlusion.MaySplit)
        {
            // A ring's straight edges are clear past its band and the texel row that filtering reaches from it:
            // their strips stop there (a T against the corners' sides: only in an unturned frame).
            float dx = (MathF.Ceiling(Margin + key.Wx / Quantum) + 1) * texel.X, dy = (MathF.Ceiling(Margin + key.Wy / Quantum) + 1) * texel.Y;
            float stripB = MathF.Min(innerT, top + dy), stripT = MathF.Max(innerB, -top - dy);
            float stripR = MathF.Min(innerL, left + dx), stripL = MathF.Max(innerR, -left - dx);
            cells[4] = cells[4] with { Y2 = stripB, V2 = v0 + (stripB - top) / texel.Y };
            cells[5] = cells[5] with { Y1 = stripT, V1 = v0 + (-top - stripT) / texel.Y };
            cells[6] = cells[6] with { X2 = stripR, U2 = u0 + (stripR - left) / texel.X };
            cells[7] = cells[7] with { X1 = stripL, U1 = u0 + (-left - stripL) / texel.X };
        }
        CellList.Clear();
        foreach (var cell in cells)
            if (cell.X1 < cell.X2 && cell.Y1 < cell.Y2) CellList.Add(cell);
        if (!ringed && innerL < innerR && innerT < innerB) CellList.Add(new Cell(innerL, innerT, innerR, innerB, white.X, white.Y, white.X, white.Y));
        return CellList;
    }

    static int Q(float pixels) => (int)MathF.Round(pixels * Quantum);

    /// <summary>A quad in local units with its texel corners (u1,v1 at x1,y1; u2,v2 at x2,y2).</summary>
    internal readonly record struct Cell(float X1, float Y1, float X2, float Y2, float U1, float V1, float U2, float V2);

    /// <summary>Keeps the share of a cell inside a horizontal (left part) or vertical (bottom part) fill.</summary>
    static Cell Cut(Cell c, FillMethod method, float share, float w, float h)
    {
        if (share >= 1f) return c;
        if (method == FillMethod.Horizontal)
        {
            var limit = -w / 2 + share * w;
            if (c.X2 <= limit) return c;
            if (c.X1 >= limit) return c with { X2 = c.X1 };
            var t = (limit - c.X1) / (c.X2 - c.X1);
            return c with { X2 = limit, U2 = c.U1 + (c.U2 - c.U1) * t };
        }
        var floor = h / 2 - share * h; // y down: the bottom part stays
        if (c.Y1 >= floor) return c;
        if (c.Y2 <= floor) return c with { Y1 = c.Y2 };
        var s = (floor - c.Y1) / (c.Y2 - c.Y1);
        return c with { Y1 = floor, V1 = c.V1 + (c.V2 - c.V1) * s };
    }

    static void Quad(Cell c)
    {
        if (c.X1 < c.X2 && c.Y1 < c.Y2) Atlas.Quad(c.X1, c.Y1, c.X2, c.Y2, c.U1, c.V1, c.U2, c.V2);
    }

    /// <summary>The atlas cell of a corner, baked on first use.</summary>
    Rectangle Corner(Key key)
    {
        if (_cells.TryGetValue(key, out var cell)) return cell;
        float rx = key.Rx / Quantum, ry = key.Ry / Quantum, wx = key.Wx / Quantum, wy = key.Wy / Quantum;
        var (tw, th) = CornerTexels(key);
        // One more row and column than used, so filtering at the inner sides sees the same profile.
        var at = _atlas.Add(tw + 1, th + 1, BakeCorner(tw + 1, th + 1, rx, ry, wx, wy));
        return _cells[key] = new Rectangle(at.X, at.Y, tw, th);
    }

    /// <summary>The texels a corner's cell uses on each axis.</summary>
    internal static (int W, int H) CornerTexels(Key key) =>
        ((int)MathF.Ceiling(Margin + MathF.Max(key.Rx, key.Wx) / Quantum + 1), (int)MathF.Ceiling(Margin + MathF.Max(key.Ry, key.Wy) / Quantum + 1));

    /// <summary>White texels whose alpha is the covered share: the top-left corner of a shape whose outer edge runs
    /// <see cref="Margin"/> texels in, with radii rx, ry, and (when wx, wy &gt; 0) only the band that deep inside it.</summary>
    static byte[] BakeCorner(int tw, int th, float rx, float ry, float wx, float wy)
    {
        var pixels = new byte[tw * th * 4];
        float cx = Margin + rx, cy = Margin + ry;
        var ringed = wx > 0 || wy > 0;
        float irx = rx - wx, iry = ry - wy;
        for (var j = 0; j < th; j++)
        for (var i = 0; i < tw; i++)
        {
            var hits = 0;
            for (var sj = 0; sj < Samples; sj++)
            for (var si = 0; si < Samples; si++)
            {
                float x = i + (si + 0.5f) / Samples, y = j + (sj + 0.5f) / Samples;
                if (!Inside(x - Margin, y - Margin, x - cx, y - cy, rx, ry)) continue;
                if (ringed && Inside(x - Margin - wx, y - Margin - wy, x - cx, y - cy, irx, iry)) continue;
                hits++;
            }
            var k = (j * tw + i) * 4;
            pixels[k] = pixels[k + 1] = pixels[k + 2] = 255;
            pixels[k + 3] = (byte)(hits * 255 / (Samples * Samples));
        }
        return pixels;
    }

    /// <summary>Inside a corner: (ex, ey) from its straight edges, (dx, dy) from its arc's centre, radii (rx, ry).</summary>
    static bool Inside(float ex, float ey, float dx, float dy, float rx, float ry)
    {
        if (ex < 0 || ey < 0) return false;
        if (rx <= 0 || ry <= 0 || dx >= 0 || dy >= 0) return true;
        return dx * dx / (rx * rx) + dy * dy / (ry * ry) <= 1;
    }
}
