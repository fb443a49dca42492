namespace KanaTower.Platform;

/// <summary>A piece of text with one style.</summary>
public readonly record struct TextRun(string Text, float Size, Color4 Color, bool Bold, bool Italic);

/// <summary>
/// How a label turns the sizes of its rich text into pixels: a &lt;size=N&gt; tag listed in <see cref="Tags"/>
/// draws at the listed size (unlisted ones at N), and, when <see cref="Highlight"/> is set, text inside a colour
/// tag, the words a label highlights, draws at that size whatever size tag holds it.
/// </summary>
public sealed record TextSizes(IReadOnlyDictionary<float, float> Tags, float? Highlight = null)
{
    public float Of(float? tag, bool coloured, float baseSize) =>
        coloured && Highlight is { } h ? h : tag is { } n ? Tags.GetValueOrDefault(n, n) : baseSize;
}

/// <summary>
/// Splits rich text into styled runs. Known tags: &lt;size=N&gt;, &lt;color=#RRGGBB[AA]&gt; or &lt;color=name&gt;,
/// &lt;b&gt;, &lt;i&gt; and their closing tags. Anything else, unknown or unbalanced, is shown as written.
/// A closing tag without its opening one is dropped.
/// </summary>
public static class RichText
{
    public static List<TextRun> Parse(string text, float baseSize, Color4 baseColor, bool rich = true, TextSizes? look = null)
    {
        var runs = new List<TextRun>();
        if (!rich)
        {
            runs.Add(new TextRun(text, baseSize, baseColor, false, false));
            return runs;
        }
        var sizes = new Stack<float>();
        var colors = new Stack<Color4>();
        int bold = 0, italic = 0;
        var buf = new System.Text.StringBuilder();

        void Flush()
        {
            if (buf.Length == 0) return;
            float? tag = sizes.Count > 0 ? sizes.Peek() : null;
            var size = look?.Of(tag, colors.Count > 0, baseSize) ?? tag ?? baseSize;
            runs.Add(new TextRun(buf.ToString(), size, colors.Count > 0 ? colors.Peek() : baseColor, bold > 0, italic > 0));
            buf.Clear();
        }

        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                var close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = text.Substring(i + 1, close - i - 1);
                    if (TryTag(tag, baseColor, sizes, colors, ref bold, ref italic, Flush))
                    {
                        i = close + 1;
                        continue;
                    }
                }
            }
            buf.Append(text[i]);
            i++;
        }
        Flush();
        return runs;
    }

    static bool TryTag(string tag, Color4 baseColor, Stack<float> sizes, Stack<Color4> colors, ref int bold, ref int italic, Action flush)
    {
        switch (tag)
        {
            case "b": flush(); bold++; return true;
            case "/b": flush(); bold = Math.Max(0, bold - 1); return true;
            case "i": flush(); italic++; return true;
            case "/i": flush(); italic = Math.Max(0, italic - 1); return true;
            case "/size": flush(); if (sizes.Count > 0) sizes.Pop(); return true;
            case "/color": flush(); if (colors.Count > 0) colors.Pop(); return true;
        }
        if (tag.StartsWith("size=", StringComparison.Ordinal) &&
            float.TryParse(tag[5..], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var size) && size > 0)
        {
            flush();
            sizes.Push(size);
            return true;
        }
        if (tag.StartsWith("color=", StringComparison.Ordinal) && Color4.TryParse(tag[6..].Trim('"'), out var color))
        {
            flush();
            colors.Push(color);
            return true;
        }
        return false;
    }

    /// <summary>The text without its tags.</summary>
    public static string Plain(string text) => string.Concat(Parse(text, 1, Color4.White).Select(r => r.Text));
}
