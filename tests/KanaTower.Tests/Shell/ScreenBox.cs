using System.Numerics;
using KanaTower.Desktop;
using KanaTower.Platform;

namespace KanaTower.Tests.Shell;

/// <summary>The canvas box an object is drawn in as it stands now (animator poses applied), for layout checks.</summary>
public readonly record struct ScreenBox(float Left, float Bottom, float Right, float Top)
{
    public static ScreenBox Of(SceneObject o)
    {
        var r = VisualRect.Of(o);
        var half = Vector2.Abs(r.HalfExtent);
        return new ScreenBox(r.Centre.X - half.X, r.Centre.Y - half.Y, r.Centre.X + half.X, r.Centre.Y + half.Y);
    }

    /// <summary>The game's font as the desktop measures it (no window needed).</summary>
    static readonly Lazy<FontFaces> Font = new(() =>
    {
        var log = new GameLog();
        var faces = new FontFaces(new DesktopAssets(Path.Combine(FontCoverageTests.RepoRoot(), "assets"), log), log);
        return faces.IsDefault ? throw new InvalidOperationException("the game's font did not load: " + string.Join("; ", log.Lines)) : faces;
    });

    /// <summary>The box of the lines a label shows: laid out with the game's font and placed in the label's box as the
    /// desktop places them (line boxes, so a line's full height counts, ascent to descent and the spacing between lines).</summary>
    public static ScreenBox OfText(Text label)
    {
        var size = label.Object.Size;
        var lines = TextLayout.Lay(label.Runs(), label.Wrap ? size.X : float.PositiveInfinity, Font.Value.Advance);
        var height = lines.Sum(l => l.Height);
        var width = lines.Count == 0 ? 0 : lines.Max(l => l.Width);
        var top = label.VerticalCenter ? -height / 2 : -size.Y / 2; // y down from the box's centre
        var left = label.Align switch { TextAlign.Left => -size.X / 2, TextAlign.Right => size.X / 2 - width, _ => -width / 2 };
        var r = VisualRect.Of(label.Object);
        var scale = Vector2.Abs(r.Scale);
        return new ScreenBox(r.Centre.X + left * scale.X, r.Centre.Y - (top + height) * scale.Y,
            r.Centre.X + (left + width) * scale.X, r.Centre.Y - top * scale.Y);
    }

    /// <summary>Whether the two boxes share more than a hair's breadth (boxes that only touch do not overlap).</summary>
    public bool Overlaps(ScreenBox b) =>
        Left < b.Right - Hair && b.Left < Right - Hair && Bottom < b.Top - Hair && b.Bottom < Top - Hair;

    /// <summary>The room between this box and the nearest edge of <paramref name="outer"/>; negative when it reaches out.</summary>
    public float MarginIn(ScreenBox outer) => Math.Min(Math.Min(Left - outer.Left, outer.Right - Right), Math.Min(Bottom - outer.Bottom, outer.Top - Top));

    /// <summary>The room between this box and <paramref name="b"/> when they lie apart; negative when they overlap.</summary>
    public float GapTo(ScreenBox b) => Math.Max(Math.Max(b.Left - Right, Left - b.Right), Math.Max(b.Bottom - Top, Bottom - b.Top));

    const float Hair = 0.5f;

    public override string ToString() => $"x {Left:0.#}..{Right:0.#}, y {Bottom:0.#}..{Top:0.#}";
}
