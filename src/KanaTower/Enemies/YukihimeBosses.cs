using KanaTower.Platform;

namespace KanaTower.Enemies;

/// <summary>
/// The snow princess bosses (levels 10, 12, 16, 22, 25, 28 and one of the three of level 30): one script of five
/// moves that holds the speed race: snow beasts, a cold wind that halves the party's gauge and freezes it, a charm
/// that strips the party's boons, and a water strike that takes the hero's own speed off the party's gauge. Each
/// member is a row of <see cref="Members"/>.
/// </summary>
public abstract class YukihimeBoss : EnemyScript
{
    public SceneObject? Go;
    public SceneObject? SnowBeast1;
    public SceneObject? SnowBeast2;
    public SceneObject? Wind;
    public SceneObject? Heart;
    public SceneObject? m_Water;

    /// <summary>The numbers of one snow princess.</summary>
    /// <param name="Cycle">The move cycle: 0 Normal_Atk, 1 Skill_SnowBeast, 2 Skill_Wind, 3 Skill_Allure, 4 Skill_Water.</param>
    /// <param name="BeastHit">Skill_SnowBeast: each of the five hits is InterimStr × this.</param>
    /// <param name="WindFirst">Skill_Wind: the first ("緩速") hit; the three after it are 0.6.</param>
    /// <param name="WindPushesHero">Skill_Wind: the hero is pushed back and the freeze comes 0.2 s after the last hit
    /// (the first snow princess neither pushes nor waits: her freeze comes with the last hit).</param>
    /// <param name="AllureBreaksDefence">Skill_Allure also breaks the party's defence (the first snow princess).</param>
    /// <param name="WaterShare">Skill_Water: k = hero speed / this (0: no water strike).</param>
    public sealed record Row(
        int Number, int[] Cycle,
        float BeastHit, float BeastX,
        float WindFirst, float WindX, bool WindPushesHero,
        float AllureHit, float AllureX, bool AllureBreaksDefence,
        float WaterShare);

    public static readonly Row[] Members =
    [
        //   boss  cycle                              | beast: hit  x   | wind: first  x   push  | allure: hit  x    breaks | water: speed/
        new(110, [0, 1, 0, 2, 1, 0, 3, 0],              0.8f, 1.0f,      0.6f, 0.8f, false,      1.2f, 1.1f, true,        0),
        new(112, [0, 1, 0, 2, 1, 0, 3, 0, 4, 0],        0.8f, 1.0f,      0.6f, 0.8f, true,       1.2f, 1.2f, false,       50),
        new(116, [0, 1, 0, 2, 1, 0, 3, 0, 4],           0.8f, 1.0f,      0.7f, 0.8f, true,       1.4f, 1.3f, false,       40),
        new(122, [0, 1, 0, 2, 1, 0, 3, 0, 4],           0.8f, 1.1f,      0.7f, 0.8f, true,       1.5f, 1.3f, false,       35),
        new(125, [0, 1, 2, 1, 0, 3, 0, 4],              0.8f, 1.1f,      0.7f, 0.8f, true,       1.5f, 1.3f, false,       35),
        new(128, [0, 1, 2, 1, 0, 3, 0, 4],              0.9f, 1.1f,      0.7f, 0.9f, true,       2.0f, 1.3f, false,       30),
        new(132, [0, 1, 2, 1, 0, 3, 0, 4],              0.9f, 1.1f,      0.7f, 0.9f, true,       2.0f, 1.3f, false,       30),
    ];

    protected YukihimeBoss()
    {
        Numbers = Members.First(r => r.Number == Number);
        SkillTable = [.. Numbers.Cycle];
    }

    /// <summary>This member's row.</summary>
    public Row Numbers { get; }

    protected override IEnumerator<Wait>? Move(int number) => number switch
    {
        1 => Skill_SnowBeast(),
        2 => Skill_Wind(),
        3 => Skill_Allure(),
        4 => Skill_Water(),
        _ => Normal_Atk(),
    };

    /// <summary>The fighting hero eases to local X <paramref name="x"/> (0 is its place in front).</summary>
    void MoveHero(float x, float seconds) => You?.isFight_Hero?.Object.TweenLocalX(x, seconds);

    public IEnumerator<Wait> Normal_Atk()
    {
        Me!.Anim?.Play("Skill2");
        var critical = Crit();
        yield return 0.35f;
        Sound("Yukihime/YH_HA");
        Sound("Yukihime/MMHIT");
        Hit(1, critical);
        yield return 2f;
        End(1, skill: false);
    }

