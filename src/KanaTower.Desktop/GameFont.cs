using System.Numerics;
using KanaTower.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlFont = Raylib_cs.Font;

namespace KanaTower.Desktop;

/// <summary>
/// The game's font: the bundled subset of a CJK face, baked at <see cref="Look.FontBaseSize"/> (with mipmaps for smaller sizes) for exactly the
/// characters of assets/fonts/charset.txt plus ASCII. A bold face is used when present, else bold is drawn twice.
/// Symbols the CJK face lacks come from a small fallback face (charset-symbols.txt lists them).
/// When the font cannot be loaded the game goes on with Raylib's built-in font (Latin only) and says so.
/// </summary>
internal sealed class GameFont : IDisposable
{
    readonly GameLog _log;
    readonly Face _regular;
    readonly Face? _bold;
    readonly Face? _symbols;
    readonly HashSet<int> _codepoints;
    readonly HashSet<int> _symbolCodepoints;
    readonly HashSet<int> _missReported = [];

    sealed class Face(RlFont font, bool owned)
    {
        public RlFont Font { get; } = font;
        public bool Owned { get; } = owned;
        public Dictionary<int, float> Advances { get; } = [];
    }

    public GameFont(DesktopAssets assets, GameLog log)
    {
        _log = log;
        _codepoints = Charset(assets.FontFile("charset.txt"), log);
        var symbolsList = assets.FontFile("charset-symbols.txt");
        _symbolCodepoints = File.Exists(symbolsList)
            ? [.. File.ReadAllText(symbolsList).EnumerateRunes().Select(r => r.Value).Where(c => c > 32)]
            : [];
        var mainSet = _codepoints.Except(_symbolCodepoints).ToHashSet();
        var regular = Load(assets.FontFile("KanaTower-Regular.otf"), mainSet, required: true);
        _regular = regular ?? new Face(GetFontDefault(), false);
        _bold = regular == null ? null : Load(assets.FontFile("KanaTower-Bold.otf"), mainSet, required: false);
        _symbols = regular == null || _symbolCodepoints.Count == 0 ? null
            : Load(assets.FontFile("KanaTower-Symbols.ttf"), _symbolCodepoints, required: true);
        IsDefault = regular == null;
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

    Face? Load(string path, HashSet<int> set, bool required)
    {
        if (!File.Exists(path))
        {
            if (required) _log.Warn($"font: '{path}' is missing; falling back to the built-in font (no Chinese or kana)");
            return null;
        }
        var codepoints = set.Order().ToArray();
        var font = LoadFontEx(path, Look.FontBaseSize, codepoints, codepoints.Length);
        // Raylib quietly hands back its default font when it cannot read a file.
        if (font.GlyphCount <= 0 || font.Texture.Id == GetFontDefault().Texture.Id)
        {
            _log.Warn($"font: '{path}' could not be read; falling back to the built-in font (no Chinese or kana)");
            return null;
        }
        // Text is drawn at many sizes below the baked one: mipmaps keep its edges smooth at each.
        var atlas = font.Texture;
        GenTextureMipmaps(ref atlas);
        SetTextureFilter(atlas, TextureFilter.Trilinear);
        font.Texture = atlas;
        FrameStats.Loaded(font.Texture, mipmaps: true);
        ReleaseGlyphImages(font);
        return new Face(font, true);
    }

    /// <summary>Frees the glyphs' own bitmaps once they are in the atlas: drawing uses only the atlas.</summary>
    static unsafe void ReleaseGlyphImages(RlFont font)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    Face FaceFor(int codepoint, bool bold) =>
        _symbols != null && _symbolCodepoints.Contains(codepoint) ? _symbols : bold && _bold != null ? _bold : _regular;

    bool FakesBold(Face face, bool bold) => bold && face != _bold;

    /// <summary>How far the pen moves after this codepoint at <paramref name="size"/> pixels.</summary>
    public float Advance(int codepoint, float size, bool bold)
    {
        var face = FaceFor(codepoint, bold);
        if (!face.Advances.TryGetValue(codepoint, out var advance))
        {
            unsafe
            {
                var f = face.Font;
                var i = GetGlyphIndex(f, codepoint);
                advance = f.Glyphs[i].AdvanceX != 0 ? f.Glyphs[i].AdvanceX : f.Recs[i].Width;
            }
            face.Advances[codepoint] = advance;
        }
        var extra = FakesBold(face, bold) ? Look.BoldOffset * size : 0;
        return advance * size / face.Font.BaseSize + extra;
    }

    /// <summary>Draws one glyph with its box's top-left corner at <paramref name="pos"/>.</summary>
    public void Draw(int codepoint, Vector2 pos, float size, RlColor color, bool bold)
    {
        if (codepoint == ' ' || codepoint == 0x3000) return;
        if (!_codepoints.Contains(codepoint) && _missReported.Add(codepoint))
            _log.Warn($"font: no glyph for '{char.ConvertFromUtf32(codepoint)}' (U+{codepoint:X4}); run tools/font/make_font.sh");
        var face = FaceFor(codepoint, bold);
        FrameStats.Bind(face.Font.Texture.Id);
        DrawTextCodepoint(face.Font, codepoint, pos, size, color);
        if (FakesBold(face, bold))
            DrawTextCodepoint(face.Font, codepoint, pos + new Vector2(MathF.Max(1f, Look.BoldOffset * size), 0), size, color);
    }

    public void Dispose()
    {
        if (_regular.Owned) UnloadFont(_regular.Font);
        if (_bold is { Owned: true }) UnloadFont(_bold.Font);
        if (_symbols is { Owned: true }) UnloadFont(_symbols.Font);
    }
}
