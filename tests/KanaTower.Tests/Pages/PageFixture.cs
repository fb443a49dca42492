using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Tests.Pages;

/// <summary>
/// A game scene on a fresh save, run headless with a scripted random source, opened on one home page.
/// Random draws the test does not queue come out as 0.
/// </summary>
public sealed class PageFixture
{
    public PageFixture(Action<KeyValueStore>? prepare = null, int language = 0)
    {
        var store = new KeyValueStore();
        SaveSchema.WriteDefaults(store);
        store.SetInt("TeacherPlay", 999); // the greeting has been seen
        store.SetInt("Player_Language", language);
        prepare?.Invoke(store);
        Random = new ScriptedRandom();
        Host = new HeadlessHost(store, Random);
        GameSetup.Configure(Host.Game);
        Host.Game.LoadScene(GameScene.Name);
        Hub = Host.Game.Scene!.FindComponent<GameControl>()!;
        Host.Advance(1); // the home interface has slid in and the cover has faded
    }

    public HeadlessHost Host { get; }
    public ScriptedRandom Random { get; }
    public GameControl Hub { get; }
    public KeyValueStore Store => Host.Game.Store;

    /// <summary>Shows home page <paramref name="page"/> by its tab and returns its page component.</summary>
    public T Open<T>(int page) where T : Component
    {
        Host.Tap("Tab" + page);
        Host.Audio.Clear();
        return Hub.isPage[page]!.GetComponent<T>()!;
    }

    public SceneObject Find(string name) => Host.Game.Scene!.Find(name) ?? throw new InvalidOperationException($"no object '{name}'");

    public Text TextOf(string name) => Find(name).GetComponent<Text>()!;

    public Button ButtonOf(string name) => Find(name).GetComponent<Button>()!;

    public int Count(string key) => Store.GetInt(key);

    public int Times(string sound) => Host.Audio.Played.Count(p => p == "SE/" + sound);
}
