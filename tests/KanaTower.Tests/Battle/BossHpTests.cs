/*
 * Puts one stored share through its three readers in turn: the star panel after a redraw, the HP
 * of the boss that enters, and the gold it pays.
 */
using KanaTower.Platform;

namespace KanaTower.Tests.Battle;

/// <summary>An edited "BossHP" is read as 50 to 100, the shares the game itself stores.</summary>
public class BossHpTests
{
    [Theory]
    [InlineData(-20, 50)]
    [InlineData(0, 50)]
    [InlineData(20, 50)]
    [InlineData(73, 73)]
    [InlineData(250, 100)]
    public void The_boss_its_gold_and_the_boss_panel_read_the_share_held_to_50_to_100(int stored, int held)
    {
        var f = new BattleFixture(s => { s.SetInt("Star", 2); s.SetInt("BossHP", stored); s.SetInt("Talent6_Lv", 0); });
        var panel = f.Game.m_StarLv!;
        panel.Redraw();
        Assert.Equal(held + "%", panel.BossHP_Lave!.Content);
        Assert.Equal(held / 100f, panel.BossHP_Img!.FillAmount, 3);

        f.Start(1);
        var boss = f.BT.m_Monster!;
        Assert.Equal((int)MathF.Ceiling(boss.MaxHP * held * 0.01f), boss.HP);

        // Level 1, the smallest draws: (10 × 1 + 20) × 1 + 1 = 31 gold before the boss's factor 0.3 + ceil(share / 10) − 3.
        f.Host.Game.Random.Source = new ScriptedRandom { FallbackInt = 0, FallbackUnit = 0 };
        var gold = boss.Treasure!.isGold(1, false, true);
        Assert.True(gold > 0, $"a boss always pays gold, not {gold}");
        // A held 73 gives 0.3 + 8 − 3 = 5.3, so 164.3 rounds up to 165 gold. A raw 20 would give
        // 0.3 + 2 − 3 = −0.7 and a negative payout, which the check above rules out.
        Assert.Equal((int)MathF.Ceiling(31 * (0.3f + MathF.Ceiling(0.1f * held) - 3)), gold);
    }
}
