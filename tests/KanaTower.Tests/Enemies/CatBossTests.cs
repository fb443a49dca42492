/*
 * Plays the two cat bosses, 111 and 114, headless on an EnemyBench and checks their order of
 * moves, effects and damage. Turn hands the boss a whole turn, so the move comes from its cycle at
 * SkillOrder; Play runs one named skill alone. Random draws are queued in the order the move
 * consumes them, so a changed draw order breaks the expected criticals. The last test plays real
 * battles through BossBattle.
 */
using KanaTower.Enemies;

namespace KanaTower.Tests.Enemies;

public class CatBossTests
{
    [Theory]
    [InlineData(111, "01002100", "1=CatAssassin/Puru,2=Poisoned")]
    [InlineData(114, "0102001020", "1=CatArcher/Cat_Repel,2=dark")]
    public void The_cats_play_their_cycles_while_silenced_and_hint_before_each_skill(int boss, string cycle, string signs)
    {
        // Two full cycles show that the order wraps round. Moves that match no signature count as
        // 0, the normal attack.
        var f = new EnemyBench(boss);
        EnemyBench.AssertCycle(cycle, f.PlayTurns(2 * cycle.Length, signs));
    }

    [Fact]
    public void The_bravos_paint_makes_its_next_attack_poison_for_one_turn_per_catnip_and_is_then_spent()
    {
        var f = new EnemyBench(111);
        var cat = f.As<_111_CatBravo>();
        // The cycle 01002100 puts a catnip on turn 2, the paint on turn 5 and a second catnip on
        // turn 6. Poison must stay 0 before turn 5, and turn 6 must leave the paint unspent.
        for (var turn = 1; turn <= 6; turn++)
        {
            f.Turn();
            if (turn < 5)
            {
                Assert.Equal(0, f.Party.Poison);
                Assert.False(cat.CA_PlayerP!.ActiveSelf);
            }
        }
        Assert.True(cat.isPaint);
        Assert.True(cat.CA_HeadP1!.ActiveSelf && cat.CA_HeadP2!.ActiveSelf, "the marks stay while the paint is on");

        f.Turn();
        // Turn 7 is the first normal attack after the paint; two catnips so far give 2 turns of
        // poison.
        Assert.Equal(2, f.Party.Poison);
        Assert.True(cat.CA_PlayerP!.ActiveSelf);
        Assert.Contains("Poison_A", f.Sounds);
        Assert.False(cat.CA_HeadP1.ActiveSelf || cat.CA_HeadP2.ActiveSelf);

        // Cleared by hand so that poison left from turn 7 cannot pass for a new dose on turn 8.
        f.Party.Poison = 0;
        f.Turn();
        Assert.Equal(0, f.Party.Poison);
        Assert.DoesNotContain("Poison_A", f.Sounds);
    }

    [Fact]
    public void Each_catnip_heals_50_hastens_enrages_and_adds_15_to_every_later_roll()
    {
        var f = new EnemyBench(111);
        var cat = f.As<_111_CatBravo>();
        f.Enemy.HP = 1000;
        f.Random.QueueInts(0); // a draw the monster would stun itself on: the boss never draws it
        cat.SkillOrder = 1;
        var shown = f.Turn();
        Assert.Equal(new Shown(50, "", false, true, OnParty: false), Assert.Single(shown));
        Assert.Equal(1050, f.Enemy.HP);
        Assert.Equal((1, true, 15), (f.Enemy.Afterimage, f.Enemy.Fight, cat.Lasting));
        Assert.False(f.BT.isMonster_Stun);
        Assert.Equal((int)MathF.Ceiling(f.Enemy.Agi * 1.2f), f.Enemy.Speed);

        // Index 5 is the cycle's second catnip, followed by two normal attacks. The first rolls at
        // 1.5 times Str and the next at 0.9, both with the lasting 30 on top.
        cat.SkillOrder = 5;
        f.Turn();
        Assert.Equal(30, cat.Lasting);
        var cuts = f.Turn();
        Assert.Equal(f.Enemy.Str * 1.5f + 30, cat.InterimStr, 3);
        var calm = f.Turn();
        Assert.Equal(f.Enemy.Str * 0.9f + 30, cat.InterimStr, 3);
        Assert.Equal(4, calm.Count);
        Assert.All(calm, c => Assert.Equal(EnemyBench.Loss(cat.InterimStr * 0.25f), c.Amount));
        Assert.Equal(4, cuts.Count);
    }

