/*
 * Checks the moves of isPlayYukihime, hero 5, in a headless battle. The Goddess helper stores the
 * snowball count, picks the map and makes the enemy a boss on request; the tests then set the
 * enemy's state, play a move through Trace and read hits, losses and tempo. Unlike the tests of
 * the other heroes, they set no InterimStr, and isPercentage is set only to show that it has no
 * influence.
 */
using KanaTower.Battle;
using static KanaTower.Tests.Heroes.HeroMoves;

namespace KanaTower.Tests.Heroes;

public class SnowGoddessTests
{
    /// <summary>
    /// The snowballs go in through the set-up delegate, so the save already holds them when the
    /// hero is made ready. With the default of 0, W_Violent only hits on map 2.
    /// </summary>
    static (KanaTower.Tests.Battle.MoveFixture F, isPlayYukihime Goddess) Goddess(bool boss = false, int map = 0, int balls = 0)
    {
        var (f, goddess) = Ready<isPlayYukihime>(5, s => s.SetInt("Prop_12", balls));
        f.SetMap(map);
        if (boss) f.MakeBoss();
        return (f, goddess);
    }

    /// <summary>
    /// With no snowball away from map 2 the move still runs to its end: no hit lands and nothing
    /// goes below 0, but the 90% tempo is set as usual.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0, 5)]   // the snow map needs no snowball
    [InlineData(2, 3, 3, 5)]
    [InlineData(0, 3, 2, 5)]   // elsewhere one is spent
    [InlineData(1, 1, 0, 5)]
    [InlineData(0, 0, 0, 0)]   // none left: the turn is lost
    public void The_snow_beasts_spend_a_snowball_away_from_the_snow_map(int map, int balls, int left, int hits)
    {
        var (f, goddess) = Goddess(map: map, balls: balls);
        var steps = Trace(f, goddess, goddess.W_Violent());
        Assert.Equal(left, f.Host.Game.Store.GetInt("Prop_12"));
        Assert.Equal(hits, steps.HitCount());
        Assert.Equal("90%", f.Tempo());
        // The scene objects are hidden a moment after the move has finished, so the clock has to
        // run on before they are checked.
        f.Host.Advance(1.1);
        Assert.False(goddess.Go!.ActiveSelf);
        Assert.False(goddess.SnowBeast1!.ActiveSelf);
        Assert.False(goddess.SnowBeast2!.ActiveSelf);
    }

    /// <summary>
    /// A slowed enemy takes a quarter more from each of the five hits, 200 × 1.25 = 250. Map 2 is
    /// used so that no snowball is needed.
    /// </summary>
    [Theory]
    [InlineData(true, 250)]
    [InlineData(false, 200)]
    public void The_snow_beasts_hit_harder_on_a_slowed_enemy(bool slowed, int each)
    {
        var (f, goddess) = Goddess(map: 2);
        f.Enemy.Freeze = slowed;
        var steps = Trace(f, goddess, goddess.W_Violent());
        Assert.Equal(Enumerable.Repeat(each, 5), steps.HitLosses());
    }

    /// <summary>
    /// F is a fifth of the enemy's speed, at most 7: speed 12 gives 2.4, speed 50 would give 10 and
    /// is cut to 7. The push is not cut with it: speed 50 still takes 2 × 50 = 100 off the gauge,
    /// 300 to 200.
    /// </summary>
    [Theory]
    [InlineData(50, 300, 200, 7f)]    // F capped at 7
    [InlineData(12, 100, 76, 2.4f)]
    [InlineData(12, 10, 0, 2.4f)]     // the gauge stops at 0
    public void The_water_pushes_the_enemys_gauge_back_by_twice_its_speed(int speed, float gauge, float after, float F)
    {
        var (f, goddess) = Goddess(boss: true);
        f.Enemy.Speed = speed;
        f.BT.Monster_Turn = gauge;
        var steps = Trace(f, goddess, goddess.W_Slam());
        Assert.Equal(after, f.BT.Monster_Turn, 3);
        Assert.Equal(Enumerable.Repeat(Taken(100 * F), 3), steps.HitLosses());
        Assert.Equal("80%", f.Tempo());
    }

    [Theory]
    [InlineData(15, false, true, "100%")]
    [InlineData(15, true, false, "140%")]
    [InlineData(0, false, false, "140%")]
    public void The_normal_attack_slows_a_monster_with_talent_2_but_never_a_boss(int talent2, bool boss, bool frozen, string tempo)
    {
        var (f, goddess) = Goddess(boss);
        f.Host.Game.Store.SetInt("Talent2_Lv", talent2);
        f.Random.QueueInts(99, 99); // the critical roll, then the talent's draw at its highest, r = 100
        var steps = Trace(f, goddess, goddess.W_Atk());
        Assert.Equal([100], steps.HitLosses());
        Assert.Equal(frozen, f.Enemy.Freeze);
        Assert.Equal(tempo, f.Tempo());
    }

    /// <summary>
    /// The normal attack spares a boss its slowing, but this move does not, so the fight is set up
    /// with a boss on purpose.
    /// </summary>
    [Fact]
    public void The_charm_strips_and_slows_a_boss_too()
    {
        var (f, goddess) = Goddess(boss: true);
        (f.Enemy.Fight, f.Enemy.Dragon_Fire, f.Enemy.Afterimage, f.Enemy.GodShield, f.Enemy.Freeze) = (true, 2, 3, 2, false);
        var steps = Trace(f, goddess, goddess.W_Flare());
        Assert.Equal([525], steps.HitLosses());   // the shield is stripped after the hit it softens
        Assert.False(f.Enemy.Fight);
        Assert.Equal(0, f.Enemy.Dragon_Fire);
        Assert.Equal(0, f.Enemy.Afterimage);
        Assert.Equal(0, f.Enemy.GodShield);
        Assert.True(f.Enemy.Freeze);
        Assert.Equal("140%", f.Tempo());
    }

    public static TheoryData<int> Moves => [0, 1, 2, 3];

    [Theory]
    [MemberData(nameof(Moves))]
    public void The_quizs_result_changes_none_of_her_hits(int move)
    {
        // Builds a new battle per call, so the two runs differ in nothing but the percentage. Map
        // 2 lets the snow beasts hit without a snowball, and speed 20 gives the water a factor of
        // 4.
        List<int> Losses(float percentage)
        {
            var (f, goddess) = Goddess(map: 2);
            f.Enemy.Speed = 20;
            goddess.isPercentage = percentage;
            IEnumerator<KanaTower.Platform.Wait> m = move switch
            {
                0 => goddess.W_Atk(),
                1 => goddess.W_Violent(),
                2 => goddess.W_Slam(),
                _ => goddess.W_Flare(),
            };
            return Trace(f, goddess, m).HitLosses();
        }
        var low = Losses(0.1f);
        // Two empty lists would be equal as well, so the comparison below proves something only if
        // hits were recorded.
        Assert.NotEmpty(low);
        Assert.Equal(low, Losses(2.5f));
    }
}
