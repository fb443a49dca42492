using System.Numerics;
using KanaTower.Platform;

namespace KanaTower.Kana;

/// <summary>
/// The tracing pad of the kanji-origin panel. A press on the pad starts a stroke; while the pointer is held the
/// stroke follows it, read from the input each frame. A stroke is kept as a list of points in the pad's own
/// coordinates (centre origin, y up) and drawn as one pencil mark: a child object holding rotated round-ended
/// pieces from point to point, so fast drags draw unbroken lines. Samples that come far apart are joined by a
/// smooth curve, near ones are merged, and a run of points on one straight line becomes a single piece.
/// Leaving the pad ends the stroke at its edge; coming back while still held starts a new one.
/// The pad does not judge the strokes. It is cleared each time it is shown.
/// </summary>
public sealed class _14_Draw : Component, IPointerHandler
{
    /// <summary>The look of the ink: its colour and, by its height, the line width.</summary>
    public Image? Pencil;

    public isJapan_Evolution? Japan_Evolution;

    /// <summary>A stroke is being drawn.</summary>
    public bool isPress;

    /// <summary>The marks drawn since the pad was last cleared, one per stroke; the pad owns and destroys them.</summary>
    public List<SceneObject> Pencils = [];

    sealed class Stroke(SceneObject mark)
    {
        public SceneObject Mark { get; } = mark;
        public List<Vector2> Points { get; } = [];
        public List<Vector2> Samples { get; } = [];   // the pointer samples kept (not merged away)
        public List<Image> Pieces { get; } = [];      // the dot first, then the line pieces
        public Image? Piece;                          // the piece that the next point may lengthen
        public int PieceStart;                        // index of the point where that piece starts
        public Checkpoint? Tail;                      // the last span is drawn straight until the next sample bends it
    }

    /// <summary>How a stroke stood before its last span was drawn, to take that span back.</summary>
    readonly record struct Checkpoint(int Points, int Pieces, Image? Piece, int PieceStart);

    readonly List<Stroke> _strokes = [];
    Stroke? _current;
    Vector2 _lastPointer;
    int _pieces;

    /// <summary>Every stroke since the last clear, as points in the pad's coordinates.</summary>
    public IReadOnlyList<IReadOnlyList<Vector2>> Strokes => [.. _strokes.Select(s => (IReadOnlyList<Vector2>)s.Points)];

    /// <summary>Pieces drawn in all marks (lines and dots).</summary>
    public int PieceCount => _pieces;

    float Width => Pencil != null && Pencil.Object.Size.Y > 0 ? Pencil.Object.Size.Y : KanaBookLook.PencilWidth;
    Color4 Ink => Pencil?.Color ?? KanaBookLook.PencilColour;
    bool Full => _pieces >= KanaBookLook.MaxPencilPieces;

    /// <summary>Ink stays a half line width inside the pad's edge.</summary>
    Vector2 InkHalfExtent => Vector2.Max(Object.Size / 2 - new Vector2(Width / 2), Vector2.Zero);

    protected override void OnEnable() => ClearAllPencils();

    protected override void OnDisable()
    {
        isPress = false;
        Finish(_current);
        _current = null;
    }

