/*
 * Checks the damage, poison, mana and tempo of hero 6's moves. Each test gets a held battle from
 * Demona, sets the enemy or party state, runs one move through Trace and compares the recorded
 * steps with worked losses. Ready has already set InterimStr to 100, the percentage to 1 and the
 * critical rate to 0, so a factor of 0.2 reads as a loss of 20.
 */
using KanaTower.Battle;
using static KanaTower.Tests.Heroes.HeroMoves;

namespace KanaTower.Tests.Heroes;

public class DarkMagicianTests
{
    static (KanaTower.Tests.Battle.MoveFixture F, isPlayDemona Demona) Demona()
    {
        var (f, demona) = Ready<isPlayDemona>(6);
        return (f, demona);
    }

    [Fact]
    public void Three_light_strikes()
    {
        var (f, demona) = Demona();
        var steps = Trace(f, demona, demona.Normal_Atk());
        Assert.Equal([10, 10, 10], steps.HitLosses());
        Assert.Equal([0.12f, 0.12f, 0.12f], steps.GapsAfterHits());
        Assert.Equal("130%", f.Tempo());
    }

    [Fact]
    public void The_chains_last_link_is_always_critical_and_the_first_three_never()
    {
        var (f, demona) = Demona();
        // A rate of 100 would make any rolled hit critical, so the plain 20s show that the first
        // three links do not roll. The last one takes 60 × 1.5 = 90.
        demona.Me!.Cri_P = 100;
        var steps = Trace(f, demona, demona.Skill_Chain());
        Assert.Equal([20, 20, 20, Taken(60, true)], steps.HitLosses());
        Assert.Equal("110%", f.Tempo());
        Assert.False(demona.Go!.ActiveSelf);
    }

    [Theory]
    [InlineData(6, 2, 8)]     // poison added to a running one
    [InlineData(6, -1, 6)]    // a spent counter starts afresh
    [InlineData(0, 3, 3)]     // no mana: hits of 0 and no poison
    public void The_black_mold_spends_all_mana_on_hits_and_poison(int mana, int poison, int after)
    {
        var (f, demona) = Demona();
        f.Party.Mana_Group!.Mana_Change(mana);
        f.Enemy.Poison = poison;
        f.MakeBoss();
        var steps = Trace(f, demona, demona.Skill_Virus());
        Assert.Equal(5, steps.HitCount());
        // With 6 mana each hit takes 100 × 0.15 × 6 = 90.
        Assert.Equal(Enumerable.Repeat(Taken(100 * 0.15f * mana), 5), steps.HitLosses());
        Assert.Equal(after, f.Enemy.Poison);
        Assert.Equal(0, f.Party.Mana_Group.Player_Mana);
        Assert.StartsWith("MP 0 ", f.Party.Mana_Group.ManaPower!.Content);
        Assert.Equal("90%", f.Tempo());
    }

    /// <summary>
    /// Halving rounds up, so 5 becomes 3 and 1 stays 1. A counter of 0 or below is left alone and
    /// the hits keep the base factor 0.2.
    /// </summary>
    [Theory]
    [InlineData(5, 1.1f, 3)]
    [InlineData(1, 0.3f, 1)]
    [InlineData(0, 0.2f, 0)]
    [InlineData(-2, 0.2f, -2)]
    public void The_iron_maiden_feeds_on_poison_and_halves_it(int poison, float factor, int after)
    {
        var (f, demona) = Demona();
        f.Enemy.Poison = poison;
        var steps = Trace(f, demona, demona.Skill_Lightning());
        Assert.Equal(Enumerable.Repeat(Taken(100 * factor), 4), steps.HitLosses());
        Assert.Equal(after, f.Enemy.Poison);
        Assert.Equal("70%", f.Tempo());
    }

    [Fact]
    public void The_quizs_result_changes_none_of_her_hits()
    {
        // Builds a new battle for each percentage, so the second run does not start from the first
        // one's losses.
        List<int> Losses(float percentage)
        {
            var (f, demona) = Demona();
            demona.isPercentage = percentage;
            return Trace(f, demona, demona.Skill_Chain()).HitLosses();
        }
        Assert.Equal(Losses(0.1f), Losses(2.5f));
    }
}
