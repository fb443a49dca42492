using KanaTower.Platform;

namespace KanaTower.Enemies;

/// <summary>
/// The Queen Bee bosses (levels 2, 5, 8, 13, 21, 24, 27 and one of the three of level 30): one script of five moves,
/// stings that grow with the party's gauge, a haste dance, a silencing blow and a pulsing self-heal. Each member is
/// a row of <see cref="Members"/>: its cycle and its numbers.
/// </summary>
public abstract class BeeQueenBoss : EnemyScript
{
    public SceneObject? Skill_Speed;
    public SceneObject? Skill_Army;
    public SceneObject? Skill_Solemn;
    public SceneObject? Skill_Cure;

    /// <summary>The numbers of one Queen Bee.</summary>
    /// <param name="Cycle">The move cycle: 0 Normal_Atk, 1 Skill_ArmyS, 2 Skill_Dance, 3 Skill_Solemn2, 4 Skill_Cure2.</param>
    /// <param name="ArmyGauge">Skill_ArmyS: g = party gauge / this.</param>
    /// <param name="ArmyAdd">Skill_ArmyS: each of the six stings is InterimStr × (g + this).</param>
    /// <param name="SilenceBonus">Skill_Solemn2: silence when Cri_P (+ g) ≥ r − this.</param>
    /// <param name="SilenceCountsGauge">Skill_Solemn2: whether g joins Cri_P in the silence test.</param>
    /// <param name="SolemnSilenced">Skill_Solemn2: factor g + this of the silencing (critical) hit.</param>
    /// <param name="SolemnPlain">Skill_Solemn2: factor g + this of the plain hit.</param>
    /// <param name="CurePulses">Skill_Cure2: heals with a sound (one more heal follows).</param>
    /// <param name="CureWait">Skill_Cure2: the wait after each pulse.</param>
    public sealed record Row(
        int Number, int[] Cycle,
        float ArmyGauge, float ArmyAdd,
        int SilenceBonus, bool SilenceCountsGauge, float SolemnSilenced, float SolemnPlain,
        int CurePulses, float CureWait);

    public static readonly Row[] Members =
    [
        //   boss  cycle                             | army: gauge/  add | solemn: bonus  +g?    silenced plain | cure: pulses wait
        new(102, [0, 1, 0, 0, 3, 0],                    1000, 0.3f,        25, false, 2.0f, 2.0f,        0, 0f),
        new(105, [0, 1, 0, 3, 0],                       1000, 0.4f,        30, false, 2.5f, 2.5f,        0, 0f),
        new(108, [0, 1, 2, 0, 1, 0, 3],                 1000, 0.5f,        40, true,  2.8f, 2.8f,        0, 0f),
        new(113, [0, 1, 2, 0, 1, 0, 3, 0, 1, 4],        1000, 0.5f,        40, true,  2.8f, 2.8f,        5, 0.9f),
        new(121, [0, 1, 2, 0, 1, 0, 3, 0, 1, 4],         900, 0.6f,        40, true,  2.8f, 3.0f,        5, 0.9f),
        new(124, [0, 1, 2, 0, 1, 0, 3, 1, 4],            900, 0.6f,        40, true,  2.8f, 3.0f,        5, 0.9f),
        new(127, [0, 1, 2, 1, 0, 3, 1, 4],               700, 0.6f,        50, true,  2.8f, 3.0f,        4, 1.2f),
        new(131, [0, 1, 2, 1, 0, 3, 1, 4],               700, 0.6f,        50, true,  2.8f, 3.0f,        4, 1.2f),
    ];

    protected BeeQueenBoss()
    {
        Numbers = Members.First(r => r.Number == Number);
        SkillTable = [.. Numbers.Cycle];
    }

    /// <summary>This member's row.</summary>
    public Row Numbers { get; }

    protected override IEnumerator<Wait>? Move(int number) => number switch
    {
        1 => Skill_ArmyS(),
        2 => Skill_Dance(),
        3 => Skill_Solemn2(),
        4 => Skill_Cure2(),
        _ => Normal_Atk(),
    };

    float PartyGauge => BattelControl?.Player_Turn ?? 0;

    public IEnumerator<Wait> Normal_Atk() => NormalAttack("BEE_hit", windUp: 0.33f);

