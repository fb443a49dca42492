using System.Numerics;
using KanaTower.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlFont = Raylib_cs.Font;

namespace KanaTower.Desktop;

/// <summary>
/// Draws the glyphs of the game's <see cref="FontFaces"/>. Each glyph is baked on first use at the pixel size it covers
/// on screen, into the renderer's <see cref="Atlas"/>, so text is sharp and smooth at every size and only the glyphs
/// shown take memory. A bold face is used when present, else bold is drawn twice.
/// </summary>
internal sealed class GameFont
{
    const int Pad = 1; // transparent texels around a baked glyph

    readonly GameLog _log;
    readonly Atlas _atlas;
    readonly FontFaces _faces;
    readonly HashSet<int> _missReported = [];

    /// <summary>A glyph baked at <see cref="Size"/> pixels: its atlas cell (with the pad) and its offset from the pen.</summary>
    internal readonly record struct Baked(Rectangle Cell, float OffsetX, float OffsetY, int Size);

    public GameFont(FontFaces faces, Atlas atlas, GameLog log)
    {
        _log = log;
        _atlas = atlas;
        _faces = faces;
        atlas.OnClear(() =>
        {
            foreach (var face in faces.All) face.Glyphs.Clear();
        });
    }

    /// <summary>Draws one glyph with its box's top-left corner at <paramref name="pos"/>, <paramref name="size"/> local
    /// units tall, where one local unit covers <paramref name="pixels"/> screen pixels.</summary>
    public void Draw(int codepoint, Vector2 pos, float size, RlColor color, bool bold, float pixels)
    {
        if (codepoint == ' ' || codepoint == 0x3000) return;
        if (!_faces.Has(codepoint) && _missReported.Add(codepoint))
            _log.Warn($"font: no glyph for '{char.ConvertFromUtf32(codepoint)}' (U+{codepoint:X4}); run tools/font/make_font.sh");
        codepoint = _faces.Shown(codepoint);
        var face = _faces.FaceFor(codepoint, bold);
        var boldShift = _faces.FakesBold(face, bold) ? MathF.Max(1f / pixels, Look.BoldOffset * size) : -1;
        if (face.Data == null)
        {
            FrameStats.Bind(GetFontDefault().Texture.Id);
            DrawTextCodepoint(GetFontDefault(), codepoint, pos, size, color);
            if (boldShift > 0) DrawTextCodepoint(GetFontDefault(), codepoint, pos + new Vector2(boldShift, 0), size, color);
            return;
        }
        var onScreen = size * pixels;
        if (onScreen < Look.GlyphMinPixels) return;
        if (Glyph(face, codepoint, BakeSize(onScreen)) is not { } g || g.Cell.Width <= 2 * Pad) return;
        var unit = onScreen / g.Size / pixels; // local units per baked texel
        float x = pos.X + (g.OffsetX - Pad) * unit, y = pos.Y + (g.OffsetY - Pad) * unit;
        float w = g.Cell.Width * unit, h = g.Cell.Height * unit;
        _atlas.Begin(color);
        Atlas.Quad(x, y, x + w, y + h, g.Cell.X, g.Cell.Y, g.Cell.X + g.Cell.Width, g.Cell.Y + g.Cell.Height);
        if (boldShift > 0) Atlas.Quad(x + boldShift, y, x + boldShift + w, y + h, g.Cell.X, g.Cell.Y, g.Cell.X + g.Cell.Width, g.Cell.Y + g.Cell.Height);
        Rlgl.End();
    }

    /// <summary>Glyphs are baked at whole pixel sizes, coarser above <see cref="Look.GlyphFineUpTo"/> and at most
    /// <see cref="Look.GlyphBakeMax"/> (larger text stretches that).</summary>
    static int BakeSize(float pixels)
    {
        if (pixels <= Look.GlyphFineUpTo) return Math.Max(1, (int)MathF.Round(pixels));
        var step = Look.GlyphCoarseStep;
        return (int)Math.Min(Look.GlyphBakeMax, MathF.Round(pixels / step) * step);
    }

    Baked? Glyph(FontFaces.Face face, int codepoint, int size)
    {
        if (face.Glyphs.TryGetValue((codepoint, size), out var baked)) return baked;
        var made = FontFaces.Rasterize(face, codepoint, size, (g, s) =>
        {
            var rgba = Padded(g.Image);
            var cell = _atlas.Add(g.Image.Width + 2 * Pad, g.Image.Height + 2 * Pad, rgba);
            return new Baked(cell, g.OffsetX, g.OffsetY, s);
        });
        if (made is { } m) face.Glyphs[(codepoint, size)] = m;
        return made;
    }

    /// <summary>A glyph's grey coverage as white texels with that alpha, with a transparent pad around.</summary>
    static unsafe byte[] Padded(Raylib_cs.Image image)
    {
        int w = image.Width, h = image.Height, pw = w + 2 * Pad;
        var rgba = new byte[pw * (h + 2 * Pad) * 4];
        for (var i = 0; i < rgba.Length; i += 4) rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
        var src = (byte*)image.Data;
        if (src == null || image.Format != PixelFormat.UncompressedGrayscale) return rgba;
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
            rgba[((y + Pad) * pw + x + Pad) * 4 + 3] = src[y * w + x];
        return rgba;
    }
}
