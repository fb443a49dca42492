/*
 * Checks the shell's small components one at a time: button press feedback, self-removal, the
 * grey-out, the ring layout, the count-up and the hold-to-read notes. Each group has a builder
 * that makes a scene, catches the component in a local while the scene is built, and returns it
 * with its host; the test then sets fields or the pointer, steps time and reads the result. Time
 * moves in frames of 0.02 s, so expected values are worked out from whole frames. The notes mostly
 * run in a HubFixture, because they show their text in the hub's own window. The class holds no
 * fields, so a test passes nothing on to the next through it.
 */
using System.Numerics;
using KanaTower.Platform;
using KanaTower.Shell;
using static KanaTower.Platform.UiBuilder;

namespace KanaTower.Tests.Shell;

public class SmallWidgetTests
{
    /// <summary>A bare scene built by <paramref name="build"/>, run headless.</summary>
    static HeadlessHost Scene(Action<Scene> build)
    {
        // LoadScene runs the build before it returns. The builders below depend on that: they fill
        // a local inside the build and return it as non-null straight afterwards.
        var host = new HeadlessHost();
        host.Game.RegisterScene("t", (_, s) => { build(s); return []; });
        host.Game.LoadScene("t");
        return host;
    }

    // ---- press feedback ----

    static (HeadlessHost Host, Button Button) PressableButton(float scale = 1f)
    {
        Button? button = null;
        var host = Scene(s =>
        {
            button = MakeButton(s.CreateRoot("root"), "b", "", 0, 0, 200, 100);
            button.Object.LocalScale = new Vector2(scale, scale);
            button.Object.AddComponent<ButtonMove>();
        });
        // The button is centred on the origin, so the pointer rests on it and a test only has to
        // change whether it is held.
        host.Pointer = Vector2.Zero;
        return (host, button!);
    }

    /// <summary>
    /// Sets the pointer state and lets time pass. The state stays set afterwards, so two calls with
    /// the same value continue one press. The default 0.12 s is six frames, enough for a whole
    /// shrink or spring back.
    /// </summary>
    static void Hold(HeadlessHost host, bool held, double seconds = 0.12)
    {
        host.PointerHeld = held;
        host.Advance(seconds);
    }

    /// <summary>
    /// The starting scale of 2 tells a relative shrink from an absolute one: 2 × 0.85 = 1.7, where
    /// a button set to a fixed 0.85 would fail. The release must return to 2, not to 1.
    /// </summary>
    [Fact]
    public void A_button_shrinks_to_0_85_of_its_own_scale_while_held_and_springs_back()
    {
        var (host, button) = PressableButton(scale: 2f);
        Hold(host, true);
        Assert.Equal(1.7f, button.Object.LocalScale.X, 4);
        Assert.Equal(1.7f, button.Object.LocalScale.Y, 4);
        Hold(host, false);
        Assert.Equal(2f, button.Object.LocalScale.X, 4);
    }

    [Fact]
    public void A_disabled_button_does_not_move_and_one_disabled_while_held_stays_small_until_released_enabled()
    {
        var (host, button) = PressableButton();
        button.Interactable = false;
        Hold(host, true);
        Hold(host, false);
        Assert.Equal(Vector2.One, button.Object.LocalScale);

        // A press that began while enabled has already shrunk the button when it is disabled, and
        // the release is then ignored, so it stays at 0.85.
        button.Interactable = true;
        Hold(host, true);
        button.Interactable = false;
        Hold(host, false);
        Assert.Equal(0.85f, button.Object.LocalScale.X, 4);

        // Only another full press and release brings it back. It must end at 1, which shows that
        // the resting scale was not taken again from the shrunken button.
        button.Interactable = true;
        Hold(host, true);
        Hold(host, false);
        Assert.Equal(1f, button.Object.LocalScale.X, 4);
    }

