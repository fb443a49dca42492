/*
 * Checks the magician isMagician, hero 1, and then where the battle effects of heroes 1 and 4
 * appear. The Sefi helper builds a fight on a chosen map against a monster or a boss; the tests
 * set strength, multiplier and draws, and let MoveFixture.Play run the move to its end. Play
 * reports success, after which the total loss, the enemy's state and the tempo text are read.
 * CountHits sits between a move and Play where the number of hits matters and not just their sum.
 */
using KanaTower.Battle;
using KanaTower.Tests.Battle;

namespace KanaTower.Tests.Heroes;

public class SefiTests
{
    /// <summary>
    /// Critical chance is set to 0 so that losses are exact. A test that wants a critical hit has
    /// to raise it again after calling this helper.
    /// </summary>
    static (MoveFixture F, isMagician Sefi) Sefi(int map = 0, bool boss = false)
    {
        var f = new MoveFixture(s => s.SetInt("Star", 2), boss ? 1 : 0);
        f.SetMap(map);
        var sefi = f.Hero<isMagician>(1);
        sefi.Me!.Cri_P = 0;
        return (f, sefi);
    }

    [Fact]
    public void The_attack_value_is_the_32_bit_sum_rounded_up()
    {
        var (_, sefi) = Sefi();
        (sefi.Me!.Atk, sefi.Me.Luk, sefi.Me.Agi) = (10, 5, 8);
        // Job_Attack is worked out here from the stats, so they have to be in place before the
        // call.
        sefi.isReset();
        Assert.Equal(39, sefi.Job_Attack);
    }

    /// <summary>
    /// The fire map, map 1, adds 24 to each fireball: 3 × 162 = 486 in total against 3 × 138 = 414
    /// elsewhere. The tempo is 60% on both maps.
    /// </summary>
    [Theory]
    [InlineData(1, 162)]
    [InlineData(0, 138)]
    public void Three_fireballs_burn_harder_on_the_fire_map(int map, int each)
    {
        var (f, sefi) = Sefi(map);
        sefi.Me!.Atk = 20;
        (sefi.InterimStr, sefi.isPercentage) = (50, 1.2f);
        Assert.True(f.Play(sefi, sefi.Fire_Atk()));
        Assert.Equal(3 * each, f.EnemyLoss);
        Assert.Equal("60%", f.BT.Speed_Effectiveness!.Content);
    }

    [Fact]
    public void With_enough_luck_the_fire_map_always_stuns_a_monster()
    {
        var (f, sefi) = Sefi(1);
        sefi.Me!.Cri_P = 80;
        // Nothing is queued in this test, so the draws come from this fallback; 79 lies just
        // within the critical chance of 80.
        f.Random.FallbackInt = 79;
        (sefi.InterimStr, sefi.isPercentage) = (10, 1);
        Assert.True(f.Play(sefi, sefi.Fire_Atk()));
        Assert.True(f.BT.isMonster_Stun);
        Assert.True(f.BT.M_Stun!.ActiveSelf);
    }

    /// <summary>
    /// Map 3 is the graveyard. The other two rows change one condition each, the map or the boss,
    /// and either one is enough to prevent the silence.
    /// </summary>
    [Theory]
    [InlineData(3, false, 1)]
    [InlineData(0, false, 0)]
    [InlineData(3, true, 0)]
    public void Seven_bolts_and_the_graveyard_silences_monsters_only(int map, bool boss, int silence)
    {
        var (f, sefi) = Sefi(map, boss);
        (sefi.InterimStr, sefi.isPercentage) = (10, 1);
        var hits = 0;
        // The wrapper is lazy: hits stays 0 until Play steps through it, so the count may only be
        // read after this line.
        Assert.True(f.Play(sefi, CountHits(f, sefi.Thunder_Atk(), () => hits++)));
        Assert.Equal(7, hits);
        Assert.Equal(silence, f.Enemy.Silence);
    }

    /// <summary>Wraps a move and counts the enemy's HP drops step by step.</summary>
    static IEnumerator<KanaTower.Platform.Wait> CountHits(MoveFixture f, IEnumerator<KanaTower.Platform.Wait> move, Action hit)
    {
        // Runs at the first MoveNext, not when the wrapper is created, so the starting HP is that
        // of the moment the move begins.
        var last = f.Enemy.HP;
        while (move.MoveNext())
        {
            // Two hits landing within one step would count as one, since only the HP before and
            // after the step are compared.
            if (f.Enemy.HP < last) hit();
            last = f.Enemy.HP;
            yield return move.Current;
        }
        // Code after the move's last yield runs in the MoveNext that returns false, where the loop
        // body no longer looks; without this check a closing hit would be missed.
        if (f.Enemy.HP < last) hit();
    }

