/*
 * Checks the two skills of enemy 11 by running each alone on a fresh bench with an attack roll of
 * 100. Queued integers are used up in the order the skill draws them, then draws fall back to 99,
 * so each queue spells out the draw order the skill must keep. The checks read the hits, sounds
 * and state left at the hand-back.
 */
using KanaTower.Enemies;
using static KanaTower.Tests.Enemies.EnemyBench;

namespace KanaTower.Tests.Enemies;

public class IceGiantTests
{
    [Theory]
    [InlineData(45, true)]
    [InlineData(46, false)]
    [InlineData(0, true)]
    public void A_punch_critical_with_its_bonus_of_40_stuns_the_party_and_is_labelled(int roll, bool stuns)
    {
        var b = new EnemyBench(11);
        b.Enemy.Cri_P = 5;
        // The roll is critical up to Cri_P 5 + 40 = 45, so 46 just misses. A plain punch costs 200
        // × 0.9 = 180, a critical one 300 × 0.9 = 270.
        b.Random.QueueInts(roll);
        b.Play(b.As<isIceGiant>().Skill_Punch());
        var hit = Assert.Single(b.PartyHits);
        Assert.Equal((Loss(200, stuns), stuns ? "暈眩" : "", stuns), (hit.Amount, hit.Label, hit.Critical));
        Assert.Equal(stuns, b.BT.isPlayer_Stun);
        Assert.Equal(stuns, b.BT.P_Stun!.ActiveSelf);
        Assert.Equal(stuns, b.Sounds.Contains("_stun"));
        Assert.Equal(b.SpeedAfter(0.9f), b.Enemy.Speed);
    }

    [Theory]
    [InlineData(0, 99, true, false)]
    [InlineData(99, 0, false, true)]
    public void The_wave_hits_twice_with_flags_drawn_at_the_start_and_freezes(int roll1, int roll2, bool c1, bool c2)
    {
        var b = new EnemyBench(11);
        // Both critical rolls come before the first hit, so they are queued side by side; the
        // barrier draws after them fall back to 99. A plain hit costs 160 × 0.9 = 144, a critical
        // one 216.
        b.Random.QueueInts(roll1, roll2);
        b.Play(b.As<isIceGiant>().Skill_Wave());
        Assert.Equal([Loss(1.6f * 100, c1), Loss(1.6f * 100, c2)], b.PartyHits.Select(h => h.Amount));
        Assert.True(b.Party.Freeze);
        Assert.Equal(b.SpeedAfter(1), b.Enemy.Speed);
    }

    [Fact]
    public void The_wave_freezes_even_when_the_holy_barrier_turns_both_hits_into_1()
    {
        var b = new EnemyBench(11, s => s.SetInt("Talent5_Lv", 1)); // the first-play talent: the barrier can come
        // Two failed critical rolls, then one barrier draw of 0 for each hit.
        b.Random.QueueInts(99, 99, 0, 0);
        b.Play(b.As<isIceGiant>().Skill_Wave());
        Assert.Equal([1, 1], b.PartyHits.Select(h => h.Amount));
        Assert.Equal(2, b.Sounds.Count(s => s == "HolyDef"));
        Assert.True(b.Party.Freeze);
    }

    /// <summary>The barrier comes on a draw d (0 to 99) below 5 + talent 5's level, held to 0 to 10: the wave's first
    /// hit meets d, its second a draw that never brings it.</summary>
    [Theory]
    [InlineData(0, 4, true)]
    [InlineData(0, 5, false)]
    [InlineData(10, 14, true)]
    [InlineData(10, 15, false)]
    [InlineData(int.MaxValue, 14, true)]
    [InlineData(int.MaxValue, 15, false)]
    [InlineData(-1, 4, true)]
    [InlineData(-1, 5, false)]
    public void The_holy_barrier_comes_on_a_draw_below_5_plus_talent_5(int talent5, int draw, bool barrier)
    {
        // A level of -1 counts as 0, so a draw of 4 still passes; int.MaxValue counts as 10,
        // giving the limit 15 with no overflow.
        var b = new EnemyBench(11, s => s.SetInt("Talent5_Lv", talent5));
        b.Random.QueueInts(99, 99, draw, 99);
        b.Play(b.As<isIceGiant>().Skill_Wave());
        Assert.Equal(barrier ? 1 : Loss(1.6f * 100, false), b.PartyHits[0].Amount);
        Assert.Equal(barrier ? 1 : 0, b.Sounds.Count(s => s == "HolyDef"));
    }
}