    [Fact]
    public void The_press_takes_m_animTime()
    {
        var (host, button) = PressableButton();
        Hold(host, true, 0.04);
        // Two frames in, the scale must lie strictly between rest (1) and fully pressed (0.85), so
        // neither a jump nor a late start passes. The next 0.08 s continues the same press to 0.12
        // s in all.
        Assert.InRange(button.Object.LocalScale.X, 0.86f, 0.99f);
        Hold(host, true, 0.08);
        Assert.Equal(0.85f, button.Object.LocalScale.X, 4);
    }

    // ---- self-removing objects ----

    [Fact]
    public void A_self_removing_object_goes_DelTime_after_it_is_shown()
    {
        SceneObject? shown = null, hidden = null;
        var host = Scene(s =>
        {
            var root = s.CreateRoot("root");
            shown = Node(root, "shown");
            shown.AddComponent<_00_Delete>().DelTime = 0.5f;
            hidden = Node(root, "hidden");
            hidden.AddComponent<_00_Delete>().DelTime = 0.5f;
            hidden.SetActive(false);
        });
        // 23 frames make 0.46 s, just short of DelTime; three more make 0.52 s, just past it.
        host.Advance(0.46);
        Assert.False(shown!.IsDestroyed);
        host.Advance(0.06);
        Assert.True(shown.IsDestroyed);

        // The hidden object outlives 2 s, four times its DelTime, because its countdown starts
        // when it is shown and not when it is created.
        host.Advance(2);
        Assert.False(hidden!.IsDestroyed);
        hidden.SetActive(true);
        host.Advance(0.52);
        Assert.True(hidden.IsDestroyed);
    }

    // ---- grey-out ----

    static (HeadlessHost Host, m_GrayChange Gray) Gray(string? shader = m_GrayChange.LuminosityShader)
    {
        m_GrayChange? gray = null;
        var host = Scene(s =>
        {
            gray = s.CreateRoot("Camera").AddComponent<m_GrayChange>();
            gray.curShader = shader;
        });
        return (host, gray!);
    }

    [Fact]
    public void The_grey_out_hands_its_amount_to_the_screen_through_its_material()
    {
        var (host, gray) = Gray();
        gray.grayScaleAmount = 0.6f;
        host.Frame();
        Assert.Equal(0.6f, host.Game.LuminosityAmount);
        Assert.Equal(0.6f, gray.curMaterial!.GetFloat("_LuminosityAmount"));
        // Kept in a local because hiding the object clears curMaterial, and the destroyed material
        // has to be looked at afterwards. It also shows that a new amount reuses the same material
        // instead of making one a frame.
        var material = gray.curMaterial;
        gray.grayScaleAmount = 1f;
        host.Frame();
        Assert.Same(material, gray.curMaterial);
        Assert.Equal(1f, host.Game.LuminosityAmount);

        // No frame runs between hiding and the checks, so the material and the screen's amount
        // must be reset by the deactivation itself; otherwise the screen would stay grey.
        gray.Object.SetActive(false);
        Assert.True(material.IsDestroyed);
        Assert.Null(gray.curMaterial);
        Assert.Equal(0f, host.Game.LuminosityAmount);
    }

    /// <summary>
    /// Both cases leave the screen in colour but differ in the component: with no shader named it
    /// stays enabled, while with a shader it cannot use it switches itself off.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("Hidden/Blur")]
    public void Without_a_usable_shader_the_screen_stays_in_colour(string? shader)
    {
        var (host, gray) = Gray(shader);
        gray.grayScaleAmount = 1f;
        host.Advance(0.1);
        Assert.Equal(0f, host.Game.LuminosityAmount);
        Assert.Null(gray.curMaterial);
        Assert.Equal(shader == null, gray.Enabled);
    }

    // ---- ring layout ----

    static (HeadlessHost Host, SimpleCircleLayoutGroup Ring) Ring(int children, int speed, float radius = 100)
    {
        SimpleCircleLayoutGroup? ring = null;
        var host = Scene(s =>
        {
            var root = s.CreateRoot("ring");
            for (var i = 0; i < children; i++) Node(root, "c" + i);
            ring = root.AddComponent<SimpleCircleLayoutGroup>();
            (ring.radius, ring.Speed) = (radius, speed);
        });
        return (host, ring!);
    }

