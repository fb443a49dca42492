using KanaTower.Platform;

namespace KanaTower.Battle;

/// <summary>
/// Hero 2, Rovud the cat warrior: a guard-breaking normal attack, a self-heal with rage, a heavy blow that
/// grows as the party's HP falls, and three flame strikes that borrow the enemy's critical chance.
/// </summary>
public sealed class isWarrior : HeroScript
{
    public SceneObject? w_Violent;
    public SceneObject? w_Slam;
    public SceneObject? w_Flare;

    public override int Number => 2;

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

    /// <summary>Tempo after the flame strikes, by how many of the three were critical.</summary>
    static readonly float[] FlareTempo = [0.8f, 1.0f, 1.2f, 1.4f];

    public IEnumerator<Wait> W_Atk()
    {
        var critical = Crit();
        var breaksGuard = Talent2Fires();
        yield return 0.5f;
        Sound("SkullSoldier/SS_ATK");
        Hit(P * IS, critical);
        if (breaksGuard)
        {
            // Bosses too: the enemy's next hit taken meets only half its defence.
            You!.LowDef = true;
            You.BuffRe();
        }
        yield return 1.5f;
        EndNormalAttack(breaksGuard);
    }

    /// <summary>Heals the party, fills it with rage for the next command and drops its guard for the next hit.</summary>
    public IEnumerator<Wait> W_Violent()
    {
        var H = 2f * Player!.Poison_Damege + 6f * Me!.Def;
        Dark(true);
        Restart(w_Violent);
        Sound("Warrior/W33");
        yield return 0.9f;
        Player.Damage(null, -H, false);
        Sound("Warrior/cat");
        Player.LowDef = true;
        Player.Fight = true;
        Player.BuffRe();
        Shake();
        yield return 1.5f;
        End(1.2f);
    }

    /// <summary>A blow through the enemy's defence, stronger the more HP the party has lost; a critical one stuns a monster.</summary>
    public IEnumerator<Wait> W_Slam()
    {
        var critical = Crit();
        var lost = 1 - Player!.HP / Player.MaxHP;
        var A = P * ((IS + You!.Def) * 3 + IS * 10 * lost);
        Dark(true);
        Hide(w_Slam);
        yield return 0.85f;
        Sound("w2");
        Show(w_Slam);
        Shake();
        Hit(A, critical);
        if (critical) StunEnemy();
        You.GodShield = 0;
        You.BuffRe();
        yield return 1.5f;
        End(0.9f);
    }

    /// <summary>Three flame strikes; each is critical on the hero's and the enemy's chance together and quickens the next turn.</summary>
    public IEnumerator<Wait> W_Flare()
    {
        var criticals = 0;
        var A = IS * 1.7f * P;
        Dark(true);
        Restart(w_Flare);
        Sound("Warrior/W_fire");
        yield return 1.33f;
        Sound("Warrior/FireBoom");
        for (var i = 0; i < 3; i++)
        {
            if (Me!.Cri_P + You!.Cri_P >= Draw(0, 100))
            {
                Hit(A * 1.35f, true);
                criticals++;
            }
            else Hit(A, false);
            yield return 0.15f;
        }
        Shake();
        yield return 1.5f;
        End(FlareTempo[criticals]);
    }
}
