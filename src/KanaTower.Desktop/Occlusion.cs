using System.Numerics;

namespace KanaTower.Desktop;

/// <summary>An axis-aligned rectangle from (X1, Y1) to (X2, Y2).</summary>
internal readonly record struct Box(float X1, float Y1, float X2, float Y2)
{
    public bool IsEmpty => X1 >= X2 || Y1 >= Y2;
    public float Area => IsEmpty ? 0 : (X2 - X1) * (Y2 - Y1);
    public bool Contains(Box b) => b.X1 >= X1 && b.X2 <= X2 && b.Y1 >= Y1 && b.Y2 <= Y2;
    public bool Overlaps(Box b) => b.X1 < X2 && b.X2 > X1 && b.Y1 < Y2 && b.Y2 > Y1;
}

/// <summary>
/// What need not be drawn: the opaque rectangles that objects drawn later will cover. Before drawing an object the
/// renderer hands over those that lie above it, in the object's local frame; every axis-aligned quad is then cut
/// to its parts outside them, so pixels that end up covered are never filled. Quads of frames with a rotation or
/// an extra transform are drawn whole. Only there is a quad drawn in parts the same as drawn whole: the parts meet
/// in T's (a corner of one on the side of another), and once the GL snaps every corner to its subpixel grid only
/// axis-aligned sides still meet exactly; turned, a pixel whose centre lies on such a seam may be filled by neither
/// part, or by both. Whatever else draws a quad in parts (a picture's footprint, an outline's strips) asks
/// <see cref="MaySplit"/> first.
/// </summary>
internal static class Occlusion
{
    static readonly List<Box> Above = [];
    static readonly List<Box> Pieces = [];
    static int _paused;
    static bool _straight;

    /// <summary>Enters a frame whose local point p shows at p·scale + origin, turned by <paramref name="rotation"/>
    /// degrees, with the covering rectangles (canvas pixels) above it; a turned frame is not cut.</summary>
    public static void Enter(List<Box> covers, Vector2 origin, Vector2 scale, float rotation)
    {
        Above.Clear();
        _straight = rotation == 0;
        if (!_straight || scale.X == 0 || scale.Y == 0) return;
        foreach (var c in covers)
        {
            float x1 = (c.X1 - origin.X) / scale.X, x2 = (c.X2 - origin.X) / scale.X;
            float y1 = (c.Y1 - origin.Y) / scale.Y, y2 = (c.Y2 - origin.Y) / scale.Y;
            Above.Add(new Box(MathF.Min(x1, x2), MathF.Min(y1, y2), MathF.Max(x1, x2), MathF.Max(y1, y2)));
        }
    }

    public static void Leave()
    {
        Above.Clear();
        _straight = false;
    }

    /// <summary>Whether a quad may be drawn in parts here: in a frame entered unturned, with no extra transform.</summary>
    public static bool MaySplit => _straight && _paused == 0;

    /// <summary>Draws whole quads until <see cref="Resume"/>: for drawing under an extra transform in a frame.</summary>
    public static void Pause() => _paused++;

    public static void Resume() => _paused--;

    /// <summary>The visible parts of <paramref name="quad"/> (local units), in a list that the next call reuses.</summary>
    public static List<Box> Cut(Box quad)
    {
        Pieces.Clear();
        if (quad.IsEmpty) return Pieces;
        if (_paused > 0 || Above.Count == 0) Pieces.Add(quad);
        else Cut(quad, 0);
        return Pieces;
    }

    static void Cut(Box q, int from)
    {
        for (var k = from; k < Above.Count; k++)
        {
            var c = Above[k];
            if (!c.Overlaps(q)) continue;
            if (c.Contains(q)) return;
            // The parts outside c: a band above, one below, and the left and right parts between them.
            float top = MathF.Max(q.Y1, c.Y1), bottom = MathF.Min(q.Y2, c.Y2);
            Piece(new Box(q.X1, q.Y1, q.X2, top), k + 1);
            Piece(new Box(q.X1, bottom, q.X2, q.Y2), k + 1);
            Piece(new Box(q.X1, top, MathF.Max(q.X1, c.X1), bottom), k + 1);
            Piece(new Box(MathF.Min(q.X2, c.X2), top, q.X2, bottom), k + 1);
            return;
        }
        Pieces.Add(q);
    }

    static void Piece(Box b, int from)
    {
        if (!b.IsEmpty) Cut(b, from);
    }
}
