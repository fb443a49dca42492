using System.Numerics;
using System.Runtime.CompilerServices;
using KanaTower.Battle;
using KanaTower.Kana;
using KanaTower.Platform;
using KanaTower.Shell;
using KanaTower.Tests.Battle;

namespace KanaTower.Tests.Monkey;

/// <summary>The save a monkey starts its game from.</summary>
public enum MonkeySave
{
    /// <summary>Nothing stored: the first play, with the greeting.</summary>
    Fresh,

    /// <summary>A middle floor with two stars, full bags, strong heroes, the English texts.</summary>
    Veteran,

    /// <summary>The top floor with two stars and a carried-over boss share, heroes as they start, the Simplified Chinese texts.</summary>
    Summit,
}

/// <summary>
/// A seeded monkey that plays the whole game headless from its title screen, the way an impatient player does:
/// it taps whatever is live (buttons, toggles, lists, sliders, the tracing pad, hold-to-read notes, quiz
/// answers, half of them right), random points, drags, the back key, and waits now and then. When the game
/// quits it starts it again on the same save. After every step it checks that the game threw nothing, that no
/// battle's race is frozen with no choice open and nothing scheduled that could free it, and that every screen has
/// a way out: something live to tap, or the back key or a tap anywhere changes the screen; and a way that works: a
/// long run of moves that change nothing while the game waits for the player is a dead end too.
/// A failure names the seed, the save, the screen and the steps that led there.
/// </summary>
public sealed class Monkey
{
    /// <summary>How long a screen may show nothing live while it plays on by itself, in game seconds.</summary>
    public const double LongestQuiet = 60;

    /// <summary>The longest any shown motion (fades, slides, pops) takes to settle, in game seconds.</summary>
    const double Settle = 2.5;

    /// <summary>How many moves in a row may change nothing on a screen that shows nothing playing on.</summary>
    public const int MostUselessMoves = 200;

    const int RecentSteps = 40;

    readonly int _seed;
    readonly MonkeySave _save;
    readonly Random _rng;
    readonly KeyValueStore _store;
    readonly Queue<string> _recent = new();
    HeadlessHost _host = null!;
    int _boots;
    double _quietSince;
    int _uselessActs;
    string _lastScreen = "";

    public Monkey(int seed, MonkeySave save)
    {
        _seed = seed;
        _save = save;
        _rng = new Random(seed);
        _store = new KeyValueStore();
        Prepare(_store, save);
        Boot();
    }

    /// <summary>Every screen the monkey has seen (see <see cref="Screen"/> for the words).</summary>
    public HashSet<string> Reached { get; } = [];

    /// <summary>The names of the widgets it has tapped at least once.</summary>
    public HashSet<string> Tapped { get; } = [];

    public int Steps { get; private set; }

    /// <summary>Taps and strokes on live widgets, random points and back-key presses made so far.</summary>
    public int Taps { get; private set; }

    Game Game => _host.Game;
    double Now => Game.Clock.UnscaledTime;

    // The scene's parts the monkey looks at, found once per scene.
    Scene? _seen;
    GameControl? _hub;
    _Home_MapMve? _title;
    SceneObject? _offer, _greeting;

    void Find()
    {
        if (ReferenceEquals(_seen, Game.Scene)) return;
        _seen = Game.Scene;
        _hub = _seen?.Name == GameScene.Name ? _seen.FindComponent<GameControl>() : null;
        _title = _seen?.FindComponent<_Home_MapMve>();
        _offer = _seen?.FindComponent<Mission_Page>()?.Object;
        _greeting = _seen?.FindComponent<_100_FristTeacher>()?.Object;
    }

    GameControl? Hub
    {
        get
        {
            Find();
            return _hub;
        }
    }

    _07_BattelControl? BT => Hub?.BT;

    static void Prepare(KeyValueStore store, MonkeySave save)
    {
        if (save == MonkeySave.Fresh) return;
        SaveSchema.WriteDefaults(store);
        var summit = save == MonkeySave.Summit;
        store.SetInt("TeacherPlay", 999);
        store.SetInt("Player_Language", summit ? 1 : 2);
        store.SetInt("Lv", summit ? 30 : 12);
        store.SetInt("Star", 2);
        store.SetInt("BossHP", summit ? 60 : 100);
        store.SetInt("Gold", 50000);
        store.SetInt("Correct", 600);
        for (var p = 2; p <= 18; p++) store.SetInt("Prop_" + p, 6);
        if (summit) return;
        for (var n = 1; n <= 3; n++)
        foreach (var stat in new[] { "ATK", "DEF", "AGI", "LUK" })
            store.SetInt($"Player{n}_{stat}", 30);
        for (var t = 1; t <= 8; t++) store.SetInt($"Talent{t}_Lv", 4);
    }

