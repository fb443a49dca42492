/*
 * Checks pointer input on buttons, toggles, sliders and dropdowns in a headless game, and after
 * that rich-text parsing and random integer ranges. The widget tests build their objects through
 * Scene, queue pointer input in canvas units measured from the centre, and run frames to have it
 * handled. Later siblings lie on top of earlier ones, which several tests rely on. The parsing and
 * range tests need no host.
 */
using System.Numerics;
using KanaTower.Platform;

namespace KanaTower.Tests.Platform;

public class WidgetTests
{
    /// <summary>
    /// Registers a scene around the given build action and loads it at once, so the objects, and
    /// any locals the action assigns, are ready when this returns.
    /// </summary>
    static HeadlessHost Scene(Action<Scene> build)
    {
        var host = new HeadlessHost();
        host.Game.RegisterScene("t", (_, s) => { build(s); return []; });
        host.Game.LoadScene("t");
        return host;
    }

    [Fact]
    public void A_tap_clicks_the_topmost_interactable_button_only()
    {
        var clicks = new List<string>();
        var host = Scene(s =>
        {
            var root = s.CreateRoot("root");
            UiBuilder.MakeButton(root, "below", "", 0, 0, 200, 100, () => clicks.Add("below"));
            UiBuilder.MakeButton(root, "above", "", 0, 0, 100, 50, () => clicks.Add("above"));
        });
        host.Tap("above");
        host.Game.Scene!.Find("above")!.GetComponent<Button>()!.Interactable = false;
        // The greyed button still takes the tap. If it fell through, "below" would appear twice in
        // the list at the end.
        host.Tap("above");
        // x = 90 lies outside "above", which reaches 50 from the centre, but inside "below", which
        // reaches 100.
        host.Game.Input.QueueTap(new Vector2(90, 0));
        host.Frame();
        host.Frame();
        Assert.Equal(["above", "below"], clicks);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, true)]   // turned live while held: the release clicks
    [InlineData(true, false, false)]  // greyed while held: the release does nothing
    [InlineData(false, false, false)]
    public void A_button_or_toggle_clicks_when_live_at_the_release_whatever_it_was_at_the_press(bool liveAtPress, bool liveAtRelease, bool clicks)
    {
        var pressed = 0;
        var host = Scene(s =>
        {
            var root = s.CreateRoot("root");
            UiBuilder.MakeButton(root, "button", "", -200, 0, 200, 100, () => pressed++);
            var t = UiBuilder.Node(root, "toggle", 200, 0, 100, 100);
            t.AddComponent<Image>();
            t.AddComponent<Toggle>();
        });
        var button = host.Game.Scene!.Find("button")!.GetComponent<Button>()!;
        var toggle = host.Game.Scene!.Find("toggle")!.GetComponent<Toggle>()!;
        // Both widgets go through the same press, hold and release, with the live flag changed
        // while the pointer is down and a frame run after each step so that the widget sees it.
        foreach (var (widget, setLive) in new (Component, Action<bool>)[] { (button, v => button.Interactable = v), (toggle, v => toggle.Interactable = v) })
        {
            var at = VisualRect.Of(widget.Object).Centre;
            setLive(liveAtPress);
            host.Game.Input.PointerChange(at, true);
            host.Frame();
            setLive(liveAtRelease);
            host.Frame();
            // A held button shows pressed whenever it is live under the pointer, greyed at the press or not.
            if (widget == button) Assert.True(button.IsPressed);
            host.Game.Input.PointerChange(at, false);
            host.Frame();
        }
        Assert.Equal(clicks ? 1 : 0, pressed);
        Assert.Equal(clicks, toggle.IsOn);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_dimmer_panel_blocks_taps_to_what_lies_under_it()
    {
        var clicks = 0;
        var host = Scene(s =>
        {
            var root = s.CreateRoot("root");
            UiBuilder.MakeButton(root, "under", "", 0, 0, 200, 100, () => clicks++);
            // The panel covers the whole canvas and is added after the button, so it lies on top.
            // It has no click action and is half transparent, yet it must still stop the tap.
            UiBuilder.Panel(root, "dim", 0, 0, 1280, 720, new Color4(0, 0, 0, 0.5f));
        });
        host.Tap("under");
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_slider_follows_the_pointer_and_a_dropdown_chooses_a_row()
    {
        Slider? slider = null;
        Dropdown? dropdown = null;
        var host = Scene(s =>
        {
            var root = s.CreateRoot("root");
            var so = UiBuilder.Node(root, "slider", 0, 200, 400, 30);
            so.AddComponent<Image>();
            slider = so.AddComponent<Slider>();
            var d = UiBuilder.Node(root, "dd", 0, 0, 200, 40);
            d.AddComponent<Image>();
            dropdown = d.AddComponent<Dropdown>();
            dropdown.Options.AddRange(["a", "b", "c"]);
        });
        // The slider is 400 wide and centred on 0, so it runs from -200 to 200. The drag ends at
        // 100, which is 300 of 400 along, or 0.75.
        host.Game.Input.QueueDrag([new Vector2(-200, 200), new Vector2(0, 200), new Vector2(100, 200)]);
        for (var i = 0; i < 4; i++) host.Frame();
        Assert.Equal(0.75f, slider!.Value, 3);

        host.Tap("dd");
        Assert.True(dropdown!.IsOpen);
        // Rows count from 0, so this is "c". The open list is tapped at the row's own rectangle,
        // since the rows are not objects the test could find by name.
        host.Game.Input.QueueTap(dropdown.OptionRect(2).Centre);
        host.Frame();
        host.Frame();
        Assert.Equal(2, dropdown.Value);
        Assert.False(dropdown.IsOpen);
    }

    /// <summary>
    /// The base size is 10. Bold and italic tags split the text without changing the size, while a
    /// size that is not a number, or a "&lt;" that starts no tag, stays in the text as typed.
    /// </summary>
    [Theory]
    [InlineData("<size=20>ab</size>c", new[] { "ab", "c" }, new[] { 20f, 10f })]
    [InlineData("<color=#FF4044FF>1</color>2", new[] { "1", "2" }, new[] { 10f, 10f })]
    [InlineData("a<b>b</b><i>c</i>", new[] { "a", "b", "c" }, new[] { 10f, 10f, 10f })]
    [InlineData("<size=x>y", new[] { "<size=x>y" }, new[] { 10f })]
    [InlineData("1 < 2 > 0", new[] { "1 < 2 > 0" }, new[] { 10f })]
    public void Rich_text_splits_into_styled_runs(string text, string[] pieces, float[] sizes)
    {
        var runs = RichText.Parse(text, 10, Color4.White);
        Assert.Equal(pieces, runs.Select(r => r.Text));
        Assert.Equal(sizes, runs.Select(r => r.Size));
    }

    [Fact]
    public void Rich_text_colours_and_styles_apply_to_their_runs()
    {
        var runs = RichText.Parse("<color=yellow><b>x</b></color><color=#FF404480>y</color>", 10, Color4.White);
        Assert.Equal(Color4.FromBytes(255, 255, 0), runs[0].Color);
        Assert.True(runs[0].Bold);
        // The fourth pair of hex digits is the alpha: 80 is 128, just as 40 is 64 and 44 is 68.
        Assert.Equal(Color4.FromBytes(255, 64, 68, 128), runs[1].Color);
        Assert.False(runs[1].Bold);
    }

    [Theory]
    [InlineData(0, 4, new[] { 0, 3 })]
    [InlineData(10, 5, new[] { 6, 10 })] // larger bound first: from 10 down to 6
    [InlineData(3, 3, new[] { 3, 3 })]
    public void Integer_ranges_include_the_first_bound_and_exclude_the_second(int first, int second, int[] span)
    {
        // The two sources return the smallest and largest draws, so the results mark the ends of
        // the range. They are compared by Min and Max because, with the larger bound first, the
        // low draw need not give the lower number. Equal bounds give that bound.
        var low = new GameRandom(new ScriptedRandom { FallbackInt = 0 });
        var high = new GameRandom(new ScriptedRandom { FallbackInt = int.MaxValue });
        var values = new[] { low.Range(first, second), high.Range(first, second) };
        Assert.Equal(span.Min(), values.Min());
        Assert.Equal(span.Max(), values.Max());
    }
}
