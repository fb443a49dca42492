/*
 * Checks the isArcher hero's moves, above all the steps and caps by which luck, agility and attack
 * change them. The Vodezu helper supplies the fixture and hero, and Trace records each move, so
 * that tests can read the number of hits, the loss of each and the waits after them. Where chance
 * matters, draws are queued in the order in which the move takes them.
 */
using KanaTower.Battle;
using static KanaTower.Tests.Heroes.HeroMoves;

namespace KanaTower.Tests.Heroes;

public class VodezuTests
{
    static (KanaTower.Tests.Battle.MoveFixture F, isArcher Vodezu) Vodezu(bool boss = false)
    {
        var (f, vodezu) = Ready<isArcher>(3);
        if (boss) f.MakeBoss();
        return (f, vodezu);
    }

    /// <summary>
    /// The turns fit 3 + luck / 10 in whole numbers, capped at 6: 25 gives 5, 39 gives 6, and 40
    /// would give 7 but stays at 6.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(9, 3)]
    [InlineData(25, 5)]
    [InlineData(39, 6)]
    [InlineData(40, 6)]
    [InlineData(99, 6)]
    public void The_wild_run_hastens_the_party_by_luck(int luk, int turns)
    {
        var (f, vodezu) = Vodezu();
        vodezu.Me!.Luk = luk;
        f.Party.Afterimage = 0;
        var steps = Trace(f, vodezu, vodezu.A_Speed());
        Assert.Equal(turns, f.Party.Afterimage);
        Assert.Equal(0, steps.HitCount());
        Assert.Equal("150%", f.Tempo());
    }

    /// <summary>
    /// A critical doubles the poison. On a boss 5 becomes 2, and the critical gives 4, not 5, so
    /// the cut to a whole number comes before the doubling.
    /// </summary>
    [Theory]
    [InlineData(false, false, 5)]
    [InlineData(false, true, 10)]
    [InlineData(true, false, 2)]
    [InlineData(true, true, 4)]
    public void The_poison_arrow_sets_poison_by_attack_replacing_a_longer_one(bool boss, bool critical, int poison)
    {
        var (f, vodezu) = Vodezu(boss);
        vodezu.Me!.Atk = 35;
        vodezu.Me.Cri_P = critical ? 100 : 0;
        // Starts above all the expected values, so that a move which added to the poison or kept
        // the larger value would fail.
        f.Enemy.Poison = 20;
        (vodezu.InterimStr, vodezu.isPercentage) = (100, 0.8f);
        var steps = Trace(f, vodezu, vodezu.A_PoisonArrow());
        Assert.Equal(poison, f.Enemy.Poison);
        Assert.Equal([Taken(100 * 2.5f * 0.8f, critical)], steps.HitLosses());
        Assert.Equal("80%", f.Tempo());
    }

    /// <summary>
    /// Each 15 agility adds an arrow and shortens the gap by 0.05, up to 6 arrows. The wait also
    /// follows the last arrow, so there are as many gaps as hits.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 0.25f)]
    [InlineData(14, 4, 0.25f)]
    [InlineData(15, 5, 0.2f)]
    [InlineData(29, 5, 0.2f)]
    [InlineData(30, 6, 0.15f)]
    [InlineData(90, 6, 0.15f)]
    public void The_arrow_rain_has_more_and_closer_arrows_with_agility(int agi, int arrows, float gap)
    {
        var (f, vodezu) = Vodezu();
        vodezu.Me!.Agi = agi;
        var steps = Trace(f, vodezu, vodezu.W_Flare());
        Assert.Equal(arrows, steps.HitCount());
        var gaps = steps.GapsAfterHits();
        Assert.Equal(arrows, gaps.Count);
        Assert.All(gaps, g => Assert.Equal(gap, g, 4));
    }

    /// <summary>
    /// The factor is the missing share plus isPercentage: at 30% HP it is 0.7 + 0.5 = 1.2, so 145 ×
    /// 1.2 = 174. The four arrows are expected to do equal damage, based on the HP share before the
    /// first.
    /// </summary>
    [Theory]
    [InlineData(0.3f, "100%")]
    [InlineData(0.5f, "90%")]
    [InlineData(1f, "90%")]
    public void Each_arrow_grows_with_the_enemys_missing_HP(float hpShare, string tempo)
    {
        var (f, vodezu) = Vodezu();
        vodezu.Me!.Agi = 0;
        f.Enemy.HP = (int)(f.Enemy.MaxHP * hpShare);
        (vodezu.InterimStr, vodezu.isPercentage) = (100, 0.5f);
        var steps = Trace(f, vodezu, vodezu.W_Flare());
        var each = Taken(100 * 1.45f * (1 - hpShare + 0.5f));
        Assert.Equal(Enumerable.Repeat(each, 4), steps.HitLosses());
        Assert.Equal(tempo, f.Tempo());
    }

    [Fact]
    public void A_single_shot_keeps_the_first_critical_roll()
    {
        var (f, vodezu) = Vodezu();
        vodezu.Me!.Cri_P = 50;
        f.Random.QueueInts(0, 99);   // critical roll 0 (critical), talent draw 100 (no double shot at level 0)
        var steps = Trace(f, vodezu, vodezu.W_Atk());
        Assert.Equal([Taken(100, true)], steps.HitLosses());
        Assert.Equal("140%", f.Tempo());
        Assert.False(vodezu.A_Cure!.ActiveSelf);
    }

    [Fact]
    public void A_double_shot_rolls_a_new_critical_for_each_arrow()
    {
        var (f, vodezu) = Vodezu();
        vodezu.Me!.Cri_P = 50;
        // First roll 99 (unused), talent draw 1 (fires), then arrow rolls: 0 critical, 99 not.
        f.Random.QueueInts(99, 0, 0, 99);
        var steps = Trace(f, vodezu, vodezu.W_Atk());
        // Two arrows of 70 replace one of 100. Reusing the first roll of 99 would have made
        // neither critical.
        Assert.Equal([Taken(70, true), Taken(70)], steps.HitLosses());
        Assert.Equal([0.15f, 0.15f], steps.GapsAfterHits());
        Assert.Equal("100%", f.Tempo());
    }
}
