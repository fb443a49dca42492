using KanaTower.Platform;

namespace KanaTower.Enemies;

/// <summary>Enemy 9, the desert wolf: bites, tearing claws and the glare that forces a hero switch.</summary>
public sealed class isDesertWolf : EnemyScript
{
    public SceneObject? Eyes;
    public SceneObject? Clow;

    public isDesertWolf() => SkillTable = [0, 1, 0, 2, 0, 1, 1, 2];

    public override int Number => 9;

    protected override IEnumerator<Wait>? Move(int number) => number switch
    {
        1 => M_Tearing(),
        2 => M_Eyes(),
        _ => Normal_Atk(),
    };

    public IEnumerator<Wait> Normal_Atk() => NormalAttack("wolf_attack", windUp: 0.5f, recover: 0.8f);

    public IEnumerator<Wait> M_Tearing() => WolfTearing(Clow, factor: 1.3f, critBonus: 25);

    public IEnumerator<Wait> M_Eyes() => WolfGlare(Eyes, silence: 1, x: 0.9f);
}

/// <summary>Enemy 10, the snow wolf: bites, the glare, and howls each followed by an ice claw.</summary>
public sealed class isSnowWolf : EnemyScript
{
    public SceneObject? Eyes;
    public SceneObject? Clow;
    public SceneObject? IceHowling;
    public SceneObject? IceHowling2;

    public isSnowWolf() => SkillTable = [0, 1, 0, 2, 3, 0, 2, 3, 1];

    public override int Number => 10;

    protected override IEnumerator<Wait>? Move(int number) => number switch
    {
        1 => Skill_Eyes(),
        2 => Skill_Howling(),
        3 => Skill_IceClow(),
        _ => Normal_Atk(),
    };

    public IEnumerator<Wait> Normal_Atk() => NormalAttack("wolf_attack", windUp: 0.5f, recover: 0.8f);

    /// <summary>The glare; the snow wolf runs the party's switch sequence itself.</summary>
    public IEnumerator<Wait> Skill_Eyes() => WolfGlare(Eyes, silence: 1, x: 0.9f, direct: true);

    public IEnumerator<Wait> Skill_Howling() => WolfHowl(IceHowling, IceHowling2, first: 1, bite: 0.7f, critBonus: 33, x: 0.8f);

    public IEnumerator<Wait> Skill_IceClow() => WolfIceClaw(Clow, plain: 0.8f, frozen: 1.6f);
}
