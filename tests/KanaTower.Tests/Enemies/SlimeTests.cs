/*
 * Checks the slimes, the pupa and the snow beast, then the two slime bosses, mostly by playing
 * whole turns and reading HP, counters, the hint and the sounds played. Expected damage is worked
 * out by hand from a fixed unit draw, which sets both the monster's roll and the variation of the
 * hit on the party. Tests that compare several turns call Heal before each one, so that a loss
 * belongs to a single turn.
 */
using KanaTower.Battle;
using KanaTower.Enemies;
using KanaTower.Platform;
using KanaTower.Tests.Battle;

namespace KanaTower.Tests.Enemies;

public class SlimeTests
{
    [Fact]
    public void The_blue_slime_attacks_hastes_attacks_freezes_attacks()
    {
        var f = new EnemyBench(2);
        var moves = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            f.Heal();
            // Both marks are cleared before the turn, or the haste or freeze of an earlier turn
            // would be read as this one's move.
            f.Enemy.Afterimage = 0;
            f.Party.Freeze = false;
            f.Turn();
            var lost = f.Lost;
            // The marks are tested before the loss, so a turn that both marks and hurts is still
            // named after its mark. The sixth turn is the cycle's first attack again.
            moves.Add(f.Enemy.Afterimage > 0 ? "haste" : f.Party.Freeze ? "freeze" : lost > 0 ? "attack" : "?");
        }
        Assert.Equal(["attack", "haste", "attack", "freeze", "attack", "attack"], moves);
    }

    [Fact]
    public void The_hint_lights_before_a_skill()
    {
        var f = new EnemyBench(2);
        var hints = new List<bool>();
        for (var i = 0; i < 5; i++)
        {
            f.Heal();
            f.Turn();
            hints.Add(f.BT.m_NextAttack!.Interactable);
        }
        // The hint is read after the turn and speaks of the next one: the first attack lights it
        // for the haste, the third for the freeze.
        Assert.Equal([true, false, true, false, false], hints);
    }

    [Fact]
    public void A_silenced_green_slime_attacks_on_its_heal_turn_and_its_cycle_goes_on()
    {
        var f = new EnemyBench(3);
        // Lowered so that a heal has room to show. The third turn is the heal; silenced, it leaves
        // 50000 and still moves the cycle on to entry 0. Three turns later the heal comes round
        // and adds 99.
        f.Enemy.HP = 50000;
        f.Turn();
        f.Turn();
        f.Enemy.Silence = 1;
        f.Turn();
        Assert.Equal(50000, f.Enemy.HP);
        Assert.Equal(0, f.Script.SkillOrder);
        Assert.Equal(0, f.Enemy.Silence);
        f.Turn();
        f.Turn();
        f.Turn();
        Assert.Equal(50099, f.Enemy.HP);
    }

    [Fact]
    public void A_silenced_pupa_loses_its_turn_at_its_base_speed()
    {
        var f = new EnemyBench(5);
        f.Enemy.Silence = 1;
        f.Enemy.Agi = 30;
        f.Enemy.Fight = true;
        f.Turn();
        Assert.Equal(-1, f.Enemy.GodShield); // no shield raised: only the turn's upkeep lowered it from 0
        Assert.Equal(0, f.Enemy.Silence);
        // The lost turn hands back with Speed equal to Agi, and it spends the silence and the rage
        // as well as moving on to entry 1.
        Assert.Equal(30, f.Enemy.Speed);
        Assert.False(f.Enemy.Fight);
        Assert.Equal(1, f.Script.SkillOrder);
        f.Turn();
        Assert.Equal(100000, f.Enemy.HP);
    }

    [Fact]
    public void The_pupa_shields_then_heals_a_share_of_its_hp_rounded_toward_zero()
    {
        var f = new EnemyBench(5);
        f.Turn();
        Assert.Equal(2, f.Enemy.GodShield);
        // The share is taken of MaxHP: 0.1 × 205 = 20.5, cut to 20, so 100 becomes 120. Rounding
        // down the negative amount would give 121, and a share of the current HP only 110.
        f.Enemy.MaxHP = 205;
        f.Enemy.HP = 100;
        f.Random.FallbackUnit = 2f / 3f; // -0.12 + (0.03 × 2/3) = -0.1
        f.Turn();
        Assert.Equal(120, f.Enemy.HP);
    }

    [Fact]
    public void The_snow_beast_heals_both_sides_to_full_even_when_silenced()
    {
        var f = new EnemyBench(17);
        f.Turn();
        // The silence is set after the first turn, so it is in force on the turn that heals.
        f.Enemy.Silence = 5;
        f.Enemy.HP = 10;
        f.Party.MaxHP = 500;
        f.Party.HP = 20;
        f.Turn();
        Assert.Equal(100000, f.Enemy.HP);
        Assert.Equal(500, f.Party.HP);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(17)]
    public void Move_0_is_the_named_normal_attack_a_plain_hit_with_the_slime_sound(int number)
    {
        var f = new EnemyBench(number);
        var normal = f.Script.GetType().GetMethod("Normal_Atk", Type.EmptyTypes);
        Assert.NotNull(normal);
        f.Host.Audio.Clear();
        // The move is started outside a turn, so the test supplies what it needs: the busy flag,
        // the target and the roll. The move ends by clearing Full_Goal, which is what RunUntil
        // waits for, for at most 5 seconds.
        f.BT.Full_Goal = true;
        f.Script.You = f.Party;
        f.Script.InterimStr = 100;
        var before = f.Party.HP;
        f.Script.StartSequence((IEnumerator<Wait>)normal.Invoke(f.Script, null)!);
        Assert.True(f.Host.RunUntil(() => !f.BT.Full_Goal, 5));
        Assert.True(f.Party.HP < before);
        Assert.Equal(["SE/Slime/Attack"], f.Host.Audio.Played.Where(p => p.StartsWith("SE/")));
        Assert.Contains("Play Atk", f.Enemy.Anim!.History);
    }

    [Fact]
    public void The_slime_hits_for_its_roll_with_a_bonus_to_its_critical()
    {
        var f = new EnemyBench(1);
        f.Enemy.Str = 100;
        f.Enemy.Cri_P = 0;
        f.Random.FallbackUnit = 0.5f; // roll 1.05, party hit roll 1.05
        f.Random.FallbackInt = 10;    // 0 >= 10 - 15: critical
        f.Turn();
        var lost = f.Lost;
        // 1.05 × 100 × 1.5 × 1.05 = 165.375, rounded up to 166; the 1.5 is the critical's factor.
        Assert.Equal((int)MathF.Ceiling(1.05f * 100 * 1.5f * 1.05f), lost);
    }

    [Fact]
    public void A_stunned_monster_skips_its_move_and_keeps_its_poison()
    {
        var f = new EnemyBench(2);
        f.Enemy.Poison = 3;
        f.Enemy.Agi = 10;
        // The stun is spent by the skipped turn. The poison count stays at 3, and an Agi of 10
        // comes back as a Speed of 14.
        f.BT.isMonster_Stun = true;
        f.Turn();
        var lost = f.Lost;
        Assert.Equal(0, lost);
        Assert.Equal(3, f.Enemy.Poison);
        Assert.Equal(14, f.Enemy.Speed);
        Assert.False(f.BT.isMonster_Stun);
    }
}

