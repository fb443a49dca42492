/*
 * Checks the enemy's numbers: how its stats are computed, how hits and heals change its HP, and
 * what follows when HP falls below half or reaches zero. Each test takes the enemy of a freshly
 * started battle from Enemy, overwrites the fields it needs and calls the method directly. Damage
 * serves both ways, a negative amount being a heal. Tests of exact hits set Defensive to 0 first,
 * so that the expected loss can be worked out by hand.
 */
using KanaTower.Battle;

namespace KanaTower.Tests.Battle;

public class MonsterTests
{
    /// <summary>
    /// The changes are applied after the battle has started, so they replace the values the enemy
    /// was given at its start.
    /// </summary>
    static (BattleFixture F, Monster M) Enemy(Action<Monster>? set = null)
    {
        var f = new BattleFixture().Start();
        var m = f.BT.m_Monster!;
        set?.Invoke(m);
        return (f, m);
    }

    /// <summary>
    /// Affix 0 is a real affix with effects of its own, not the absence of one.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 10, 14, 7)]
    [InlineData(5, 10, 10, 12, 10)]
    [InlineData(3, 10, 10, 10, 13)]
    public void An_affix_scales_the_stats_and_rounds_up(int affix, int str, int def, int strAfter, int defAfter)
    {
        var (_, m) = Enemy();
        m.Str = str;
        m.Def = def;
        m.ApplyAffix(affix);
        Assert.Equal(strAfter, m.Str);
        Assert.Equal(defAfter, m.Def);
    }

    /// <summary>
    /// On difficulty 1 the factors shrink by level / 90. At level 30 HP is 0.4667 * (10 * 30 + 200)
    /// = 233.3, rounded up to 234, and Agi is 0.3667 * 70 = 25.7, rounded up to 26. Luck takes no
    /// factor: 0.5 * 30 + 5 = 20, which gives a critical value of 4.
    /// </summary>
    [Theory]
    [InlineData(1, 30, 0.8f - 30 / 90f, 0.7f - 30 / 90f, 0.2f)]
    [InlineData(2, 10, 0.8f, 0.8f, 0.3f)]
    [InlineData(3, 10, 0.9f, 0.9f, 0.4f)]
    public void Stats_follow_level_and_difficulty_and_luck_has_no_factor(int difficulty, int lv, float hpFactor, float agiFactor, float criPerLuck)
    {
        var (f, m) = Enemy();
        f.Store.SetInt("DifficultLV", difficulty);
        f.Store.SetInt("Lv", lv);
        (m.HP_Value, m.HP_Lv, m.AGI_Value, m.Agi_Lv, m.LUK_Value, m.Luk_Lv) = (200, 10, 40, 1, 5, 0.5f);
        // The battle began with other settings, so the stats must be computed again from the
        // changed save.
        m.Re_Value();
        Assert.Equal((int)MathF.Ceiling(hpFactor * (10f * lv + 200)), m.HP);
        Assert.Equal((int)MathF.Ceiling(agiFactor * (1f * lv + 40)), m.Agi);
        Assert.Equal((int)MathF.Ceiling(0.5f * lv + 5), m.Luk);
        Assert.Equal(m.Luk * criPerLuck, m.Cri_P, 3);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void A_damaged_difficulty_in_the_save_still_gives_an_enemy_that_can_be_fought(int difficulty)
    {
        var (f, m) = Enemy();
        f.Store.SetInt("DifficultLV", difficulty);
        m.Re_Value();
        // An enemy with no HP would count as dead from the start, so an unknown difficulty must
        // still give positive stats.
        Assert.True(m.HP > 0);
        Assert.True(m.Agi > 0);
    }

    [Fact]
    public void Hits_go_through_defence_and_shield_and_round_up()
    {
        var (f, m) = Enemy(x => { x.Defensive = 0; x.HP = 1000; x.MaxHP = 1000; });
        m.Damage(null, 10.2f, false);
        // 10.2 is rounded up to 11, and 1000 - 11 = 989.
        Assert.Equal(989, m.HP);
        m.GodShield = 1;
        var shakes = f.Game.CameraShake!.History.Count;
        m.Damage(null, 10, true);
        // With the shield up and the last argument true, a hit of 10 takes 12: 989 - 12 = 977.
        // That argument also causes the single camera shake counted next.
        Assert.Equal(977, m.HP);
        Assert.Equal(shakes + 1, f.Game.CameraShake.History.Count);
    }

    [Fact]
    public void Heals_round_to_the_nearest_and_stop_at_full()
    {
        var (_, m) = Enemy(x => { x.HP = 500; x.MaxHP = 1000; });
        m.Damage(null, -7.5f, false);
        // 500 + 7.5 = 507.5 becomes 508, and the larger heal after it stops at MaxHP.
        Assert.Equal(508, m.HP);
        m.Damage(null, -5000, false);
        Assert.Equal(1000, m.HP);
    }

    [Fact]
    public void The_tension_music_starts_once_when_the_bar_first_falls_below_half()
    {
        var (f, m) = Enemy(x => { x.Defensive = 0; x.HP = 1000; x.MaxHP = 1000; });
        // Leaves 400 of 1000, below the half at which the music changes.
        m.Damage(null, 600, false);
        Assert.True(f.BT.MusicSwitch);
        f.Host.Advance(2);
        Assert.Equal(1, f.Host.Audio.Events.Count(e => e.Kind == "play" && e.Clip == "Music/Tension"));
        // Heals to 500 and drops to 490, crossing the half a second time; the play count must stay
        // at 1.
        m.Damage(null, -100, false);
        m.Damage(null, 10, false);
        f.Host.Advance(2);
        Assert.Equal(1, f.Host.Audio.Events.Count(e => e.Kind == "play" && e.Clip == "Music/Tension"));
    }

    [Fact]
    public void Counters_fall_below_zero_and_their_icons_hide()
    {
        var (f, m) = Enemy();
        m.Silence = 1;
        // Silence was written straight to the field, so the icons have to be redrawn by hand.
        m.BuffRe();
        Assert.True(f.BT.M_Buff_Img[1]!.ActiveSelf);
        m.Over_T();
        m.Over_T();
        // Two turn ends take the counter from 1 to -1, so the icon must be hidden for negative
        // values and not just for 0.
        Assert.Equal(-1, m.Silence);
        Assert.False(f.BT.M_Buff_Img[1]!.ActiveSelf);
    }

    [Fact]
    public void A_dead_enemy_ends_the_battle_once_and_takes_no_more_hits()
    {
        var (f, m) = Enemy(x => { x.Defensive = 0; x.HP = 10; });
        m.Damage(null, 50, false);
        // 50 damage on 10 HP stops at 0 instead of going to -40.
        Assert.Equal(0, m.HP);
        Assert.Equal(1, f.BT.EndCount);
        m.Damage(null, 50, false);
        // A heal after death must not revive the enemy, nor may the second hit end the battle
        // again.
        m.Damage(null, -50, false);
        Assert.Equal(0, m.HP);
        Assert.Equal(1, f.BT.EndCount);
    }
}
