/*
 * Checks the moves of isWarrior, hero 2, by playing them in a headless battle. A test takes a new
 * battle from the Rovud helper, sets stats, save values and random draws, and then gives the move
 * to Trace, which plays it and returns its steps. HP losses are read from those steps; lasting
 * effects and the tempo are read from the fixture afterwards. For the damaging moves InterimStr
 * and isPercentage carry the strength and multiplier in, so they are set before the move is
 * created.
 */
using KanaTower.Battle;
using KanaTower.Shell;
using static KanaTower.Tests.Heroes.HeroMoves;

namespace KanaTower.Tests.Heroes;

public class RovudTests
{
    static (KanaTower.Tests.Battle.MoveFixture F, isWarrior Rovud) Rovud(bool boss = false)
    {
        var (f, rovud) = Ready<isWarrior>(2);
        if (boss) f.MakeBoss();
        return (f, rovud);
    }

    /// <summary>
    /// With strength 10, multiplier 1 and enemy Def 10, the base is 3 × (10 + 10) = 60. The share
    /// of HP lost adds up to 100 more: half lost gives 60 + 50 = 110, nine tenths lost gives 60 +
    /// 90 = 150.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]      // full HP: P × 3 × (IS + Def)
    [InlineData(0.5f, 110)]   // half HP adds P × 5 × IS
    [InlineData(0.1f, 150)]
    public void The_heavy_blow_grows_as_the_party_loses_HP(float share, int loss)
    {
        var (f, rovud) = Rovud();
        f.Enemy.Def = 10;
        f.Party.MaxHP = 1000;
        f.Party.HP = (int)(1000 * share);
        (rovud.InterimStr, rovud.isPercentage) = (10, 1);
        var steps = Trace(f, rovud, rovud.W_Slam());
        Assert.Equal([loss], steps.HitLosses());
        Assert.Equal("90%", f.Tempo());
    }

    /// <summary>
    /// The middle row still expects the critical factor 1.5 against the boss; only the stun is
    /// withheld. The last row has no critical hit, yet the shield must go from 3 to 0 there too.
    /// </summary>
    [Theory]
    [InlineData(false, 100, true)]
    [InlineData(true, 100, false)]
    [InlineData(false, 0, false)]
    public void A_critical_heavy_blow_stuns_a_monster_never_a_boss_and_always_clears_the_shield(bool boss, float criP, bool stunned)
    {
        var (f, rovud) = Rovud(boss);
        rovud.Me!.Cri_P = criP;
        f.Enemy.GodShield = 3;
        f.Enemy.Def = 0;
        (rovud.InterimStr, rovud.isPercentage) = (10, 1);
        var steps = Trace(f, rovud, rovud.W_Slam());
        Assert.Equal(stunned, f.BT.isMonster_Stun);
        Assert.Equal(stunned, f.BT.M_Stun!.ActiveSelf);
        Assert.Equal(0, f.Enemy.GodShield);
        // The shield still softens the blow itself (× 0.75); it is gone for the hits after it.
        Assert.Equal([Taken(30 * (criP >= 100 ? 1.5f : 1f) * 0.75f)], steps.HitLosses());
    }

    /// <summary>
    /// The threshold is the sum of both chances, 20 + 30 = 50, and it is inclusive: a draw of 50 is
    /// critical and 51 is not. The tempo starts at 80% and gains 20% per critical, so the third
    /// row's two give 120%.
    /// </summary>
    [Theory]
    [InlineData(new[] { 99, 99, 99 }, 0, "80%")]
    [InlineData(new[] { 0, 99, 99 }, 1, "100%")]
    [InlineData(new[] { 50, 51, 0 }, 2, "120%")]
    [InlineData(new[] { 0, 0, 50 }, 3, "140%")]
    public void Each_flame_strike_borrows_the_enemys_critical_chance_and_quickens_the_next_turn(int[] draws, int criticals, string tempo)
    {
        var (f, rovud) = Rovud();
        rovud.Me!.Cri_P = 20;
        f.Enemy.Cri_P = 30;
        f.Random.QueueInts(draws);
        (rovud.InterimStr, rovud.isPercentage) = (100, 1);
        var steps = Trace(f, rovud, rovud.W_Flare());
        var A = 100 * 1.7f;
        var expected = draws.Select(r => r <= 50 ? Taken(A * 1.35f, true) : Taken(A)).ToList();
        Assert.Equal(expected, steps.HitLosses());
        // Ties the row's count to the list computed above, so a wrong draw in the test data cannot
        // pass unnoticed.
        Assert.Equal(criticals, expected.Count(e => e == Taken(A * 1.35f, true)));
        Assert.Equal(tempo, f.Tempo());
    }