    /// <summary>
    /// Angles run from the positive x axis towards positive y: 0 degrees is (radius, 0) and 90 is
    /// (0, radius).
    /// </summary>
    static void AssertOnRing(SceneObject child, float degrees, float radius)
    {
        Assert.Equal(MathF.Cos(degrees * MathF.PI / 180) * radius, child.LocalX, 2);
        Assert.Equal(MathF.Sin(degrees * MathF.PI / 180) * radius, child.LocalY, 2);
    }

    /// <summary>
    /// The step is 360 / n cut to a whole number, so seven children stand 51 degrees apart (360 / 7
    /// = 51.4) and leave a wider gap after the last. Speed 0 keeps the first child at 0 degrees.
    /// </summary>
    [Theory]
    [InlineData(3, 120)]
    [InlineData(4, 90)]
    [InlineData(7, 51)]
    public void Children_stand_on_the_ring_a_whole_degree_step_apart(int n, int step)
    {
        var (host, ring) = Ring(n, 0, radius: 80);
        host.Frame();
        for (var i = 0; i < n; i++) AssertOnRing(ring.Object.Children[i], step * i, 80);
    }

    [Fact]
    public void At_30_degrees_a_second_the_ring_turns_once_in_12_s()
    {
        var (host, ring) = Ring(3, 30);
        host.Frame();
        // One frame turns it 0.02 × 30 = 0.6 degrees. Another 3 s adds 90, and 9 s more reaches
        // 360.6, which wraps to 0.6. Child 1 of three stands 120 degrees further on, hence 210.6.
        Assert.Equal(0.6f, ring.offsetAngle, 3);
        host.Advance(3);
        Assert.Equal(90.6f, ring.offsetAngle, 2);
        AssertOnRing(ring.Object.Children[0], 90.6f, 100);
        AssertOnRing(ring.Object.Children[1], 210.6f, 100);
        host.Advance(9);
        Assert.Equal(0.6f, ring.offsetAngle, 1);
        AssertOnRing(ring.Object.Children[0], 0.6f, 100);
    }

    /// <summary>
    /// An angle that only grows loses its fractions in 32-bit floats and at last stops the ring; held to 0..360
    /// it turns the same after any time, either way round.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(-30)]
    [InlineData(1_000_000)]
    [InlineData(-1_000_000)]
    public void The_ring_keeps_its_angle_within_one_turn_and_keeps_turning(int speed)
    {
        var (host, ring) = Ring(2, speed);
        // At 1,000,000 a step is 20,000 degrees, 55 whole turns and 200 degrees, so taking off a
        // single turn a frame could not keep the angle in range. Negative speeds must also wrap to
        // 0 or above.
        var step = (float)HeadlessHost.FrameTime * speed;
        var before = ring.offsetAngle;
        for (var frame = 0; frame < 1500; frame++)
        {
            host.Frame();
            var angle = ring.offsetAngle;
            Assert.True(angle is >= 0f and < 360f, $"frame {frame}: the angle is {angle}");
            // Each frame turns it by one step, give or take whole turns.
            var off = ((angle - before - step) % 360f + 540f) % 360f - 180f;
            Assert.Equal(0.0, off, 0.01);
            // The second of two children stands half a turn on, so its place must follow the
            // wrapped angle plus 180.
            var far = ring.Object.Children[1].LocalPosition;
            Assert.Equal(MathF.Cos((180 + angle) * MathF.PI / 180) * 100, far.X, 0.01);
            Assert.Equal(MathF.Sin((180 + angle) * MathF.PI / 180) * 100, far.Y, 0.01);
            before = angle;
        }
    }

