using System.Numerics;
using KanaTower.Platform;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace KanaTower.Desktop;

/// <summary>
/// Flat shapes as polygons around the origin (y down, pixels), cut to a fill share and drawn as triangle fans,
/// flat or textured. Every shape, picture, fill and outline goes through these few routines.
/// </summary>
internal static class Shapes
{
    /// <summary>The outline of a shape of size w×h shrunk by <paramref name="inset"/> on every side, clockwise on screen.
    /// Shapes of the same kind give the same number of points whatever the inset, so two can be joined into a ring.</summary>
    public static List<Vector2> Outline(ImageShape shape, float w, float h, float radius, float inset = 0)
    {
        var points = new List<Vector2>();
        float hw = w / 2 - inset, hh = h / 2 - inset;
        if (hw <= 0 || hh <= 0 || shape == ImageShape.None) return points;
        if (shape == ImageShape.Circle)
        {
            for (var i = 0; i < Look.CircleSegments; i++)
            {
                var a = -MathF.PI / 2 + i * 2 * MathF.PI / Look.CircleSegments;
                points.Add(new Vector2(MathF.Cos(a) * hw, MathF.Sin(a) * hh));
            }
            return points;
        }
        var r = shape == ImageShape.Rectangle ? 0 : Math.Clamp(radius - inset, 0, Math.Min(hw, hh));
        Span<Vector2> centres = [new(hw - r, -hh + r), new(hw - r, hh - r), new(-hw + r, hh - r), new(-hw + r, -hh + r)];
        for (var c = 0; c < 4; c++)
        for (var k = 0; k <= Look.CornerSegments; k++)
        {
            var a = (c - 1) * MathF.PI / 2 + k * MathF.PI / 2 / Look.CornerSegments;
            points.Add(centres[c] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }
        return points;
    }

    /// <summary>The share <paramref name="fill"/> of a convex outline: horizontal keeps the left part, vertical the bottom
    /// part, radial a wedge from the top, clockwise. A radial result is a fan around its first point, the centre.</summary>
    public static List<Vector2> Cut(List<Vector2> outline, FillMethod method, float fill, float w, float h)
    {
        if (fill >= 1f) return outline;
        if (fill <= 0f) return [];
        return method switch
        {
            FillMethod.Horizontal => Clip(outline, p => p.X - (-w / 2 + fill * w)),
            FillMethod.Vertical => Clip(outline, p => h / 2 - fill * h - p.Y),
            _ => Wedge(outline, fill),
        };
    }

    /// <summary>Keeps the part of a convex polygon where <paramref name="side"/> is at most 0 (Sutherland–Hodgman).</summary>
    static List<Vector2> Clip(List<Vector2> poly, Func<Vector2, float> side)
    {
        var result = new List<Vector2>();
        for (var i = 0; i < poly.Count; i++)
        {
            Vector2 a = poly[i], b = poly[(i + 1) % poly.Count];
            float da = side(a), db = side(b);
            if (da <= 0) result.Add(a);
            if ((da < 0 && db > 0) || (da > 0 && db < 0)) result.Add(a + (b - a) * (da / (da - db)));
        }
        return result;
    }

    static List<Vector2> Wedge(List<Vector2> outline, float fill)
    {
        const float start = -MathF.PI / 2;
        var sweep = fill * 2 * MathF.PI;
        var fan = new List<Vector2> { Vector2.Zero };
        // Even steps, plus the outline's own corners so the wedge follows them exactly.
        var steps = (int)MathF.Ceiling(sweep / (Look.RadialStepDegrees * MathF.PI / 180));
        var angles = Enumerable.Range(0, steps + 1).Select(i => sweep * i / steps)
            .Concat(outline.Select(p => ((MathF.Atan2(p.Y, p.X) - start) % (2 * MathF.PI) + 2 * MathF.PI) % (2 * MathF.PI)))
            .Where(a => a <= sweep).Order();
        foreach (var a in angles)
            if (Boundary(outline, start + a) is { } p) fan.Add(p);
        return fan;
    }

    /// <summary>Where a ray from the origin at angle <paramref name="a"/> leaves the polygon.</summary>
    static Vector2? Boundary(List<Vector2> poly, float a)
    {
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        Vector2? best = null;
        var bestT = float.MaxValue;
        for (var i = 0; i < poly.Count; i++)
        {
            Vector2 p = poly[i], e = poly[(i + 1) % poly.Count] - p;
            var den = Cross(d, e);
            if (MathF.Abs(den) < 1e-6f) continue;
            float t = Cross(p, e) / den, u = Cross(p, d) / den;
            if (t >= 0 && u >= -1e-4f && u <= 1 + 1e-4f && t < bestT)
            {
                bestT = t;
                best = d * t;
            }
        }
        return best;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Fills a fan (convex polygon, or a wedge around its first point). With a texture, <paramref name="uvRect"/>
    /// is the local rectangle that shows the whole texture once per <paramref name="tiles"/>.</summary>
    /// <remarks>Everything goes out as quads (a triangle is a quad with its last corner doubled), set up the way
    /// Raylib's own textured draws are: Rlgl keeps a batch's texture only across quads.</remarks>
    public static void Fill(List<Vector2> fan, Color4 color, Texture2D? texture = null, Rectangle uvRect = default, Vector2? tiles = null)
    {
        if (fan.Count < 3 || color.A <= 0) return;
        var t = tiles ?? Vector2.One;
        var textured = texture != null && uvRect.Width > 0 && uvRect.Height > 0;
        var id = texture?.Id ?? Rlgl.GetTextureIdDefault();
        FrameStats.Bind(id);
        Rlgl.SetTexture(id);
        Rlgl.Begin((int)DrawMode.Quads);
        var c = ToRl(color);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (var i = 1; i + 1 < fan.Count; i++)
        {
            Vertex(fan[0]);
            Vertex(fan[i]);
            Vertex(fan[i + 1]);
            Vertex(fan[i + 1]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);

        void Vertex(Vector2 p)
        {
            if (textured) Rlgl.TexCoord2f((p.X - uvRect.X) / uvRect.Width * t.X, (p.Y - uvRect.Y) / uvRect.Height * t.Y);
            else Rlgl.TexCoord2f(0, 0);
            Rlgl.Vertex2f(p.X, p.Y);
        }
    }

    /// <summary>A picture over an axis-aligned box of its frame, less what is covered (see <see cref="Occlusion"/>);
    /// <paramref name="uvRect"/> is the local rectangle that shows the whole texture. With a <paramref name="footprint"/>
    /// (rectangles in fractions of the picture), only those parts of the box are drawn (see <see cref="Parts"/>).</summary>
    public static void FillBox(Box box, Color4 color, Texture2D texture, Rectangle uvRect, List<Box>? footprint = null)
    {
        if (box.IsEmpty || color.A <= 0 || uvRect.Width <= 0 || uvRect.Height <= 0) return;
        FrameStats.Bind(texture.Id);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        var c = ToRl(color);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        foreach (var (part, uv) in Parts(box, uvRect, footprint)) Quad(part, uv.X1, uv.Y1, uv.X2, uv.Y2);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static readonly List<(Box Part, Box Uv)> PictureParts = [];

    /// <summary>The quads that draw a picture over <paramref name="box"/> (see <see cref="FillBox"/>), each with its
    /// texture coordinates at its corners (u1, v1 at X1, Y1; u2, v2 at X2, Y2): the box, or where the frame lets a quad
    /// be split (<see cref="Occlusion.MaySplit"/>), its parts within the footprint. In a list that the next call reuses.</summary>
    public static List<(Box Part, Box Uv)> Parts(Box box, Rectangle uvRect, List<Box>? footprint)
    {
        PictureParts.Clear();
        if (footprint == null || !Occlusion.MaySplit) Add(box);
        else
            foreach (var f in footprint)
            {
                float x1 = uvRect.X + f.X1 * uvRect.Width, x2 = uvRect.X + f.X2 * uvRect.Width;
                float y1 = uvRect.Y + f.Y1 * uvRect.Height, y2 = uvRect.Y + f.Y2 * uvRect.Height;
                Add(new Box(MathF.Max(box.X1, x1), MathF.Max(box.Y1, y1), MathF.Min(box.X2, x2), MathF.Min(box.Y2, y2)));
            }
        return PictureParts;

        void Add(Box b)
        {
            if (!b.IsEmpty) PictureParts.Add((b, new Box(U(b.X1), V(b.Y1), U(b.X2), V(b.Y2))));
        }
        float U(float x) => (x - uvRect.X) / uvRect.Width;
        float V(float y) => (y - uvRect.Y) / uvRect.Height;
    }

    /// <summary>
    /// One axis-aligned quad of a batch begun with Rlgl.Begin(Quads): texture coordinates (u1, v1) at its corner
    /// (X1, Y1) and (u2, v2) at (X2, Y2), less what is covered (see <see cref="Occlusion"/>).
    /// </summary>
    public static void Quad(Box box, float u1, float v1, float u2, float v2)
    {
        if (box.IsEmpty) return;
        float su = (u2 - u1) / (box.X2 - box.X1), sv = (v2 - v1) / (box.Y2 - box.Y1);
        foreach (var b in Occlusion.Cut(box))
        {
            float a1 = u1 + (b.X1 - box.X1) * su, a2 = u1 + (b.X2 - box.X1) * su;
            float b1 = v1 + (b.Y1 - box.Y1) * sv, b2 = v1 + (b.Y2 - box.Y1) * sv;
            Rlgl.TexCoord2f(a1, b1); Rlgl.Vertex2f(b.X1, b.Y1);
            Rlgl.TexCoord2f(a1, b2); Rlgl.Vertex2f(b.X1, b.Y2);
            Rlgl.TexCoord2f(a2, b2); Rlgl.Vertex2f(b.X2, b.Y2);
            Rlgl.TexCoord2f(a2, b1); Rlgl.Vertex2f(b.X2, b.Y1);
        }
    }

    /// <summary>The share of a w×h box around the origin kept by a horizontal (left part) or vertical (bottom part) fill.</summary>
    public static Box CutBox(float w, float h, FillMethod method, float fill)
    {
        var box = new Box(-w / 2, -h / 2, w / 2, h / 2);
        if (fill >= 1f) return box;
        if (fill <= 0f) return box with { X2 = box.X1 };
        return method == FillMethod.Horizontal ? box with { X2 = -w / 2 + fill * w } : box with { Y1 = h / 2 - fill * h };
    }

    /// <summary>Fills the band between an outline and the same outline inset (equal point counts).</summary>
    public static void Ring(List<Vector2> outer, List<Vector2> inner, Color4 color)
    {
        if (outer.Count < 3 || color.A <= 0) return;
        if (inner.Count != outer.Count)
        {
            Fill(outer, color);
            return;
        }
        FrameStats.Bind(Rlgl.GetTextureIdDefault());
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin((int)DrawMode.Quads);
        var c = ToRl(color);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(0, 0);
        for (var i = 0; i < outer.Count; i++)
        {
            var j = (i + 1) % outer.Count;
            Rlgl.Vertex2f(outer[i].X, outer[i].Y);
            Rlgl.Vertex2f(inner[i].X, inner[i].Y);
            Rlgl.Vertex2f(inner[j].X, inner[j].Y);
            Rlgl.Vertex2f(outer[j].X, outer[j].Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public static RlColor ToRl(Color4 c) => new(
        (byte)Math.Clamp(MathF.Round(c.R * 255), 0, 255), (byte)Math.Clamp(MathF.Round(c.G * 255), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.B * 255), 0, 255), (byte)Math.Clamp(MathF.Round(c.A * 255), 0, 255));
}
