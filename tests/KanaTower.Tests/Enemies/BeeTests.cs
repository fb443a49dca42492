/*
 * Checks single moves of the three bee enemies, numbered 6, 7 and 8 on the bench, with their
 * random draws scripted. A test sets the fighters' state, queues the integers the move will draw,
 * and plays that move alone to its end. It then compares the recorded hits, the status left on the
 * fighters and the enemy's new speed. Expected losses start from an attack roll of 100, and draws
 * must be queued in the order the move uses them.
 */
using KanaTower.Enemies;
using static KanaTower.Tests.Enemies.EnemyBench;

namespace KanaTower.Tests.Enemies;

public class BeeTests
{
    [Theory]
    [InlineData(99, 0, false, true)]
    [InlineData(0, 99, true, false)]
    [InlineData(0, 0, true, true)]
    public void The_soldiers_second_sting_silences_for_two_only_when_critical(int roll1, int roll2, bool c1, bool c2)
    {
        var b = new EnemyBench(6);
        b.Enemy.Cri_P = 50;
        // Starts above 2 so the outcomes differ: a critical second sting overwrites 5 with 2, any
        // other leaves 5.
        b.Party.Silence = 5;
        b.Random.QueueInts(roll1, roll2);
        b.Play(b.As<isBeeSoldier>().Skill_ComboAtk());
        Assert.Equal([Loss(100, c1), Loss(0.6f * 100, c2)], b.PartyHits.Select(h => h.Amount));
        Assert.Equal([c1, c2], b.PartyHits.Select(h => h.Critical));
        Assert.All(b.PartyHits, h => Assert.Equal("", h.Label));
        Assert.Equal(c2 ? 2 : 5, b.Party.Silence);
        Assert.Equal(b.SpeedAfter(0.9f), b.Enemy.Speed);
    }

    /// <summary>
    /// Coin 0 poisons, for 5 turns plus the second draw: a draw of 2 gives 7.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, 5)]
    [InlineData(0, 2, true, 7)]
    [InlineData(1, 0, false, 0)]
    public void The_guards_sting_poisons_on_a_coin_with_a_labelled_critical_hit(int coin, int length, bool poisons, int poison)
    {
        var b = new EnemyBench(7);
        // Even at 100, coin 1 must give an uncritical hit, so the coin decides and not this
        // chance.
        b.Enemy.Cri_P = 100;
        b.Random.QueueInts(coin, length);
        b.Play(b.As<isBeeGuards>().M_Stinger());
        var hit = Assert.Single(b.PartyHits);
        Assert.Equal(Loss(0.6f * 100, poisons), hit.Amount);
        Assert.Equal(poisons, hit.Critical);
        Assert.Equal(poisons ? "中毒" : "", hit.Label);
        Assert.Equal(poison, b.Party.Poison);
        Assert.Contains("Poison_A", b.Sounds);
        Assert.Equal(b.SpeedAfter(0.9f), b.Enemy.Speed);
    }

    [Theory]
    [InlineData(99, false)]
    [InlineData(0, true)]
    public void The_guards_burst_hits_four_times_then_for_the_roll_times_poison_plus_one_and_clears_the_poison(int roll, bool critical)
    {
        var b = new EnemyBench(7);
        // Three poison makes the last hit 100 * (3 + 1) = 400 before the loss is worked out.
        b.Party.Poison = 3;
        b.Random.QueueInts(roll);
        b.Play(b.As<isBeeGuards>().M_Poison_explosion());
        Assert.Equal([Loss(100), Loss(100), Loss(100), Loss(100), Loss(400, critical)], b.PartyHits.Select(h => h.Amount));
        Assert.Equal(critical, b.PartyHits[^1].Critical);
        Assert.All(b.PartyHits.Take(4), h => Assert.False(h.Critical));
        Assert.Equal(0, b.Party.Poison);
        Assert.Equal(["A515", "Poison_A"], b.Sounds);
        Assert.Equal(b.SpeedAfter(0.7f), b.Enemy.Speed);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_chiefs_thorn_breaks_the_shield_on_a_coin_and_is_otherwise_a_plain_double_hit(int coin, bool breaks)
    {
        var b = new EnemyBench(8);
        b.Enemy.Cri_P = 100;
        b.Random.QueueInts(coin);
        b.Play(b.As<isBeeChief>().Skill_Thorn_());
        var hit = Assert.Single(b.PartyHits);
        Assert.Equal(Loss(200, breaks), hit.Amount);
        Assert.Equal(breaks, hit.Critical);
        Assert.Equal(breaks ? "破盾" : "", hit.Label);
        Assert.Equal(breaks, b.Party.LowDef);
        Assert.Equal(b.SpeedAfter(0.9f), b.Enemy.Speed);
    }

    /// <summary>
    /// Starting from 0, 1 and 5 shows that the shield is set to 2, neither added to nor kept when
    /// higher.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    public void The_chiefs_shield_sets_two_turns_and_hands_back_late(int before)
    {
        var b = new EnemyBench(8);
        b.Enemy.GodShield = before;
        b.Play(b.As<isBeeChief>().Skill_Shield_());
        Assert.Equal(2, b.Enemy.GodShield);
        Assert.Equal(b.SpeedAfter(0.7f), b.Enemy.Speed);
        // The map must go dark during the move and be lit again by its end.
        Assert.True(b.Darkened);
        Assert.False(b.DarkNow);
        Assert.Empty(b.PartyHits);
    }
}
