using KanaTower.Platform;

namespace KanaTower.Battle;

/// <summary>
/// Hero 4, Queen Bee: a quick sting, a six-sting guard army and a lance strike that both grow with how far
/// the party's gauge overshot, and a royal jelly that heals the party eight times and may hasten her.
/// </summary>
public sealed class isPlayQueen : HeroScript
{
    public SceneObject? Skill_Army;
    public SceneObject? Skill_Solemn;
    public SceneObject? Skill_Cure;
    public SceneObject? SkillHappy;

    public override int Number => 4;

    protected override IEnumerator<Wait>? Move(int x) => x switch
    {
        0 => W_Atk(),
        1 => W_Violent(),
        2 => W_Slam(),
        3 => W_Flare(),
        _ => null,
    };

    float P => isPercentage;
    float IS => InterimStr;

    /// <summary>The party's own gauge: 500 or a little more when she acts.</summary>
    float Gauge => BattelControl?.Player_Turn ?? _07_BattelControl.Goal;

    public IEnumerator<Wait> W_Atk()
    {
        Me!.Anim?.Play("Atk");
        var critical = Crit();
        yield return 0.4f;
        Sound("BEE_hit");
        Hit(P * IS, critical);
        yield return 1.5f;
        EndNormalAttack(false);
    }

    /// <summary>The guard army: six stings of 0.9 × the attack roll at a full gauge, each with its own critical roll.</summary>
    public IEnumerator<Wait> W_Violent()
    {
        var D = Gauge / 1000 + 0.4f;
        foreach (var w in ArmyStaging(Me!.Anim, Skill_Army)) yield return w;
        foreach (var w in Repeat(6, 0.42f, () =>
        {
            var critical = Crit();
            Sound("BEE_hit");
            Hit(IS * D * P, critical);
        })) yield return w;
        yield return 1.3f;
        End(0.9f);
    }

    /// <summary>The solemn punishment: one lance strike whose factor also raises its critical chance; a critical one silences a monster.</summary>
    public IEnumerator<Wait> W_Slam()
    {
        Me!.Anim?.Play("Skill2");
        Dark(true);
        var D = Gauge / 500 + 2.5f;
        var critical = Me.Cri_P + D >= Draw(0, 100) - 30;
        Restart(Skill_Solemn);
        Sound("BeeQueen/BQ_Solemn");
        yield return 2.3f;
        Sound("BeeQueen/BQ_HA");
        yield return 0.2f;
        if (critical && !EnemyIsBoss)
        {
            Hit(D * IS * P, true);
            You!.Silence = 1;
            You.BuffRe();
        }
        else Hit(D * IS * P, false);
        Sound("BeeQueen/BQ_Solemn2");
        yield return 1.8f;
        End(0.9f);
        Hide(Skill_Solemn);
    }

    /// <summary>The royal jelly: eight heals of one poison unit of the party; one time in four she comes back much sooner.</summary>
    public IEnumerator<Wait> W_Flare()
    {
        Me!.Anim?.Play("Cure");
        Dark(true);
        Hide(SkillHappy);
        Restart(Skill_Cure);
        Sound("BeeQueen/BQ_C");
        yield return 0.8f;
        for (var i = 0; i < 7; i++)
        {
            Sound("BeeQueen/BQ_C2");
            Heal();
            yield return 0.7f;
        }
        Heal();
        var happy = Draw(0, 4) == 0;
        if (happy) Show(SkillHappy);
        yield return 1.3f;
        End(happy ? 1.8f : 0.9f);
    }

    void Heal() => Player?.Damage(null, -Player.Poison_Damege, false);
}
