/*
 * Checks what a won battle pays: gold, potions and materials drawn from the enemy's treasure, and
 * one whole battle from its start to the return home. The treasure tests fix the random draws
 * through FallbackInt and FallbackUnit, so that both ends of a roll have exact results. A reward
 * is first made with the triple flag false; Save_this(1) and then Save_this(2) store it, three
 * times the amount in all.
 */
using KanaTower.Battle;

namespace KanaTower.Tests.Battle;

public class TreasureTests
{
    static (MoveFixture F, _05_Treasure T) Treasure(int lv, int talent6)
    {
        var f = new MoveFixture(s => { s.SetInt("Lv", lv); s.SetInt("Talent6_Lv", talent6); });
        return (f, f.Enemy.Treasure!);
    }

    /// <summary>
    /// The lowest draw gives 121. Each level of talent 6 adds 4%, so level 5 makes 121 × 1.2 =
    /// 145.2, rounded up to 146.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0, 121)]
    [InlineData(int.MaxValue, 1f, 0, 243)] // 17.1 × 10 is 171 in 32-bit floats: (171 + 71) + 1, the top of the roll included
    [InlineData(0, 0f, 5, 146)]
    public void Gold_at_level_10_with_full_accuracy_lies_between_121_and_243(int draw, float unit, int talent6, int gold)
    {
        var (f, t) = Treasure(10, talent6);
        f.Random.FallbackInt = draw;
        f.Random.FallbackUnit = unit;
        Assert.Equal(gold, t.isGold(1, false, false));
        Assert.Equal(3 * gold, t.isGold(1, true, false));
    }

    /// <summary>Stored gold near the top: the gold stored after both savings stops at the top. A gold bonus (talent 6)
    /// stored past its top level gives the reward of the top level (121 × 1.4, rounded up).</summary>
    [Theory]
    [InlineData(int.MaxValue, int.MaxValue - 100, 170, 510)]
    [InlineData(10, int.MaxValue - 100, 170, 510)]
    [InlineData(0, int.MaxValue - 100, 121, 363)]
    public void The_reward_its_triple_and_the_stored_gold_stop_at_the_top(int talent6, int stored, int gold, int tripled)
    {
        var (f, t) = Treasure(10, talent6);
        var store = f.Host.Game.Store;
        store.SetInt("Gold", stored);
        f.Random.FallbackInt = 0;
        f.Random.FallbackUnit = 0f;
        Assert.Equal(gold, t.isGold(1, false, false));
        Assert.Equal(tripled, t.isGold(1, true, false));
        // Only 100 more fits below the top, so the first saving already reaches it, and the second
        // must not wrap round to a negative number.
        t.Save_this(1);
        t.Save_this(2);
        Assert.Equal(int.MaxValue, store.GetInt("Gold"));
    }

    /// <summary>
    /// The factor is the stored BossHP divided by 10: 100 turns 121 into 1210, and 50 turns it into
    /// 605.
    /// </summary>
    [Theory]
    [InlineData(100, 10f)]
    [InlineData(50, 5f)]
    public void A_boss_multiplies_its_gold_by_its_entering_hp(int bossHp, float factor)
    {
        var (f, t) = Treasure(10, 0);
        f.Host.Game.Store.SetInt("BossHP", bossHp);
        f.Random.FallbackInt = 0;
        f.Random.FallbackUnit = 0f;
        Assert.Equal((int)MathF.Ceiling(121 * factor), t.isGold(1, false, true));
    }

    [Fact]
    public void The_winning_potion_comes_once_and_three_times_in_all_after_the_triple()
    {
        var (f, t) = Treasure(1, 0);
        f.Random.FallbackInt = int.MaxValue; // the draw 8: the winning potion
        // Column 1 of a potion's row holds the save key under which its count is stored.
        var key = t.isTable[t.WinningWater][1];
        var before = f.Host.Game.Store.GetInt(key);
        Assert.Equal(" x 1", t.isWater(false, null));
        // The two savings together add 3 to the stock, not 1 + 3.
        t.Save_this(1);
        t.Save_this(2);
        Assert.Equal(before + 3, f.Host.Game.Store.GetInt(key));
        Assert.Equal(" x 3 <size=17>(Triple)</size>", t.isWater(true, null));
    }

    [Fact]
    public void Draws_of_potions_and_materials_come_from_the_enemys_rows_in_their_quantities()
    {
        var (f, t) = Treasure(1, 0);
        var seen = new HashSet<string>();
        // A seeded source replaces the fixed draws, so the 300 rounds vary among themselves but
        // repeat on every run.
        f.Host.Game.Random.Source = new KanaTower.Platform.SeededRandomSource(7);
        for (var i = 0; i < 300; i++)
        {
            var water = t.isWater(false, null);
            Assert.Contains(water, new[] { " x 1", " x 2" });
            // Item number and quantity are joined into one mark: "w8 x 1" is a single potion 8,
            // the winning one, which must never come in twos.
            seen.Add("w" + t.First_Water + water);
            var prop = t.isProp(false, null);
            Assert.Contains(prop, new[] { " x 1", " x 2" });
            seen.Add("p" + t.First_Prop + prop);
        }
        Assert.Contains("w8 x 1", seen);
        Assert.DoesNotContain("w8 x 2", seen);
        Assert.Contains("w1 x 2", seen);
        Assert.DoesNotContain("p7 x 2", seen);
    }
}

public class WholeBattleTests
{
    [Fact]
    public void A_player_who_answers_everything_right_wins_a_normal_battle_and_comes_home_richer()
    {
        // Everything starts at zero, so any gold, correct answers or stars found at the end were
        // earned in this battle.
        var f = new BattleFixture(s => { s.SetInt("Gold", 0); s.SetInt("Correct", 0); s.SetInt("Star", 0); });
        var gold = f.Store.GetInt("Gold");
        f.Start();
        f.FightToTheEnd(900);
        Assert.True(f.BT.HasEnded);
        Assert.True(f.BT.m_Monster!.HP <= 0, "the party wins");
        var settle = f.BT.Win_Obj!.GetComponent<isSettlement>()!;
        // The settlement takes time to play out, and the battle is left only once Re_Obj is shown.
        Assert.True(f.Host.RunUntil(() => settle.Re_Obj!.ActiveSelf, 40));
        f.BT.Exit_Battel(true);
        f.Host.Advance(1.2);
        Assert.Null(f.BT.m_Monster);
        // Back home, the party must become able to fight again before the stored results are
        // checked.
        Assert.True(f.Host.RunUntil(() => f.Party.CanBattel, 5));
        Assert.True(f.Store.GetInt("Gold") > gold);
        Assert.True(f.Store.GetInt("Correct") >= 1);
        Assert.Equal(0, f.Topic.Scoreboard!.Wrong_Answer);
        // Winning at 0 stars raises the stored value to 2, and every star button can then be
        // pressed.
        Assert.Equal(2, f.Store.GetInt("Star"));
        Assert.True(f.Game.m_StarLv!.StarBtn.All(b => b!.Interactable));
    }
}
