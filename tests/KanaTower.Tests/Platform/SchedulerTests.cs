/*
 * Checks the timing of sequences, delayed and repeating calls, and tweens, all started from a
 * component in a one-object scene. Live builds that scene, a test starts its work on the probe,
 * and frames are then stepped by hand, so results depend on the game clock and not on how fast the
 * test runs. The frame counts used here rest on a step of 0.02 s.
 */
using KanaTower.Platform;

namespace KanaTower.Tests.Platform;

public class SchedulerTests
{
    /// <summary>
    /// Has no behaviour of its own. It exists because sequences and calls are started on a
    /// component and end with that component's object.
    /// </summary>
    sealed class Probe : Component;

    static (HeadlessHost Host, Probe Probe) Live()
    {
        var host = new HeadlessHost();
        host.Game.RegisterScene("t", (_, scene) => { scene.CreateRoot("probe").AddComponent<Probe>(); return []; });
        host.Game.LoadScene("t");
        return (host, host.Game.Scene!.Find("probe")!.GetComponent<Probe>()!);
    }

    /// <summary>
    /// Logs the clock at the start and after each wait, which shows on which frame each part ran. A
    /// plain number yielded here becomes a wait in game time.
    /// </summary>
    static IEnumerator<Wait> Steps(List<string> log, Func<double> now, params float[] waits)
    {
        log.Add($"start@{now():0.00}");
        foreach (var w in waits)
        {
            yield return w;
            log.Add($"after {w}@{now():0.00}");
        }
    }

    [Fact]
    public void A_sequence_runs_synchronously_to_its_first_wait_and_a_zero_wait_runs_straight_on()
    {
        var (host, probe) = Live();
        var log = new List<string>();
        // No frame is stepped, so everything logged ran inside StartSequence. The 0.5 wait has no
        // entry because the sequence is still held there.
        probe.StartSequence(Steps(log, () => host.Game.Clock.Time, 0f, 0f, 0.5f));
        Assert.Equal(["start@0.00", "after 0@0.00", "after 0@0.00"], log);
    }

    /// <summary>
    /// Frames are the wait divided by 0.02, rounded up: 1.3 / 0.02 = 65, and 0.01 still takes one
    /// whole frame.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 25)]
    [InlineData(0.1f, 5)]
    [InlineData(0.01f, 1)] // shorter than a frame: still never the same frame
    [InlineData(1.3f, 65)]
    public void A_wait_ends_on_the_first_frame_at_or_past_its_due_time(float wait, int frames)
    {
        var (host, probe) = Live();
        var done = false;
        probe.StartSequence(Once(wait, () => done = true));
        // Stops one frame early to show the wait has not ended too soon. For a count of 1 the loop
        // does nothing, and the check covers the moment right after the start.
        for (var i = 0; i < frames - 1; i++) host.Frame();
        Assert.False(done);
        host.Frame();
        Assert.True(done);
    }

    static IEnumerator<Wait> Once(float wait, Action then)
    {
        yield return wait;
        then();
    }

    [Fact]
    public void Sequences_and_calls_end_when_their_object_is_destroyed()
    {
        var (host, probe) = Live();
        var seqRan = false;
        var calls = 0;
        probe.StartSequence(Once(0.1f, () => seqRan = true));
        probe.InvokeRepeating(() => calls++, 0.1f, 0.1f);
        probe.Object.Destroy();
        probe.Object.Destroy(); // a second destroy is harmless
        host.Advance(1);
        Assert.False(seqRan);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_repeating_call_fires_first_after_its_delay_then_every_interval()
    {
        var (host, probe) = Live();
        var times = new List<double>();
        // In 95 s the call is due at 30, 60 and 90, and the next would be at 120. Times are
        // rounded because a clock advanced in small steps gathers tiny errors.
        probe.InvokeRepeating(() => times.Add(Math.Round(host.Game.Clock.Time, 2)), 30f, 30f);
        host.Advance(95);
        Assert.Equal([30.0, 60.0, 90.0], times);
    }

    [Fact]
    public void Pending_work_is_a_sequence_or_delayed_call_still_to_run_and_never_a_repeating_call()
    {
        var (host, probe) = Live();
        probe.InvokeRepeating(() => { }, 0.1f, 0.1f);
        // A repeating call has no end, so counting it would leave the scheduler busy for as long
        // as its object lived.
        Assert.False(host.Game.Scheduler.HasPendingWork);
        probe.Invoke(() => { }, 0.2f);
        Assert.True(host.Game.Scheduler.HasPendingWork);
        host.Advance(0.2);
        Assert.False(host.Game.Scheduler.HasPendingWork);
        probe.StartSequence(Once(0.5f, () => { }));
        host.Advance(0.4);
        Assert.True(host.Game.Scheduler.HasPendingWork);
        host.Advance(0.1);
        Assert.False(host.Game.Scheduler.HasPendingWork);
        probe.StartSequence(Once(0.5f, () => { }));
        probe.Object.Destroy();
        // Checked with no frame in between: destroying the object must drop its waiting sequence
        // from the count at once.
        Assert.False(host.Game.Scheduler.HasPendingWork);
    }

    [Fact]
    public void Time_scale_slows_game_waits_but_not_real_ones()
    {
        var (host, probe) = Live();
        host.Game.Clock.TimeScale = 0.5f;
        bool game = false, real = false;
        probe.StartSequence(Once(0.5f, () => game = true));
        probe.StartSequence(RealOnce(0.5f, () => real = true));
        // Advance counts real seconds. At half speed 0.5 s adds 0.25 s of game time, so the real
        // wait is over and the game wait is halfway. The second 0.5 s completes it.
        host.Advance(0.5);
        Assert.True(real);
        Assert.False(game);
        host.Advance(0.5);
        Assert.True(game);
    }

    static IEnumerator<Wait> RealOnce(float wait, Action then)
    {
        yield return Wait.Realtime(wait);
        then();
    }

    [Fact]
    public void Tweens_move_over_their_duration_and_die_with_their_object()
    {
        var (host, probe) = Live();
        var obj = new SceneObject("moving", probe.Object);
        obj.TweenLocalY(-35, 0.3f);
        host.Advance(0.16);
        // A little over halfway, a straight-line move would be near -18.7. The wide range leaves
        // room for an eased curve while still ruling out a jump to either end.
        Assert.InRange(obj.LocalY, -25, -10);
        host.Advance(0.3);
        Assert.Equal(-35, obj.LocalY, 3);
        obj.TweenLocalX(100, 1f);
        // Destroyed before a frame has run, so the tween must not move the object at all and X
        // keeps its starting 0.
        obj.Destroy();
        host.Advance(1);
        Assert.Equal(0, obj.LocalX);
    }
}