public class SlimeBossTests
{
    [Fact]
    public void The_big_slime_alternates_attack_and_golden_blow()
    {
        var f = new EnemyBench(101);
        f.Enemy.Str = 100;
        f.Enemy.Cri_P = 0;
        f.Random.FallbackUnit = 0f; // roll 0.9; party hit roll 0.9
        var hits = new List<int>();
        var hints = new List<bool>();
        for (var i = 0; i < 4; i++)
        {
            f.Heal();
            f.Turn();
            hits.Add(f.Lost);
            hints.Add(f.BT.m_NextAttack!.Interactable);
        }
        // 0.9 × 100 × 0.9 gives 81 for the plain hit; the golden factor 2.6 lifts it to 210.6,
        // rounded up to 211.
        var plain = (int)MathF.Ceiling(0.9f * 100 * 0.9f);
        var gold = (int)MathF.Ceiling(0.9f * 100 * 2.6f * 0.9f);
        Assert.Equal([plain, gold, plain, gold], hits);
        Assert.Equal([true, false, true, false], hints);
    }

    [Fact]
    public void A_boss_plays_its_cycle_while_silenced()
    {
        var f = new EnemyBench(101);
        f.Enemy.Silence = 9;
        f.Turn();
        f.Turn();
        // Two turns bring the two-move cycle back to its start, and the golden sound shows that
        // the second turn was the skill and not a fallback attack.
        Assert.Equal(0, f.Script.SkillOrder);
        Assert.Contains("SE/GoldSlime/GoldAttack", f.Host.Audio.Played);
    }

    /// <summary>
    /// Poison 5 raises the factor from 3 to 4.5, so the loss goes from 243 to 364.5, rounded up to
    /// 365. A negative count does not lower the factor below 3. Without a critical the count itself
    /// is left alone.
    /// </summary>
    [Theory]
    [InlineData(0, 3f)]
    [InlineData(5, 4.5f)]
    [InlineData(-4, 3f)]
    public void The_poison_blow_grows_with_the_partys_poison(int poison, float factor)
    {
        var f = new EnemyBench(103);
        f.Enemy.Str = 100;
        f.Enemy.Cri_P = 0;
        f.Random.FallbackUnit = 0f;
        // The first turn is the plain attack; the blow is the second move of the cycle.
        f.Turn();
        f.Heal();
        f.Party.Poison = poison;
        f.Turn();
        var lost = f.Lost;
        var upkeep = 0; // the party's upkeep runs on the heroes' turns, not the enemy's
        Assert.Equal((int)MathF.Ceiling(0.9f * 100 * factor * 0.9f) + upkeep, lost);
        Assert.Equal(poison, f.Party.Poison);
    }

    [Fact]
    public void A_critical_poison_blow_sets_a_new_poison_count()
    {
        var f = new EnemyBench(103);
        f.Enemy.Cri_P = 49; // 49 >= r - 50 for every r
        f.Turn();
        f.Heal();
        f.Party.Poison = 9;
        f.Random.FallbackInt = 0;
        f.Turn();
        // The critical replaces the count instead of adding to it: 9 becomes 3 with a draw of 0.
        Assert.Equal(3, f.Party.Poison);
        Assert.Contains("SE/Poison_A", f.Host.Audio.Played);
    }

    [Fact]
    public void The_poison_slime_plays_attack_blow_attack()
    {
        var f = new EnemyBench(103);
        var order = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            // Read before the turn, because playing it moves SkillOrder on. The fourth value is
            // the first entry of the three-move cycle again.
            order.Add(f.Script.SkillTable[f.Script.SkillOrder]);
            f.Heal();
            f.Turn();
        }
        Assert.Equal([0, 1, 0, 0, 1], order);
    }
}
