/*
 * Scripts the turns of the slimes, the pupa, the practice snow beast and two slime bosses.
 * Constructors configure the inherited turn logic, in most cases through a SkillTable of move
 * numbers, and Move maps a number to a coroutine. Plain attacks are delegated to the inherited
 * NormalAttack. The other moves place their waits between showing an effect, changing HP or status
 * and playing sounds, so the order around each yield is the timing, and they finish with End.
 */
using KanaTower.Platform;

namespace KanaTower.Enemies;

/// <summary>Enemy 1, the slime: one move, a plain hit; it ignores silence.</summary>
public sealed class isSlime : EnemyScript
{
    public isSlime()
    {
        HasCycle = false;
        // M_Atk passes a null state because this animation is already running when it starts, so
        // change the two together.
        EntryState = "Atk";
    }

    public override int Number => 1;

    protected override IEnumerator<Wait>? Move(int number) => M_Atk();

    /// <summary>The animation was started by the turn entry; the hit has a critical bonus of 15.</summary>
    public IEnumerator<Wait> M_Atk() => NormalAttack("Slime/Attack", state: null, critBonus: 15);
}

/// <summary>Enemy 2, the blue slime: attack, haste, attack, freeze, attack.</summary>
public sealed class isSlime_Blue : EnemyScript
{
    public SceneObject? SpeedUP;
    public SceneObject? FrostShock;

    public isSlime_Blue() => SkillTable = [0, 1, 0, 2, 0];

    public override int Number => 2;

    /// <summary>
    /// Zero and any unlisted number fall to the attack, so a new number in SkillTable also needs an
    /// arm here.
    /// </summary>
    protected override IEnumerator<Wait>? Move(int number) => number switch
    {
        1 => Skill_SpeedUP(),
        2 => Skill_FrostShock(),
        _ => Normal_Atk(),
    };

    public IEnumerator<Wait> Normal_Atk() => NormalAttack("Slime/Attack");

    public IEnumerator<Wait> Skill_SpeedUP()
    {
        Dark(true);
        Restart(SpeedUP);
        Sound("Archer/ef_entry");
        yield return 0.3f;
        // The status is set before BuffRe, an order the other status moves here keep too.
        Me!.Afterimage = 2;
        Me.BuffRe();
        yield return 1f;
        End(1, skill: true);
    }

    public IEnumerator<Wait> Skill_FrostShock()
    {
        Dark(true);
        Hide(FrostShock);
        yield return 0.15f;
        Me!.Anim?.Play("Atk");
        // The critical is settled before the wait, and the hit 0.35 s later uses this stored
        // result.
        var critical = Crit();
        yield return 0.35f;
        Show(FrostShock);
        Hit(1.4f, critical);
        Sound("Slime/FrostShock");
        // The freeze does not depend on the critical; it follows every hit of this move.
        You!.Freeze = true;
        You.BuffRe();
        yield return 1f;
        End(1, skill: true);
    }
}

/// <summary>Enemy 3, the green slime: two attacks, then a heal of 99.</summary>
public sealed class isSlime_Green : EnemyScript
{
    public SceneObject? m_Cure;

    public isSlime_Green() => SkillTable = [0, 0, 1];

    public override int Number => 3;

    protected override IEnumerator<Wait>? Move(int number) => number == 1 ? Skill_Cure() : Normal_Atk();

    public IEnumerator<Wait> Normal_Atk() => NormalAttack("Slime/Attack");

    public IEnumerator<Wait> Skill_Cure()
    {
        Dark(true);
        Restart(m_Cure);
        yield return 0.2f;
        HealSelf(99);
        Sound("Cure");
        yield return 1.1f;
        End(1, skill: true);
    }
}

/// <summary>Enemy 5, the pupa: never attacks; shields and heals in turn. Silenced, it loses the turn.</summary>
public sealed class isPupa : EnemyScript
{
    public SceneObject? m_Def;
    public SceneObject? m_Cure;

    public isPupa()
    {
        SkillTable = [1, 2];
        // Neither move strikes, so no attack strength is needed.
        Roll = AttackRoll.None;
        SilenceSkipsTurn = true;
    }

    public override int Number => 5;

    /// <summary>
    /// Any number but 1 heals, so a 0 in this table would not mean an attack as it does for the
    /// slimes.
    /// </summary>
    protected override IEnumerator<Wait>? Move(int number) => number == 1 ? Skill_Def() : Skill_Cure();

    public IEnumerator<Wait> Skill_Def()
    {
        Dark(true);
        Restart(m_Def);
        yield return 0.2f;
        Sound("GodShield");
        Me!.GodShield = 2;
        Me.BuffRe();
        yield return 1f;
        End(1, skill: true);
    }

