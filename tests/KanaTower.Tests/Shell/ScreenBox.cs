using System.Numerics;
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

    /// <summary>Whether the two boxes share more than a hair's breadth (boxes that only touch do not overlap).</summary>
    public bool Overlaps(ScreenBox b) =>
        Left < b.Right - Hair && b.Left < Right - Hair && Bottom < b.Top - Hair && b.Bottom < Top - Hair;

    /// <summary>The room between this box and the nearest edge of <paramref name="outer"/>; negative when it reaches out.</summary>
    public float MarginIn(ScreenBox outer) => Math.Min(Math.Min(Left - outer.Left, outer.Right - Right), Math.Min(Bottom - outer.Bottom, outer.Top - Top));

    const float Hair = 0.5f;

    public override string ToString() => $"x {Left:0.#}..{Right:0.#}, y {Bottom:0.#}..{Top:0.#}";
}
