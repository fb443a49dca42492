using System.Globalization;
using System.Text;
using KanaTower.Platform;

namespace KanaTower.Desktop;

/// <summary>One glyph placed by <see cref="TextLayout"/>: x from the line's left edge, y of the glyph box's top.</summary>
internal readonly record struct PlacedGlyph(int Codepoint, float X, float Y, float Size, Color4 Color, bool Bold, bool Italic);

/// <summary>A line of laid-out text; <see cref="Width"/> leaves out trailing spaces.</summary>
internal sealed class TextLine
{
    public List<PlacedGlyph> Glyphs { get; } = [];
    public float Width { get; set; }
    public float Height { get; set; }
}

/// <summary>
/// Breaks styled runs into lines no wider than a limit. Latin text breaks after spaces (a word longer than a
/// line breaks between letters); Chinese and kana break between any two characters, except before closing
/// punctuation and small kana or after opening brackets; a zero-width space marks a break opportunity.
/// '\n' always breaks; other control and format characters are dropped. Within a line, glyphs of
/// different sizes share one baseline.
/// </summary>
internal static class TextLayout
{
    /// <summary>Advance of a codepoint at a font size (bold or not), in the caller's units.</summary>
    public delegate float Measure(int codepoint, float size, bool bold);

    const int ZeroWidthSpace = 0x200B;

    readonly record struct Item(int Codepoint, TextRun Run, float Advance, bool BreakBefore);

    public static List<TextLine> Lay(IReadOnlyList<TextRun> runs, float maxWidth, Measure measure)
    {
        var lines = new List<TextLine>();
        var current = new List<Item>();
        var prev = -1;
        var breakHere = false;
        foreach (var run in runs)
        foreach (var rune in run.Text.EnumerateRunes())
        {
            var cp = rune.Value;
            if (cp == '\r') continue;
            if (cp == '\n')
            {
                Close(lines, current, run.Size);
                current = [];
                prev = -1;
                breakHere = false;
                continue;
            }
            if (cp == '\t') cp = ' ';
            if (cp == ZeroWidthSpace)
            {
                breakHere = true;
                continue;
            }
            if (Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format) continue;
            var item = new Item(cp, run, measure(cp, run.Size, run.Bold), prev >= 0 && (breakHere || CanBreakBetween(prev, cp)));
            prev = cp;
            breakHere = false;
            current.Add(item);
            // Spaces hang past the edge; a line of one glyph stays, however wide.
            if (IsSpace(cp) || current.Count == 1 || LineWidth(current) <= maxWidth) continue;

            // Over the limit: carry everything from the last break opportunity on to a new line,
            // or just the last glyph when there is none (a word longer than the line).
            var cut = current.FindLastIndex(i => i.BreakBefore);
            if (cut <= 0) cut = current.Count - 1;
            var rest = current.GetRange(cut, current.Count - cut);
            current.RemoveRange(cut, current.Count - cut);
            Close(lines, current, run.Size);
            current = rest;
        }
        Close(lines, current, runs.Count > 0 ? runs[^1].Size : 0);
        return lines;
    }

    static float LineWidth(List<Item> items)
    {
        var end = items.Count;
        while (end > 0 && IsSpace(items[end - 1].Codepoint)) end--;
        var w = 0f;
        for (var i = 0; i < end; i++) w += items[i].Advance;
        return w;
    }

    static void Close(List<TextLine> lines, List<Item> items, float emptySize)
    {
        var size = items.Count > 0 ? items.Max(i => i.Run.Size) : emptySize;
        var line = new TextLine { Width = LineWidth(items), Height = size * Look.LineSpacing };
        var baseline = (Look.LineSpacing - 1f) / 2f * size + Look.Baseline * size;
        var x = 0f;
        foreach (var i in items)
        {
            line.Glyphs.Add(new PlacedGlyph(i.Codepoint, x, baseline - Look.Baseline * i.Run.Size, i.Run.Size, i.Run.Color, i.Run.Bold, i.Run.Italic));
            x += i.Advance;
        }
        lines.Add(line);
    }

    static bool IsSpace(int cp) => cp is ' ' or 0x3000;

    /// <summary>Whether a line may break between <paramref name="prev"/> and <paramref name="cur"/>.</summary>
    public static bool CanBreakBetween(int prev, int cur)
    {
        if (IsSpace(cur)) return false;
        if (IsSpace(prev)) return true;
        if (NoBreakBefore.Contains(cur) || NoBreakAfter.Contains(prev)) return false;
        return IsWide(prev) || IsWide(cur);
    }

    /// <summary>Chinese, Japanese and Korean characters and full-width forms: each one may stand at a line's end.</summary>
    public static bool IsWide(int cp) =>
        cp is >= 0x1100 and <= 0x11FF or >= 0x2E80 and <= 0xA4CF or >= 0xAC00 and <= 0xD7A3 or >= 0xF900 and <= 0xFAFF
            or >= 0xFE30 and <= 0xFE4F or >= 0xFF00 and <= 0xFF60 or >= 0xFFE0 and <= 0xFFE6 or >= 0x20000 and <= 0x3FFFF;

    static readonly HashSet<int> NoBreakBefore = Codepoints(
        "、。，．・：；？！）」』】〕〉》〗〙〟ー々ゝゞヽヾぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ～…‥％" + ",.:;!?)]}%'\"");

    static readonly HashSet<int> NoBreakAfter = Codepoints("（「『【〔〈《〖〘〝([{");

    static HashSet<int> Codepoints(string s) => [.. s.EnumerateRunes().Select(r => r.Value)];
}
