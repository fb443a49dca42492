using KanaTower.Tests.Battle;

namespace KanaTower.Tests.Enemies;

/// <summary>The monsters' turns: their cycles, silence fallback, next-move hint, normal attacks and whole battles.</summary>
public class MonsterTurnTests
{
    /// <summary>
    /// What a turn looks like from outside: "dark" when the map was dimmed (a skill), then the distinct sounds it played.
    /// Each move of a monster has its own look under the bench's draws (no critical, no coin; the bash always stuns).
    /// </summary>
    static string Look(EnemyBench b) =>
        string.Join(" ", (b.Darkened ? ["dark"] : Array.Empty<string>()).Concat(b.Sounds.Distinct().Order(StringComparer.Ordinal)));

    /// <summary>Monster, its cycle, and the look of each of its moves by move number.</summary>
    public static TheoryData<int, int[], string[]> Cycles => new()
    {
        { 6, [0, 1, 0, 0, 1], ["BEE_hit", "dark BEE_hit"] },
        { 7, [0, 1, 0, 0, 1, 1, 0], ["BEE_hit", "dark Poison_A"] },
        { 8, [0, 1, 0, 2, 1], ["BEE_hit", "dark BC_TT BEE_hit", "dark GodShield"] },
        { 9, [0, 1, 0, 2, 0, 1, 1, 2], ["wolf_attack", "dark wlof_A wolf_attack", "dark wolf_Eyes"] },
        { 10, [0, 1, 0, 2, 3, 0, 2, 3, 1], ["wolf_attack", "dark wolf_Eyes", "dark SnowWolf/SW_S SnowWolf/SW_SS", "dark SnowWolf/SW_H wolf_attack"] },
        { 11, [0, 1, 2, 0, 1, 0, 0, 2, 1], ["w22", "dark w22", "dark hitwave w22"] },
        { 12, [0, 0, 1, 0, 2, 0, 1, 0, 2], ["CatArcher/arrow", "dark CatArcher/Cat_Repel CatArcher/arrow", "dark CatArcher/arrow"] },
        { 13, [0, 1, 0, 1, 0], ["CatAssassin/CA_NA", "dark CatAssassin/CA_SS CatAssassin/Puru"] },
        { 14, [0, 1, 0, 2, 1, 0], ["Warrior/WATK", "dark SkullSoldier/Sk_1 SkullSoldier/Sk_2 Warrior/WATK", "dark SkullSoldier/Sk_3"] },
        { 15, [0, 0, 0, 2, 1, 0], ["Warrior/WATK", "dark GodShield", "dark SkullSoldier/SSD _stun"] },
    };

    [Theory]
    [MemberData(nameof(Cycles))]
    public void Each_turn_plays_the_next_move_of_the_cycle_and_the_hint_shows_a_coming_skill(int number, int[] cycle, string[] looks)
    {
        var b = new EnemyBench(number);
        for (var turn = 0; turn < cycle.Length + 2; turn++)
        {
            b.Turn();
            Assert.Equal(looks[cycle[turn % cycle.Length]], Look(b));
            Assert.Equal(cycle[(turn + 1) % cycle.Length] != 0, b.BT.m_NextAttack!.Interactable);
            Assert.False(b.DarkNow);
        }
    }

    [Theory]
    [MemberData(nameof(Cycles))]
    public void A_silenced_monster_attacks_instead_of_its_skill_and_the_skill_is_not_played_later(int number, int[] cycle, string[] looks)
    {
        var b = new EnemyBench(number);
        var skill = Array.FindIndex(cycle, m => m != 0);
        for (var turn = 0; turn < skill; turn++) b.Turn();
        b.Enemy.Silence = 1;
        b.Turn();
        Assert.Equal(looks[0], Look(b));
        Assert.Equal(0, b.Enemy.Silence);
        b.Turn();
        Assert.Equal(looks[cycle[skill + 1]], Look(b));
    }

    [Fact]
    public void A_silenced_bee_guard_stings_plainly_on_its_skill_turn_even_with_the_party_poisoned()
    {
        var b = new EnemyBench(7);
        b.Turn();
        b.Party.Poison = 3;
        b.Enemy.Silence = 2;
        b.Turn();
        Assert.Equal("BEE_hit", Look(b));
        Assert.Equal(3, b.Party.Poison);
    }

