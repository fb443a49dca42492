using KanaTower.Pages;

namespace KanaTower.Tests.Pages;

/// <summary>
/// The values the mastery page shows must be what the battle does with each level. The battle's rules are
/// written out here as the fight states them; the table's helpers (which the battle reads) must give the
/// same numbers, bit for bit where the fight computes in floats.
/// </summary>
public class TalentTableTests
{
    public static TheoryData<int> Levels => [.. Enumerable.Range(0, TalentTable.TopLevel + 1)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_battle_reads_the_same_numbers_the_page_shows(int L)
    {
        Assert.Equal(50 + 5 * L, TalentTable.EscapeBelow(L));
        Assert.Equal(6 * L + 15, TalentTable.SideEffectChance(L));
        Assert.Equal(1f + 0.05f * L, TalentTable.PotionStrength(L));
        Assert.Equal(2 * L, TalentTable.SkillBonus(L));
        Assert.Equal(L + 5, TalentTable.HolyBarrierBelow(L));
        Assert.Equal(1f + 0.04f * L, TalentTable.GoldFactor(L));
        Assert.Equal(1f + 0.1f * L, TalentTable.SwitchTempo(L));
        Assert.Equal(20 + 3 * L, TalentTable.DistanceBonus(L));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_shown_percentage_is_the_battles_gain_over_level_zero_or_its_chance(int L)
    {
        // Escape: the chance rises by the shown points over the untrained 50.
        Assert.Equal(TalentTable.EscapeBelow(L) - TalentTable.EscapeBelow(0), TalentTable.Shown(1, L));
        // Potion, gold and switch factors: the shown percent over 1.
        Assert.Equal(TalentTable.Shown(3, L), (int)MathF.Round((TalentTable.PotionStrength(L) - 1) * 100));
        Assert.Equal(TalentTable.Shown(6, L), (int)MathF.Round((TalentTable.GoldFactor(L) - 1) * 100));
        Assert.Equal(TalentTable.Shown(7, L), (int)MathF.Round((TalentTable.SwitchTempo(L) - 1) * 100));
        // Chances and quiz points are shown as they are.
        Assert.Equal(TalentTable.Shown(2, L), TalentTable.SideEffectChance(L));
        Assert.Equal(TalentTable.Shown(4, L), TalentTable.SkillBonus(L));
        Assert.Equal(TalentTable.Shown(5, L), TalentTable.HolyBarrierBelow(L));
        Assert.Equal(TalentTable.Shown(8, L), TalentTable.DistanceBonus(L));
    }
}