    /// <summary>
    /// The gauge drops from 400 to 300 only for a monster on the snow map, map 2. The slowing, the
    /// cleared Afterimage and the four hits of 10 are expected in all three rows, the boss
    /// included.
    /// </summary>
    [Theory]
    [InlineData(2, false, 0.75f)]
    [InlineData(0, false, 1f)]
    [InlineData(2, true, 1f)]
    public void The_ice_storm_slows_every_enemy_and_knocks_monsters_back_on_the_snow_map(int map, bool boss, float gaugeShare)
    {
        var (f, sefi) = Sefi(map, boss);
        f.Enemy.Afterimage = 2;
        f.BT.Monster_Turn = 400;
        (sefi.InterimStr, sefi.isPercentage) = (10, 1);
        Assert.True(f.Play(sefi, sefi.Wind_Atk()));
        Assert.True(f.Enemy.Freeze);
        Assert.Equal(0, f.Enemy.Afterimage);
        Assert.Equal(400 * gaugeShare, f.BT.Monster_Turn, 3);
        Assert.Equal(4 * 10, f.EnemyLoss);
        Assert.Equal("70%", f.BT.Speed_Effectiveness!.Content);
    }

    /// <summary>
    /// When the talent fires, the next turn comes at 100%, otherwise at 130%. At level 15 the
    /// chance covers r = 100, so the boss row fails because of the boss and not because of the
    /// draw.
    /// </summary>
    [Theory]
    [InlineData(15, false, 1, "100%")]
    [InlineData(15, true, 0, "130%")]
    [InlineData(0, false, 0, "130%")]
    public void The_normal_attack_silences_with_talent_2_but_never_a_boss(int talent2, bool boss, int silenced, string tempo)
    {
        var (f, sefi) = Sefi(0, boss);
        f.Host.Game.Store.SetInt("Talent2_Lv", talent2);
        f.Random.QueueInts(99, 99); // the critical roll, then the talent's draw at its highest, r = 100
        (sefi.InterimStr, sefi.isPercentage) = (10, 1);
        Assert.True(f.Play(sefi, sefi.M_Atk()));
        Assert.Equal(silenced, f.Enemy.Silence);
        Assert.Equal(tempo, f.BT.Speed_Effectiveness!.Content);
        Assert.Equal(10, f.EnemyLoss);
    }

    /// <summary>
    /// 0.6f and 1.35f are stored slightly above their decimal values, so rounding up in double
    /// precision would show 61% and 136%.
    /// </summary>
    [Theory]
    [InlineData(0.6f, "60%")]
    [InlineData(1.35f, "135%")]
    [InlineData(1f, "100%")]
    public void The_tempo_text_shows_the_factor_a_player_expects(float x, string shown) =>
        Assert.Equal(shown, HeroScript.Percent(x));

    [Fact]
    public void The_hand_back_sets_the_next_speed_and_clears_the_stun()
    {
        var (f, sefi) = Sefi();
        f.BT.isPlayer_Stun = true;
        f.BT.P_Stun!.SetActive(true);
        sefi.Me!.Agi = 10;
        sefi.Over_Trun(0.6f);
        // The base speed is scaled by the tempo and rounded up to a whole number, using hero
        // number 1 and the Agi of 10 set above.
        Assert.Equal((int)MathF.Ceiling(new KanaTower.Shell.isValue_Computer().isPlayerSpeed(1, 10) * 0.6f), sefi.Me.Speed);
        Assert.False(f.BT.isPlayer_Stun);
        Assert.False(f.BT.P_Stun.ActiveSelf);
        Assert.False(f.BT.Full_Goal);
        Assert.Equal(0, f.BT.Player_Turn);
    }
}

/// <summary>
/// Checks horizontal positions only: an attack effect must lie within 40 units of the enemy, while
/// the heal of hero 4 must share the hero's own X.
/// </summary>
public class EffectPlacementTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_heros_attack_effect_lands_on_the_enemy_and_a_heal_stays_on_the_hero(int hero)
    {
        var f = new MoveFixture();
        // Heroes are numbered from 1 but party slots from 0, hence the subtraction here and in the
        // next line.
        f.Party.Fight_Pos(hero - 1);
        var me = f.Party.Player_Hero[hero - 1]!;
        // Effects play during the hero's move, while it stands at its attack spot.
        BattleWorld.Place(me.Object, me.A_pos, me.Stance);
        KanaTower.Platform.SceneObject Effect(string name) => me.Object.FindChild(name)!;
        var attack = hero == 1 ? Effect("m_Fire") : Effect("Skill_Army");
        var enemyX = f.Enemy.Object.WorldPosition.X;
        Assert.InRange(attack.WorldPosition.X, enemyX - 40, enemyX + 40);
        if (hero == 4)
            Assert.Equal(me.Object.WorldPosition.X, Effect("Skill_Cure").WorldPosition.X, 1);
    }
}
