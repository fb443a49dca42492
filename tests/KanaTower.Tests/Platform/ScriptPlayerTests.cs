using KanaTower.Platform;

namespace KanaTower.Tests.Platform;

public class ScriptPlayerTests
{
    static HeadlessHost Live()
    {
        var host = new HeadlessHost();
        host.Game.RegisterScene("t", (_, scene) => { scene.CreateRoot("probe"); return []; });
        host.Game.LoadScene("t");
        return host;
    }

    [Fact]
    public void Marks_reach_the_host_in_order_at_the_time_the_script_gets_there()
    {
        var host = Live();
        var marks = new List<(string Label, double At)>();
        // The listener reads the clock inside Update, so a recorded time is the one before that
        // pass's Frame.
        var script = new ScriptPlayer(["mark title", "wait 0.5", "mark home page", "wait 0.2", "mark -"], _ => { },
            label => marks.Add((label, host.Game.Clock.UnscaledTime)));
        // Sixty passes must cover 0.7 s of waits plus the frames the five lines take, or
        // IsFinished fails below.
        for (var i = 0; i < 60; i++)
        {
            script.Update(host.Game);
            host.Frame();
        }
        Assert.Equal(["title", "home page", "-"], marks.Select(m => m.Label));
        // Each line takes its frame: a mark comes within a few frames after the waits before it.
        Assert.Equal([0, 0.5, 0.7], marks.Select(m => m.At), (expected, at) => at >= expected - 1e-6 && at <= expected + 0.1);
        Assert.True(script.IsFinished);
    }

    [Fact]
    public void Without_a_listener_a_mark_is_logged_and_a_bare_mark_is_a_bad_line()
    {
        var host = Live();
        // No mark listener is passed here, so the log is the only place the label can show up.
        var script = new ScriptPlayer(["mark hold", "mark"], _ => { });
        script.Update(host.Game);
        script.Update(host.Game);
        Assert.Contains("mark hold", host.Game.Log.Lines);
        Assert.Contains("warning: script: cannot read 'mark'", host.Game.Log.Lines);
    }

    [Fact]
    public void A_click_reaches_only_a_shown_object_and_one_not_shown_is_reported_in_one_line()
    {
        var clicks = new List<string>();
        var host = new HeadlessHost();
        host.Game.RegisterScene("t", (_, scene) =>
        {
            var root = scene.CreateRoot("root");
            // A hidden namesake comes first in the scene, elsewhere on the canvas.
            UiBuilder.MakeButton(root, "go", "", -400, 200, 100, 50, () => clicks.Add("hidden go")).Object.SetActive(false);
            UiBuilder.MakeButton(root, "go", "", 300, -100, 100, 50, () => clicks.Add("go"));
            UiBuilder.MakeButton(root, "ghost", "", 0, 0, 100, 50, () => clicks.Add("ghost")).Object.SetActive(false);
            var faint = UiBuilder.MakeButton(root, "faint", "", 0, 100, 100, 50, () => clicks.Add("faint")).Object;
            // This one stays active and is invisible only through its pose's zero alpha, so a
            // check of the active flag alone would let the click through.
            faint.AnimPose = Pose.Identity with { Tint = Color4.White.WithAlpha(0) };
            return [];
        });
        host.Game.LoadScene("t");
        var script = new ScriptPlayer(["click ghost", "click faint", "click nobody", "click go"], _ => { });
        for (var i = 0; i < 20; i++)
        {
            script.Update(host.Game);
            host.Frame();
        }
        Assert.Equal(["go"], clicks);
        // The whole list of script warnings is compared, so a refused click that was reported
        // again on a later pass would fail here.
        Assert.Equal(
            new[] { "ghost", "faint", "nobody" }.Select(n => $"warning: script: cannot click '{n}': no object of that name is shown"),
            host.Game.Log.Lines.Where(l => l.StartsWith("warning: script:", StringComparison.Ordinal)));
    }

    static IEnumerable<string> Warnings(HeadlessHost host) =>
        host.Game.Log.Lines.Where(l => l.StartsWith("warning: script:", StringComparison.Ordinal));

    /// <summary>
    /// A wait takes a finite number of seconds of at least 0, a tap two finite numbers: any other line is reported as
    /// unreadable and skipped, so the next line runs in the same frame and nothing is tapped. (A NaN or infinite wait
    /// held the script for ever.)
    /// </summary>
    [Theory]
    [InlineData("wait NaN")]
    [InlineData("wait nan")]
    [InlineData("wait Infinity")]
    [InlineData("wait 1e39")] // past the largest float: infinite
    [InlineData("wait -Infinity")]
    [InlineData("wait -5")]
    [InlineData("wait -0.001")]
    [InlineData("wait")]
    [InlineData("wait soon")]
    [InlineData("tap NaN NaN")]
    [InlineData("tap 640 NaN")]
    [InlineData("tap Infinity 360")]
    [InlineData("tap -Infinity -Infinity")]
    [InlineData("tap 640 1e39")]
    [InlineData("tap 640")]
    [InlineData("tap 640 360 1")]
    [InlineData("tap")]
    public void A_wait_or_a_tap_that_is_not_a_time_or_a_place_is_reported_and_skipped(string line)
    {
        var host = Live();
        var marks = new List<double>();
        var script = new ScriptPlayer([line, "mark next"], _ => { }, _ => marks.Add(host.Game.Clock.UnscaledTime));
        script.Update(host.Game);
        Assert.Equal([0.0], marks);
        Assert.False(host.Game.Input.HasQueuedInput);
        Assert.Equal([$"warning: script: cannot read '{line}'"], Warnings(host));
        Assert.True(script.IsFinished);
    }

    /// <summary>A wait of zero or more finite seconds holds the next line that long on the game's clock.</summary>
    [Theory]
    [InlineData("wait 0", 0)]
    [InlineData("wait 0.25", 0.25)]
    [InlineData("wait 1.5", 1.5)]
    [InlineData("wait 2e-1", 0.2)]
    public void A_wait_of_a_finite_time_of_zero_or_more_holds_the_next_line_that_long(string line, double seconds)
    {
        var host = Live();
        var marks = new List<double>();
        var script = new ScriptPlayer([line, "mark next"], _ => { }, _ => marks.Add(host.Game.Clock.UnscaledTime));
        for (var i = 0; i < 200 && marks.Count == 0; i++)
        {
            script.Update(host.Game);
            host.Frame();
        }
        var at = Assert.Single(marks);
        Assert.InRange(at, seconds - 1e-6, seconds + 0.1);
        Assert.Empty(Warnings(host));
    }

    /// <summary>A tap of two finite numbers lands at those canvas pixels (from the top-left, y down), on or off the
    /// canvas.</summary>
    [Theory]
    [InlineData("tap 940 460", true)] // the button's centre
    [InlineData("tap 9.01e2 4.4e2", true)]
    [InlineData("tap 640 360", false)]
    [InlineData("tap -20 900", false)]
    public void A_tap_of_two_finite_numbers_lands_at_that_place(string line, bool hits)
    {
        var taps = 0;
        var host = new HeadlessHost();
        host.Game.RegisterScene("t", (_, scene) =>
        {
            UiBuilder.MakeButton(scene.CreateRoot("root"), "go", "", 300, -100, 100, 50, () => taps++);
            return [];
        });
        host.Game.LoadScene("t");
        var script = new ScriptPlayer([line], _ => { });
        for (var i = 0; i < 10; i++)
        {
            script.Update(host.Game);
            host.Frame();
        }
        Assert.Equal(hits ? 1 : 0, taps);
        Assert.Empty(Warnings(host));
    }
}