    [Fact]
    public void A_ring_with_no_children_does_nothing()
    {
        // The angle keeps turning with nobody on the ring, 30 degrees in 1 s, and the degree step
        // must not divide by a count of zero. A child added later is on the ring after one frame.
        var (host, ring) = Ring(0, 30);
        host.Advance(1);
        Assert.Equal(30f, ring.offsetAngle, 1);
        Node(ring.Object, "late");
        host.Frame();
        Assert.Equal(100f, ring.Object.Children[0].LocalPosition.Length(), 3);
    }

    // ---- count-up ----

    static (HeadlessHost Host, Text Text, test2 Count) CountUp(int over, int steps, int speed, bool hidden = false)
    {
        Text? text = null;
        test2? count = null;
        var host = Scene(s =>
        {
            text = Label(s.CreateRoot("root"), "n", "?", 24, 0, 0, 200, 40);
            count = text.Object.AddComponent<test2>();
            (count.OverS, count.ForS, count.TimeS) = (over, steps, speed);
            // Hidden last, after the numbers are set, so that the count starts only when a test
            // shows the object.
            if (hidden) text.Object.SetActive(false);
        });
        return (host, text!, count!);
    }

    [Fact]
    public void With_no_steps_the_number_is_written_at_once()
    {
        var (_, text, _) = CountUp(250, 0, 1);
        Assert.Equal("250", text.Content);
    }

    [Theory]
    [InlineData(100, 20, 1)]
    [InlineData(100, 30, 3)]
    [InlineData(1234, 10, 10)]
    [InlineData(7, 50, 2)]
    [InlineData(int.MaxValue, 20, 1)] // the debug panel's gold at the top
    public void The_count_up_never_falls_and_ends_on_its_number(int over, int steps, int speed)
    {
        var (host, text, _) = CountUp(over, steps, speed);
        var seen = new List<int> { int.Parse(text.Content == "?" ? "0" : text.Content) };
        // A step waits 0.05 s, which takes three frames of 0.02 s, so this allows every step its
        // frames and five to spare.
        for (var i = 0; i < steps * 3 + 5; i++)
        {
            host.Frame();
            if (int.TryParse(text.Content, out var n)) seen.Add(n);
        }
        Assert.Equal(over, seen[^1]);
        for (var i = 1; i < seen.Count; i++) Assert.True(seen[i] >= seen[i - 1], $"fell from {seen[i - 1]} to {seen[i]}");
        // With int.MaxValue, a float rounded up past the top could overflow to a negative number;
        // the range catches that as well as any overshoot.
        Assert.All(seen, n => Assert.InRange(n, 0, over));
    }

    [Fact]
    public void Each_step_waits_0_05_s_and_moves_by_frame_time_times_speed()
    {
        var (host, text, _) = CountUp(100, 5, 10, hidden: true);
        host.Frame();
        text.Object.SetActive(true); // shown after a frame of 0.02 s
        // The 0.05 s wait ends on the third frame: nothing at 0.04 s, the first step at 0.06 s and
        // the second at 0.12 s.
        host.Advance(0.04);
        Assert.Equal("?", text.Content);
        host.Advance(0.02);
        Assert.Equal("20", text.Content); // 0.02 s × 10 of the way
        host.Advance(0.06);
        Assert.Equal("40", text.Content);
        host.Advance(1);
        Assert.Equal("100", text.Content);
    }

    [Fact]
    public void Showing_it_again_starts_the_count_over_with_one_counter_only()
    {
        var (host, text, count) = CountUp(100, 5, 10, hidden: true);
        Assert.Equal("?", text.Content);
        text.Object.SetActive(true);
        host.Advance(0.12);
        text.Object.SetActive(false);
        // Changed in mid-count. The new run goes up by 10 to 50, so a 60 or a 100 could only come
        // from the first counter still running.
        count.OverS = 50;
        text.Object.SetActive(true);
        var seen = new List<string>();
        for (var i = 0; i < 40; i++)
        {
            host.Frame();
            seen.Add(text.Content);
        }
        Assert.Equal("50", seen[^1]);
        Assert.DoesNotContain("100", seen);
        Assert.DoesNotContain("60", seen);
    }

