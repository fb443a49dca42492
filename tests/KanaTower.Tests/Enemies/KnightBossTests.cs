/*
 * Checks boss 104 on the bench: its order of moves over whole turns, then single skills, and
 * finally a whole battle. Whole turns go through the battle's own hand-over and advance
 * SkillOrder, while Play runs one skill directly with an attack roll of 100. Scripted draws must
 * be queued in the order the skill takes them.
 */
using KanaTower.Enemies;

namespace KanaTower.Tests.Enemies;

public class KnightBossTests
{
    [Fact]
    public void The_knight_plays_its_cycle_of_eight_while_silenced_and_hints_before_each_skill()
    {
        var f = new EnemyBench(104);
        // Sixteen turns cover the cycle twice, so the wrap from the last skill to a normal attack,
        // with the hint unlit, is checked too.
        var played = f.PlayTurns(16, "1=BC_TT,2=GodShield,3=BeeQueen/Army");
        EnemyBench.AssertCycle("01023013", played);
    }

    [Theory]
    [InlineData(0, "破盾", 2f, true)]
    [InlineData(1, "", 2.5f, false)]
    public void The_thorn_breaks_the_shield_on_a_coin_and_otherwise_hits_harder_but_never_critically(int coin, string label, float factor, bool breaks)
    {
        var f = new EnemyBench(104);
        var knight = f.As<_104_Knight>();
        // With so high a chance any ordinary critical roll would succeed, so the plain hit on coin
        // 1 shows that only the coin decides: 250 × 0.9 = 225, against 300 × 0.9 = 270 on coin 0.
        f.Enemy.Cri_P = 1000;
        f.Random.QueueInts(coin);
        var shown = f.Play(knight.Skill_Thorn_());
        var hit = Assert.Single(shown);
        Assert.Equal((EnemyBench.Loss(100 * factor, breaks), label, breaks), (hit.Amount, hit.Label, hit.Critical));
        Assert.Equal(breaks, f.Party.LowDef);
        Assert.Equal((int)MathF.Ceiling(f.Enemy.Agi * 0.9f), f.Enemy.Speed);
    }

    [Fact]
    public void Each_of_the_five_army_stings_rolls_its_own_critical()
    {
        var f = new EnemyBench(104);
        var knight = f.As<_104_Knight>();
        f.Enemy.Cri_P = 50;
        // A critical draw before each sting, the party's barrier draw (none) after it.
        f.Random.QueueInts(0, 99, 99, 99, 50, 99, 51, 99, 99, 99);
        // The stings' rolls are 0, 99, 50, 51 and 99; a roll equal to Cri_P 50 is still critical,
        // 51 is not.
        var shown = f.Play(knight.Skill_ArmyS());
        Assert.Equal([true, false, true, false, false], shown.Select(s => s.Critical));
        int Sting(bool critical) => EnemyBench.Loss(0.6f * 100, critical);
        Assert.Equal([Sting(true), Sting(false), Sting(true), Sting(false), Sting(false)], shown.Select(s => s.Amount));
        Assert.All(shown, s => Assert.Equal("", s.Label));
        Assert.Equal(5, f.Sounds.Count(s => s == "BEE_hit"));
        Assert.Equal((int)MathF.Ceiling(f.Enemy.Agi * 0.9f), f.Enemy.Speed);
    }

    [Fact]
    public void Two_shield_turns_in_a_row_leave_the_shield_at_two_and_come_late()
    {
        var f = new EnemyBench(104);
        var knight = f.As<_104_Knight>();
        for (var i = 0; i < 2; i++)
        {
            // Entry 3 of the cycle 01023013 is the shield; it is set again each time because the
            // turn moves on to entry 4, the army strike.
            knight.SkillOrder = 3;
            Assert.Empty(f.Turn());
            Assert.Equal(2, f.Enemy.GodShield);
        }
        Assert.Equal((int)MathF.Ceiling(f.Enemy.Agi * 0.7f), f.Enemy.Speed);
        Assert.True(f.BT.m_NextAttack!.Interactable, "the army strike comes next");
    }

    [Theory]
    [InlineData(104, "BEE_hit,BC_TT,GodShield,BeeQueen/Army")]
    public void A_whole_battle_ends_with_every_turn_handed_back_and_every_move_played(int boss, string sounds) =>
        BossBattle.AssertWholeBattle(boss, sounds);
}
