using KanaTower.Platform;

namespace KanaTower.Enemies;

/// <summary>Enemy 14, the skull soldier: blows, a lightning that silences, and a war cry that lasts the battle.</summary>
public sealed class isSkullSoldier : EnemyScript
{
    public SceneObject? m_Lightning;
    public SceneObject? m_Paralysis;
    public SceneObject? m_Morale;

    public isSkullSoldier() => SkillTable = [0, 1, 0, 2, 1, 0];

    public override int Number => 14;

    protected override IEnumerator<Wait>? Move(int number) => number switch
    {
        1 => Skill_Lightning(),
        2 => Skill_Morale(),
        _ => Normal_Atk(),
    };

    /// <summary>One blow; its critical is drawn as it lands.</summary>
    public IEnumerator<Wait> Normal_Atk() =>
        NormalAttack("Warrior/WATK", windUp: 0.66f, recover: 1.5f, critAtHit: true, soundFirst: true);

    public IEnumerator<Wait> Skill_Lightning() =>
        SkullLightning(m_Lightning, m_Paralysis, factor: 0.8f, leastSilence: 1, mostSilence: 2, x: 0.9f);

    public IEnumerator<Wait> Skill_Morale() => SkullMorale(m_Morale, critGain: 3, x: 1.4f);
}

/// <summary>Enemy 15, the skull lancer: thrusts (three while the party's gauge is below half), a shield, and a bash that may stun.</summary>
public sealed class isSkullLancer : EnemyScript
{
    public SceneObject? m_Shield;
    public SceneObject? SLSD;

    /// <summary>The local X of the party's gauge marker as the last thrusts read it.</summary>
    public float YouPos;

    public isSkullLancer() => SkillTable = [0, 0, 0, 2, 1, 0];

    public override int Number => 15;

    protected override IEnumerator<Wait>? Move(int number) => number switch
    {
        1 => Skill_ShieldUP(),
        2 => Skill_ShieldATK(),
        _ => Normal_Atk(),
    };

    public IEnumerator<Wait> Normal_Atk() => LancerThrusts(factor: 0.4f, markerSeen: x => YouPos = x);

    public IEnumerator<Wait> Skill_ShieldUP() => HolyShield(m_Shield, "Shield", windUp: 0.5f, least: 1, most: 2, hold: 1.4f, x: 1);

    public IEnumerator<Wait> Skill_ShieldATK() => LancerBash(SLSD, stunning: 2, x: 0.8f);
}

/// <summary>
/// Enemy 16, the soul: one triple strike whose strength is 2 % of the party's HP, at least its own strength.
/// It has no cycle and ignores silence and rage.
/// </summary>
public sealed class isSoul : EnemyScript
{
    public SceneObject? Soul_Atk;

    public isSoul()
    {
        HasCycle = false;
        Roll = AttackRoll.PartyHpShare;
        HpShare = 0.02f;
    }

    public override int Number => 16;

    protected override IEnumerator<Wait>? Move(int number) => Normal_Atk();

    public IEnumerator<Wait> Normal_Atk() => SoulStrike(Soul_Atk);
}
