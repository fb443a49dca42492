/*
 * Checks the ice titan, boss 107: its cycle, its four moves and a whole battle. Single moves run
 * through Play, which sets the attack roll to 100 and leaves out the shield upkeep of a whole
 * turn, so a shield count can be read just as the move set it.
 */
using KanaTower.Enemies;

namespace KanaTower.Tests.Enemies;

public class IceTitanBossTests
{
    [Fact]
    public void The_titan_plays_its_cycle_while_silenced_and_hints_before_each_skill()
    {
        var f = new EnemyBench(107);
        // Sixteen turns are two full cycles. The dark sign is tried last, so a turn that also
        // plays hitwave or GodShield is told by its sound.
        EnemyBench.AssertCycle("01230021", f.PlayTurns(16, "2=hitwave,3=GodShield,1=dark"));
    }

    [Fact]
    public void Its_normal_attack_does_not_delay_its_next_turn()
    {
        var f = new EnemyBench(107);
        var titan = f.As<_107_IceTitan>();
        var hit = Assert.Single(f.Play(titan.Normal_Atk()));
        Assert.Equal(EnemyBench.Loss(100), hit.Amount);
        Assert.Equal(f.Enemy.Agi, f.Enemy.Speed);
        Assert.False(f.Darkened);
    }

    /// <summary>
    /// The chance is Cri_P plus 50 and must reach the draw: 49 gives 99 against 99 and stuns, 48
    /// falls one short. The loss is 405 with the stun and 270 without.
    /// </summary>
    [Theory]
    [InlineData(49, 99, true)]
    [InlineData(48, 99, false)]
    [InlineData(0, 50, true)]
    public void A_punch_with_bonus_50_stuns_when_critical_and_otherwise_is_a_plain_triple_hit(float criP, int draw, bool stuns)
    {
        var f = new EnemyBench(107);
        var titan = f.As<_107_IceTitan>();
        f.Enemy.Cri_P = criP;
        f.Random.QueueInts(draw);
        var hit = Assert.Single(f.Play(titan.Skill_Punch()));
        Assert.Equal((EnemyBench.Loss(300, stuns), stuns ? "暈眩" : "", stuns), (hit.Amount, hit.Label, hit.Critical));
        Assert.Equal(stuns, f.BT.isPlayer_Stun);
        Assert.Equal(stuns, f.BT.P_Stun!.ActiveSelf);
        Assert.Equal(stuns, f.Sounds.Contains("_stun"));
    }

    [Fact]
    public void The_wave_hits_twice_with_flags_drawn_at_the_start_then_freezes()
    {
        var f = new EnemyBench(107);
        var titan = f.As<_107_IceTitan>();
        f.Enemy.Cri_P = 0;
        f.Random.QueueInts(0, 99);
        var shown = f.Play(titan.Skill_Wave());
        Assert.Equal([(EnemyBench.Loss(200, true), true), (EnemyBench.Loss(200), false)], shown.Select(s => (s.Amount, s.Critical)));
        Assert.True(f.Party.Freeze);
        Assert.Equal(2, f.Sounds.Count(s => s == "hitwave"));
        Assert.Equal((int)MathF.Ceiling(f.Enemy.Agi * 0.9f), f.Enemy.Speed);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    [InlineData(99, 3)]
    public void The_shield_draws_two_or_three_turns_and_replaces_a_shield_still_up(int draw, int turns)
    {
        var f = new EnemyBench(107);
        var titan = f.As<_107_IceTitan>();
        // A longer shield is put up first: ending at 2 or 3 shows that the old count is
        // overwritten, even by a smaller one.
        f.Enemy.GodShield = 5;
        f.Random.QueueInts(draw);
        Assert.Empty(f.Play(titan.Skill_Shield()));
        Assert.Equal(turns, f.Enemy.GodShield);
        Assert.Equal((int)MathF.Ceiling(f.Enemy.Agi * 0.9f), f.Enemy.Speed);
    }

    [Theory]
    [InlineData(107, "w22,hitwave,GodShield")]
    public void A_whole_battle_ends_with_every_turn_handed_back_and_every_move_played(int boss, string sounds) =>
        BossBattle.AssertWholeBattle(boss, sounds);
}