    [Theory]
    [InlineData(300, 3f)]
    [InlineData(50, 1f)]
    public void The_knock_back_grows_with_the_partys_gauge_and_empties_it(float gauge, float factor)
    {
        var f = new EnemyBench(114);
        var cat = f.As<_114_CatMarksman>();
        f.BT.Player_Turn = gauge;
        f.BT.RedrawPlayerMarker();
        // A gauge of 300 gives factor 3, so 100 * 3 * 1.8 = 540 goes into Loss; 50 gives 1, not
        // 0.5.
        var hit = Assert.Single(f.Play(cat.Skill_Repel()));
        Assert.Equal((EnemyBench.Loss(100 * factor * 1.8f), "擊退"), (hit.Amount, hit.Label));
        Assert.Equal(0, f.BT.Player_Turn);
        Assert.Equal(-140, f.BT.SpeedBar_Player!.LocalX, 2);
        Assert.Equal(0, f.Party.isFight_Hero!.Object.LocalX, 2);
        Assert.Equal((int)MathF.Ceiling(f.Enemy.Agi * 1.1f), f.Enemy.Speed);
    }

    [Fact]
    public void The_knock_back_pushes_the_fighting_hero_back_and_brings_it_home()
    {
        var f = new EnemyBench(114);
        var cat = f.As<_114_CatMarksman>();
        var hero = f.Party.isFight_Hero!.Object;
        var farthest = 0f;
        f.BT.Full_Goal = true;
        cat.You = f.Party;
        cat.StartSequence(cat.Skill_Repel());
        // Stepped frame by frame because the push is only visible midway; the move ends the loop
        // by clearing Full_Goal.
        while (f.BT.Full_Goal)
        {
            f.Host.Frame();
            farthest = MathF.Min(farthest, hero.LocalX);
        }
        Assert.Equal(-1.5f, farthest, 2);
        Assert.Equal(0, hero.LocalX, 2);
    }

    [Fact]
    public void The_rain_hits_eight_times_with_one_critical_per_volley_then_breaks_the_guard()
    {
        var f = new EnemyBench(114);
        var cat = f.As<_114_CatMarksman>();
        f.Enemy.Cri_P = 0;
        // Each volley: its critical draw with bonus 40, then the party's barrier draw (none) for each arrow.
        f.Random.QueueInts(40, 99, 99, 41, 99, 99, 0, 99, 99, 99, 99, 99);
        var shown = f.Play(cat.Skill_Rain());
        // Against a bonus of 40, a draw of 40 is still critical and 41 is not; both arrows of a
        // volley share the result.
        Assert.Equal([true, true, false, false, true, true, false, false], shown.Select(s => s.Critical));
        Assert.All(shown, s => Assert.Equal(EnemyBench.Loss(0.6f * 100, s.Critical), s.Amount));
        Assert.True(f.Party.LowDef);
        Assert.Equal((int)MathF.Ceiling(f.Enemy.Agi * 0.9f), f.Enemy.Speed);
    }

    [Theory]
    [InlineData(111, "CatAssassin/CA_NA,CatAssassin/Puru,Poisoned,Poison_A")]
    [InlineData(114, "CatArcher/arrow,CatArcher/Cat_Repel")]
    public void A_whole_battle_ends_with_every_turn_handed_back_and_every_move_played(int boss, string sounds) =>
        BossBattle.AssertWholeBattle(boss, sounds);
}
