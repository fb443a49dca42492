/*
 * Checks when TextCache hands back a stored layout and when it makes a new one. Reference identity
 * of the returned lines shows reuse, the Layouts counter shows how often a layout was made, and
 * Count shows how many are held. A fixed-width Measure replaces a real font, so expected layouts
 * can be computed directly with TextLayout.
 */
using KanaTower.Desktop;
using KanaTower.Platform;

namespace KanaTower.Tests.Desktop;

public class TextCacheTests
{
    /// <summary>A font whose every glyph is half as wide as it is tall.</summary>
    static float Measure(int codepoint, float size, bool bold) => size / 2;

    static Text Label() => new() { Content = "第 1 層 <color=#FFCC00>gold</color>", FontSize = 20, Color = Color4.White };

    /// <summary>What the label shows, glyph by glyph, as a fresh layout would place it.</summary>
    static string Shown(List<TextLine> lines) =>
        string.Join("|", lines.Select(l => string.Join(",", l.Glyphs.Select(g => $"{char.ConvertFromUtf32(g.Codepoint)}@{g.X}:{g.Y}/{g.Size}/{g.Color}/{g.Bold}"))));

    /// <summary>
    /// Each name must match a case in Change; an unmatched one would alter nothing, and the test
    /// would fail with Layouts still at 1.
    /// </summary>
    public static TheoryData<string> Changes => ["content", "size", "colour", "plain", "sizes", "width"];

    /// <summary>
    /// Edits the text in place and returns the width for the next request, which differs from the
    /// given one only for "width".
    /// </summary>
    static float Change(Text text, string change, float width)
    {
        switch (change)
        {
            case "content": text.Content = "第 2 層 <color=#FFCC00>gold</color>"; break;
            case "size": text.FontSize = 30; break;
            case "colour": text.Color = new Color4(0.2f, 0.4f, 0.6f); break;
            case "plain": text.RichText = false; break;
            case "sizes": text.Sizes = new TextSizes(new Dictionary<float, float>(), Highlight: 40); break;
            // The ten visible glyphs at size 20 take 10 each, 100 in all: they fit in 200 but not
            // in 60.
            case "width": return 60;
        }
        return width;
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_label_is_laid_out_again_exactly_when_what_it_shows_changes(string change)
    {
        var cache = new TextCache(Measure);
        var text = Label();
        var first = cache.Lines(text, 200);
        Assert.Same(first, cache.Lines(text, 200));
        text.Content = string.Concat("第 1 層 ", "<color=#FFCC00>gold</color>"); // the same text in a new string
        Assert.Same(first, cache.Lines(text, 200));
        Assert.Equal(1, cache.Layouts);

        var width = Change(text, change, 200);
        var changed = cache.Lines(text, width);
        Assert.Equal(2, cache.Layouts);
        Assert.NotEqual(Shown(first), Shown(changed));
        // Comparing with a layout made outside the cache shows that the new entry carries the
        // changed values.
        Assert.Equal(Shown(TextLayout.Lay(text.Runs(), width, Measure)), Shown(changed));
        Assert.Same(changed, cache.Lines(text, width));
    }

    [Fact]
    public void A_plain_line_is_kept_by_its_text_size_and_colour()
    {
        var cache = new TextCache(Measure);
        var line = cache.Line("▼", 14, Color4.White);
        Assert.Same(line, cache.Line("▼", 14, Color4.White));
        Assert.NotSame(line, cache.Line("▼", 14, Color4.Black));
        Assert.NotSame(line, cache.Line("▼", 16, Color4.White));
        Assert.NotSame(line, cache.Line("▲", 14, Color4.White));
        // The first line and the three variants make four; the repeated request adds none.
        Assert.Equal(4, cache.Layouts);
    }

    [Fact]
    public void Layouts_unused_between_two_sweeps_are_let_go_and_a_countdown_does_not_pile_up()
    {
        var cache = new TextCache(Measure);
        var title = Label();
        var countdown = new Text { FontSize = 24 };
        var kept = cache.Lines(title, 200);
        for (var frame = 1; frame <= 1000; frame++)
        {
            // The text runs from 14.99 down to 5.00 and differs in every frame, so each frame adds
            // an entry.
            countdown.Content = (15 - frame * 0.01).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
            cache.Lines(title, 200);
            cache.Lines(countdown, float.PositiveInfinity);
            if (frame % 100 == 0) cache.Sweep();
            // The peak comes just before a sweep: 100 countdown texts kept by the previous sweep,
            // 100 new ones and the title.
            Assert.InRange(cache.Count, 1, 201);
        }
        Assert.Same(kept, cache.Lines(title, 200));

        cache.Sweep(); // the title was drawn since the last sweep: kept
        Assert.Same(kept, cache.Lines(title, 200));
        cache.Sweep();
        cache.Sweep(); // not drawn between these two: let go
        // Zero also covers the countdown's last texts, which had no use after the sweep at frame
        // 1000.
        Assert.Equal(0, cache.Count);
        Assert.NotSame(kept, cache.Lines(title, 200));
    }
}
