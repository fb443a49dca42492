using System.Numerics;
using KanaTower.Platform;

namespace KanaTower.Enemies;

/// <summary>
/// Boss 111 (level 11), the cat bravo: the cat assassin's four cuts and catnip, harder, and a poison paint
/// after which its next normal attack poisons the party.
/// </summary>
public sealed class _111_CatBravo : EnemyScript
{
    public SceneObject? CA_T_SE;
    public SceneObject? CA_G;
    public SceneObject? CA_Paint;
    public SceneObject? CA_HeadP1;
    public SceneObject? CA_HeadP2;
    public SceneObject? CA_PlayerP;

    /// <summary>Strength gained by catnip, added to every attack roll of the battle.</summary>
    public int Lasting;

    /// <summary>The paint is on: the next normal attack poisons the party (and spends the paint).</summary>
    public bool isPaint;

    /// <summary>Strength each catnip adds for the rest of the battle.</summary>
    public const int CatnipGain = 15;

    /// <summary>The look of the two paint marks: small purple spots on the cat's head that stay while the paint is on.</summary>
    static readonly (float X, float Y, float Size) Mark1 = (-0.5f, 1.25f, 0.55f), Mark2 = (0.45f, 1.35f, 0.5f);
    static readonly Color4 MarkColour = new(0.62f, 0.3f, 0.88f, 0.9f);

    public _111_CatBravo() => SkillTable = [0, 1, 0, 0, 2, 1, 0, 0];

    public override int Number => 111;

    public override void isReset()
    {
        base.isReset();
        Lasting = 0;
        ShapeMark(CA_HeadP1, Mark1);
        ShapeMark(CA_HeadP2, Mark2);
    }

    static void ShapeMark(SceneObject? mark, (float X, float Y, float Size) look)
    {
        if (mark == null) return;
        mark.LocalPosition = new Vector2(look.X, look.Y);
        mark.Size = new Vector2(look.Size, look.Size);
        if (mark.GetComponent<Image>() is { } img) img.Color = MarkColour;
        if (mark.GetComponent<Animator>() is { } anim) anim.Motion = _ => Pose.Identity;
    }

    protected override void RollExtra() => InterimStr += Lasting;

    protected override IEnumerator<Wait>? Move(int number) => number switch
    {
        1 => Skill_CatGrass(),
        2 => Skill_PaintPoison(),
        _ => Normal_Atk(),
    };

    /// <summary>
    /// Four cuts; with the paint on they also poison the party for one turn per catnip so far. The attack hides
    /// the paint marks and spends the paint, so what the party sees on the cat is what its next attack does.
    /// </summary>
    public IEnumerator<Wait> Normal_Atk()
    {
        Hide(CA_PlayerP);
        return AssassinCuts(CA_T_SE, afterCuts: Paint, beforeEnd: () =>
        {
            Hide(CA_HeadP1);
            Hide(CA_HeadP2);
        });
    }

    void Paint()
    {
        if (!isPaint || You == null) return;
        isPaint = false;
        Show(CA_PlayerP);
        Sound("Poison_A");
        You.Poison = Lasting / CatnipGain;
        You.BuffRe();
    }

    /// <summary>Catnip: a heal of 50, always hastened, never stunned, and 15 more strength.</summary>
    public IEnumerator<Wait> Skill_CatGrass() => AssassinCatnip(CA_G, heal: 50, selfStunChance: 0, grow: () => Lasting += CatnipGain);

    public IEnumerator<Wait> Skill_PaintPoison()
    {
        Me!.Anim?.Play("Skill");
        Dark(true);
        Hide(CA_Paint);
        yield return 0.4f;
        Show(CA_Paint);
        Sound("CatAssassin/CA_SS");
        Me.Fight = true;
        Me.BuffRe();
        yield return 0.3f;
        Sound("Poisoned");
        yield return 0.2f;
        HealSelf(10);
        Show(CA_HeadP1);
        Show(CA_HeadP2);
        isPaint = true;
        yield return 1.5f;
        End(1, skill: true);
    }
}

/// <summary>Boss 114 (level 14), the cat marksman: the cat archer's arrow, knock-back and rain, harder.</summary>
public sealed class _114_CatMarksman : EnemyScript
{
    public SceneObject? m_Repel;

    public _114_CatMarksman() => SkillTable = [0, 1, 0, 2, 0, 0, 1, 0, 2, 0];

    public override int Number => 114;

    protected override IEnumerator<Wait>? Move(int number) => number switch
    {
        1 => Skill_Repel(),
        2 => Skill_Rain(),
        _ => Normal_Atk(),
    };

    public IEnumerator<Wait> Normal_Atk() => NormalAttack("CatArcher/arrow", "ATK", windUp: 0.66f, recover: 1.5f, critAtHit: true, soundFirst: true);

    public IEnumerator<Wait> Skill_Repel() => ArcherRepel(m_Repel, factor: 1.8f, push: -1.5f, pushWait: 0.3f, back: 0.2f, x: 1.1f);

    public IEnumerator<Wait> Skill_Rain() => ArcherRain(factor: 0.6f, critBonus: 40, x: 0.9f);
}
