/*
 * Pins the two wolf bosses, 106 and 109: their cycles, the hero switch of the glare, and the link
 * between a move and the state it leaves for a later one. Play runs one move in isolation and
 * returns its hits, while Turn also goes through the roll and the cycle. Tests that need a certain
 * entry set SkillOrder before calling Turn. A tearing leaves rage for the next roll, and a howl
 * leaves the party frozen for the claw.
 */
using KanaTower.Enemies;

namespace KanaTower.Tests.Enemies;

public class WolfBossTests
{
    [Theory]
    [InlineData(106, "012101", "2=wolf_Eyes,1=wlof_A")]
    [InlineData(109, "023010302", "1=wolf_Eyes,2=SnowWolf/SW_SS,3=SnowWolf/SW_H")]
    public void The_wolves_play_their_cycles_while_silenced_and_hint_before_each_skill(int boss, string cycle, string signs)
    {
        var f = new EnemyBench(boss);
        EnemyBench.AssertCycle(cycle, f.PlayTurns(2 * cycle.Length, signs));
    }

    /// <summary>
    /// A critical needs a draw of at most Cri_P + 40: with 10 points, 50 passes and 51 does not.
    /// The single queued draw settles both hits.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, true)]
    [InlineData(10, 50, true)]
    [InlineData(10, 51, false)]
    public void A_tearing_shares_one_critical_with_bonus_40_and_a_critical_one_enrages_the_next_roll(float criP, int draw, bool critical)
    {
        var f = new EnemyBench(106);
        var wolf = f.As<_106_WolfKing>();
        f.Enemy.Cri_P = criP;
        f.Random.QueueInts(draw);
        var shown = f.Play(wolf.M_Tearing());
        Assert.Equal(2, shown.Count);
        Assert.All(shown, s => Assert.Equal((EnemyBench.Loss(150, critical), critical), (s.Amount, s.Critical)));
        Assert.Equal(critical, f.Enemy.Fight);

        // Entry 0 is a normal attack, so the roll is seen without a skill's factor. Rage takes the
        // roll to 1.5 × Str instead of 0.9 × Str and is used up by it.
        wolf.SkillOrder = 0;
        f.Turn();
        Assert.Equal(f.Enemy.Str * (critical ? 1.5f : 0.9f), wolf.InterimStr, 3);
        Assert.False(f.Enemy.Fight);
    }

    /// <summary>
    /// Heroes 1 to 3 move round in a ring, 3 going back to 1, and the switch makes the move last
    /// 3.5 seconds instead of 2. Heroes 4 and 5 stay in front but are silenced all the same. The
    /// silence and the speed factor differ between the two bosses.
    /// </summary>
    [Theory]
    [InlineData(106, 2, 3, 2, 3.5, 0.9f)]
    [InlineData(106, 1, 2, 2, 3.5, 0.9f)]
    [InlineData(109, 3, 1, 3, 3.5, 1f)]
    [InlineData(109, 5, 5, 3, 2.0, 1f)]
    [InlineData(106, 4, 4, 2, 2.0, 0.9f)]
    public void The_glare_switches_heroes_1_to_3_to_the_next_and_silences(int boss, int hero, int front, int silence, double seconds, float x)
    {
        var f = new EnemyBench(boss);
        var wolf = f.As<EnemyScript>();
        f.Front(hero);
        var start = f.Host.Game.Clock.Time;
        var glare = boss == 106 ? ((_106_WolfKing)wolf).M_Eyes() : ((_109_SilverWolf)wolf).Skill_Eyes();
        var hit = Assert.Single(f.Play(glare));
        Assert.Equal((EnemyBench.Loss(100), "沉默", false), (hit.Amount, hit.Label, hit.Critical));
        Assert.Equal(front, f.Party.isFight_Hero!.Number_Player);
        Assert.Equal(silence, f.Party.Silence);
        Assert.Equal(seconds, f.Host.Game.Clock.Time - start, 1);
        // The name table starts at 0 while hero numbers start at 1, hence front - 1.
        if (front != hero) Assert.Equal(f.BT.GameControl!.Language!.HeroName_Language[front - 1][0], f.BT.PlayerName!.Content);
        Assert.Equal((int)MathF.Ceiling(f.Enemy.Agi * x), f.Enemy.Speed);
        Assert.Contains("wolf_Eyes", f.Sounds);
    }

