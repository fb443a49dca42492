using KanaTower.Battle;
using KanaTower.Enemies;
using KanaTower.Platform;
using KanaTower.Tests.Battle;

namespace KanaTower.Tests.Enemies;

/// <summary>Plays enemy turns of a chosen enemy on a held battle.</summary>
public sealed class EnemyFixture
{
    public EnemyFixture(string template, int mode = 0)
    {
        Moves = new MoveFixture(s => s.SetInt("Star", 2), mode);
        var game = Moves.Host.Game;
        var bt = Moves.BT;
        // Swap the battle's enemy for the one under test, readied as the intro readies it.
        bt.m_Monster!.Object.Destroy();
        var obj = (template.StartsWith("Boss/") ? game.Resources.LoadTemplate(template) : Normal(game, int.Parse(template)))!(game);
        obj.SetParent(bt.MonsterParent);
        Enemy = obj.GetComponent<Monster>()!;
        bt.m_Monster = Enemy;
        Enemy.Re_Value();
        Enemy.ReLife();
        Enemy.MaxHP = Enemy.HP = 100000;
        Enemy.Defensive = 0;
        Script = Enemy.Script!;
        Moves.Party.isFight_Hero!.Defensive = 0;
    }

    static TemplateBuilder Normal(Game game, int number)
    {
        var d = game.Scene!.FindComponent<isMonsterDistribution>()!;
        if (number == 17) return d.Monster_017!;
        var rows = EnemyTable.Rows.Where(r => !r.IsBoss && r.Number != 17).ToList();
        return d.Normal_Monster[rows.FindIndex(r => r.Number == number)]!;
    }

    public MoveFixture Moves { get; }
    public Monster Enemy { get; }
    public EnemyScript Script { get; }
    public isPlayer_All Party => Moves.Party;
    public _07_BattelControl BT => Moves.BT;
    public HeadlessHost Host => Moves.Host;

    /// <summary>Plays one enemy turn to its hand-back; returns the party's HP lost.</summary>
    public int Turn()
    {
        var before = Party.HP;
        BT.Full_Goal = true;
        Enemy.isAtk();
        Assert.True(Host.RunUntil(() => !BT.Full_Goal, 20), "the enemy's move should hand the turn back");
        return before - Party.HP;
    }

    /// <summary>Keeps the party alive and unhurt by the barrier between turns.</summary>
    public void Heal()
    {
        Party.MaxHP = Party.HP = 100000;
    }
}

public class SlimeTests
{
    /// <summary>The moves played over some turns, read from the party's damage and the enemy's own status.</summary>
    static List<string> Turns(EnemyFixture f, int turns, Func<EnemyFixture, string> read)
    {
        var seen = new List<string>();
        for (var i = 0; i < turns; i++)
        {
            f.Heal();
            f.Turn();
            seen.Add(read(f));
        }
        return seen;
    }