    [Fact]
    public void A_poisoned_party_makes_the_bee_guards_skill_turn_a_burst()
    {
        var b = new EnemyBench(7);
        b.Turn();
        b.Party.Poison = 2;
        b.Turn();
        Assert.Equal("dark A515 Poison_A", Look(b));
        Assert.Equal(0, b.Party.Poison);
    }

    [Fact]
    public void A_silenced_ice_giant_on_its_punch_turn_cannot_stun()
    {
        var b = new EnemyBench(11);
        b.Turn();
        b.Enemy.Cri_P = 100;
        b.Enemy.Silence = 1;
        b.Turn();
        Assert.Equal("w22", Look(b));
        Assert.False(b.BT.isPlayer_Stun);
        Assert.True(b.PartyHits.Single().Critical);
    }

    [Fact]
    public void An_enraged_silenced_monster_rolls_the_rage_range_for_its_fallback_and_loses_the_rage()
    {
        var b = new EnemyBench(9);
        b.Enemy.Fight = true;
        b.Enemy.Silence = 1;
        b.Turn();
        Assert.Equal(b.Enemy.Str * 1.5f, b.Script.InterimStr);
        Assert.False(b.Enemy.Fight);
    }

    /// <summary>
    /// The normal attack of each monster: its hits (count and factor of the roll), how long it runs until it hands
    /// back, and the factor of the hand-back. The lancer thrusts three times here (the party's gauge is empty).
    /// </summary>
    [Theory]
    [InlineData(6, "Normal_Atk", 1, 1f, 0.95, 1f)]
    [InlineData(7, "M_Atk", 1, 1f, 1.3, 1f)]
    [InlineData(8, "Normal_Atk", 1, 1f, 1.5, 1f)]
    [InlineData(9, "Normal_Atk", 1, 1f, 1.3, 1f)]
    [InlineData(10, "Normal_Atk", 1, 1f, 1.3, 1f)]
    [InlineData(11, "Normal_Atk", 1, 1f, 2.5, 0.9f)]
    [InlineData(12, "Normal_Atk", 1, 1f, 2.16, 1f)]
    [InlineData(13, "Normal_Atk", 4, 0.25f, 2.42, 1f)]
    [InlineData(14, "Normal_Atk", 1, 1f, 2.16, 1f)]
    [InlineData(15, "Normal_Atk", 3, 0.4f, 2.2, 1f)]
    [InlineData(16, "Normal_Atk", 3, 1f, 2.37, 1f)]
    public void The_normal_attack_hits_for_its_share_of_the_roll_and_hands_back_in_time(int number, string move, int hits, float f, double took, float x)
    {
        var b = new EnemyBench(number);
        b.BT.Player_Turn = 0;
        b.BT.RedrawPlayerMarker();
        var steps = (IEnumerator<KanaTower.Platform.Wait>)b.Script.GetType().GetMethod(move)!.Invoke(b.Script, null)!;
        b.Play(steps);
        Assert.Equal(Enumerable.Repeat(EnemyBench.Loss(f * 100), hits), b.PartyHits.Select(h => h.Amount));
        Assert.All(b.PartyHits, h => Assert.Equal("", h.Label));
        Assert.Equal(took, b.Took, 0.06);
        Assert.Equal(b.SpeedAfter(x), b.Enemy.Speed);
        Assert.False(b.Darkened);
    }

    /// <summary>Whole battles against each monster at the first level it appears, answering every question right.</summary>
    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    [InlineData(16)]
    public void A_battle_against_the_monster_runs_to_its_end(int number)
    {
        var row = KanaTower.Enemies.EnemyTable.Of(number)!;
        var f = new BattleFixture(s => s.SetInt("Lv", row.Appear));
        EnemyBench.OnlyMonster(f.BT.MonsterDistribution!, number);
        f.Start();
        Assert.Equal(number, f.BT.m_Monster!.Number_Monster);
        var script = f.BT.m_Monster.Script!;
        f.FightToTheEnd(900);
        Assert.True(f.BT.HasEnded, $"the battle against {script.GetType().Name} should end (at entry {script.SkillOrder}, party HP {f.Party.HP})");
        Assert.True(f.Party.HP < f.Party.MaxHP, "the monster should have had turns");
    }
}
