using System.Numerics;
using KanaTower.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlFont = Raylib_cs.Font;

namespace KanaTower.Desktop;

/// <summary>
/// The game's font: the bundled subset of a CJK face, for the characters of assets/fonts/charset.txt plus ASCII
/// (others show as '?'). Each glyph is baked on first use at the pixel size it covers on screen, into the
/// renderer's <see cref="Atlas"/>, so text is sharp and smooth at every size and only the glyphs shown take memory.
/// Layout measures advances at <see cref="Look.FontBaseSize"/>, so lines break the same at every size. A bold face
/// is used when present, else bold is drawn twice. Symbols the CJK face lacks come from a small fallback face
/// (charset-symbols.txt lists them). When the font cannot be loaded the game goes on with Raylib's built-in font
/// (Latin only) and says so.
/// </summary>
internal sealed class GameFont
{
    const int Pad = 1; // transparent texels around a baked glyph

    readonly GameLog _log;
    readonly Atlas _atlas;
    readonly Face _regular;
    readonly Face? _bold;
    readonly Face? _symbols;
    readonly HashSet<int> _codepoints;
    readonly HashSet<int> _symbolCodepoints;
    readonly HashSet<int> _missReported = [];

    /// <summary>A glyph baked at <see cref="Size"/> pixels: its atlas cell (with the pad) and its offset from the pen.</summary>
    readonly record struct Baked(Rectangle Cell, float OffsetX, float OffsetY, int Size);

    sealed class Face(byte[]? data)
    {
        public byte[]? Data { get; } = data; // null: Raylib's built-in font
        public Dictionary<int, float> Advances { get; } = [];
        public Dictionary<(int Codepoint, int Size), Baked> Glyphs { get; } = [];
    }

    public GameFont(DesktopAssets assets, Atlas atlas, GameLog log)
    {
        _log = log;
        _atlas = atlas;
        _codepoints = Charset(assets.FontFile("charset.txt"), log);
        var symbolsList = assets.FontFile("charset-symbols.txt");
        _symbolCodepoints = File.Exists(symbolsList)
            ? [.. File.ReadAllText(symbolsList).EnumerateRunes().Select(r => r.Value).Where(c => c > 32)]
            : [];
        var regular = Load(assets.FontFile("KanaTower-Regular.otf"), required: true);
        _regular = regular ?? new Face(null);
        _bold = regular == null ? null : Load(assets.FontFile("KanaTower-Bold.otf"), required: false);
        _symbols = regular == null || _symbolCodepoints.Count == 0 ? null : Load(assets.FontFile("KanaTower-Symbols.ttf"), required: true);
        IsDefault = regular == null;
        atlas.OnClear(() =>
        {
            foreach (var face in new[] { _regular, _bold, _symbols }) face?.Glyphs.Clear();
        });
    }

    /// <summary>True when the bundled font failed and Raylib's own font stands in.</summary>
    public bool IsDefault { get; }

    static HashSet<int> Charset(string path, GameLog log)
    {
        var set = Enumerable.Range(32, 95).ToHashSet();
        if (!File.Exists(path))
        {
            log.Warn($"font: no character list at '{path}'; only ASCII will show (run tools/font/make_font.sh)");
            return set;
        }
        foreach (var r in File.ReadAllText(path).EnumerateRunes())
            if (r.Value >= 32) set.Add(r.Value);
        return set;
    }

    Face? Load(string path, bool required)
    {
        if (!File.Exists(path))
        {
            if (required) _log.Warn($"font: '{path}' is missing; falling back to the built-in font (no Chinese or kana)");
            return null;
        }
        var face = new Face(File.ReadAllBytes(path));
        // A file stb_truetype cannot read gives no glyphs.
        if (Rasterize(face, 'A', Look.FontBaseSize, (_, _) => 0) == null)
        {
            _log.Warn($"font: '{path}' could not be read; falling back to the built-in font (no Chinese or kana)");
            return null;
        }
        return face;
    }

    /// <summary>Renders one glyph at <paramref name="size"/> pixels and hands its data to <paramref name="use"/>.</summary>
    static unsafe T? Rasterize<T>(Face face, int codepoint, int size, Func<GlyphInfo, int, T> use) where T : struct
    {
        if (face.Data is not { } data) return null;
        fixed (byte* p = data)
        {
            var cp = codepoint;
            var glyphs = LoadFontData(p, data.Length, size, &cp, 1, FontType.Default);
            if (glyphs == null) return null;
            try
            {
                return use(glyphs[0], size);
            }
            finally
            {
                UnloadFontData(glyphs, 1);
            }
        }
    }

    Face FaceFor(int codepoint, bool bold) =>
        _symbols != null && _symbolCodepoints.Contains(codepoint) ? _symbols : bold && _bold != null ? _bold : _regular;

    bool FakesBold(Face face, bool bold) => bold && face != _bold;

    /// <summary>The codepoint drawn for <paramref name="codepoint"/>: itself when the font has it, else '?'.</summary>
    int Shown(int codepoint) => _codepoints.Contains(codepoint) ? codepoint : '?';

    /// <summary>How far the pen moves after this codepoint at <paramref name="size"/> pixels.</summary>
    public float Advance(int codepoint, float size, bool bold)
    {
        codepoint = Shown(codepoint);
        var face = FaceFor(codepoint, bold);
        if (!face.Advances.TryGetValue(codepoint, out var advance))
        {
            advance = face.Data == null ? DefaultAdvance(codepoint)
                : Rasterize(face, codepoint, Look.FontBaseSize, (g, _) => g.AdvanceX != 0 ? g.AdvanceX : (float)g.Image.Width) ?? 0;
            face.Advances[codepoint] = advance;
        }
        var extra = FakesBold(face, bold) ? Look.BoldOffset * size : 0;
        return advance * size / Look.FontBaseSize + extra;
    }

    static unsafe float DefaultAdvance(int codepoint)
    {
        var f = GetFontDefault();
        var i = GetGlyphIndex(f, codepoint);
        var advance = f.Glyphs[i].AdvanceX != 0 ? f.Glyphs[i].AdvanceX : f.Recs[i].Width;
        return advance * Look.FontBaseSize / (float)f.BaseSize;
    }

    /// <summary>Draws one glyph with its box's top-left corner at <paramref name="pos"/>, <paramref name="size"/> local
    /// units tall, where one local unit covers <paramref name="pixels"/> screen pixels.</summary>
    public void Draw(int codepoint, Vector2 pos, float size, RlColor color, bool bold, float pixels)
    {
        if (codepoint == ' ' || codepoint == 0x3000) return;
        if (!_codepoints.Contains(codepoint) && _missReported.Add(codepoint))
            _log.Warn($"font: no glyph for '{char.ConvertFromUtf32(codepoint)}' (U+{codepoint:X4}); run tools/font/make_font.sh");
        codepoint = Shown(codepoint);
        var face = FaceFor(codepoint, bold);
        var boldShift = FakesBold(face, bold) ? MathF.Max(1f / pixels, Look.BoldOffset * size) : -1;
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

    Baked? Glyph(Face face, int codepoint, int size)
    {
        if (face.Glyphs.TryGetValue((codepoint, size), out var baked)) return baked;
        var made = Rasterize(face, codepoint, size, (g, s) =>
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
