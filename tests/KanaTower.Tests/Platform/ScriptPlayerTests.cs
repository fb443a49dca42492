/*
 * Runs ScriptPlayer against a headless game and checks what its "mark", "wait" and "click" lines
 * do. The tests drive both by hand: a pass calls script.Update, which may take up a script line,
 * and then host.Frame, which moves the clock and handles input. Results are read from the
 * listener's list, the buttons' click list and the game's log.
 */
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
}