    [Fact]
    public void A_glare_that_empties_the_party_switches_and_silences_nobody_and_lights_the_map()
    {
        var f = new EnemyBench(106);
        var wolf = f.As<_106_WolfKing>();
        f.Front(2);
        // Less than the glare takes, so the party is empty before the switch and the silence would
        // come. The darkened map must still be lit again, as its last recorded change shows.
        f.Party.HP = 10;
        f.Play(wolf.M_Eyes());
        Assert.Equal(0, f.Party.HP);
        Assert.Equal(2, f.Party.isFight_Hero!.Number_Player);
        Assert.Equal(0, f.Party.Silence);
        Assert.Equal("Black=False", f.BT.GameControl!.MapBlack!.History[^1]);
    }

    [Fact]
    public void The_howl_slows_with_its_labelled_first_hit_whatever_its_critical_and_bites_twice_with_bonus_40()
    {
        var f = new EnemyBench(109);
        var wolf = f.As<_109_SilverWolf>();
        f.Enemy.Cri_P = 0;
        // One draw for each hit, with a limit of 0 + 40: 41 misses, 40 and 0 are critical. The
        // first hit keeps its label though it is not critical.
        f.Random.QueueInts(41, 40, 0);
        var shown = f.Play(wolf.Skill_Howling());
        Assert.Equal([("緩速", false), ("", true), ("", true)], shown.Select(s => (s.Label, s.Critical)));
        Assert.Equal([EnemyBench.Loss(1.2f * 100), EnemyBench.Loss(1.2f * 100, true), EnemyBench.Loss(1.2f * 100, true)], shown.Select(s => s.Amount));
        Assert.True(f.Party.Freeze);
        Assert.Equal((int)MathF.Ceiling(f.Enemy.Agi * 1.2f), f.Enemy.Speed);
    }

    /// <summary>
    /// A frozen party raises the factor of each claw from 1.6 to 3.
    /// </summary>
    [Theory]
    [InlineData(false, 1.6f)]
    [InlineData(true, 3f)]
    public void The_ice_claw_hits_twice_harder_on_a_frozen_party(bool frozen, float factor)
    {
        var f = new EnemyBench(109);
        var wolf = f.As<_109_SilverWolf>();
        f.Party.Freeze = frozen;
        var shown = f.Play(wolf.Skill_IceClow());
        Assert.Equal([EnemyBench.Loss(100 * factor), EnemyBench.Loss(100 * factor)], shown.Select(s => s.Amount));
    }

    [Fact]
    public void An_ice_claw_right_after_the_howl_finds_the_party_frozen()
    {
        var f = new EnemyBench(109);
        var wolf = f.As<_109_SilverWolf>();
        // Entry 1 is the howl and entry 2 the claw, so two turns in a row play both.
        wolf.SkillOrder = 1;
        f.Turn();
        var claws = f.Turn();
        Assert.Contains("SnowWolf/SW_H", f.Sounds);
        Assert.Equal(2, claws.Count);
        // The factor 3 instead of 1.6 proves that the freeze set by the howl is still there on the
        // wolf's next turn.
        Assert.All(claws, c => Assert.Equal(EnemyBench.Loss(3 * wolf.InterimStr), c.Amount));
    }

    [Theory]
    [InlineData(106, "wolf_attack,wlof_A,wolf_Eyes")]
    [InlineData(109, "wolf_attack,wolf_Eyes,SnowWolf/SW_SS,SnowWolf/SW_H")]
    public void A_whole_battle_ends_with_every_turn_handed_back_and_every_move_played(int boss, string sounds) =>
        BossBattle.AssertWholeBattle(boss, sounds);
}
