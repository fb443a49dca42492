using KanaTower.Platform;

namespace KanaTower.Enemies;

/// <summary>Enemy 11, the ice giant: attack, punch, wave, attack, punch, attack, attack, wave, punch.</summary>
public sealed class isIceGiant : EnemyScript
{
    public SceneObject? Atk_SE;
    public SceneObject? IG_Wave;

    public isIceGiant() => SkillTable = [0, 1, 2, 0, 1, 0, 0, 2, 1];

    public override int Number => 11;

    protected override IEnumerator<Wait>? Move(int number) => number switch
    {
        1 => Skill_Punch(),
        2 => Skill_Wave(),
        _ => Normal_Atk(),
    };

    /// <summary>Slow and heavy: it delays the giant's next turn (0.9).</summary>
    public IEnumerator<Wait> Normal_Atk() => NormalAttack("w22", windUp: 1f, recover: 1.5f, x: 0.9f, soundFirst: true);

    public IEnumerator<Wait> Skill_Punch() => GiantPunch(Atk_SE, factor: 2, critBonus: 40);

    public IEnumerator<Wait> Skill_Wave() => GiantWave(IG_Wave, factor: 1.6f, x: 1);
}
