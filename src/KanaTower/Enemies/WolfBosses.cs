using KanaTower.Platform;

namespace KanaTower.Enemies;

/// <summary>Boss 106 (level 6), the wolf king: the desert wolf's moves, harder: attack, tearing, glare, tearing, attack, tearing.</summary>
public sealed class _106_WolfKing : EnemyScript
{
    public SceneObject? Eyes;
    public SceneObject? Clow;

    public _106_WolfKing() => SkillTable = [0, 1, 2, 1, 0, 1];

    public override int Number => 106;

    protected override IEnumerator<Wait>? Move(int number) => number switch
    {
        1 => M_Tearing(),
        2 => M_Eyes(),
        _ => Normal_Atk(),
    };

    public IEnumerator<Wait> Normal_Atk() => NormalAttack("wolf_attack", windUp: 0.5f, recover: 0.8f);

    public IEnumerator<Wait> M_Tearing() => WolfTearing(Clow, factor: 1.5f, critBonus: 40);

    /// <summary>The glare silences for 2 turns.</summary>
    public IEnumerator<Wait> M_Eyes() => WolfGlare(Eyes, silence: 2, x: 0.9f);
}

/// <summary>Boss 109 (level 9), the silver wolf: the snow wolf's moves, harder.</summary>
public sealed class _109_SilverWolf : EnemyScript
{
    public SceneObject? Eyes;
    public SceneObject? Clow;
    public SceneObject? IceHowling;
    public SceneObject? IceHowling2;

    public _109_SilverWolf() => SkillTable = [0, 2, 3, 0, 1, 0, 3, 0, 2];

    public override int Number => 109;

    protected override IEnumerator<Wait>? Move(int number) => number switch
    {
        1 => Skill_Eyes(),
        2 => Skill_Howling(),
        3 => Skill_IceClow(),
        _ => Normal_Atk(),
    };

    public IEnumerator<Wait> Normal_Atk() => NormalAttack("wolf_attack", windUp: 0.5f, recover: 0.8f);

    /// <summary>The glare silences for 3 turns and does not delay the wolf's next turn.</summary>
    public IEnumerator<Wait> Skill_Eyes() => WolfGlare(Eyes, silence: 3, x: 1f);

    public IEnumerator<Wait> Skill_Howling() => WolfHowl(IceHowling, IceHowling2, first: 1.2f, bite: 1.2f, critBonus: 40, x: 1.2f);

    public IEnumerator<Wait> Skill_IceClow() => WolfIceClaw(Clow, plain: 1.6f, frozen: 3f);
}
