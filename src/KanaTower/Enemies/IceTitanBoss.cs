using KanaTower.Platform;

namespace KanaTower.Enemies;

/// <summary>Boss 107 (level 7), the ice titan: the ice giant's punch and wave, harder, and a holy shield of two or three turns.</summary>
public sealed class _107_IceTitan : EnemyScript
{
    public SceneObject? Atk_SE;
    public SceneObject? IG_Wave;
    public SceneObject? IG_Shield;

    public _107_IceTitan() => SkillTable = [0, 1, 2, 3, 0, 0, 2, 1];

    public override int Number => 107;

    protected override IEnumerator<Wait>? Move(int number) => number switch
    {
        1 => Skill_Punch(),
        2 => Skill_Wave(),
        3 => Skill_Shield(),
        _ => Normal_Atk(),
    };

    public IEnumerator<Wait> Normal_Atk() => NormalAttack("w22", windUp: 1f, recover: 1.5f, soundFirst: true);

    public IEnumerator<Wait> Skill_Punch() => GiantPunch(Atk_SE, factor: 3f, critBonus: 50);

    public IEnumerator<Wait> Skill_Wave() => GiantWave(IG_Wave, factor: 2f, x: 0.9f);

    public IEnumerator<Wait> Skill_Shield() => HolyShield(IG_Shield, "Skill", windUp: 0.5f, least: 2, most: 3, hold: 1.5f, x: 0.9f);
}
