using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Kana;

/// <summary>
/// A lock over some rows of the kana book. Its notice (child 0) names the floor that opens it at the stored
/// difficulty; each time the lock is shown it removes itself for good once that floor is reached
/// (always at difficulty 3).
/// </summary>
public sealed class WordLock : Component
{
    /// <summary>Floor that opens this lock at difficulty 1.</summary>
    public int Easy_UnLock;

    /// <summary>Floor that opens this lock at difficulty 2.</summary>
    public int Hard_UnLock;

    public Text? UnLock_Text;

    /// <summary>The notice by language; the floor goes where the '-' is.</summary>
    public string[] UnLock_Language = ["第 - 層   解鎖", "第 - 层   解锁", "<size=20>Unlock when  level - </size>"];

    protected override void Awake()
    {
        UnLock_Text = Object.GetChild(0)?.GetComponent<Text>();
        var store = Game.Store;
        var notice = UnLock_Language[Saved.Language(store)];
        if (UnLock_Text == null) return;
        switch (Saved.Difficulty(store))
        {
            case 1: UnLock_Text.Content = TextTemplate.Fill(notice, Easy_UnLock); break;
            case 2: UnLock_Text.Content = TextTemplate.Fill(notice, Hard_UnLock); break;
        }
    }

    protected override void OnEnable()
    {
        if (IsOpen(Game.Store)) Object.Destroy();
    }

    /// <summary>True when the stored difficulty and floor open this lock.</summary>
    public bool IsOpen(KeyValueStore store)
    {
        var level = Saved.Level(store);
        return Saved.Difficulty(store) switch
        {
            3 => true,
            2 => level >= Hard_UnLock,
            _ => level >= Easy_UnLock,
        };
    }
}
