using KanaTower.Platform;

namespace KanaTower.Battle;

/// <summary>
/// Hero 6, Dark Magician: three light strikes, a spirit chain that ends in a certain critical strike, a black
/// mold that spends all remaining mana on hits and poison, and an iron maiden that feeds on the enemy's
/// poison and halves it. None of her moves reads the quiz's multiplier.
/// </summary>
public sealed class isPlayDemona : HeroScript
{
    public SceneObject? m_Attack;
    public SceneObject? Go;
    public SceneObject? m_Virus;
    public SceneObject? m_Lightning;

    public override int Number => 6;

    protected override IEnumerator<Wait>? Move(int x) => x switch
    {
        0 => Normal_Atk(),
        1 => Skill_Chain(),
        2 => Skill_Virus(),
        3 => Skill_Lightning(),
        _ => null,
    };

    float IS => InterimStr;

    /// <summary>The waits after the chain's three light links; the fourth link is the critical strike.</summary>
    static readonly float[] ChainGaps = [0.15f, 0.25f, 0.65f];

    public IEnumerator<Wait> Normal_Atk()
    {
        Restart(m_Attack);
        var A = IS * 0.1f;
        Sound("Soul/Soulstrike_3");
        yield return 0.51f;
        foreach (var w in Repeat(3, 0.12f, () => Hit(A, Crit()))) yield return w;
        yield return 1.5f;
        EndNormalAttack(false);
    }

    /// <summary>Three links that are never critical, then one of three times their weight that always is.</summary>
    public IEnumerator<Wait> Skill_Chain()
    {
        Me!.Anim?.Play("Atk");
        Dark(true);
        Hide(Go);
        var A = IS * 0.2f;
        Show(Go);
        yield return 0.15f;
        foreach (var gap in ChainGaps)
        {
            Hit(A, false);
            Sound("Demona/Chain");
            yield return gap;
        }
        Hit(A * 3, true);
        Sound("Demona/Chain");
        Sound("Demona/D_HA");
        yield return 1.7f;
        Dark(false);
        Hide(Go);
        Player?.Over_T();
        Over_Trun(1.1f);
    }

    /// <summary>All the mana left becomes five hits of 0.15 × the roll per mana and as many turns of poison, added to any running.</summary>
    public IEnumerator<Wait> Skill_Virus()
    {
        var mana = BattelControl?.m_Player?.Mana_Group;
        var M = mana?.Player_Mana ?? 0;
        mana?.Mana_Change(0);
        foreach (var w in VirusStaging(Me!.Anim, m_Virus)) yield return w;
        var A = IS * 0.15f;
        foreach (var w in Repeat(4, 0.3f, () => Hit(A * M, Crit()))) yield return w;
        Hit(A * M, Crit());
        Sound("Poison_A");
        You!.Poison = You.Poison < 0 ? M : You.Poison + M;
        You.BuffRe();
        yield return 1.5f;
        End(0.9f);
    }

    /// <summary>Four hits that grow with the enemy's poison, which is then halved (rounded up, at least 1).</summary>
    public IEnumerator<Wait> Skill_Lightning()
    {
        foreach (var w in LightningStaging(Me!.Anim, m_Lightning)) yield return w;
        var A = IS * (Math.Max(0.1f, 0.2f * You!.Poison) + 0.1f);
        for (var i = 0; i < 4; i++)
        {
            Hit(A, Crit());
            yield return 0.2f;
        }
        if (You.Poison > 0)
        {
            You.Poison = Math.Max(1, (int)MathF.Ceiling(You.Poison * 0.5f));
            You.BuffRe();
        }
        yield return 1.5f;
        End(0.7f);
    }
}
