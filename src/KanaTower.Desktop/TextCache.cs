using KanaTower.Platform;
using Text = KanaTower.Platform.Text;

namespace KanaTower.Desktop;

/// <summary>
/// Laid-out text kept from frame to frame: a label's rich text is parsed and broken into lines again only when
/// what it shows changes (its text, size, colour, style, or the width it wraps in). Layouts not used between two
/// sweeps are let go, so text that changes every frame (a countdown) does not pile up.
/// </summary>
internal sealed class TextCache(TextLayout.Measure measure)
{
    readonly record struct Key(string Content, float Size, Color4 Color, bool Rich, TextSizes? Sizes, float MaxWidth);

    sealed class Entry(List<TextLine> lines)
    {
        public List<TextLine> Lines { get; } = lines;
        public bool Used { get; set; } = true;
    }

    readonly Dictionary<Key, Entry> _entries = [];

    /// <summary>Layouts kept now.</summary>
    public int Count => _entries.Count;

    /// <summary>How many times text was laid out (a layout found kept does not count).</summary>
    public long Layouts { get; private set; }

    /// <summary>The lines of a label wrapped at <paramref name="maxWidth"/> (infinity: no wrapping).</summary>
    public List<TextLine> Lines(Text text, float maxWidth)
    {
        var key = new Key(text.Content, text.FontSize, text.Color, text.RichText, text.Sizes, maxWidth);
        return Find(key) ?? Keep(key, TextLayout.Lay(text.Runs(), maxWidth, measure));
    }

    /// <summary>One line of plain text.</summary>
    public List<TextLine> Line(string content, float size, Color4 color)
    {
        var key = new Key(content, size, color, false, null, float.PositiveInfinity);
        return Find(key) ?? Keep(key, TextLayout.Lay([new TextRun(content, size, color, false, false)], float.PositiveInfinity, measure));
    }

    List<TextLine>? Find(Key key)
    {
        if (!_entries.TryGetValue(key, out var entry)) return null;
        entry.Used = true;
        return entry.Lines;
    }

    List<TextLine> Keep(Key key, List<TextLine> lines)
    {
        Layouts++;
        _entries[key] = new Entry(lines);
        return lines;
    }

    /// <summary>Lets go of the layouts not used since the last sweep.</summary>
    public void Sweep()
    {
        foreach (var (key, entry) in _entries)
        {
            if (!entry.Used) _entries.Remove(key);
            entry.Used = false;
        }
    }
}
