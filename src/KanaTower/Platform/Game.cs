using System.Numerics;

namespace KanaTower.Platform;

/// <summary>The host's services that are not drawing, sound or files.</summary>
public interface IHostServices
{
    /// <summary>Opens a web address in the browser. The address is passed as one argument, never to a shell.</summary>
    void OpenUrl(string url);

    void Quit();
}

/// <summary>Builds a scene's objects. It may yield progress values (0..1) to spread the work over frames.</summary>
public delegate IEnumerable<float> SceneBuilder(Game game, Scene scene);

/// <summary>A scene loading in the background.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => Name = name;
    public string Name { get; }

    /// <summary>0 to 1; 1 once the scene is built.</summary>
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
}

/// <summary>
/// The running game: clock, scheduler, tweens, input, store, sound, resources, random numbers, log and the
/// current scene. Hosts call <see cref="Step"/> once per frame. The order inside a frame:
/// input edges; fixed steps (0.02 s each, at most 5 a frame); Start of new components, then Update of every
/// active component (and pointer routing before it); due timed calls and step sequences; tweens; a finished
/// background load swaps the scene; the store is flushed when it changed (<see cref="KeyValueStore.FlushDue"/>).
/// Drawing comes after, in the host.
/// </summary>
public sealed class Game
{
    public static readonly Vector2 CanvasSize = new(1280, 720);

    readonly Dictionary<string, SceneBuilder> _scenes = [];
    readonly PointerRouter _pointer = new();
    double _fixedAccumulator;
    (SceneLoad Load, Scene Scene, IEnumerator<float> Steps)? _loading;

    public Game(KeyValueStore store, IAudioDevice audio, IAssetSource assets, IHostServices host, IRandomSource random, GameLog? log = null)
    {
        Store = store;
        Audio = audio;
        Host = host;
        Log = log ?? new GameLog();
        Clock = new GameClock();
        Scheduler = new Scheduler(Clock);
        Random = new GameRandom(random);
        Resources = new ResourceLibrary(assets, Log);
    }

    public GameClock Clock { get; }
    public Scheduler Scheduler { get; }
    public TweenRunner Tweens { get; } = new();
    public InputState Input { get; } = new();
    public KeyValueStore Store { get; }
    public IAudioDevice Audio { get; }
    public IHostServices Host { get; }
    public GameRandom Random { get; }
    public ResourceLibrary Resources { get; }
    public GameLog Log { get; }
    public Scene? Scene { get; private set; }

    /// <summary>The full-screen grey-out effect: 0 shows colours, 1 shows grey.</summary>
    public float LuminosityAmount { get; set; }

    /// <summary>Set when the game has been asked to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Set by the headless backend: animators keep every call they get (<see cref="Animator.History"/>) for
    /// tests to read. Off in the player's game, so long play accumulates nothing.</summary>
    public bool RecordsCalls { get; set; }

    /// <summary>Debug tools are shown only when the game was started with the debug flag.</summary>
    public bool DebugMode { get; set; }

    /// <summary>Called with each scene that becomes current.</summary>
    public event Action<Scene>? SceneChanged;

    public void RegisterScene(string name, SceneBuilder builder) => _scenes[name] = builder;

    /// <summary>Loads a scene at once, replacing the current one.</summary>
    public void LoadScene(string name)
    {
        var scene = new Scene(name, this);
        foreach (var _ in Builder(name)(this, scene)) { }
        Swap(scene);
    }

    /// <summary>Starts building a scene over the coming frames; it replaces the current one when done.</summary>
    public SceneLoad LoadSceneAsync(string name)
    {
        var load = new SceneLoad(name);
        var scene = new Scene(name, this);
        _loading = (load, scene, Builder(name)(this, scene).GetEnumerator());
        return load;
    }

    SceneBuilder Builder(string name) =>
        _scenes.TryGetValue(name, out var b) ? b : throw new InvalidOperationException($"no scene named '{name}'");

    void Swap(Scene next)
    {
        Scene?.Unload();
        Scene = next;
        next.Activate();
        SceneChanged?.Invoke(next);
    }

    /// <summary>Makes an object from a template under <paramref name="parent"/>; null when the template is missing.</summary>
    public SceneObject? Instantiate(string templatePath, SceneObject parent)
    {
        var builder = Resources.LoadTemplate(templatePath);
        if (builder == null) return null;
        var obj = builder(this);
        obj.SetParent(parent);
        return obj;
    }

    public void OpenUrl(string url) => Host.OpenUrl(url);

    public void Quit()
    {
        QuitRequested = true;
        Store.Flush();
        Host.Quit();
    }

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds.</summary>
    public void Step(double realDelta)
    {
        Clock.BeginFrame(realDelta);

        _fixedAccumulator += realDelta * Clock.TimeScale;
        var steps = 0;
        while (_fixedAccumulator >= GameClock.FixedDeltaTime - 1e-7 && steps < 5)
        {
            _fixedAccumulator -= GameClock.FixedDeltaTime;
            steps++;
            foreach (var c in ActiveComponents())
                if (c.ActiveAndEnabled) c.FixedUpdate();
        }
        if (steps == 5) _fixedAccumulator = Math.Min(_fixedAccumulator, GameClock.FixedDeltaTime);

        _pointer.Route(Scene, Input);

        var active = ActiveComponents();
        foreach (var c in active)
            if (!c.HasStarted && c.ActiveAndEnabled) c.RunStart();
        active = ActiveComponents();
        foreach (var c in active)
            if (c.HasStarted && c.ActiveAndEnabled) c.Update();

        Scheduler.Run();
        Tweens.Step(Clock.DeltaTime);
        StepLoading();
        if (Store.FlushDue) Store.Flush();
    }

    void StepLoading()
    {
        if (_loading is not { } l) return;
        if (l.Steps.MoveNext())
        {
            l.Load.Progress = Math.Clamp(l.Steps.Current, 0f, 0.9f);
            return;
        }
        _loading = null;
        l.Load.Progress = 1f;
        l.Load.IsDone = true;
        Swap(l.Scene);
    }

    List<Component> _activeComponents = [];
    long _componentsVersion = -1;
    Scene? _componentsScene;

    /// <summary>The enabled components of active objects, cached until the tree changes shape.</summary>
    List<Component> ActiveComponents()
    {
        if (Scene == null) return [];
        if (_componentsScene == Scene && _componentsVersion == SceneObject.StructureVersion) return _activeComponents;
        var list = new List<Component>();
        foreach (var o in Scene.ActiveObjects())
        foreach (var c in o.Components)
            if (c.ActiveAndEnabled) list.Add(c);
        _componentsScene = Scene;
        _componentsVersion = SceneObject.StructureVersion;
        return _activeComponents = list;
    }
}