    /// <summary>Heals 9 % to 12 % of its HP, rounded toward zero.</summary>
    public IEnumerator<Wait> Skill_Cure()
    {
        Dark(true);
        // The draw is negative because negative damage heals. Ceiling then trims the heal: 155 HP
        // at -0.1 gives -15.5, which becomes -15.
        var c = MathF.Ceiling(Me!.MaxHP * DrawF(-0.12f, -0.09f));
        Restart(m_Cure);
        yield return 0.2f;
        Me.Damage(null, c, false);
        Sound("Cure");
        yield return 1f;
        End(1, skill: true);
    }
}

/// <summary>Enemy 17, the practice snow beast: attacks, then heals both sides to full; it plays on while silenced.</summary>
public sealed class isSnowBeast : EnemyScript
{
    public SceneObject? m_Cure;

    public isSnowBeast()
    {
        SkillTable = [0, 1];
        FallsBackWhenSilenced = false;
    }

    public override int Number => 17;

    public override void isReset()
    {
        base.isReset();
        // Written after the base reset, so zero stands whatever the base leaves in SkillOrder.
        SkillOrder = 0;
    }

    protected override IEnumerator<Wait>? Move(int number) => number == 1 ? Normal_Cure() : Normal_Atk();

    public IEnumerator<Wait> Normal_Atk() => NormalAttack("Slime/Attack");

    public IEnumerator<Wait> Normal_Cure()
    {
        Dark(true);
        Restart(m_Cure);
        yield return 0.2f;
        // A full heal by sheer size: it fills any gap up to 99999 HP, here and for the party
        // below.
        Me!.Damage(null, -99999, false);
        You!.Damage(null, -99999, false);
        Sound("Cure");
        yield return 1f;
        End(1, skill: true);
    }
}

/// <summary>Boss 101 (level 1), the big slime: attack, then a golden blow of 2.6.</summary>
public sealed class _101_BigSlime : EnemyScript
{
    public SceneObject? m_GoldRush;

    public _101_BigSlime() => SkillTable = [0, 1];

    public override int Number => 101;

    protected override IEnumerator<Wait>? Move(int number) => number == 1 ? Skill_GoldAtk() : Normal_Atk();

    public IEnumerator<Wait> Normal_Atk() => NormalAttack("GoldSlime/GoldSlime_Atk");

    public IEnumerator<Wait> Skill_GoldAtk()
    {
        Dark(true);
        // Hidden first so that the effect appears only with the blow, after the wind-up.
        Hide(m_GoldRush);
        Me!.Anim?.Play("Atk");
        var critical = Crit();
        yield return 0.35f;
        Show(m_GoldRush);
        Hit(2.6f, critical);
        Sound("GoldSlime/GoldSlime_Atk");
        Sound("GoldSlime/GoldAttack");
        yield return 1f;
        End(0.9f, skill: true);
    }
}

/// <summary>Boss 103 (level 3), the poison slime: attack, a poison blow that grows with the party's poison, attack.</summary>
public sealed class _103_PoisonSlime : EnemyScript
{
    public SceneObject? m_Poison;
    public SceneObject? YourPoison;

    public _103_PoisonSlime() => SkillTable = [0, 1, 0];

    public override int Number => 103;

    protected override IEnumerator<Wait>? Move(int number) => number == 1 ? Skill_PoisonAtk() : Normal_Atk();

    public IEnumerator<Wait> Normal_Atk() => NormalAttack("GoldSlime/GoldSlime_Atk");

    public IEnumerator<Wait> Skill_PoisonAtk()
    {
        Dark(true);
        Hide(m_Poison);
        // Cleared at the start because only a critical shows it again; a plain blow must not
        // display an earlier mark.
        Hide(YourPoison);
        Show(m_Poison);
        Sound("GoldSlime/BUG01");
        yield return 0.35f;
        Me!.Anim?.Play("Atk");
        // This one result, drawn with a bonus of 50, decides both the critical hit and whether
        // poison is applied.
        var critical = Crit(50);
        yield return 0.35f;
        Sound("GoldSlime/GoldSlime_Atk");
        // Without poison the factor is 3; with poison 5 it is 1.5 + 3 = 4.5. It is computed before
        // new poison is set, so this blow counts only what the party already carried.
        var a = InterimStr * (Math.Max(0, You!.Poison * 0.3f) + 3);
        if (critical)
        {
            Show(YourPoison);
            var p = Draw(3, 9);
            HitAmount(a, true);
            // The draw replaces the old poison instead of adding to it, so the value can also
            // fall.
            You.Poison = p;
            You.BuffRe();
            Sound("Poison_A");
        }
        else HitAmount(a, false);
        yield return 1.3f;
        End(1, skill: true);
    }
}
