using KanaTower.Platform;

namespace KanaTower.Battle;

/// <summary>
/// Hero 3, Vodezu the archer: a normal shot that may become a double shot, a haste for the party, a poison
/// arrow, and an arrow rain with more arrows the more agile he is.
/// </summary>
public sealed class isArcher : HeroScript
{
    public SceneObject? A_Cure;
    public SceneObject? ArrowSpeed;
    public SceneObject? PoisonArrow;
    public SceneObject? ArrowRain;

    public override int Number => 3;

    protected override IEnumerator<Wait>? Move(int x) => x switch
    {
        0 => W_Atk(),
        1 => A_Speed(),
        2 => A_PoisonArrow(),
        3 => W_Flare(),
        _ => null,
    };

    float P => isPercentage;
    float IS => InterimStr;

    public IEnumerator<Wait> W_Atk()
    {
        var critical = Crit();
        var doubleShot = Talent2Fires();
        Hide(A_Cure);
        yield return 0.85f;
        if (!doubleShot)
        {
            Print("普攻!!");
            Sound("_archer_attack");
            Hit(P * IS, critical);
            yield return 1f;
            EndNormalAttack(false);
            yield break;
        }
        Print("發生二連矢!!");
        for (var i = 0; i < 2; i++)
        {
            Sound("_archer_attack");
            Hit(P * IS * 0.7f, Crit());
            yield return 0.15f;
        }
        yield return 1f;
        EndNormalAttack(true);
    }

    /// <summary>Hastens the party for 3 to 6 turns, one more for every 10 luck up to 30.</summary>
    public IEnumerator<Wait> A_Speed()
    {
        var L = Math.Min(Me!.Luk / 10, 3);
        Dark(true);
        Hide(ArrowSpeed);
        yield return 0.1f;
        Sound("Archer/ef_entry");
        Show(ArrowSpeed);
        yield return 0.8f;
        Player!.Afterimage = L + 3;
        Player.BuffRe();
        yield return 1f;
        End(1.5f);
    }

    /// <summary>A heavy arrow that poisons: longer with more attack, doubled on a critical hit, short on a boss.</summary>
    public IEnumerator<Wait> A_PoisonArrow()
    {
        var A = IS * 2.5f * P;
        var L = Me!.Atk / 10;
        var critical = Crit();
        Dark(true);
        Restart(PoisonArrow);
        Sound("Archer/SPIN");
        yield return 0.85f;
        Hit(A, critical);
        var boss = EnemyIsBoss;
        You!.Poison = critical ? (boss ? 4 : 2 * L + 4) : (boss ? 2 : L + 2);
        You.BuffRe();
        Sound("Poison_A");
        Shake();
        yield return 1f;
        End(0.8f);
    }

    /// <summary>4 to 6 arrows by agility, closer together the more there are; each grows with the enemy's missing HP.</summary>
    public IEnumerator<Wait> W_Flare()
    {
        var n = Math.Min(Me!.Agi / 15 + 1, 3);
        var gap = 0.3f - 0.05f * n;
        var missing = 1 - You!.HP / You.MaxHP;
        var A = IS * 1.45f * (missing + P);
        Dark(true);
        Hide(ArrowRain);
        yield return 0.5f;
        Show(ArrowRain);
        for (var i = 0; i < n + 3; i++)
        {
            Hit(A, Crit());
            Sound("Archer/Skill3_2");
            Shake();
            yield return gap;
        }
        yield return 1f;
        End(missing > 0.6f ? 1.0f : 0.9f);
    }
}