    /// <summary>Starts the game at its title screen on the monkey's save, as the desktop does.</summary>
    void Boot()
    {
        _host = new HeadlessHost(_store, new SeededRandomSource(_seed * 31 + _boots++));
        GameSetup.Configure(_host.Game);
        _host.Game.LoadScene(HomeScene.Name);
        _host.Frame();
        _quietSince = Now;
    }

    /// <summary>Plays <paramref name="steps"/> steps, checking after each.</summary>
    public void Play(int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            try
            {
                Step();
                Check();
            }
            catch (Exception e) when (e is not MonkeyFailure)
            {
                throw Failure($"{e.GetType().Name}: {e.Message}", e);
            }
        }
    }

    void Step()
    {
        Steps++;
        if (Game.QuitRequested)
        {
            Note("the game quit: start it again");
            Boot();
        }
        Look();
        var roll = _rng.Next(100);
        if (roll < 62)
        {
            var widget = PickLive();
            if (widget != null)
            {
                _quietSince = Now;
                Use(widget);
            }
            else LookForAWayOut();
        }
        else if (roll < 74) TapAnywhere();
        else if (roll < 84) Back();
        else if (roll < 93) Idle();
        else DragAnywhere();
        Wait(Pause());
    }

    /// <summary>Frames to wait after a step: mostly none or one, sometimes a while.</summary>
    int Pause() => _rng.Next(10) switch
    {
        < 8 => 0,
        < 9 => _rng.Next(1, 6),
        _ => _rng.Next(5, 30),
    };

    /// <summary>Does nothing for a moment: a few frames, sometimes a second or so.</summary>
    void Idle()
    {
        Note("wait");
        Wait(_rng.Next(10) < 7 ? _rng.Next(1, 8) : _rng.Next(8, 40));
    }

    void Wait(int frames)
    {
        for (var i = 0; i < frames; i++) _host.Frame();
    }

    /// <summary>Waits up to <paramref name="frames"/> frames, less when a widget is shown or hidden meanwhile.</summary>
    void WaitForChange(int frames)
    {
        var shown = _host.ShownWidgets();
        for (var i = 0; i < frames; i++)
        {
            _host.Frame();
            if (!shown.SequenceEqual(_host.ShownWidgets())) return;
        }
    }

    // ---- What the monkey taps ----

    /// <summary>A random live widget (a right quiz answer half the time one is open), or null when none is live.</summary>
    Component? PickLive()
    {
        if (BT?.Topic is { isStart: true } quiz && _rng.Next(2) == 0 &&
            quiz.isTest_Option[quiz.isCode]?.isBtn is { } right && _host.IsLive(right))
            return right;
        var shown = _host.ShownWidgets();
        // Shuffled lazily: the first live one found is the pick.
        for (var left = shown.Count; left > 0; left--)
        {
            var k = _rng.Next(left);
            var widget = shown[k];
            shown[k] = shown[left - 1];
            if (_host.IsLive(widget)) return widget;
        }
        return null;
    }

    /// <summary>Makes one move of the player's and tells whether it changed what is on screen.</summary>
    void Act(Action move)
    {
        var before = Fingerprint();
        move();
        // A move counts as useless when it changed nothing while the game waited for the player.
        _uselessActs = Fingerprint() == before && !Busy() ? _uselessActs + 1 : 0;
    }

    void Use(Component widget) => Act(() => UseNow(widget));

    void UseNow(Component widget)
    {
        Taps++;
        var name = widget.Object.Name;
        Tapped.Add(name);
        var rect = VisualRect.Of(widget.Object);
        switch (widget)
        {
            case Dropdown list:
                Note($"tap list '{name}'");
                _host.TapAt(rect.Centre);
                if (list.IsOpen && _rng.Next(4) > 0)
                {
                    var option = _rng.Next(list.Options.Count);
                    Note($"choose option {option} of '{name}'");
                    _host.TapAt(list.OptionRect(option).Centre);
                }
                break;
            case Slider:
                var from = PointIn(rect);
                var to = PointIn(rect);
                Note($"drag slider '{name}'");
                _host.Drag(Line(from, to, _rng.Next(1, 12)), Look);
                break;
            case _14_Draw:
                Note($"stroke on '{name}'");
                _host.Drag(Stroke(rect), Look);
                break;
            case IPointerHandler:
                Note($"hold '{name}'");
                var at = PointIn(rect);
                _host.Drag(Enumerable.Repeat(at, _rng.Next(1, 20)).ToList(), Look);
                break;
            default:
                Note($"tap '{name}'");
                _host.TapOn(widget);
                break;
        }
    }

    Vector2 PointIn(VisualRect rect)
    {
        var half = rect.HalfExtent;
        return rect.Centre + new Vector2(Spread(half.X), Spread(half.Y));
    }

    float Spread(float half) => (float)(_rng.NextDouble() * 2 - 1) * MathF.Abs(half);

    Vector2 AnyPoint() => new(Spread(Game.CanvasSize.X / 2), Spread(Game.CanvasSize.Y / 2));

    static List<Vector2> Line(Vector2 from, Vector2 to, int frames) =>
        Enumerable.Range(0, frames + 1).Select(i => Vector2.Lerp(from, to, i / (float)frames)).ToList();

    /// <summary>A wandering stroke that starts on the pad and sometimes runs off it.</summary>
    List<Vector2> Stroke(VisualRect pad)
    {
        var points = new List<Vector2> { PointIn(pad) };
        var step = MathF.Max(MathF.Abs(pad.HalfExtent.X), 20) / 4;
        for (var i = _rng.Next(1, 20); i > 0; i--)
            points.Add(points[^1] + new Vector2(Spread(step), Spread(step)));
        return points;
    }

    void TapAnywhere() => Act(() =>
    {
        Taps++;
        var p = AnyPoint();
        Note($"tap ({p.X:0}, {p.Y:0})");
        _host.TapAt(p);
    });

    void DragAnywhere() => Act(() =>
    {
        Taps++;
        Note("drag across the screen");
        _host.Drag(Line(AnyPoint(), AnyPoint(), _rng.Next(1, 8)));
    });

    void Back() => Act(() =>
    {
        Taps++;
        Note("back key");
        _host.Back();
    });

    // ---- The checks ----

    /// <summary>Nothing is live: the back key or a tap anywhere must change the screen, unless it is still playing on by itself.</summary>
    void LookForAWayOut()
    {
        if (PlaysOn())
        {
            Note("nothing live: wait for the screen");
            WaitForChange(_rng.Next(5, 40));
            return;
        }
        var before = Fingerprint();
        Back();
        if (Fingerprint() != before || PickLive() != null) return;
        TapAnywhere();
        if (Fingerprint() != before || PickLive() != null) return;
        Note("nothing live, nothing changes: let the screen settle");
        Wait((int)(Settle / HeadlessHost.FrameTime));
        if (Fingerprint() != before || PickLive() != null || PlaysOn()) return;
        Fail($"no way out of {Screen()}: nothing is live, nothing is left to run, and neither the back key nor a tap changes the screen");
    }

    /// <summary>Whether the game goes on by itself: something scheduled, or a battle's race running.</summary>
    bool Busy() =>
        Game.Scheduler.HasPendingWork || BT is { m_Monster: not null, HasEnded: false, GameOver: false, Full_Goal: false };

    /// <summary>Whether the screen is still changing by itself: the game is busy, or something is moving.</summary>
    bool PlaysOn() => Busy() || Game.Tweens.Active.Count > 0;

    void Check()
    {
        Look();
        CheckRace();
        if (_uselessActs > MostUselessMoves && !PlaysOn())
            Fail($"no way out of {Screen()}: the last {_uselessActs} taps, drags and back-key presses changed nothing on screen");
        if (Now - _quietSince <= LongestQuiet) return;
        if (_host.ShownWidgets().Any(_host.IsLive)) _quietSince = Now;
        else Fail($"nothing has been live for {LongestQuiet} s on {Screen()}");
    }

    /// <summary>A battle under way may stand still only while the party chooses or while something scheduled can still free it.</summary>
    void CheckRace()
    {
        var bt = BT;
        if (bt?.m_Monster == null || bt.HasEnded || !(bt.GameOver || bt.Full_Goal)) return;
        if (PartyChooses(bt) || Game.Scheduler.HasPendingWork || Game.Tweens.Active.Count > 0) return;
        Fail($"the race is frozen (GameOver {bt.GameOver}, Full_Goal {bt.Full_Goal}) with no choice open and nothing scheduled, on {Screen()}");
    }

    /// <summary>A command menu, the skill note or the quiz is up with something in it the party can press.</summary>
    static bool PartyChooses(_07_BattelControl bt)
    {
        SceneObject?[] choices = [bt.Option_1, bt.Option_2, bt.Option_3, bt.Option_4, bt.m_Confirm?.Object, bt.Topic?.Object];
        return choices.Any(c => c is { ActiveInHierarchy: true } &&
            c.GetComponentsInChildren<Button>().Any(b => b.Interactable && b.ActiveAndEnabled));
    }

    /// <summary>What is on screen: the objects shown, in drawing order, and what their texts read.</summary>
    int Fingerprint()
    {
        var print = new HashCode();
        foreach (var o in Game.Scene?.ActiveObjects() ?? [])
        {
            print.Add(RuntimeHelpers.GetHashCode(o));
            foreach (var c in o.Components)
                if (c is Text text) print.Add(text.Content);
        }
        return print.ToHashCode();
    }

    // ---- Where the monkey is ----

    void Look()
    {
        var screen = Screen();
        if (screen == _lastScreen) return;
        _lastScreen = screen;
        foreach (var part in screen.Split(" + ")) Reached.Add(part);
    }

    /// <summary>The screen in words: the scene's main view, then every window open over it, joined by " + ".</summary>
    public string Screen()
    {
        if (Game.Scene is not { } scene) return "no scene";
        Find();
        var parts = new List<string>();
        void If(SceneObject? o, string name)
        {
            if (o is { ActiveInHierarchy: true }) parts.Add(name);
        }
        if (scene.Name == HomeScene.Name)
        {
            parts.Add("title");
            var title = _title;
            If(title?.Diff_Obj, "difficulty");
            If(title?.Loading_Obj, "loading");
            if (title?.m_Language is { IsOpen: true }) parts.Add("language list");
            return string.Join(" + ", parts);
        }
        var hub = Hub;
        var bt = hub?.BT;
        if (hub == null || bt == null) return scene.Name;
        if (bt.m_Monster != null || bt.Hide is { ActiveSelf: true })
        {
            parts.Add("battle " + (bt.LastMode switch { 0 => "normal", 1 => "boss", 2 => "practice", _ => "?" }));
            If(bt.Option_1, "commands");
            If(bt.Option_2, "skills");
            If(bt.Option_3, "potions");
            If(bt.Option_4, "switch");
            If(bt.m_Confirm?.Object, "skill note");
            If(bt.Topic?.Object, "quiz");
            If(bt.Win_Obj, "victory");
            If(bt.Win_Obj?.GetComponent<isSettlement>()?.LvUp_Obj?.Object, "level-up note");
            If(bt.Lose_Declaration, "loss");
        }
        else
        {
            var page = Array.FindIndex(hub.isPage, p => p is { ActiveInHierarchy: true });
            parts.Add("home page " + page);
        }
        If(hub.BattelNoteObj, "battle note");
        If(hub.Black_System, "system window");
        if (hub.Book_CanvasObj is { ActiveInHierarchy: true } books)
            parts.Add("book " + Enumerable.Range(0, 3).FirstOrDefault(i => books.GetChild(i) is { ActiveSelf: true }));
        If(hub.CommentaryObj, "commentary");
        If(hub.EvolutionObj, "kana origin");
        If(hub.GoToFB?.Object, "prompt");
        If(_offer, "level-down offer");
        If(_greeting, "greeting");
        If(hub.Interpretation_Black, "note");
        If(hub.Bag_Open, "bag opening");
        return string.Join(" + ", parts);
    }

    // ---- Telling what happened ----

    void Note(string step)
    {
        if (_recent.Count == RecentSteps) _recent.Dequeue();
        _recent.Enqueue($"#{Steps} t={Now:0.00} [{_lastScreen}] {step}");
    }

    void Fail(string what) => throw Failure(what, null);

    MonkeyFailure Failure(string what, Exception? inner) =>
        new($"monkey seed {_seed} on the {_save} save, step {Steps} (game {_boots}, t = {Now:0.00} s): {what}\n" +
            $"screen: {Screen()}\nrecent steps:\n  " + string.Join("\n  ", _recent) + (inner != null ? "\n" + inner : ""), inner);
}

/// <summary>What the monkey found, with its seed and the steps that led there.</summary>
public sealed class MonkeyFailure(string message, Exception? inner) : Xunit.Sdk.XunitException(message, inner);
