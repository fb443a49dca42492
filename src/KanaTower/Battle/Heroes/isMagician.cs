/*
 * Runs one hero's four battle moves as iterators that hand back waits between sounds, effects and
 * hits. Move picks the iterator by number, 0 for the normal attack and 1 to 3 for the spells, and
 * gives null for any other. Damage is built from InterimStr times isPercentage, and a spell gains
 * an extra when Map matches it. Silence, stun and gauge loss pass bosses by, but the slowing does
 * not. Each move finishes through EndNormalAttack or End.
 */
using KanaTower.Platform;

namespace KanaTower.Battle;

/// <summary>Hero 1, Sefi the magician: a silencing normal attack and three elemental spells that the map strengthens.</summary>
public sealed class isMagician : HeroScript
{
    public SceneObject? m_Fire;
    public SceneObject? m_Thunder;
    public SceneObject? m_Wind;

    public override int Number => 1;

    protected override IEnumerator<Wait>? Move(int x) => x switch
    {
        0 => M_Atk(),
        1 => Fire_Atk(),
        2 => Thunder_Atk(),
        3 => Wind_Atk(),
        _ => null,
    };

    float P => isPercentage;
    float IS => InterimStr;

    public IEnumerator<Wait> M_Atk()
    {
        var critical = Crit();
        var silences = Talent2Fires() && !EnemyIsBoss;
        yield return 0.83f;
        Sound("Magician/M_Natk");
        if (silences)
        {
            // One point lasts until the enemy's Over_T takes it off at the end of its move.
            You!.Silence = 1;
            Hit(P * IS, critical);
            You.BuffRe();
            yield return 1f;
            EndNormalAttack(true);
            yield break;
        }
        Hit(P * IS, critical);
        yield return 1.4f;
        EndNormalAttack(false);
    }

    /// <summary>Three fireballs; on the fire map they burn harder and may stun.</summary>
    public IEnumerator<Wait> Fire_Atk()
    {
        var fireMap = Map == 1;
        // P multiplies the map bonus too: a roll of 100, 40 attack and P of 1 give 230 + 40 = 270
        // a fireball.
        var A = P * (2.3f * IS + (fireMap ? Me!.Atk : 0));
        Dark(true);
        Hide(m_Fire);
        yield return 0.8f;
        Show(m_Fire);
        for (var i = 0; i < 3; i++)
        {
            Sound("Magician/MM");
            var critical = Crit();
            yield return 0.25f;
            Hit(A, critical);
            Shake();
        }
        if (fireMap && !EnemyIsBoss && Me!.Cri_P >= Draw(0, 80)) StunEnemy();
        yield return 1.5f;
        End(0.6f);
    }

    /// <summary>Seven bolts; on the graveyard map the last one silences.</summary>
    public IEnumerator<Wait> Thunder_Atk()
    {
        var A = P * (1.5f * IS + (Map == 3 ? Me!.Luk : 0));
        Dark(true);
        Hide(m_Thunder);
        yield return 1f;
        Show(m_Thunder);
        Sound("Magician/M_Thunder");
        var critical = Crit();
        yield return 0.15f;
        for (var i = 1; i <= 6; i++)
        {
            Hit(A, critical);
            Shake();
            // Bolts 2 to 6 take the roll made here before their wait; the sixth makes none, since
            // the last bolt rolls with Crit80.
            if (i <= 5) critical = Crit();
            yield return 0.15f;
        }
        Hit(A, Crit80());
        if (Map == 3 && !EnemyIsBoss)
        {
            You!.Silence = 1;
            You.BuffRe();
        }
        yield return 1.5f;
        End(0.6f);
    }

    /// <summary>Slows the enemy and strikes four times; on the snow map a non-boss also loses a quarter of its gauge.</summary>
    public IEnumerator<Wait> Wind_Atk()
    {
        var A = IS * P;
        Dark(true);
        Restart(m_Wind);
        Sound("Magician/02wind02");
        You!.Freeze = true;
        You.Afterimage = 0;
        yield return 1.2f;
        // Keeps three quarters of the gauge, so 400 becomes 300.
        if (Map == 2 && !EnemyIsBoss && BattelControl != null)
            SetEnemyGauge(BattelControl.Monster_Turn * 0.75f);
        // Redraws the icons for the Freeze and Afterimage values set before the wait.
        You.BuffRe();
        for (var i = 1; i <= 4; i++)
        {
            Sound("Magician/IceBreak");
            Hit(A, Crit80());
            yield return i < 4 ? 0.2f : 1.5f;
        }
        End(0.7f);
    }
}
