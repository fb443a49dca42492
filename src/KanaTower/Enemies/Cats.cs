using KanaTower.Platform;

namespace KanaTower.Enemies;

/// <summary>Enemy 12, the cat archer: arrows, with a knock-back that empties the party's gauge and a rain of arrows.</summary>
public sealed class isCatArcher : EnemyScript
{
    public SceneObject? m_Repel;

    public isCatArcher() => SkillTable = [0, 0, 1, 0, 2, 0, 1, 0, 2];

    public override int Number => 12;

    protected override IEnumerator<Wait>? Move(int number) => number switch
    {
        1 => Skill_Repel(),
        2 => Skill_Rain(),
        _ => Normal_Atk(),
    };

    /// <summary>One arrow; its critical is drawn as it lands.</summary>
    public IEnumerator<Wait> Normal_Atk() =>
        NormalAttack("CatArcher/arrow", state: "ATK", windUp: 0.66f, recover: 1.5f, critAtHit: true, soundFirst: true);

    public IEnumerator<Wait> Skill_Repel() => ArcherRepel(m_Repel, factor: 1, push: -1, pushWait: 0.2f, back: 0.1f, x: 0.7f);

    public IEnumerator<Wait> Skill_Rain() => ArcherRain(factor: 0.5f, critBonus: 0, x: 0.8f);
}

/// <summary>
/// Enemy 13, the cat assassin: quick cuts and catnip. Every catnip adds 10 to <see cref="Lasting"/>, a bonus on
/// every later attack roll of the battle; one catnip in four or so stuns the cat itself instead of hastening it.
/// </summary>
public sealed class isCatAssassin : EnemyScript
{
    const int CatnipGain = 10;
    const int SelfStunChance = 26;

    public SceneObject? CA_T_SE;
    public SceneObject? CA_G;
    public int Lasting;

    public isCatAssassin() => SkillTable = [0, 1, 0, 1, 0];

    public override int Number => 13;

    public override void isReset()
    {
        base.isReset();
        Lasting = 0;
    }

    protected override void RollExtra() => InterimStr += Lasting;

    protected override IEnumerator<Wait>? Move(int number) => number == 1 ? Skill_CatGrass() : Normal_Atk();

    public IEnumerator<Wait> Normal_Atk() => AssassinCuts(CA_T_SE);

    public IEnumerator<Wait> Skill_CatGrass() =>
        AssassinCatnip(CA_G, heal: 30, selfStunChance: SelfStunChance, grow: () => Lasting += CatnipGain);
}
