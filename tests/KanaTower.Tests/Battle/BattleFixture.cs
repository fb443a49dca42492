using KanaTower.Battle;
using KanaTower.Kana;
using KanaTower.Platform;
using KanaTower.Shell;
using KanaTower.Tests.Shell;

namespace KanaTower.Tests.Battle;

/// <summary>A game scene whose party has walked in, with helpers to start and play battles headless.</summary>
public sealed class BattleFixture
{
    public BattleFixture(Action<KeyValueStore>? prepare = null) : this(new HubFixture(prepare).Ready())
    {
    }

    public BattleFixture(HubFixture hub)
    {
        Hub = hub;
    }

    public HubFixture Hub { get; }
    public HeadlessHost Host => Hub.Host;
    public GameControl Game => Hub.Hub;
    public _07_BattelControl BT => Hub.Hub.BT!;
    public isPlayer_All Party => BT.m_Player!;
    public _08_Topic Topic => BT.Topic!;
    public KeyValueStore Store => Hub.Store;

    /// <summary>Starts a battle of the mode and runs until the race starts.</summary>
    public BattleFixture Start(int mode = 0)
    {
        Game.Battel_Go(mode);
        Assert.True(Host.RunUntil(() => !BT.GameOver, 10), "the intro should end with the race running");
        return this;
    }

    /// <summary>Runs until the command menu is open (the party's turn), at most <paramref name="seconds"/>.</summary>
    public bool UntilMenu(double seconds = 30) => Host.RunUntil(() => BT.Option_1!.ActiveSelf && BT.GameOver || BT.HasEnded, seconds) && !BT.HasEnded;

    /// <summary>Runs until answering is open, then taps the right (or a wrong) option.</summary>
    public void Answer(bool right)
    {
        Assert.True(Host.RunUntil(() => Topic.isStart, 10), "a question should open");
        if (right)
        {
            Topic.isTest_Option[Topic.isCode]!.isBtn!.Click();
            return;
        }
        // A wrong answer: the first shown option that is not the right one.
        var wrong = Enumerable.Range(0, 4).First(k => k != Topic.isCode && Topic.isTest_Father[k]!.ActiveInHierarchy);
        Topic.isTest_Option[wrong]!.isBtn!.Click();
    }

    /// <summary>Attacks with the command and answers every question right; returns when the move has handed back.</summary>
    public void Attack(int command = 0, bool right = true)
    {
        BT.Option_1_Select(1);
        if (command == 0) BT.Option_2_Select(0);
        else BT.m_Confirm!.Skill_Language_Open(command);
        if (BT.m_Confirm!.Object.ActiveSelf) BT.m_Confirm.Skill_Attack();
        while (Host.RunUntil(() => Topic.isStart || !Topic.Object.ActiveSelf, 10) && Topic.Object.ActiveSelf)
            Answer(right);
    }

    /// <summary>After the end of a battle: waits for its exit button (after the settlement or the tally), taps it and
    /// waits until the party is home and may fight again.</summary>
    public void GoHome()
    {
        string[] exits = ["Win_Exit", "Lose_Exit"];
        SceneObject? Exit() => exits.Select(e => Host.Game.Scene!.Find(e)).FirstOrDefault(o => o is { ActiveInHierarchy: true });
        Assert.True(Host.RunUntil(() => Exit() != null, 30), "the battle's end should offer its exit");
        Host.Tap(Exit()!.Name);
        Assert.True(Host.RunUntil(() => BT.m_Monster == null && Party.CanBattel, 10), "the party should be home again");
    }

    /// <summary>Plays attacks until the battle ends or the time runs out.</summary>
    public void FightToTheEnd(double seconds = 600)
    {
        var deadline = Host.Game.Clock.UnscaledTime + seconds;
        while (!BT.HasEnded && Host.Game.Clock.UnscaledTime < deadline)
        {
            if (UntilMenu(60)) Attack();
        }
    }
}
