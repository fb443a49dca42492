using KanaTower.Platform;

namespace KanaTower.Battle;

/// <summary>
/// Hero 5, Snow Goddess: a normal attack that may slow the enemy, five snow beasts (a snowball spent away
/// from the snow map), a splash of water that pushes the enemy's gauge back, and a charm that strips the
/// enemy's boons. None of her moves reads the quiz's multiplier.
/// </summary>
public sealed class isPlayYukihime : HeroScript
{
    public SceneObject? Go;
    public SceneObject? SnowBeast1;
    public SceneObject? SnowBeast2;
    public SceneObject? Heart;
    public SceneObject? m_Water;

    public override int Number => 5;

    /// <summary>The snowballs the player owns.</summary>
    public const string SnowBallKey = "Prop_12";

    protected override IEnumerator<Wait>? Move(int x) => x switch
    {
        0 => W_Atk(),
        1 => W_Violent(),
        2 => W_Slam(),
        3 => W_Flare(),
        _ => null,
    };

    float IS => InterimStr;

    public IEnumerator<Wait> W_Atk()
    {
        Me!.Anim?.Play("Skill2");
        var critical = Crit();
        var slows = Talent2Fires();
        yield return 0.35f;
        Sound("Yukihime/YH_HA");
        Sound("Yukihime/MMHIT");
        Hit(IS, critical);
        if (slows && !EnemyIsBoss)
        {
            You!.Freeze = true;
            You.BuffRe();
        }
        yield return 2f;
        EndNormalAttack(slows && !EnemyIsBoss);
    }

    /// <summary>Five snow beasts of twice the attack roll (2.5 times on a slowed enemy); without a snowball off the snow map the turn is lost.</summary>
    public IEnumerator<Wait> W_Violent()
    {
        var snowMap = Map == 2;
        var balls = StoredInt(SnowBallKey);
        if (balls <= 0 && !snowMap)
        {
            End(0.9f);
            yield return 1f;
            HideBeasts();
            yield break;
        }
        if (!snowMap) Game.Store.SetInt(SnowBallKey, balls - 1);
        var F = You!.Freeze ? 2.5f : 2f;
        foreach (var w in SnowBeastsStaging(Me!.Anim, Go, SnowBeast1, SnowBeast2)) yield return w;
        for (var i = 0; i < 5; i++)
        {
            Hit(IS * F, Crit());
            Sound("Yukihime/MMHIT");
            yield return 0.3f;
        }
        yield return 2f;
        End(0.9f);
        yield return 1f;
        HideBeasts();
    }

    void HideBeasts()
    {
        Hide(Go);
        Hide(SnowBeast1);
        Hide(SnowBeast2);
    }

    /// <summary>Water under the enemy's feet: its gauge loses twice its speed (bosses too) and three hits grow with that speed, at most 7 times the roll.</summary>
    public IEnumerator<Wait> W_Slam()
    {
        Me!.Anim?.Play("Skill");
        Dark(true);
        Hide(Go);
        Hide(m_Water);
        var s = 2 * (BattelControl?.m_Monster?.Speed ?? 0);
        var F = Math.Min(s / 10f, 7f);
        yield return 0.3f;
        Show(m_Water);
        Sound("Yukihime/Yuki_Water");
        yield return 0.7f;
        if (BattelControl != null) SetEnemyGauge(Math.Max(0, BattelControl.Monster_Turn - s), 0.7f);
        You!.Object.TweenLocalX(3, 0.6f);
        for (var i = 0; i < 3; i++)
        {
            Hit(IS * F, Crit());
            yield return 0.25f;
        }
        You.Object.TweenLocalX(2.5f, 0.5f);
        yield return 1.2f;
        End(0.8f);
    }

    /// <summary>The charm: a hit of 7 times the roll that strips the enemy's rage, fire, haste and shield and slows it, bosses too.</summary>
    public IEnumerator<Wait> W_Flare()
    {
        var critical = Crit();
        foreach (var w in CharmStaging(Me!.Anim, Heart)) yield return w;
        Hit(IS * 7, critical);
        You!.Fight = false;
        You.Dragon_Fire = 0;
        You.Afterimage = 0;
        You.GodShield = 0;
        You.Freeze = true;
        You.BuffRe();
        Sound("Yukihime/Cin");
        Sound("Archer/ef_entry");
        yield return 1f;
        End(1.4f);
    }
}
