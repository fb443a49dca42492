using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Pages;

/// <summary>
/// The eight mastery talents: what one level of each does, in one place. The mastery page shows
/// <c>ValueBasis + level × ValueAdd</c> (a percentage) beside each talent, and the battle reads the same rows
/// through the helpers below, so the number on the page is the number the fight uses.
/// Levels are the stored "Talent1_Lv" to "Talent8_Lv"; a level costs <see cref="Cost"/> answer points.
/// </summary>
public static class TalentTable
{
    /// <summary>The highest level a talent can reach.</summary>
    public const int TopLevel = 10;

    /// <summary>Answer points ("Correct") paid for one level.</summary>
    public const int Cost = 30;

    /// <summary>One talent: its shown value at level L is <see cref="ValueBasis"/> + L × <see cref="ValueAdd"/>, in percent.</summary>
    public sealed record Talent(int Number, int ValueBasis, int ValueAdd, string Effect)
    {
        public string Key => "Talent" + Number + "_Lv";

        public int Shown(int level) => ValueBasis + level * ValueAdd;

        /// <summary><see cref="ValueAdd"/> as a share (5 → 0.05), the per-level step of the factor talents.</summary>
        public float Step => ValueAdd / 100f;
    }

    /// <summary>Rows 0 to 7 are talents 1 to 8.</summary>
    public static readonly Talent[] Rows =
    [
        new(1, 0, 5, "escape: succeeds when a draw of 1 to 99 is below 50 + shown"),
        new(2, 15, 6, "normal attack of heroes 1, 2, 3, 5: its side effect fires when a draw of 1 to 100 is at most shown"),
        new(3, 0, 5, "potions: strength 1 + shown / 100 (+ 0.02 × the hero's defence, added by the battle)"),
        new(4, 0, 2, "attack and skills: the quiz starts shown points higher"),
        new(5, 5, 1, "holy barrier: a hit does 1 when a draw of 0 to 99 is below shown"),
        new(6, 0, 4, "gold of a won fight × (1 + shown / 100), rounded up"),
        new(7, 0, 10, "the hero switched in ends the turn with speed factor 1 + shown / 100"),
        new(8, 20, 3, "optimal distance: the quiz starts shown points higher"),
    ];

    public static Talent Of(int number) => Rows[number - 1];

    /// <summary>The shown value of a talent at a level, in percent.</summary>
    public static int Shown(int number, int level) => Of(number).Shown(level);

    // ---- what the battle reads ----
    // Each talent the battle reads is named here once. Every rule comes twice: for a level (what the page's value
    // means) and for the save, reading that talent's own stored level, so a caller never pairs a number with a rule.

    static readonly Talent Escape = Of(1), SideEffect = Of(2), Potion = Of(3), Skill = Of(4),
        HolyBarrier = Of(5), Gold = Of(6), Switch = Of(7), Distance = Of(8);

    static int Level(KeyValueStore store, Talent talent) => Saved.TalentLevel(store, talent.Number);

    /// <summary>A draw a (1 to 99) escapes when a &lt; this.</summary>
    public static int EscapeBelow(int level) => 50 + Escape.Shown(level);
    public static int EscapeBelow(KeyValueStore store) => EscapeBelow(Level(store, Escape));

    /// <summary>A draw r (1 to 100) fires the normal attack's side effect when r ≤ this: 6 × level + 15, so from
    /// level 15 on every draw fires. Reckoned in long, so that no level wraps.</summary>
    public static long SideEffectChance(int level) => SideEffect.ValueBasis + (long)level * SideEffect.ValueAdd;

    /// <summary>The side effect's chance at the stored level, held to 0 from below only: the roll is meant for every
    /// level, so a level past the page's top still counts.</summary>
    public static long SideEffectChance(KeyValueStore store) =>
        SideEffectChance(Saved.TalentLevelFromZero(store, SideEffect.Number));

    /// <summary>The potion strength before the hero's defence share: 1 + 0.05 × level.</summary>
    public static float PotionStrength(int level) => 1f + Potion.Step * level;
    public static float PotionStrength(KeyValueStore store) => PotionStrength(Level(store, Potion));

    /// <summary>Points added to the quiz's starting percentage of every attack and skill.</summary>
    public static int SkillBonus(int level) => Skill.Shown(level);
    public static int SkillBonus(KeyValueStore store) => SkillBonus(Level(store, Skill));

    /// <summary>A draw (0 to 99) below this turns a hit into 1 point of damage.</summary>
    public static int HolyBarrierBelow(int level) => HolyBarrier.Shown(level);
    public static int HolyBarrierBelow(KeyValueStore store) => HolyBarrierBelow(Level(store, HolyBarrier));

    /// <summary>The factor on a fight's first gold: 1 + 0.04 × level.</summary>
    public static float GoldFactor(int level) => 1f + Gold.Step * level;
    public static float GoldFactor(KeyValueStore store) => GoldFactor(Level(store, Gold));

    /// <summary>The speed factor with which a hero switched in ends the party's turn: 1 + 0.1 × level.</summary>
    public static float SwitchTempo(int level) => 1f + Switch.Step * level;
    public static float SwitchTempo(KeyValueStore store) => SwitchTempo(Level(store, Switch));

    /// <summary>Points added to the quiz's starting percentage at the optimal distance.</summary>
    public static int DistanceBonus(int level) => Distance.Shown(level);
    public static int DistanceBonus(KeyValueStore store) => DistanceBonus(Level(store, Distance));
}
