/*
 * Pins the soldier bosses: the major (115), the coward (118) and the cavalry (119). Single moves
 * run through Play and whole turns through Turn, both of which return the hits shown, so that
 * amounts, labels and criticals can be compared. The state and the queued draws must be set before
 * the move starts. Cycle tests and whole battles recognise a move by the sound it plays.
 */
using KanaTower.Enemies;

namespace KanaTower.Tests.Enemies;

public class SoldierBossTests
{
    /// <summary>
    /// Each digit of the cycle is a move number, 0 being the normal attack, and signs ties each
    /// skill number to a sound that gives it away. Two full rounds are played so that the wrap from
    /// the last entry to the first is covered too.
    /// </summary>
    [Theory]
    [InlineData(115, "010021020", "1=SkullSoldier/Sk_1,2=SkullSoldier/Sk_3")]
    [InlineData(119, "02010", "1=GodShield,2=SkullSoldier/SSD")]
    public void The_soldiers_play_their_cycles_while_silenced_and_hint_before_each_skill(int boss, string cycle, string signs)
    {
        var f = new EnemyBench(boss);
        EnemyBench.AssertCycle(cycle, f.PlayTurns(2 * cycle.Length, signs));
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    public void The_majors_lightning_hits_four_times_at_full_strength_then_replaces_the_silence(int draw, int silence)
    {
        var f = new EnemyBench(115);
        var major = f.As<_115_Major>();
        f.Party.Silence = 5;
        // Just the silence is drawn from the queue here: 0 gives 2 and 1 gives 3, in place of the
        // 5 set before.
        f.Random.QueueInts(draw);
        var shown = f.Play(major.Skill_Lightning());
        Assert.Equal(Enumerable.Repeat(EnemyBench.Loss(100), 4), shown.Select(s => s.Amount));
        Assert.Equal(silence, f.Party.Silence);
        Assert.Equal(f.Enemy.Agi, f.Enemy.Speed);
    }

    [Fact]
    public void Each_war_cry_adds_4_critical_points_for_the_battle_enrages_and_hastens()
    {
        var f = new EnemyBench(115);
        var major = f.As<_115_Major>();
        f.Enemy.Cri_P = 10;
        f.Play(major.Skill_Morale());
        f.Play(major.Skill_Morale());
        // 10 + 4 + 4: the points pile up from cry to cry, while the afterimage is still 1 after
        // the second.
        Assert.Equal(18, f.Enemy.Cri_P, 3);
        Assert.Equal((true, 1), (f.Enemy.Fight, f.Enemy.Afterimage));
        Assert.Equal((int)MathF.Ceiling(f.Enemy.Agi * 1.5f), f.Enemy.Speed);
    }

    [Fact]
    public void The_cowards_strike_is_3_percent_of_the_partys_hp_at_least_its_strength_and_ignores_rage_and_silence()
    {
        var f = new EnemyBench(118);
        var coward = f.As<_118_Coward>();
        f.Enemy.Str = 40;
        f.Enemy.Fight = true;
        f.Enemy.Silence = 5;
        // Lit by hand, so that a turn which wrote the hint would show.
        f.BT.m_NextAttack!.Interactable = true;
        f.Party.HP = 3000;
        var strikes = f.Turn();
        // 3% of 3000 is 90, above the strength of 40, and the rage does not scale it. With 1000 HP
        // the share is just 30, so the strength of 40 takes over.
        Assert.Equal(90, coward.InterimStr, 3);
        Assert.Equal(3, strikes.Count);
        Assert.All(strikes, s => Assert.Equal(EnemyBench.Loss(coward.InterimStr), s.Amount));
        Assert.True(f.Enemy.Fight, "the rage is neither used nor spent");
        Assert.True(f.BT.m_NextAttack.Interactable, "the hint is not touched");

        f.Party.HP = 1000;
        Assert.Equal(3, f.Turn().Count);
        Assert.Equal(40, coward.InterimStr);
    }

    [Theory]
    [InlineData(200, 3)]
    [InlineData(250, 2)]
    [InlineData(400, 2)]
    public void The_cavalry_thrusts_three_times_while_the_partys_marker_is_left_of_the_middle(float gauge, int thrusts)
    {
        var f = new EnemyBench(119);
        var cavalry = f.As<_119_Cavalry>();
        f.BT.Player_Turn = gauge;
        f.BT.RedrawPlayerMarker();
        var shown = f.Play(cavalry.Normal_Atk());
        Assert.Equal(Enumerable.Repeat(EnemyBench.Loss(50), thrusts), shown.Select(s => s.Amount));
        // The gauge runs from 0 to 500 over a track from -140 to 140: 200 lies at -28, 250 at 0
        // and 400 at 84. The third thrust needs a position below 0, so the exact middle gives two.
        Assert.Equal(gauge / 500 * 280 - 140, cavalry.YouPos, 2);
    }

    /// <summary>
    /// The first roll must exceed Def to stun: 31 passes 30, but 30 does not. The second roll
    /// decides the critical alone, so a bash can be critical without stunning, as with rolls 0 and
    /// 0. The stun lifts the factor from 1.5 to 2.4 and brings the label.
    /// </summary>
    [Theory]
    [InlineData(30, 31, 99, true, false)]
    [InlineData(30, 30, 99, false, false)]
    [InlineData(30, 31, 0, true, true)]
    [InlineData(30, 0, 0, false, true)]
    [InlineData(99, 99, 99, false, false)]
    public void The_shield_bash_stuns_past_the_heros_defence_and_rolls_its_critical_on_its_own(int def, int stunRoll, int critRoll, bool stuns, bool critical)
    {
        var f = new EnemyBench(119);
        var cavalry = f.As<_119_Cavalry>();
        f.Enemy.Cri_P = 0;
        f.Party.isFight_Hero!.Def = def;
        f.Random.QueueInts(stunRoll, critRoll);
        var hit = Assert.Single(f.Play(cavalry.Skill_ShieldATK()));
        Assert.Equal((EnemyBench.Loss(stuns ? 2.4f * 100 : 150, critical), stuns ? "暈眩" : "", critical), (hit.Amount, hit.Label, hit.Critical));
        Assert.Equal(stuns, f.BT.isPlayer_Stun);
        Assert.Equal((int)MathF.Ceiling(f.Enemy.Agi * 0.9f), f.Enemy.Speed);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    public void The_cavalrys_shield_lasts_one_to_three_turns(int draw, int turns)
    {
        var f = new EnemyBench(119);
        var cavalry = f.As<_119_Cavalry>();
        // The shield lasts one turn more than the draw: 0 gives 1 and 2 gives 3.
        f.Random.QueueInts(draw);
        f.Play(cavalry.Skill_ShieldUP());
        Assert.Equal(turns, f.Enemy.GodShield);
        Assert.Equal((int)MathF.Ceiling(f.Enemy.Agi * 1.1f), f.Enemy.Speed);
    }

    /// <summary>
    /// The sounds listed are those the boss's moves are known by, so a move that never comes up in
    /// the battle is missed by name.
    /// </summary>
    [Theory]
    [InlineData(115, "Warrior/WATK,SkullSoldier/Sk_1,SkullSoldier/Sk_3")]
    [InlineData(118, "Soul/Soulstrike_3")]
    [InlineData(119, "Warrior/WATK,GodShield,SkullSoldier/SSD")]
    public void A_whole_battle_ends_with_every_turn_handed_back_and_every_move_played(int boss, string sounds) =>
        BossBattle.AssertWholeBattle(boss, sounds);
}
