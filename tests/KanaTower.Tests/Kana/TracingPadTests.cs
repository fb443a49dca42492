/*
 * Checks the tracing pad by dragging a pointer over it in a headless game, one point per frame,
 * and comparing what the pad keeps with what it draws. Strokes holds the kept points of each line,
 * and Pencils holds one mark object per line, whose children are the drawn pieces. Tests start
 * from OpenPad, give points relative to the pad's centre, and use Capsules and Inked to ask
 * whether a point is covered by ink. Clipping to the pad's box is also tested on its own, without
 * a game.
 */
using System.Numerics;
using KanaTower.Kana;
using KanaTower.Platform;

namespace KanaTower.Tests.Kana;

public class TracingPadTests
{
    /// <summary>The book with the origin panel of あ open and its pop-in finished.</summary>
    static KanaBookFixture OpenPad()
    {
        var f = new KanaBookFixture().Open();
        f.Book.isEvolution(0);
        // The pad's centre is read from its rectangle on screen, so the pop-in must be over before
        // any point is converted.
        f.Host.Advance(0.4);
        return f;
    }

    static Vector2 Centre(KanaBookFixture f) => VisualRect.Of(f.Pad.Object).Centre;

    /// <summary>Drags the pointer through canvas points, one per frame, and releases it at the last one.</summary>
    static void Drag(KanaBookFixture f, IEnumerable<Vector2> canvasPoints)
    {
        // The queue gives out its points as frames run. One more frame follows once it is empty,
        // so the release has been dealt with before a test looks at the pad.
        f.Host.Game.Input.QueueDrag(canvasPoints);
        while (f.Host.Game.Input.HasQueuedInput) f.Host.Frame();
        f.Host.Frame();
    }

    /// <summary>
    /// Adds the pad's centre to turn pad points into canvas points. The array is built before the
    /// first frame runs, so the whole drag uses one centre.
    /// </summary>
    static void DragLocal(KanaBookFixture f, IEnumerable<Vector2> padPoints) => Drag(f, padPoints.Select(p => p + Centre(f)).ToArray());

    static void Press(KanaBookFixture f, Vector2 padPoint) => DragLocal(f, [padPoint]);

    /// <summary>The drawn pieces of a mark as capsules: axis end points and radius, in the pad's coordinates.</summary>
    static List<(Vector2 A, Vector2 B, float R)> Capsules(SceneObject mark) =>
    [
        .. mark.Children.Where(c => !c.IsDestroyed).Select(c =>
        {
            // A piece is a bar with round ends: half its height is the radius, and the axis stops
            // one radius short of each end. A piece 20 by 6 has radius 3 and axis ends 7 either
            // side of its middle. For a round dot the half length is 0, so both ends fall on its
            // centre.
            var r = c.Size.Y / 2;
            var half = MathF.Max(c.Size.X / 2 - r, 0);
            var a = c.Rotation * MathF.PI / 180;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            return (c.LocalPosition - dir * half, c.LocalPosition + dir * half, r);
        }),
    ];

    static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        // Projects the point onto the line and clamps to the segment, so beyond an end the
        // distance is to that end. A segment of length 0 is treated as a point, which avoids
        // dividing by zero.
        var t = len2 == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>
    /// The default slack only absorbs rounding; a test of a curve drawn with straight pieces passes
    /// a larger one.
    /// </summary>
    static bool Inked(List<(Vector2 A, Vector2 B, float R)> capsules, Vector2 p, float slack = 0.05f) =>
        capsules.Any(c => DistanceToSegment(p, c.A, c.B) <= c.R + slack);

    [Fact]
    public void A_tap_leaves_a_dot_where_it_was_made_in_the_pads_own_coordinates()
    {
        var f = OpenPad();
        Press(f, new Vector2(30, 40));
        var stroke = Assert.Single(f.Pad.Strokes);
        Assert.Equal([new Vector2(30, 40)], stroke);
        var mark = Assert.Single(f.Pad.Pencils);
        var dot = Assert.Single(mark.Children);
        Assert.Equal(ImageShape.Circle, dot.GetComponent<Image>()!.Shape);
        Assert.Equal(new Vector2(30, 40), dot.LocalPosition);
        Assert.False(f.Pad.isPress);
    }

