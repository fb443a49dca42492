using KanaTower.Platform;

namespace KanaTower.Tests.Shell;

/// <summary>Whether a colour reads on what it is drawn on: WCAG's contrast ratio, and the flat colour a label stands on.</summary>
public static class Legibility
{
    /// <summary>WCAG's least contrast for ordinary text (level AA).</summary>
    public const double Readable = 4.5;

    /// <summary>WCAG's relative luminance of an sRGB colour.</summary>
    public static double Luminance(Color4 c)
    {
        static double Linear(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);
    }

    public static double Contrast(Color4 a, Color4 b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>The panels under a label, nearest first: flat shapes of its own object (drawn before its text) and of
    /// its ancestors; clear ones (a toggle's hit area) do not count.</summary>
    public static IEnumerable<(SceneObject Object, Image Panel)> PanelsUnder(Text label)
    {
        for (var o = label.Object; o != null; o = o.Parent)
            if (o.GetComponent<Image>() is { Sprite: null, Shape: not ImageShape.None, Color.A: > 0 } panel)
                yield return (o, panel);
    }

    /// <summary>The colour the nearest panel under a label shows (a translucent one seen over the panels under it), if
    /// that panel holds the label's text as the font lays it out; null when the text reaches past it or stands on none.</summary>
    public static Color4? GroundOf(Text label)
    {
        var panels = PanelsUnder(label).ToList();
        if (panels.Count == 0 || ScreenBox.OfText(label).MarginIn(ScreenBox.Of(panels[0].Object)) < 0) return null;
        var seen = panels[0].Panel.Color;
        foreach (var (_, under) in panels.Skip(1))
        {
            if (seen.A >= 1) break;
            seen = Over(seen, under.Color);
        }
        return seen.A >= 1 ? seen : null;
    }

    /// <summary>A colour as #RRGGBB, for messages.</summary>
    public static string Hex(Color4 c) => $"#{(int)MathF.Round(c.R * 255):X2}{(int)MathF.Round(c.G * 255):X2}{(int)MathF.Round(c.B * 255):X2}";

    /// <summary><paramref name="top"/> drawn over <paramref name="under"/>.</summary>
    static Color4 Over(Color4 top, Color4 under)
    {
        var a = top.A + under.A * (1 - top.A);
        float Mix(float t, float u) => a <= 0 ? 0 : (t * top.A + u * under.A * (1 - top.A)) / a;
        return new Color4(Mix(top.R, under.R), Mix(top.G, under.G), Mix(top.B, under.B), a);
    }
}
