/*
 * Checks hero 4's moves: damage, critical hits, silence, healing and tempo. Queen sets up a held
 * battle with a chosen gauge and, if asked, a boss as the enemy; Trace then plays one move and
 * records its hits. A gauge of 500 gives the plain factors and one beyond it gives stronger hits.
 * Critical rolls are scripted with QueueInts, in the order in which the move draws them.
 */
using KanaTower.Battle;
using static KanaTower.Tests.Heroes.HeroMoves;

namespace KanaTower.Tests.Heroes;

public class QueenBeeTests
{
    static (KanaTower.Tests.Battle.MoveFixture F, isPlayQueen Queen) Queen(bool boss = false, float gauge = 500)
    {
        var (f, queen) = Ready<isPlayQueen>(4);
        if (boss) f.MakeBoss();
        f.BT.Player_Turn = gauge;
        return (f, queen);
    }

    [Fact]
    public void The_sting_hands_back_fast()
    {
        var (f, queen) = Queen();
        (queen.InterimStr, queen.isPercentage) = (100, 0.9f);
        // The percentage scales the hit: 100 × 0.9 = 90.
        var steps = Trace(f, queen, queen.W_Atk());
        Assert.Equal([90], steps.HitLosses());
        Assert.Equal("150%", f.Tempo());
        Assert.Contains("Play Atk", queen.Me!.Anim!.History);
    }

    [Theory]
    [InlineData(500, 45)]   // D = 0.9
    [InlineData(510, 46)]   // D = 0.91: 45.5 rounds up
    public void The_guard_army_stings_six_times_by_the_gauge(float gauge, int each)
    {
        var (f, queen) = Queen(gauge: gauge);
        (queen.InterimStr, queen.isPercentage) = (50, 1);
        var steps = Trace(f, queen, queen.W_Violent());
        Assert.Equal(Enumerable.Repeat(each, 6), steps.HitLosses());
        Assert.Equal("90%", f.Tempo());
    }

    [Fact]
    public void Each_guard_sting_rolls_its_own_critical()
    {
        var (f, queen) = Queen();
        queen.Me!.Cri_P = 50;
        // One draw for each sting, critical up to and including Cri_P: 50 is critical, 51 is not.
        f.Random.QueueInts(0, 99, 50, 51, 99, 0);
        (queen.InterimStr, queen.isPercentage) = (100, 1);
        var steps = Trace(f, queen, queen.W_Violent());
        bool[] critical = [true, false, true, false, false, true];
        Assert.Equal(critical.Select(c => Taken(90, c)), steps.HitLosses());
    }

    /// <summary>
    /// The limit of 33 belongs to the skill, since Ready leaves Cri_P at 0. A critical takes
    /// ceil(35 × 1.5) = 53 and silences the enemy for 1; a boss gets neither, even on a roll of 0.
    /// </summary>
    [Theory]
    [InlineData(33, false, true, 1)]
    [InlineData(34, false, false, 0)]
    [InlineData(0, true, false, 0)]
    public void The_solemn_punishment_is_critical_up_to_r_33_and_silences_only_monsters(int r, bool boss, bool critical, int silence)
    {
        var (f, queen) = Queen(boss);
        f.Random.QueueInts(r);
        (queen.InterimStr, queen.isPercentage) = (10, 1);
        var steps = Trace(f, queen, queen.W_Slam());
        Assert.Equal([Taken(35, critical)], steps.HitLosses());
        Assert.Equal(silence, f.Enemy.Silence);
        Assert.Equal("90%", f.Tempo());
    }

    [Fact]
    public void An_overshot_gauge_strengthens_the_solemn_punishment()
    {
        var (f, queen) = Queen(gauge: 510);
        (queen.InterimStr, queen.isPercentage) = (100, 1);
        var steps = Trace(f, queen, queen.W_Slam());
        Assert.Equal([352], steps.HitLosses());   // D = 3.52
    }

    /// <summary>
    /// The jelly heals 8 × 50 = 400, so 100 becomes 500, while 900 stops at MaxHP 1000. Among these
    /// draws only 0 gives the fast tempo and shows SkillHappy.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 500, "180%", true)]
    [InlineData(100, 3, 500, "90%", false)]
    [InlineData(900, 1, 1000, "90%", false)]
    public void The_royal_jelly_heals_eight_poison_units_and_sometimes_hastens_her(int hp, int k, int healed, string tempo, bool happy)
    {
        var (f, queen) = Queen();
        f.Party.MaxHP = 1000;
        f.Party.HP = hp;
        f.Party.Poison_Damege = 50;
        f.Random.QueueInts(k);
        var steps = Trace(f, queen, queen.W_Flare());
        Assert.Equal(healed, f.Party.HP);
        Assert.Equal(0, steps.HitCount());
        Assert.Equal(tempo, f.Tempo());
        Assert.Equal(happy, queen.SkillHappy!.ActiveSelf);
        Assert.Equal(7, f.Host.Audio.Played.Count(p => p == "SE/BeeQueen/BQ_C2"));
    }

    [Fact]
    public void Her_speed_after_a_tempo_of_150_percent()
    {
        var (_, queen) = Queen();
        // Agi is changed before Over_Trun because the new Speed is worked out from it there.
        queen.Me!.Agi = 20;
        queen.Over_Trun(1.5f);
        Assert.Equal(96, queen.Me.Speed);   // ceil((34 + ceil(1.5 × 20)) × 1.5)
    }
}