    [Fact]
    public void The_blue_slime_attacks_hastes_attacks_freezes_attacks()
    {
        var f = new EnemyFixture("2");
        f.Host.Game.Store.SetInt("Talent5_Lv", -100); // no holy barrier
        var moves = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            f.Heal();
            f.Enemy.Afterimage = 0;
            f.Party.Freeze = false;
            var lost = f.Turn();
            moves.Add(f.Enemy.Afterimage > 0 ? "haste" : f.Party.Freeze ? "freeze" : lost > 0 ? "attack" : "?");
        }
        Assert.Equal(["attack", "haste", "attack", "freeze", "attack", "attack"], moves);
    }

    [Fact]
    public void The_hint_lights_before_a_skill()
    {
        var f = new EnemyFixture("2");
        var hints = new List<bool>();
        for (var i = 0; i < 5; i++)
        {
            f.Heal();
            f.Turn();
            hints.Add(f.BT.m_NextAttack!.Interactable);
        }
        Assert.Equal([true, false, true, false, false], hints);
    }

    [Fact]
    public void A_silenced_green_slime_attacks_on_its_heal_turn_and_its_cycle_goes_on()
    {
        var f = new EnemyFixture("3");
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
        var f = new EnemyFixture("5");
        f.Enemy.Silence = 1;
        f.Enemy.Agi = 30;
        f.Enemy.Fight = true;
        f.Turn();
        Assert.Equal(0, f.Enemy.GodShield);
        Assert.Equal(0, f.Enemy.Silence);
        Assert.Equal(30, f.Enemy.Speed);
        Assert.False(f.Enemy.Fight);
        Assert.Equal(1, f.Script.SkillOrder);
        f.Turn();
        Assert.Equal(100000, f.Enemy.HP);
    }

    [Fact]
    public void The_pupa_shields_then_heals_a_share_of_its_hp_rounded_toward_zero()
    {
        var f = new EnemyFixture("5");
        f.Turn();
        Assert.Equal(2, f.Enemy.GodShield);
        f.Enemy.MaxHP = 205;
        f.Enemy.HP = 100;
        f.Moves.Random.FallbackUnit = 2f / 3f; // -0.12 + (0.03 × 2/3) = -0.1
        f.Turn();
        Assert.Equal(120, f.Enemy.HP);
    }

    [Fact]
    public void The_snow_beast_heals_both_sides_to_full_even_when_silenced()
    {
        var f = new EnemyFixture("17", mode: 2);
        f.Turn();
        f.Enemy.Silence = 5;
        f.Enemy.HP = 10;
        f.Party.MaxHP = 500;
        f.Party.HP = 20;
        f.Turn();
        Assert.Equal(100000, f.Enemy.HP);
        Assert.Equal(500, f.Party.HP);
    }

    [Theory]
    [InlineData("2", 0)]
    [InlineData("3", 0)]
    [InlineData("17", 2)]
    public void Move_0_is_the_named_normal_attack_a_plain_hit_with_the_slime_sound(string template, int mode)
    {
        var f = new EnemyFixture(template, mode);
        f.Host.Game.Store.SetInt("Talent5_Lv", -100); // no holy barrier
        var normal = f.Script.GetType().GetMethod("Normal_Atk", Type.EmptyTypes);
        Assert.NotNull(normal);
        f.Host.Audio.Clear();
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
        var f = new EnemyFixture("1");
        f.Host.Game.Store.SetInt("Talent5_Lv", -100);
        f.Enemy.Str = 100;
        f.Enemy.Cri_P = 0;
        f.Moves.Random.FallbackUnit = 0.5f; // roll 1.05, party hit roll 1.05
        f.Moves.Random.FallbackInt = 10;    // 0 >= 10 - 15: critical
        var lost = f.Turn();
        Assert.Equal((int)MathF.Ceiling(1.05f * 100 * 1.5f * 1.05f), lost);
    }

    [Fact]
    public void A_stunned_monster_skips_its_move_and_keeps_its_poison()
    {
        var f = new EnemyFixture("2");
        f.Enemy.Poison = 3;
        f.Enemy.Agi = 10;
        f.BT.isMonster_Stun = true;
        var lost = f.Turn();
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
        var f = new EnemyFixture("Boss/101", mode: 1);
        f.Host.Game.Store.SetInt("Talent5_Lv", -100);
        f.Enemy.Str = 100;
        f.Enemy.Cri_P = 0;
        f.Moves.Random.FallbackUnit = 0f; // roll 0.9; party hit roll 0.9
        var hits = new List<int>();
        var hints = new List<bool>();
        for (var i = 0; i < 4; i++)
        {
            f.Heal();
            hits.Add(f.Turn());
            hints.Add(f.BT.m_NextAttack!.Interactable);
        }
        var plain = (int)MathF.Ceiling(0.9f * 100 * 0.9f);
        var gold = (int)MathF.Ceiling(0.9f * 100 * 2.6f * 0.9f);
        Assert.Equal([plain, gold, plain, gold], hits);
        Assert.Equal([true, false, true, false], hints);
    }

    [Fact]
    public void A_boss_plays_its_cycle_while_silenced()
    {
        var f = new EnemyFixture("Boss/101", mode: 1);
        f.Enemy.Silence = 9;
        f.Turn();
        f.Turn();
        Assert.Equal(0, f.Script.SkillOrder);
        Assert.Contains("SE/GoldSlime/GoldAttack", f.Host.Audio.Played);
    }

    [Theory]
    [InlineData(0, 3f)]
    [InlineData(5, 4.5f)]
    [InlineData(-4, 3f)]
    public void The_poison_blow_grows_with_the_partys_poison(int poison, float factor)
    {
        var f = new EnemyFixture("Boss/103", mode: 1);
        f.Host.Game.Store.SetInt("Talent5_Lv", -100);
        f.Enemy.Str = 100;
        f.Enemy.Cri_P = 0;
        f.Moves.Random.FallbackUnit = 0f;
        f.Turn();
        f.Heal();
        f.Party.Poison = poison;
        var lost = f.Turn();
        var upkeep = 0; // the party's upkeep runs on the heroes' turns, not the enemy's
        Assert.Equal((int)MathF.Ceiling(0.9f * 100 * factor * 0.9f) + upkeep, lost);
        Assert.Equal(poison, f.Party.Poison);
    }

    [Fact]
    public void A_critical_poison_blow_sets_a_new_poison_count()
    {
        var f = new EnemyFixture("Boss/103", mode: 1);
        f.Enemy.Cri_P = 49; // 49 >= r - 50 for every r
        f.Turn();
        f.Heal();
        f.Party.Poison = 9;
        f.Moves.Random.FallbackInt = 0;
        f.Turn();
        Assert.Equal(3, f.Party.Poison);
        Assert.Contains("SE/Poison_A", f.Host.Audio.Played);
    }

    [Fact]
    public void The_poison_slime_plays_attack_blow_attack()
    {
        var f = new EnemyFixture("Boss/103", mode: 1);
        var order = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            order.Add(f.Script.SkillTable[f.Script.SkillOrder]);
            f.Heal();
            f.Turn();
        }
        Assert.Equal([0, 1, 0, 0, 1], order);
    }
}
