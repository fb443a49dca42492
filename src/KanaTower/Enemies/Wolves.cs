using KanaTower.Platform;

namespace KanaTower.Enemies;

/// <summary>The desert wolf's moves: bites, tearing claws and the glare that forces a hero switch. Its boss plays them harder.</summary>
public abstract class DesertWolfFamily : EnemyScript
{
    public SceneObject? Eyes;
    public SceneObject? Clow;

    /// <summary>The numbers that make a member of the family: the tearing's factor and critical bonus, the glare's silence and tempo.</summary>
    protected abstract (float TearFactor, int TearBonus, int GlareSilence, float GlareX) Numbers { get; }

    protected override IEnumerator<Wait>? Move(int number) => number switch
    {
        1 => M_Tearing(),
        2 => M_Eyes(),
        _ => Normal_Atk(),
    };

    public IEnumerator<Wait> Normal_Atk() => NormalAttack("wolf_attack", windUp: 0.5f, recover: 0.8f);

    public IEnumerator<Wait> M_Tearing() => WolfTearing(Clow, factor: Numbers.TearFactor, critBonus: Numbers.TearBonus);

    public IEnumerator<Wait> M_Eyes() => WolfGlare(Eyes, silence: Numbers.GlareSilence, x: Numbers.GlareX);
}

/// <summary>Enemy 9, the desert wolf.</summary>
public sealed class isDesertWolf : DesertWolfFamily
{
    public isDesertWolf() => SkillTable = [0, 1, 0, 2, 0, 1, 1, 2];

    public override int Number => 9;

    protected override (float, int, int, float) Numbers => (1.3f, 25, 1, 0.9f);
}

/// <summary>The snow wolf's moves: bites, the glare, and howls each followed by an ice claw. Its boss plays them harder.</summary>
public abstract class SnowWolfFamily : EnemyScript
{
    public SceneObject? Eyes;
    public SceneObject? Clow;
    public SceneObject? IceHowling;
    public SceneObject? IceHowling2;

    /// <summary>The glare's silence and tempo; the howl's numbers; the ice claw's factors.</summary>
    protected abstract (int GlareSilence, float GlareX, float HowlFirst, float HowlBite, int HowlBonus, float HowlX,
        float ClawPlain, float ClawFrozen) Numbers { get; }

    protected override IEnumerator<Wait>? Move(int number) => number switch
    {
        1 => Skill_Eyes(),
        2 => Skill_Howling(),
        3 => Skill_IceClow(),
        _ => Normal_Atk(),
    };

    public IEnumerator<Wait> Normal_Atk() => NormalAttack("wolf_attack", windUp: 0.5f, recover: 0.8f);

    public IEnumerator<Wait> Skill_Eyes() => WolfGlare(Eyes, silence: Numbers.GlareSilence, x: Numbers.GlareX);

    public IEnumerator<Wait> Skill_Howling() =>
        WolfHowl(IceHowling, IceHowling2, first: Numbers.HowlFirst, bite: Numbers.HowlBite, critBonus: Numbers.HowlBonus, x: Numbers.HowlX);

    public IEnumerator<Wait> Skill_IceClow() => WolfIceClaw(Clow, plain: Numbers.ClawPlain, frozen: Numbers.ClawFrozen);
}

/// <summary>Enemy 10, the snow wolf.</summary>
public sealed class isSnowWolf : SnowWolfFamily
{
    public isSnowWolf() => SkillTable = [0, 1, 0, 2, 3, 0, 2, 3, 1];

    public override int Number => 10;

    protected override (int, float, float, float, int, float, float, float) Numbers => (1, 0.9f, 1, 0.7f, 33, 0.8f, 0.8f, 1.6f);
}