    /// <summary>Two snow beasts are called and strike five times.</summary>
    public IEnumerator<Wait> Skill_SnowBeast()
    {
        foreach (var w in SnowBeastsStaging(Me!.Anim, Go, SnowBeast1, SnowBeast2)) yield return w;
        for (var i = 0; i < 5; i++)
        {
            Hit(Numbers.BeastHit, Crit());
            Sound("Yukihime/MMHIT");
            yield return 0.3f;
        }
        yield return 2f;
        End(Numbers.BeastX, skill: true);
    }

    /// <summary>
    /// A cold wind: the party's gauge is halved, four hits (the first announces the slow and is never critical,
    /// each later one uses a flag drawn one step before it), then the party is frozen.
    /// </summary>
    public IEnumerator<Wait> Skill_Wind()
    {
        Me!.Anim?.Play("Skill");
        Dark(true);
        Hide(Go);
        Restart(Wind);
        Sound("Magician/02wind02");
        yield return 1.2f;
        HalvePartyGauge(0.8f);
        if (Numbers.WindPushesHero) MoveHero(-1.3f, 0.6f);
        Sound("Magician/IceBreak");
        Hit(Numbers.WindFirst, false, HitLabel.Slow);
        var critical = Crit();
        yield return 0.2f;
        for (var i = 0; i < 3; i++)
        {
            Sound("Magician/IceBreak");
            Hit(0.6f, critical);
            if (i < 2)
            {
                critical = Crit();
                yield return 0.2f;
            }
        }
        if (Numbers.WindPushesHero)
        {
            yield return 0.2f;
            MoveHero(0, 0.5f);
        }
        You!.Freeze = true;
        You.BuffRe();
        yield return 2f;
        End(Numbers.WindX, skill: true);
    }

    /// <summary>A charm ("清除") that strips the party's boons and freezes it; the first snow princess also breaks its defence.</summary>
    public IEnumerator<Wait> Skill_Allure()
    {
        var critical = Crit();
        foreach (var w in CharmStaging(Me!.Anim, Heart)) yield return w;
        Hit(Numbers.AllureHit, critical, HitLabel.Dispel);
        if (Numbers.AllureBreaksDefence) You!.LowDef = true;
        StripPartyBoons();
        You!.Freeze = true;
        You.BuffRe();
        Sound("Yukihime/Cin");
        Sound("Archer/ef_entry");
        yield return 1f;
        End(Numbers.AllureX, skill: true);
    }

    /// <summary>A water strike: the party's gauge loses one unit of the hero's speed, and three hits grow with that speed.</summary>
    public IEnumerator<Wait> Skill_Water()
    {
        Me!.Anim?.Play("Skill");
        Dark(true);
        Hide(Go);
        Hide(m_Water);
        var s = HeroSpeed;
        var k = Numbers.WaterShare > 0 ? s / Numbers.WaterShare : 0;
        yield return 0.3f;
        Show(m_Water);
        Sound("Yukihime/Yuki_Water");
        yield return 0.7f;
        LowerPartyGauge(s, 0.7f);
        MoveHero(-1f, 0.6f);
        for (var i = 0; i < 3; i++)
        {
            Hit(k, Crit());
            yield return 0.25f;
        }
        MoveHero(0, 0.5f);
        yield return 1.2f;
        End(0.8f, skill: true);
    }
}

/// <summary>Boss 110 (level 10), the first snow princess: no water strike; her charm also breaks the party's defence.</summary>
public sealed class _110_Yukihime : YukihimeBoss
{
    public override int Number => 110;
}

/// <summary>Boss 112 (level 12).</summary>
public sealed class _112_Yukihime : YukihimeBoss
{
    public override int Number => 112;
}

/// <summary>Boss 116 (level 16).</summary>
public sealed class _116_Yukihime : YukihimeBoss
{
    public override int Number => 116;
}

/// <summary>Boss 122 (level 22).</summary>
public sealed class _122_Yukihime : YukihimeBoss
{
    public override int Number => 122;
}

/// <summary>Boss 125 (level 25).</summary>
public sealed class _125_Yukihime : YukihimeBoss
{
    public override int Number => 125;
}

/// <summary>Boss 128 (level 28).</summary>
public sealed class _128_Yukihime : YukihimeBoss
{
    public override int Number => 128;
}

/// <summary>Boss 132, the Ultimate Goddess: one of the three bosses of level 30.</summary>
public sealed class _132_Yukihime : YukihimeBoss
{
    public override int Number => 132;
}
