using System.Numerics;
using KanaTower.Battle;
using KanaTower.Platform;

namespace KanaTower.Enemies;

/// <summary>
/// The Dark Magician bosses (levels 17, 20, 23, 26, 29 and one of the three of level 30): one script of five moves
/// that feed on the party's state: a chain that follows the party's HP, a poison scaled by the hero's attack, a
/// lightning that hits harder on a poisoned party and a night curse that switches, silences and slows the party.
/// Each member is a row of <see cref="Members"/>.
/// </summary>
public abstract class DemonaBoss : EnemyScript
{
    public SceneObject? m_Attack;
    public SceneObject? Go;
    public SceneObject? m_Virus;
    public SceneObject? m_Lightning;
    public SceneObject? m_Night;

    /// <summary>The numbers of one Dark Magician.</summary>
    /// <param name="Cycle">The move cycle: 0 Normal_Atk, 1 Skill_Chain, 2 Skill_Virus, 3 Skill_Lightning, 4 Skill_Night.</param>
    /// <param name="ChainBonus">Skill_Chain: critical bonus of the final pull.</param>
    /// <param name="ChainCap">Skill_Chain: cap of the party's HP share that a link is worth.</param>
    /// <param name="VirusAdd">Skill_Virus: poison = ceil(0.1 × hero Atk) + this.</param>
    /// <param name="BoltPlain">Skill_Lightning: factor of a bolt on an unpoisoned party.</param>
    /// <param name="BoltPoisoned">Skill_Lightning: factor of a bolt on a poisoned party.</param>
    /// <param name="NightSilence">Skill_Night: the party's silence count.</param>
    public sealed record Row(
        int Number, int[] Cycle,
        int ChainBonus, float ChainCap, float ChainX,
        int VirusAdd, float VirusX,
        float BoltPlain, float BoltPoisoned, float BoltX,
        int NightSilence, float NightX);

    public static readonly Row[] Members =
    [
        //   boss  cycle                                    | chain: bonus cap   x   | virus: +  x   | bolt: plain poisoned x | night: silence x
        new(117, [0, 1, 2, 0, 4, 1, 0, 0, 2, 0, 4],            30, 0.3f, 0.9f,        5, 0.8f,        0.8f, 1.3f, 0.8f,       1, 1.2f),
        new(120, [0, 1, 2, 0, 3, 1, 4, 0, 2, 0, 4, 3],         30, 0.3f, 0.9f,        5, 0.8f,        0.8f, 1.3f, 0.8f,       1, 1.2f),
        new(123, [0, 1, 2, 3, 1, 4, 0, 2, 0, 4, 3],            40, 0.4f, 0.9f,        6, 0.9f,        0.9f, 1.5f, 0.9f,       2, 1.3f),
        new(126, [0, 1, 2, 3, 1, 4, 0, 2, 0, 4, 3],            50, 0.4f, 1.0f,        7, 0.9f,        1.0f, 1.5f, 1.0f,       2, 1.4f),
        new(129, [0, 1, 2, 3, 1, 4, 0, 2, 0, 4, 3],            70, 0.4f, 1.1f,        7, 1.0f,        1.0f, 2.0f, 1.1f,       2, 1.5f),
        new(133, [0, 1, 2, 3, 1, 4, 0, 2, 0, 4, 3],            70, 0.4f, 1.1f,        7, 1.0f,        1.0f, 2.0f, 1.1f,       3, 1.5f),
    ];

    /// <summary>Where the night curse holds the party: well nearer the viewer than any attack spot.</summary>
    public static readonly Vector3 NightSpot = new(-2.5f, 2, -7);

    protected DemonaBoss()
    {
        Numbers = Members.First(r => r.Number == Number);
        SkillTable = [.. Numbers.Cycle];
    }

    /// <summary>This member's row.</summary>
    public Row Numbers { get; }

    protected override IEnumerator<Wait>? Move(int number) => number switch
    {
        1 => Skill_Chain(),
        2 => Skill_Virus(),
        3 => Skill_Lightning(),
        4 => Skill_Night(),
        _ => Normal_Atk(),
    };

    /// <summary>Three soul strikes of a third of the roll, each with its own critical roll; the map stays lit.</summary>
    public IEnumerator<Wait> Normal_Atk()
    {
        Restart(m_Attack);
        var a = InterimStr * 0.33f;
        Sound("Soul/Soulstrike_3");
        yield return 0.51f;
        foreach (var w in Repeat(3, 0.12f, () => HitAmount(a, Crit()))) yield return w;
        yield return 1.5f;
        End(1, skill: false);
    }