    [Fact]
    public void Two_presses_make_two_marks_clearing_removes_both_and_a_press_after_it_starts_a_new_one()
    {
        var f = OpenPad();
        DragLocal(f, [new(-100, 0), new(-50, 10), new(0, 20)]);
        DragLocal(f, [new(0, -100), new(10, -60)]);
        Assert.Equal(2, f.Pad.Pencils.Count);
        Assert.Equal(2, f.Pad.Strokes.Count);
        // Copied before clearing, because the pad's list is emptied and the destroyed marks could
        // no longer be reached through it.
        var old = f.Pad.Pencils.ToArray();

        f.Host.Tap("Pencil_Clear");
        Assert.Empty(f.Pad.Pencils);
        Assert.Empty(f.Pad.Strokes);
        Assert.All(old, m => Assert.True(m.IsDestroyed));
        Assert.Equal(0, f.Pad.PieceCount);

        DragLocal(f, [new(20, 20), new(60, 20)]);
        var mark = Assert.Single(f.Pad.Pencils);
        Assert.False(mark.IsDestroyed);
        Assert.Equal(new Vector2(20, 20), f.Pad.Strokes[0][0]);
    }

    [Fact]
    public void The_pad_is_clean_each_time_the_panel_is_shown_again()
    {
        var f = OpenPad();
        DragLocal(f, [new(-80, -80), new(80, 80)]);
        var old = Assert.Single(f.Pad.Pencils);
        f.Host.Back();
        Assert.False(f.Hub.EvolutionObj!.ActiveSelf);

        // Opens the panel for a different kana; the frame after it lets the pad run once while
        // shown.
        f.Book.isEvolution(3);
        f.Host.Frame();
        Assert.Empty(f.Pad.Pencils);
        Assert.Empty(f.Pad.Strokes);
        Assert.True(old.IsDestroyed);
        Assert.DoesNotContain(f.Pad.Object.Children, c => c.Name.StartsWith("Pencil", StringComparison.Ordinal) && c.ActiveSelf);
    }

    /// <summary>Fast drags: each frame the pointer jumps tens of pixels.</summary>
    public static TheoryData<string, Vector2[]> FastDrags()
    {
        // The circle has 13 points 30° apart, the last back at the start, so the pointer jumps
        // about 67 px per frame; the zigzag jumps about 244 px and the diagonal about 94 px. The
        // points stay on the pad, since leaving it would split the stroke in two.
        var circle = Enumerable.Range(0, 13).Select(i => 130 * new Vector2(MathF.Cos(i * MathF.PI / 6), MathF.Sin(i * MathF.PI / 6))).ToArray();
        var zigzag = Enumerable.Range(0, 8).Select(i => new Vector2(-160 + 45 * i, i % 2 == 0 ? -120 : 120)).ToArray();
        var line = Enumerable.Range(0, 6).Select(i => new Vector2(-180 + 72 * i, -150 + 60 * i)).ToArray();
        return new() { { "circle", circle }, { "zigzag", zigzag }, { "diagonal", line } };
    }

    [Theory]
    [MemberData(nameof(FastDrags))]
    public void A_fast_drag_draws_one_unbroken_line_through_every_pointer_sample(string name, Vector2[] path)
    {
        var f = OpenPad();
        DragLocal(f, path);
        var stroke = Assert.Single(f.Pad.Strokes);
        var capsules = Capsules(Assert.Single(f.Pad.Pencils));

        // The kept points lie close together, though the pointer jumped.
        for (var i = 1; i < stroke.Count; i++)
            Assert.True(Vector2.Distance(stroke[i - 1], stroke[i]) <= 8f, $"{name}: gap of {Vector2.Distance(stroke[i - 1], stroke[i])} px after point {i}");
        // The ink runs through every pointer sample and leaves no gap anywhere along the stroke.
        Assert.All(path, p => Assert.True(Inked(capsules, p), $"{name}: sample {p} not inked"));
        for (var i = 1; i < stroke.Count; i++)
        {
            // Walks each stretch in steps of at most 1 px: a distance of 7.3 gives 8 steps. Two
            // equal points give 0 steps, and the guard below then avoids dividing zero by zero.
            var steps = (int)MathF.Ceiling(Vector2.Distance(stroke[i - 1], stroke[i]));
            for (var k = 0; k <= steps; k++)
            {
                var q = Vector2.Lerp(stroke[i - 1], stroke[i], steps == 0 ? 0 : (float)k / steps);
                Assert.True(Inked(capsules, q), $"{name}: gap at {q}");
            }
        }
    }

