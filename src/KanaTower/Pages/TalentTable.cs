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

    /// <summary>A draw a (1 to 99) escapes when a &lt; this.</summary>
    public static int EscapeBelow(int level) => 50 + Shown(1, level);

    /// <summary>A draw r (1 to 100) fires the normal attack's side effect when r ≤ this: 6 × level + 15, so from
    /// level 15 on every draw fires. Reckoned in long, so that no level wraps.</summary>
    public static long SideEffectChance(int level) => Of(2).ValueBasis + (long)level * Of(2).ValueAdd;

    /// <summary>The potion strength before the hero's defence share: 1 + 0.05 × level.</summary>
    public static float PotionStrength(int level) => 1f + Of(3).Step * level;

    /// <summary>Points added to the quiz's starting percentage of every attack and skill.</summary>
    public static int SkillBonus(int level) => Shown(4, level);

    /// <summary>A draw (0 to 99) below this turns a hit into 1 point of damage.</summary>
    public static int HolyBarrierBelow(int level) => Shown(5, level);

    /// <summary>The factor on a fight's first gold: 1 + 0.04 × level.</summary>
    public static float GoldFactor(int level) => 1f + Of(6).Step * level;

    /// <summary>The speed factor with which a hero switched in ends the party's turn: 1 + 0.1 × level.</summary>
    public static float SwitchTempo(int level) => 1f + Of(7).Step * level;

    /// <summary>Points added to the quiz's starting percentage at the optimal distance.</summary>
    public static int DistanceBonus(int level) => Shown(8, level);
}