    /// <summary>Three links worth the party's HP share (capped), then a pull of three links.</summary>
    public IEnumerator<Wait> Skill_Chain()
    {
        Me!.Anim?.Play("Atk");
        Dark(true);
        Hide(Go);
        var critical = Crit(Numbers.ChainBonus);
        var share = You != null && You.MaxHP > 0 ? You.HP / You.MaxHP : 0;
        var a = InterimStr * MathF.Min(Numbers.ChainCap, share);
        Show(Go);
        yield return 0.15f;
        foreach (var wait in (float[])[0.15f, 0.25f, 0.65f])
        {
            HitAmount(a, false);
            Sound("Demona/Chain");
            yield return wait;
        }
        HitAmount(3 * a, critical);
        Sound("Demona/Chain");
        Sound("Demona/D_HA");
        yield return 1.7f;
        End(Numbers.ChainX, skill: true);
    }

    /// <summary>Four stings, then a poisoning hit: poison grows with the fighting hero's attack.</summary>
    public IEnumerator<Wait> Skill_Virus()
    {
        var heroAtk = You?.isFight_Hero?.Atk ?? 0;
        var p = (int)MathF.Ceiling(0.1f * heroAtk) + Numbers.VirusAdd;
        foreach (var w in VirusStaging(Me!.Anim, m_Virus)) yield return w;
        var a = InterimStr * 0.6f;
        foreach (var w in Repeat(4, 0.3f, () => HitAmount(a, Crit()))) yield return w;
        Hit(1, false, HitLabel.Poison);
        Sound("Poison_A");
        You!.Poison = p;
        You.BuffRe();
        yield return 1.5f;
        End(Numbers.VirusX, skill: true);
    }

    /// <summary>Four bolts, stronger while the party is poisoned.</summary>
    public IEnumerator<Wait> Skill_Lightning()
    {
        foreach (var w in LightningStaging(Me!.Anim, m_Lightning)) yield return w;
        var a = InterimStr * (You is { Poison: > 0 } ? Numbers.BoltPoisoned : Numbers.BoltPlain);
        for (var i = 0; i < 4; i++)
        {
            HitAmount(a, Crit());
            yield return 0.2f;
        }
        yield return 1.5f;
        End(Numbers.BoltX, skill: true);
    }

    /// <summary>
    /// The night curse: a silencing hit, the forced switch of heroes 1 to 3, then the party frozen and silenced.
    /// A hit that fells the party ends the move at once.
    /// </summary>
    public IEnumerator<Wait> Skill_Night()
    {
        Dark(true);
        Hide(m_Night);
        yield return 0.2f;
        Show(m_Night);
        You?.StandAt(NightSpot);
        yield return 0.5f;
        Shake();
        Sound("wolf_Eyes");
        Sound("Demona/D_HA2");
        Hit(1, false, HitLabel.Silence);
        if (You is { HP: > 0 })
        {
            SwitchFightingHero();
            You.Freeze = true;
            You.Silence = Numbers.NightSilence;
            You.BuffRe();
            yield return 2.5f;
        }
        You?.StandAt(isPlayer_All.RestSpot);
        End(Numbers.NightX, skill: true);
    }
}

/// <summary>Boss 117 (level 17), the first Dark Magician: no lightning yet.</summary>
public sealed class _117_Demona : DemonaBoss
{
    public override int Number => 117;
}

/// <summary>Boss 120 (level 20).</summary>
public sealed class _120_Demona : DemonaBoss
{
    public override int Number => 120;
}

/// <summary>Boss 123 (level 23).</summary>
public sealed class _123_Demona : DemonaBoss
{
    public override int Number => 123;
}

/// <summary>Boss 126 (level 26).</summary>
public sealed class _126_Demona : DemonaBoss
{
    public override int Number => 126;
}

/// <summary>Boss 129 (level 29).</summary>
public sealed class _129_Demona : DemonaBoss
{
    public override int Number => 129;
}

/// <summary>Boss 133, the Ultimate Magician: one of the three bosses of level 30.</summary>
public sealed class _133_Demona : DemonaBoss
{
    public override int Number => 133;
}