    protected internal override void Update()
    {
        if (!isPress) return;
        var input = base.Game.Input;
        Follow(input.PointerPosition);
        if (!input.PointerHeld) Release();
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!ActiveAndEnabled) return;
        isPress = true;
        var p = Vector2.Clamp(ToLocal(e.Position), -InkHalfExtent, InkHalfExtent);
        _lastPointer = p;
        _current = BeginStroke(p);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!isPress) return;
        Follow(e.Position);
        Release();
    }

    /// <summary>Erases the pad.</summary>
    public void ClearAllPencils()
    {
        isPress = false;
        foreach (var mark in Pencils) mark.Destroy();
        Pencils.Clear();
        _strokes.Clear();
        _current = null;
        _pieces = 0;
    }

    void Release()
    {
        isPress = false;
        Finish(_current);
        _current = null;
    }

    /// <summary>A canvas point in the pad's coordinates, as the pad is drawn (animator poses included).</summary>
    Vector2 ToLocal(Vector2 canvas)
    {
        var rect = VisualRect.Of(Object);
        return new Vector2(rect.Scale.X == 0 ? 0 : (canvas.X - rect.Centre.X) / rect.Scale.X,
            rect.Scale.Y == 0 ? 0 : (canvas.Y - rect.Centre.Y) / rect.Scale.Y);
    }

    /// <summary>Moves the stroke along the pointer's path since the last frame, cut to the pad.</summary>
    void Follow(Vector2 canvas)
    {
        var p = ToLocal(canvas);
        var from = _lastPointer;
        _lastPointer = p;
        if (!ClipToBox(from, p, InkHalfExtent, out var a, out var b))
        {
            Finish(_current);
            _current = null;
            return;
        }
        _current ??= BeginStroke(a);
        if (_current == null) return;
        AddSample(_current, b);
        if (b == p) return;
        // The pointer left the pad.
        Finish(_current);
        _current = null;
    }

    Stroke? BeginStroke(Vector2 p)
    {
        if (Full) return null;
        var mark = new SceneObject("Pencil" + Pencils.Count, Object) { Size = Object.Size };
        Pencils.Add(mark);
        var stroke = new Stroke(mark);
        _strokes.Add(stroke);
        stroke.Points.Add(p);
        stroke.Samples.Add(p);
        // The dot stays under the line: a tap leaves it alone, a drag covers it.
        var dot = NewPiece(stroke, ImageShape.Circle);
        dot.Object.LocalPosition = p;
        dot.Object.Size = new Vector2(Width, Width);
        return stroke;
    }

    /// <summary>
    /// Adds a pointer sample. A long span (a fast drag) is drawn straight at first; when the next sample comes it is
    /// redrawn as a Catmull-Rom curve through its neighbours, so the line bends smoothly through every sample.
    /// </summary>
    void AddSample(Stroke s, Vector2 p)
    {
        var last = s.Points[^1];
        var gap = Vector2.Distance(last, p);
        if (gap < KanaBookLook.MergeDistance) return;
        if (s.Tail is { } tail)
        {
            var before = s.Samples.Count >= 3 ? s.Samples[^3] : (Vector2?)null;
            BendTail(s, tail, before, s.Samples[^2], s.Samples[^1], p);
        }
        s.Samples.Add(p);
        if (gap > KanaBookLook.SmoothSpan) s.Tail = new Checkpoint(s.Points.Count, s.Pieces.Count, s.Piece, s.PieceStart);
        AppendPoint(s, p);
    }

    /// <summary>The stroke ends: its last span, if still straight, leaves its start smoothly and ends heading straight on.</summary>
    void Finish(Stroke? s)
    {
        if (s?.Tail is not { } tail) return;
        var before = s.Samples.Count >= 3 ? s.Samples[^3] : (Vector2?)null;
        BendTail(s, tail, before, s.Samples[^2], s.Samples[^1], null);
    }

    /// <summary>Takes back the straight span p0→p1 and lays it again as a cubic Hermite curve with Catmull-Rom tangents.</summary>
    void BendTail(Stroke s, Checkpoint tail, Vector2? before, Vector2 p0, Vector2 p1, Vector2? after)
    {
        s.Tail = null;
        for (var i = s.Pieces.Count - 1; i >= tail.Pieces; i--)
        {
            s.Pieces[i].Object.Destroy();
            s.Pieces.RemoveAt(i);
            _pieces--;
        }
        s.Points.RemoveRange(tail.Points, s.Points.Count - tail.Points);
        s.Piece = tail.Piece;
        s.PieceStart = tail.PieceStart;
        if (s.Piece != null) Place(s.Piece, s.Points[s.PieceStart], s.Points[^1]);

        // Tangents are held to the span's length so a sharp turn cannot throw a loop.
        var span = Vector2.Distance(p0, p1);
        Vector2 Held(Vector2 m) => m.Length() > span ? Vector2.Normalize(m) * span : m;
        var m0 = Held(before is { } b ? (p1 - b) / 2 : p1 - p0);
        var m1 = Held(after is { } a ? (a - p0) / 2 : p1 - p0);
        var n = (int)MathF.Ceiling(span / KanaBookLook.CurveStep);
        var box = InkHalfExtent;
        for (var k = 1; k <= n; k++)
        {
            var t = (float)k / n;
            float t2 = t * t, t3 = t2 * t;
            var q = (2 * t3 - 3 * t2 + 1) * p0 + (t3 - 2 * t2 + t) * m0 + (-2 * t3 + 3 * t2) * p1 + (t3 - t2) * m1;
            AppendPoint(s, k == n ? p1 : Vector2.Clamp(q, -box, box));
        }
    }

    void AppendPoint(Stroke s, Vector2 q)
    {
        if (s.Points[^1] == q) return;
        if (s.Piece != null && StaysStraight(s, q))
        {
            s.Points.Add(q);
            Place(s.Piece, s.Points[s.PieceStart], q);
            return;
        }
        if (Full) return;
        s.Points.Add(q);
        s.PieceStart = s.Points.Count - 2;
        s.Piece = NewPiece(s, ImageShape.Rounded);
        Place(s.Piece, s.Points[s.PieceStart], q);
    }

    /// <summary>True when the current piece, stretched to q, still passes within the tolerance of every point it covers.</summary>
    static bool StaysStraight(Stroke s, Vector2 q)
    {
        var covered = s.Points.Count - s.PieceStart;
        if (covered > KanaBookLook.MaxPointsPerSegment) return false;
        var start = s.Points[s.PieceStart];
        var dir = q - start;
        var length = dir.Length();
        if (length < 1e-3f) return false;
        dir /= length;
        var along = 0f;
        for (var i = s.PieceStart + 1; i < s.Points.Count; i++)
        {
            var v = s.Points[i] - start;
            var t = Vector2.Dot(v, dir);
            var off = MathF.Abs(v.X * dir.Y - v.Y * dir.X);
            // Points must run forward along the line, not double back.
            if (off > KanaBookLook.StraightTolerance || t < along || t > length) return false;
            along = t;
        }
        return true;
    }

    Image NewPiece(Stroke s, ImageShape shape)
    {
        var piece = new SceneObject("Ink", s.Mark).AddComponent<Image>();
        s.Pieces.Add(piece);
        piece.Shape = shape;
        piece.Color = Ink;
        piece.RaycastTarget = false;
        _pieces++;
        return piece;
    }

    /// <summary>Lays a round-ended piece from a to b: a capsule one line width thick, rotated along the line.</summary>
    void Place(Image piece, Vector2 a, Vector2 b)
    {
        var d = b - a;
        var w = Width;
        piece.Object.LocalPosition = (a + b) / 2;
        piece.Object.Size = new Vector2(d.Length() + w, w);
        piece.Object.Rotation = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        piece.CornerRadius = w / 2;
    }

    /// <summary>Cuts the segment a→b to the box |x| ≤ half.X, |y| ≤ half.Y (Liang–Barsky); false when none of it is inside.</summary>
    public static bool ClipToBox(Vector2 a, Vector2 b, Vector2 half, out Vector2 from, out Vector2 to)
    {
        float t0 = 0, t1 = 1;
        var d = b - a;
        bool Edge(float p, float q)
        {
            if (p == 0) return q >= 0;
            var r = q / p;
            if (p < 0)
            {
                if (r > t1) return false;
                if (r > t0) t0 = r;
            }
            else
            {
                if (r < t0) return false;
                if (r < t1) t1 = r;
            }
            return true;
        }
        var inside = Edge(-d.X, a.X + half.X) && Edge(d.X, half.X - a.X) && Edge(-d.Y, a.Y + half.Y) && Edge(d.Y, half.Y - a.Y);
        from = a + d * t0;
        to = t1 >= 1 ? b : a + d * t1;
        if (t0 <= 0) from = a;
        return inside;
    }
}
