using KanaTower.Platform;

namespace KanaTower.Enemies;

/// <summary>Enemy 6, the bee soldier: attack, a double sting whose critical second sting silences.</summary>
public sealed class isBeeSoldier : EnemyScript
{
    public SceneObject? ComboSE;

    public isBeeSoldier() => SkillTable = [0, 1, 0, 0, 1];

    public override int Number => 6;

    protected override IEnumerator<Wait>? Move(int number) => number == 1 ? Skill_ComboAtk() : Normal_Atk();

    public IEnumerator<Wait> Normal_Atk() => NormalAttack("BEE_hit", windUp: 0.35f, recover: 0.6f);

    public IEnumerator<Wait> Skill_ComboAtk()
    {
        Dark(true);
        Me!.Anim?.Play("Atk");
        var second = 0.6f * InterimStr;
        var c1 = Crit();
        var c2 = Crit();
        Hide(ComboSE);
        yield return 0.35f;
        Hit(1, c1);
        Sound("BEE_hit");
        yield return 0.2f;
        Show(ComboSE);
        HitAmount(second, c2);
        Sound("BEE_hit");
        if (c2)
        {
            You!.Silence = 2;
            You.BuffRe();
        }
        yield return 0.8f;
        End(0.9f, skill: true);
    }
}

/// <summary>
/// Enemy 7, the bee guard: its skill turns sting (poison on a coin) while the party is clean, and burst the
/// poison while the party is poisoned.
/// </summary>
public sealed class isBeeGuards : EnemyScript
{
    public SceneObject? Skill_Stinger;
    public SceneObject? Skill_Explosion;

    public isBeeGuards() => SkillTable = [0, 1, 0, 0, 1, 1, 0];

    public override int Number => 7;

    /// <summary>The skill is chosen as the turn starts, by the party's poison.</summary>
    protected override IEnumerator<Wait>? Move(int number) => number switch
    {
        1 when You is { Poison: > 0 } => M_Poison_explosion(),
        1 => M_Stinger(),
        _ => M_Atk(),
    };

    public IEnumerator<Wait> M_Atk() => NormalAttack("BEE_hit", windUp: 0.3f, recover: 1f);

    public IEnumerator<Wait> M_Stinger()
    {
        Me!.Anim?.Play("Skill");
        Dark(true);
        var poisons = Coin();
        var turns = Draw(5, 8);
        Hide(Skill_Stinger);
        yield return 0.3f;
        Show(Skill_Stinger);
        if (poisons)
        {
            Hit(0.6f, true, HitLabel.Poison);
            You!.Poison = turns;
            You.BuffRe();
        }
        else Hit(0.6f, false);
        Sound("Poison_A");
        yield return 1f;
        End(0.9f, skill: true);
    }

    /// <summary>Four plain hits, then a burst of the attack roll times the party's poison plus one; the poison is gone.</summary>
    public IEnumerator<Wait> M_Poison_explosion()
    {
        Me!.Anim?.Play("Skill2");
        Dark(true);
        var burst = InterimStr * (You!.Poison + 1);
        var critical = Crit();
        Restart(Skill_Explosion);
        Sound("A515");
        yield return 0.4f;
        for (var i = 0; i < 4; i++)
        {
            Hit(1, false);
            yield return 0.2f;
        }
        yield return 0.3f;
        HitAmount(burst, critical);
        You.Poison = 0;
        You.BuffRe();
        Sound("Poison_A");
        yield return 1f;
        End(0.7f, skill: true);
    }
}

/// <summary>Enemy 8, the bee chief: attack, thorn, attack, shield, thorn.</summary>
public sealed class isBeeChief : EnemyScript
{
    public SceneObject? Skill_Thorn;
    public SceneObject? Skill_Shield;

    public isBeeChief() => SkillTable = [0, 1, 0, 2, 1];

    public override int Number => 8;

    protected override IEnumerator<Wait>? Move(int number) => number switch
    {
        1 => Skill_Thorn_(),
        2 => Skill_Shield_(),
        _ => Normal_Atk(),
    };

    public IEnumerator<Wait> Normal_Atk() => NormalAttack("BEE_hit", windUp: 0.5f, recover: 1f);

    public IEnumerator<Wait> Skill_Thorn_() => BeeThorn(Skill_Thorn, plain: 2f);

    public IEnumerator<Wait> Skill_Shield_() => BeeShield(Skill_Shield);
}