    [Fact]
    public void A_fast_curve_bends_smoothly_through_its_samples_instead_of_turning_corners()
    {
        var f = OpenPad();
        // Twelve samples round a circle: joined straight, the line would turn 30° at each of them.
        var circle = Enumerable.Range(0, 13).Select(i => 130 * new Vector2(MathF.Cos(i * MathF.PI / 6), MathF.Sin(i * MathF.PI / 6))).ToArray();
        DragLocal(f, circle);
        var stroke = Assert.Single(f.Pad.Strokes).ToList();
        // The first and last samples are left out because a turn needs a neighbour on both sides.
        foreach (var sample in circle[1..^1])
        {
            var j = stroke.FindIndex(p => Vector2.Distance(p, sample) < 0.01f);
            Assert.InRange(j, 1, stroke.Count - 2);
            // The turn is the angle between the directions into and out of the sample. Rounding
            // can push the dot product just past 1, where Acos returns NaN, hence the clamp.
            var turn = MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(stroke[j] - stroke[j - 1]), Vector2.Normalize(stroke[j + 1] - stroke[j])), -1, 1));
            Assert.True(turn * 180 / MathF.PI < 8, $"turns {turn * 180 / MathF.PI}° at {sample}");
        }
        // And it stays near the circle between the samples.
        Assert.All(stroke, p => Assert.InRange(p.Length(), 122f, 138f));
    }

    [Fact]
    public void A_slow_straight_line_merges_near_samples_and_is_drawn_as_one_piece()
    {
        var f = OpenPad();
        // The samples lie about 1.03 px apart, closer than the merge distance, and end at (149,
        // 34.75). Roughly every second or third one is kept, and as those lie on one line they are
        // drawn as one or two pieces.
        DragLocal(f, Enumerable.Range(0, 300).Select(i => new Vector2(-150 + i, -40 + i * 0.25f)));
        var stroke = Assert.Single(f.Pad.Strokes);
        for (var i = 1; i < stroke.Count; i++) Assert.True(Vector2.Distance(stroke[i - 1], stroke[i]) >= KanaBookLook.MergeDistance);
        Assert.InRange(stroke.Count, 100, 160);
        var capsules = Capsules(f.Pad.Pencils[0]);
        Assert.InRange(capsules.Count, 1, 2);
        Assert.True(Inked(capsules, new Vector2(-150, -40)));
        Assert.True(Inked(capsules, new Vector2(149, -40 + 299 * 0.25f)));
    }

    [Fact]
    public void A_slow_curve_keeps_its_shape()
    {
        var f = OpenPad();
        var arc = Enumerable.Range(0, 181).Select(i => 100 * new Vector2(MathF.Cos(i * MathF.PI / 180), MathF.Sin(i * MathF.PI / 180))).ToArray();
        DragLocal(f, arc);
        var capsules = Capsules(Assert.Single(f.Pad.Pencils));
        Assert.All(arc, p => Assert.True(Inked(capsules, p, slack: 0.7f), $"{p} off the line"));
        // The half circle runs from (100, 0) to (-100, 0), so a straight piece joining its ends
        // would pass through the centre.
        Assert.False(Inked(capsules, Vector2.Zero)); // no chord across the arc
    }

    [Fact]
    public void Leaving_the_pad_ends_the_stroke_at_its_edge_and_coming_back_starts_another()
    {
        var f = OpenPad();
        // Half a pencil width inside the border, so that a line ending here keeps its full
        // thickness on the pad.
        var edge = KanaBookLook.PadSize / 2 - KanaBookLook.PencilWidth / 2;
        // The pointer stays down throughout. It leaves between x = 100 and 300 and returns between
        // 300 and 150, so the second stroke starts without a new press.
        DragLocal(f, [new(0, 0), new(100, 0), new(300, 0), new(400, 10), new(300, 20), new(150, 20), new(100, 20)]);
        Assert.Equal(2, f.Pad.Strokes.Count);
        Assert.Equal(edge, f.Pad.Strokes[0][^1].X, 0.01f);
        Assert.Equal(edge, f.Pad.Strokes[1][0].X, 0.01f);
        Assert.Equal(new Vector2(100, 20), f.Pad.Strokes[1][^1]);
        Assert.All(f.Pad.Strokes.SelectMany(s => s), p => Assert.InRange(MathF.Abs(p.X), 0, edge + 0.01f));
    }

    [Fact]
    public void A_press_outside_the_pad_draws_nothing()
    {
        var f = OpenPad();
        // The press itself must begin on the pad: one made outside draws nothing even when the
        // pointer then moves in.
        DragLocal(f, [new(-400, 0), new(-100, 0)]);
        Assert.Empty(f.Pad.Pencils);
        Assert.False(f.Pad.isPress);
    }

    [Fact]
    public void Clipping_keeps_the_part_of_a_segment_inside_the_box()
    {
        var half = new Vector2(10, 10);
        // Covers the three outcomes: a segment crossing the box is cut at both sides, one passing
        // above it at y = 15 is rejected, and one wholly inside comes back unchanged.
        Assert.True(_14_Draw.ClipToBox(new(-20, 0), new(20, 0), half, out var a, out var b));
        Assert.Equal(new Vector2(-10, 0), a);
        Assert.Equal(new Vector2(10, 0), b);
        Assert.False(_14_Draw.ClipToBox(new(-20, 15), new(20, 15), half, out _, out _));
        Assert.True(_14_Draw.ClipToBox(new(0, 0), new(5, 5), half, out a, out b));
        Assert.Equal((new Vector2(0, 0), new Vector2(5, 5)), (a, b));
    }
}