    /// <summary>Six stings whose strength grows with the party's gauge.</summary>
    public IEnumerator<Wait> Skill_ArmyS()
    {
        var g = PartyGauge / Numbers.ArmyGauge;
        foreach (var w in ArmyStaging(Me!.Anim, Skill_Army)) yield return w;
        foreach (var w in Repeat(6, 0.42f, () =>
        {
            var critical = Crit();
            Sound("BEE_hit");
            Hit(g + Numbers.ArmyAdd, critical);
        })) yield return w;
        yield return 1.3f;
        End(0.9f, skill: true);
    }

    /// <summary>The boss hastes itself for two fills of its gauge and enrages its next roll.</summary>
    public IEnumerator<Wait> Skill_Dance()
    {
        Me!.Anim?.Play("Dance");
        Hide(Skill_Speed);
        Dark(true);
        Sound("BeeQueen/BQ_BeeFly");
        yield return 1f;
        Me.Afterimage = 2;
        Me.Fight = true;
        Me.BuffRe();
        Sound("Archer/ef_entry");
        yield return 0.4f;
        Show(Skill_Speed);
        yield return 1.8f;
        End(1.2f, skill: true);
    }

    /// <summary>A heavy blow that grows with the party's gauge and, on its chance, silences the party for 2 turns.</summary>
    public IEnumerator<Wait> Skill_Solemn2()
    {
        Me!.Anim?.Play("Skill2");
        Dark(true);
        var g = PartyGauge / 250f;
        var test = Me.Cri_P + (Numbers.SilenceCountsGauge ? g : 0);
        var silences = test >= Draw(0, 100) - Numbers.SilenceBonus;
        Restart(Skill_Solemn);
        Sound("BeeQueen/BQ_Solemn");
        yield return 2.3f;
        Sound("BeeQueen/BQ_HA");
        yield return 0.2f;
        if (silences)
        {
            Hit(g + Numbers.SolemnSilenced, true, HitLabel.Silence);
            You!.Silence = 2;
            You.BuffRe();
        }
        else Hit(g + Numbers.SolemnPlain, false);
        Sound("BeeQueen/BQ_Solemn2");
        yield return 1.8f;
        End(0.9f, skill: true);
    }

    /// <summary>The boss heals itself in pulses of 1 % of its HP, one more heal after the last pulse.</summary>
    public IEnumerator<Wait> Skill_Cure2()
    {
        Me!.Anim?.Play("Cure");
        Dark(true);
        Restart(Skill_Cure);
        Sound("BeeQueen/BQ_C");
        yield return 0.8f;
        for (var i = 0; i < Numbers.CurePulses; i++)
        {
            Sound("BeeQueen/BQ_C2");
            HealSelf(Me.Poison_Damege);
            yield return Numbers.CureWait;
        }
        HealSelf(Me.Poison_Damege);
        yield return 1.3f;
        End(0.8f, skill: true);
    }
}

/// <summary>Boss 102 (level 2), the first Queen Bee.</summary>
public sealed class _102_BeeQueen : BeeQueenBoss
{
    public override int Number => 102;
}

/// <summary>Boss 105 (level 5).</summary>
public sealed class _105_BeeQueen : BeeQueenBoss
{
    public override int Number => 105;
}

/// <summary>Boss 108 (level 8): the first to dance.</summary>
public sealed class _108_BeeQueen : BeeQueenBoss
{
    public override int Number => 108;
}

/// <summary>Boss 113 (level 13): the first to heal.</summary>
public sealed class _113_BeeQueen : BeeQueenBoss
{
    public override int Number => 113;
}

/// <summary>Boss 121 (level 21).</summary>
public sealed class _121_BeeQueen : BeeQueenBoss
{
    public override int Number => 121;
}

/// <summary>Boss 124 (level 24).</summary>
public sealed class _124_BeeQueen : BeeQueenBoss
{
    public override int Number => 124;
}

/// <summary>Boss 127 (level 27).</summary>
public sealed class _127_BeeQueen : BeeQueenBoss
{
    public override int Number => 127;
}

/// <summary>Boss 131, the Ultimate Queen: one of the three bosses of level 30.</summary>
public sealed class _131_BeeQueen : BeeQueenBoss
{
    public override int Number => 131;
}
