using KanaTower.Platform;

namespace KanaTower.Enemies;

/// <summary>Boss 115 (level 15), the major: the skull soldier's sword, lightning and war cry, harder.</summary>
public sealed class _115_Major : EnemyScript
{
    public SceneObject? m_Lightning;
    public SceneObject? m_Paralysis;
    public SceneObject? m_Morale;

    public _115_Major() => SkillTable = [0, 1, 0, 0, 2, 1, 0, 2, 0];

    public override int Number => 115;

    protected override IEnumerator<Wait>? Move(int number) => number switch
    {
        1 => Skill_Lightning(),
        2 => Skill_Morale(),
        _ => Normal_Atk(),
    };

    public IEnumerator<Wait> Normal_Atk() => NormalAttack("Warrior/WATK", windUp: 0.66f, recover: 1.5f, critAtHit: true, soundFirst: true);

    /// <summary>Four full-strength shocks, then a silence of 2 or 3.</summary>
    public IEnumerator<Wait> Skill_Lightning() => SkullLightning(m_Lightning, m_Paralysis, factor: 1f, leastSilence: 2, mostSilence: 3, x: 1f);

    public IEnumerator<Wait> Skill_Morale() => SkullMorale(m_Morale, critGain: 4, x: 1.5f);
}

/// <summary>Boss 118 (level 18), the coward: a stronger soul whose single triple strike is worth 3 % of the party's HP.</summary>
public sealed class _118_Coward : EnemyScript
{
    public SceneObject? Soul_Atk;

    public _118_Coward()
    {
        HasCycle = false;
        Roll = AttackRoll.PartyHpShare;
        HpShare = 0.03f;
    }

    public override int Number => 118;

    protected override IEnumerator<Wait>? Move(int number) => Normal_Atk();

    public IEnumerator<Wait> Normal_Atk() => SoulStrike(Soul_Atk);
}

/// <summary>Boss 119 (level 19), the cavalry: the skull lancer's thrusts, shield and shield bash, harder.</summary>
public sealed class _119_Cavalry : EnemyScript
{
    public SceneObject? m_Shield;
    public SceneObject? SLSD;

    /// <summary>Where the party's gauge marker stood at the last normal attack.</summary>
    public float YouPos;

    public _119_Cavalry() => SkillTable = [0, 2, 0, 1, 0];

    public override int Number => 119;

    protected override IEnumerator<Wait>? Move(int number) => number switch
    {
        1 => Skill_ShieldUP(),
        2 => Skill_ShieldATK(),
        _ => Normal_Atk(),
    };

    public IEnumerator<Wait> Normal_Atk() => LancerThrusts(factor: 0.5f, markerSeen: x => YouPos = x);

    public IEnumerator<Wait> Skill_ShieldUP() => HolyShield(m_Shield, "Shield", windUp: 0.5f, least: 1, most: 3, hold: 1.4f, x: 1.1f);

    public IEnumerator<Wait> Skill_ShieldATK() => LancerBash(SLSD, stunning: 2.4f, x: 0.9f);
}
