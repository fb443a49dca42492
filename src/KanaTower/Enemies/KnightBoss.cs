using KanaTower.Platform;

namespace KanaTower.Enemies;

/// <summary>
/// Boss 104 (level 4), the knight of the bees: the bee chief's attack, thorn and shield, with a harder plain
/// thorn, and an army strike of five stings.
/// </summary>
public sealed class _104_Knight : EnemyScript
{
    public SceneObject? Skill_Army;
    public SceneObject? Skill_Thorn;
    public SceneObject? Skill_Shield;

    public _104_Knight() => SkillTable = [0, 1, 0, 2, 3, 0, 1, 3];

    public override int Number => 104;

    protected override IEnumerator<Wait>? Move(int number) => number switch
    {
        1 => Skill_Thorn_(),
        2 => Skill_Shield_(),
        3 => Skill_ArmyS(),
        _ => Normal_Atk(),
    };

    public IEnumerator<Wait> Normal_Atk() => NormalAttack("BEE_hit", windUp: 0.5f);

    /// <summary>The thorn; without the shield break it hits for 2.5.</summary>
    public IEnumerator<Wait> Skill_Thorn_() => BeeThorn(Skill_Thorn, plain: 2.5f);

    public IEnumerator<Wait> Skill_Shield_() => BeeShield(Skill_Shield);

    /// <summary>Five stings of 0.6, each with its own critical roll.</summary>
    public IEnumerator<Wait> Skill_ArmyS()
    {
        Me!.Anim?.Play("Skill1");
        Dark(true);
        Hide(Skill_Army);
        yield return 0.3f;
        Show(Skill_Army);
        Sound("BeeQueen/Army");
        yield return 0.7f;
        for (var i = 0; i < 5; i++)
        {
            var critical = Crit();
            Sound("BEE_hit");
            Hit(0.6f, critical);
            yield return 0.5f;
        }
        yield return 1f;
        End(0.9f, skill: true);
    }
}
