using KanaTower.Battle;
using KanaTower.Platform;
using KanaTower.Tests.Battle;

namespace KanaTower.Tests.Enemies;

/// <summary>Whole boss battles played headless: the party attacks until one side falls.</summary>
public static class BossBattle
{
    /// <summary>How a whole battle went: enemy turns begun and handed back, whether the party won, the sounds heard.</summary>
    public sealed record Outcome(int Turns, int HandedBack, bool PartyWon, IReadOnlyList<string> Sounds);

    /// <summary>
    /// Plays a whole battle against <paramref name="boss"/>, the party always attacking and answering right, with a
    /// party pool of <paramref name="partyHp"/> so that the boss plays its cycle many times over. Fails if the
    /// battle hangs or an enemy turn is not handed back within <paramref name="turnLimit"/> seconds (the wait
    /// of a filled enemy gauge for the party's turn to end included).
    /// </summary>
    public static Outcome PlayToTheEnd(int boss, int partyHp, int seed = 1, double turnLimit = 30)
    {
        var f = new BattleFixture(s =>
        {
            s.SetInt("Lv", boss - 100);
            s.SetInt("Star", 2);
        });
        f.Host.Game.Random.Source = new SeededRandomSource(seed);
        f.Start(1);
        Assert.Equal(boss, f.BT.m_Monster!.Number_Monster);
        f.Party.MaxHP = f.Party.HP = partyHp;
        var bt = f.BT;
        int turns = 0, handedBack = 0;
        double began = 0;
        var acting = false;
        void Track()
        {
            var now = f.Host.Game.Clock.Time;
            if (!acting && bt.Monster_Turn >= _07_BattelControl.Goal)
            {
                acting = true;
                turns++;
                began = now;
            }
            else if (acting && bt.Monster_Turn < _07_BattelControl.Goal)
            {
                acting = false;
                handedBack++;
            }
            if (acting && !bt.HasEnded) Assert.True(now - began <= turnLimit, $"boss {boss}: enemy turn {turns} was not handed back");
        }
        var deadline = f.Host.Game.Clock.Time + 3600;
        while (!bt.HasEnded && f.Host.Game.Clock.Time < deadline)
        {
            var menu = f.Host.RunUntil(() =>
            {
                Track();
                return bt.Option_1!.ActiveSelf && bt.GameOver || bt.HasEnded;
            }, 60);
            Assert.True(menu, $"boss {boss}: the battle hung");
            if (!bt.HasEnded) f.Attack();
        }
        Assert.True(bt.HasEnded, $"the battle against boss {boss} should end");
        return new Outcome(turns, handedBack, f.Party.HP > 0, f.Host.Audio.Played.ToList());
    }

    /// <summary>
    /// A whole battle against <paramref name="boss"/> with a deep party pool ends, every enemy turn but one cut
    /// short by the end is handed back, and every sound of <paramref name="sounds"/> (comma-separated, one for
    /// each of the boss's moves) was heard: the boss has played all its moves.
    /// </summary>
    public static void AssertWholeBattle(int boss, string sounds)
    {
        var outcome = PlayToTheEnd(boss, partyHp: 20000);
        Assert.True(outcome.Turns > 10, "the boss should have played many turns");
        Assert.InRange(outcome.Turns - outcome.HandedBack, 0, 1);
        foreach (var sound in sounds.Split(',')) Assert.Contains("SE/" + sound, outcome.Sounds);
    }
}