    /// <summary>
    /// The chances add up to 100, so even a draw of 99 is critical for all three strikes: 80% + 3 ×
    /// 20% = 140%.
    /// </summary>
    [Fact]
    public void Thirty_and_seventy_make_every_flame_strike_critical()
    {
        var (f, rovud) = Rovud();
        rovud.Me!.Cri_P = 30;
        f.Enemy.Cri_P = 70;
        f.Random.FallbackInt = 99;
        rovud.Me.Agi = 14;
        (rovud.InterimStr, rovud.isPercentage) = (100, 1);
        var steps = Trace(f, rovud, rovud.W_Flare());
        Assert.Equal(Enumerable.Repeat(Taken(170 * 1.35f, true), 3), steps.HitLosses());
        Assert.Equal("140%", f.Tempo());
        // The tempo is exactly 1.4: base speed 50 gives 70, not the 71 that adding up 0.2 three times would give.
        Assert.Equal(50, new isValue_Computer().isPlayerSpeed(2, 14));
        Assert.Equal(70, rovud.Me.Speed);
    }

    [Fact]
    public void The_wild_heart_heals_enrages_and_opens_the_guard_and_the_next_command_starts_100_higher()
    {
        var (f, rovud) = Rovud();
        f.Host.Game.Store.SetInt("Talent4_Lv", 0);
        f.Party.MaxHP = 5000;
        f.Party.HP = 100;
        f.Party.Poison_Damege = 50;
        rovud.Me!.Def = 12;
        Trace(f, rovud, rovud.W_Violent());
        Assert.Equal(100 + 172, f.Party.HP);
        Assert.True(f.Party.Fight);
        Assert.True(f.Party.LowDef);
        Assert.Equal("120%", f.Tempo());

        f.BT.DistanceAdvantage = false;
        // The quiz needs varied draws to pick its wrong options.
        f.Host.Game.Random.Source = new KanaTower.Platform.SeededRandomSource(7);
        f.BT.Option_2_Select(0);
        Assert.Equal(70 + 100, f.BT.Topic!.Scoreboard!.New_Atk);
        // The rage was on after the move and is off once the next command has been chosen, so it
        // serves a single command.
        Assert.False(f.Party.Fight);
    }

    /// <summary>
    /// Only 50 HP are missing, so ending on exactly 1000 shows that the heal is cut at MaxHP.
    /// </summary>
    [Fact]
    public void The_wild_heart_never_heals_above_the_pool()
    {
        var (f, rovud) = Rovud();
        f.Party.MaxHP = 1000;
        f.Party.HP = 950;
        f.Party.Poison_Damege = 50;
        rovud.Me!.Def = 12;
        Trace(f, rovud, rovud.W_Violent());
        Assert.Equal(1000, f.Party.HP);
    }

    /// <summary>
    /// Level 15 gives 6 × 15 + 15 = 105, enough for r = 100; level 0 gives 15 and misses. The loss
    /// is 40 × 0.5 = 20 either way.
    /// </summary>
    [Theory]
    [InlineData(15, false, true, "100%")]
    [InlineData(15, true, true, "100%")]
    [InlineData(0, true, false, "140%")]
    public void The_talent_2_guard_break_lands_on_bosses_too(int talent2, bool boss, bool lowDef, string tempo)
    {
        var (f, rovud) = Rovud(boss);
        f.Host.Game.Store.SetInt("Talent2_Lv", talent2);
        f.Random.QueueInts(99, 99); // the critical roll, then the talent's draw at its highest, r = 100
        (rovud.InterimStr, rovud.isPercentage) = (40, 0.5f);
        var steps = Trace(f, rovud, rovud.W_Atk());
        Assert.Equal([20], steps.HitLosses());
        Assert.Equal(lowDef, f.Enemy.LowDef);
        Assert.Equal(tempo, f.Tempo());
    }
}
