using KanaTower.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace KanaTower.Desktop;

/// <summary>
/// The game's font files and what layout needs of them, with no window: the bundled subset of a CJK face, for the
/// characters of assets/fonts/charset.txt plus ASCII (others show as '?'), a bold face when present, and a small
/// fallback face for the symbols the CJK face lacks (charset-symbols.txt lists them). Advances are measured at
/// <see cref="Look.FontBaseSize"/>, so lines break the same at every size. When the font cannot be loaded Raylib's
/// built-in font (Latin only) stands in and this says so.
/// </summary>
internal sealed class FontFaces
{
    readonly GameLog _log;
    readonly HashSet<int> _codepoints;
    readonly HashSet<int> _symbolCodepoints;

    /// <summary>One face: its file's bytes and the advances measured so far; <see cref="GameFont"/> keeps its baked glyphs here.</summary>
    internal sealed class Face(byte[]? data)
    {
        public byte[]? Data { get; } = data; // null: Raylib's built-in font
        public Dictionary<int, float> Advances { get; } = [];
        public Dictionary<(int Codepoint, int Size), GameFont.Baked> Glyphs { get; } = [];
    }

    public FontFaces(DesktopAssets assets, GameLog log)
    {
        _log = log;
        _codepoints = Charset(assets.FontFile("charset.txt"), log);
        var symbolsList = assets.FontFile("charset-symbols.txt");
        _symbolCodepoints = File.Exists(symbolsList)
            ? [.. File.ReadAllText(symbolsList).EnumerateRunes().Select(r => r.Value).Where(c => c > 32)]
            : [];
        var regular = Load(assets.FontFile("KanaTower-Regular.otf"), required: true);
        Regular = regular ?? new Face(null);
        Bold = regular == null ? null : Load(assets.FontFile("KanaTower-Bold.otf"), required: false);
        Symbols = regular == null || _symbolCodepoints.Count == 0 ? null : Load(assets.FontFile("KanaTower-Symbols.ttf"), required: true);
    }

    public Face Regular { get; }
    public Face? Bold { get; }
    public Face? Symbols { get; }

    /// <summary>True when the bundled font failed and Raylib's own font stands in.</summary>
    public bool IsDefault => Regular.Data == null;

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
    public static unsafe T? Rasterize<T>(Face face, int codepoint, int size, Func<GlyphInfo, int, T> use) where T : struct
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

    public IEnumerable<Face> All => new[] { Regular, Bold, Symbols }.OfType<Face>();

    public Face FaceFor(int codepoint, bool bold) =>
        Symbols != null && _symbolCodepoints.Contains(codepoint) ? Symbols : bold && Bold != null ? Bold : Regular;

    public bool FakesBold(Face face, bool bold) => bold && face != Bold;

    /// <summary>Whether the font has a glyph of its own for <paramref name="codepoint"/>.</summary>
    public bool Has(int codepoint) => _codepoints.Contains(codepoint);

    /// <summary>The codepoint drawn for <paramref name="codepoint"/>: itself when the font has it, else '?'.</summary>
    public int Shown(int codepoint) => Has(codepoint) ? codepoint : '?';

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
}
