/*
 * Pins down when a component's lifecycle methods run and when a background load replaces the
 * current scene. Tests register a small scene builder, load it on a headless host and step frames
 * by hand. A recording component notes each call in order, so a missing, extra or misplaced call
 * changes the list.
 */
using KanaTower.Platform;

namespace KanaTower.Tests.Platform;

public class LifecycleTests
{
    /// <summary>
    /// Appends the name of each lifecycle method as it runs. The list is never cleared, so every
    /// check compares the whole history and not just the latest step.
    /// </summary>
    sealed class Recorder : Component
    {
        public readonly List<string> Calls = [];
        protected override void Awake() => Calls.Add("Awake");
        protected override void OnEnable() => Calls.Add("OnEnable");
        protected override void Start() => Calls.Add("Start");
        protected internal override void Update() => Calls.Add("Update");
        protected override void OnDisable() => Calls.Add("OnDisable");
        protected override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void Components_wake_when_live_start_before_the_first_update_and_sleep_when_hidden()
    {
        var host = new HeadlessHost();
        Recorder? rec = null;
        host.Game.RegisterScene("t", (_, scene) =>
        {
            rec = scene.CreateRoot("a").AddComponent<Recorder>();
            Assert.Empty(rec.Calls); // nothing runs while the builder wires fields
            // The builder hands back its progress steps, and an empty list means the scene is
            // finished in one go.
            return [];
        });
        host.Game.LoadScene("t");
        // Waking is done by the time LoadScene returns, while Start waits for the first frame and
        // runs just before Update.
        Assert.Equal(["Awake", "OnEnable"], rec!.Calls);
        host.Frame();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update"], rec.Calls);
        rec.Object.SetActive(false);
        host.Frame();
        // Showing the object again brings OnEnable alone, since Awake and Start happen once. No
        // frame runs before the destroy, so no Update is logged, and destroying a live object
        // disables it first.
        rec.Object.SetActive(true);
        rec.Object.Destroy();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "OnDisable", "OnEnable", "OnDisable", "OnDestroy"], rec.Calls);
    }

    [Fact]
    public void A_hidden_object_wakes_only_when_first_shown()
    {
        var host = new HeadlessHost();
        Recorder? rec = null;
        host.Game.RegisterScene("t", (_, scene) =>
        {
            var parent = scene.CreateRoot("p");
            rec = new SceneObject("child", parent).AddComponent<Recorder>();
            // The child itself is left active. Being under a hidden parent is enough to keep it
            // asleep, even through a frame.
            parent.SetActive(false);
            return [];
        });
        host.Game.LoadScene("t");
        host.Frame();
        Assert.Empty(rec!.Calls);
        host.Game.Scene!.Find("p")!.SetActive(true);
        // No frame is stepped after the parent is shown, so waking has to happen inside SetActive.
        Assert.Equal(["Awake", "OnEnable"], rec.Calls);
    }

    [Fact]
    public void A_background_load_reports_progress_and_swaps_the_scene_when_built()
    {
        var host = new HeadlessHost();
        host.Game.RegisterScene("a", (_, s) => { s.CreateRoot("A"); return []; });
        host.Game.RegisterScene("b", Slow);
        host.Game.LoadScene("a");
        var load = host.Game.LoadSceneAsync("b");
        host.Frame();
        Assert.False(load.IsDone);
        // One frame is not enough for a builder with two progress steps, and until it has finished
        // the old scene must stay current.
        Assert.Equal("a", host.Game.Scene!.Name);
        Assert.True(host.RunUntil(() => load.IsDone, 1));
        Assert.Equal("b", host.Game.Scene!.Name);
        Assert.Null(host.Game.Scene.Find("A"));
        Assert.Equal(1f, load.Progress);

        // Runs piece by piece as the loader asks for the next value. It stops at 0.6, so the final
        // progress of 1 has to come from the load itself on completion.
        static IEnumerable<float> Slow(Game g, Scene s)
        {
            s.CreateRoot("B");
            yield return 0.3f;
            yield return 0.6f;
        }
    }
}