    // ---- hold-to-read notes ----

    static m_Description Note(HubFixture f, string[] article, float posY = 40)
    {
        var target = Panel(f.Hub.isPage[2]!, "NoteTarget", -300, 0, 120, 80, Theme.Paper);
        var note = target.Object.AddComponent<m_Description>();
        note.m_Article = article;
        note.PosY = posY;
        return note;
    }

    /// <summary>
    /// Moves the pointer to the target's centre, sets it held or released, and runs the one frame
    /// in which the note reacts.
    /// </summary>
    static void Press(HubFixture f, bool held)
    {
        f.Host.Pointer = VisualRect.Of(f.Host.Game.Scene!.Find("NoteTarget")!).Centre;
        f.Host.PointerHeld = held;
        f.Host.Frame();
    }

    [Theory]
    [InlineData(0, "力量", "提高攻擊")]
    [InlineData(2, "STR", "Raises the attack")]
    public void A_held_note_shows_its_title_and_body_until_released(int language, string title, string body)
    {
        var f = new HubFixture(s => s.SetInt("Player_Language", language));
        f.Host.Advance(0.6);
        var note = Note(f, ["力量-提高攻擊", "力量-提高攻击", "STR-Raises the attack"]);
        Assert.Same(f.Hub, note.GameControl);
        // Drops the sounds made so far, so that SE/Touch3 must come from this press.
        f.Host.Audio.Clear();
        Press(f, true);
        Assert.True(f.Hub.Interpretation_Black!.ActiveSelf);
        Assert.Equal(title, f.Hub.m_Article[0]!.Content);
        Assert.Equal(body, f.Hub.m_Article[1]!.Content);
        Assert.InRange(f.Hub.Interpretation_windows!.LocalY, 35f, 40f); // placed at PosY, easing towards 35
        Assert.Contains("SE/Touch3", f.Host.Audio.Played);
        f.Host.Advance(1);
        Assert.True(f.Hub.Interpretation_Black.ActiveSelf);
        Press(f, false);
        Assert.False(f.Hub.Interpretation_Black.ActiveSelf);
    }

    /// <summary>
    /// Only the first dash divides, so later ones stay in the body. Without a dash the whole text
    /// is the title and the body is empty, not null.
    /// </summary>
    [Theory]
    [InlineData("Title-a-b", "Title", "a-b")]
    [InlineData("No dash", "No dash", "")]
    [InlineData("-Body", "", "Body")]
    public void A_note_splits_at_its_first_dash(string article, string title, string body) =>
        Assert.Equal((title, body), m_Description.Split(article));

    [Fact]
    public void A_note_released_after_the_hub_is_gone_does_nothing()
    {
        var f = new HubFixture();
        f.Host.Advance(0.6);
        Note(f, ["a-b", "a-b", "a-b"]);
        Press(f, true);
        // The note got its hub when it was added and outlives it here. The release of the open
        // press and then a whole new press must both cope with the destroyed hub; the test passes
        // if nothing throws.
        f.Hub.Object.Destroy();
        Press(f, false);
        Press(f, true);
        Press(f, false);
    }

    [Fact]
    public void A_note_without_a_hub_in_the_scene_does_nothing()
    {
        m_Description? note = null;
        var host = Scene(s =>
        {
            var target = Panel(s.CreateRoot("root"), "NoteTarget", 0, 0, 200, 200, Color4.White);
            note = target.Object.AddComponent<m_Description>();
            note.m_Article = ["a-b", "a-b", "a-b"];
        });
        // With no hub to find, GameControl stays null, and holding and releasing must neither
        // throw nor play the press sound.
        Assert.Null(note!.GameControl);
        host.PointerHeld = true;
        host.Frame();
        host.PointerHeld = false;
        host.Frame();
        Assert.Empty(host.Audio.Played);
    }
}
