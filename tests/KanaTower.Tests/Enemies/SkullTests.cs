/*
 * Pins the moves of the skeleton lancer (15), soldier (14) and soul (16) by their effect on hits,
 * status counters and speed. A test builds an EnemyBench for one monster, fixes the state and the
 * random draws first, then either runs a single move through Play or a whole turn through Turn.
 * Queued draws are used up in order, so a move that draws in another order breaks the expected
 * values.
 */
using KanaTower.Battle;
using KanaTower.Enemies;
using static KanaTower.Tests.Enemies.EnemyBench;

namespace KanaTower.Tests.Enemies;

public class SkullTests
{
    /// <summary>
    /// The first queued draw decides the stun and the second the critical. The stun needs a draw
    /// strictly above Def: 31 beats 30, while 30 against 30 and 99 against 99 fail. A stun raises
    /// the factor from 1.5 to 2.
    /// </summary>
    [Theory]
    [InlineData(30, 31, 99, true, false)]
    [InlineData(30, 30, 99, false, false)]
    [InlineData(30, 99, 0, true, true)]
    [InlineData(30, 0, 0, false, true)]
    [InlineData(99, 99, 99, false, false)]
    public void The_bash_stuns_when_the_draw_beats_the_heros_defence_and_rolls_its_critical_on_its_own(int def, int draw, int roll, bool stuns, bool critical)
    {
        var b = new EnemyBench(15);
        b.Party.isFight_Hero!.Def = def;
        b.Random.QueueInts(draw, roll);
        b.Play(b.As<isSkullLancer>().Skill_ShieldATK());
        var hit = Assert.Single(b.PartyHits);
        Assert.Equal((Loss((stuns ? 2 : 1.5f) * 100, critical), stuns ? "暈眩" : "", critical), (hit.Amount, hit.Label, hit.Critical));
        Assert.Equal(stuns, b.BT.isPlayer_Stun);
        Assert.Equal(stuns, b.BT.P_Stun!.ActiveSelf);
        Assert.Equal(b.SpeedAfter(0.8f), b.Enemy.Speed);
    }

    [Theory]
    [InlineData(200, 3)]
    [InlineData(250, 2)]
    [InlineData(0, 3)]
    [InlineData(500, 2)]
    public void The_lancer_thrusts_three_times_while_the_partys_gauge_is_below_half(float gauge, int thrusts)
    {
        var b = new EnemyBench(15);
        b.BT.Player_Turn = gauge;
        // The move reads the marker's position, not the gauge, so the marker must be redrawn after
        // the gauge is set. A gauge of 250 is the exact middle and already gives two thrusts.
        b.BT.RedrawPlayerMarker();
        b.Play(b.As<isSkullLancer>().Normal_Atk());
        Assert.Equal(Enumerable.Repeat(Loss(0.4f * 100), thrusts), b.PartyHits.Select(h => h.Amount));
        Assert.Equal(_07_BattelControl.MarkerX(gauge), b.As<isSkullLancer>().YouPos, 3);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    public void The_lightning_shocks_four_times_then_sets_the_silence_to_1_or_2(int draw, int silence)
    {
        var b = new EnemyBench(14);
        // Starting from 5 shows that the lightning overwrites the count: a draw of 0 leaves 1, not
        // 6.
        b.Party.Silence = 5;
        b.Random.QueueInts(draw, 99, 99, 0);
        var early = false;
        // Checked on each frame, because the end state alone could not show a silence set before
        // the fourth hit.
        b.EachFrame = () => early |= b.Party.Silence != 5 && b.PartyHits.Count < 4;
        b.Play(b.As<isSkullSoldier>().Skill_Lightning());
        Assert.Equal([Loss(0.8f * 100), Loss(0.8f * 100, true), Loss(0.8f * 100), Loss(0.8f * 100)], b.PartyHits.Select(h => h.Amount));
        Assert.False(early);
        Assert.Equal(silence, b.Party.Silence);
        Assert.Equal(b.SpeedAfter(0.9f), b.Enemy.Speed);
    }

    [Fact]
    public void Each_war_cry_enrages_hastens_and_adds_3_critical_points_for_the_battle()
    {
        var b = new EnemyBench(14);
        var soldier = b.As<isSkullSoldier>();
        b.Play(soldier.Skill_Morale());
        b.Play(soldier.Skill_Morale());
        Assert.Equal(6, b.Enemy.Cri_P);
        Assert.True(b.Enemy.Fight);
        // Two cries add up to 6 critical points, but the afterimage stays at 1: it is set, not
        // summed.
        Assert.Equal(1, b.Enemy.Afterimage);
        Assert.Equal(b.SpeedAfter(1.4f), b.Enemy.Speed);
        Assert.Empty(b.PartyHits);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    public void The_lancers_shield_lasts_1_or_2_turns(int draw, int turns)
    {
        var b = new EnemyBench(15);
        b.Enemy.GodShield = 5;
        b.Random.QueueInts(draw);
        b.Play(b.As<isSkullLancer>().Skill_ShieldUP());
        Assert.Equal(turns, b.Enemy.GodShield);
        Assert.Equal(b.SpeedAfter(1), b.Enemy.Speed);
        Assert.Contains("GodShield", b.Sounds);
    }

    /// <summary>
    /// 2% of 3000 is 60 and beats a strength of 40; 2% of 1500 is 30, so the 40 counts; 2% of 5000
    /// is 100, below 120.
    /// </summary>
    [Theory]
    [InlineData(3000, 40, 60f)]
    [InlineData(1500, 40, 40f)]
    [InlineData(5000, 120, 120f)]
    public void The_soul_strikes_three_times_for_2_percent_of_the_partys_hp_at_least_its_strength(int hp, int str, float roll)
    {
        var b = new EnemyBench(16);
        b.Party.HP = hp;
        b.Enemy.Str = str;
        b.Turn();
        Assert.Equal(roll, b.Script.InterimStr, 3);
        Assert.Equal(3, b.PartyHits.Count);
        Assert.All(b.PartyHits, h => Assert.Equal(Loss(b.Script.InterimStr), h.Amount));
    }

    [Fact]
    public void A_silenced_enraged_soul_still_strikes_three_times_and_keeps_its_rage()
    {
        var b = new EnemyBench(16);
        b.Party.HP = 3000;
        b.Enemy.Str = 40;
        b.Enemy.Silence = 3;
        b.Enemy.Fight = true;
        b.Turn();
        // Still 2% of 3000: rage would have made it larger, and silence does not replace the move.
        Assert.Equal(60, b.Script.InterimStr, 3);
        Assert.Equal(3, b.PartyHits.Count);
        Assert.True(b.Enemy.Fight);
        Assert.False(b.BT.m_NextAttack!.Interactable);
    }
}
