using KanaTower.Platform;

namespace KanaTower.Tests.Battle;

/// <summary>
/// The skill menu's box "show the skill descriptions", played by taps: it reads ticked exactly while a skill shows
/// its description before it starts, and a tap on it turns the box and the skills together. The save keeps the
/// switch as it always has: "Skill_OnOff" = 1 skips the description.
/// </summary>
public class SkillNoteBoxTests
{
    /// <summary>A battle on its party's turn with hero 1 (whose first skill asks a quiz) in front, the skill menu opened by a tap.</summary>
    static BattleFixture SkillMenu(int? stored)
    {
        var f = new BattleFixture(s =>
        {
            if (stored is { } v) s.SetInt("Skill_OnOff", v);
        }).Start();
        Assert.True(f.UntilMenu());
        f.Party.Fight_Pos(0);
        f.Host.TapLive("Option1_1");
        Assert.True(f.Host.IsLive(Box(f)), "the box can be tapped in the skill menu");
        return f;
    }

    static Toggle Box(BattleFixture f) => f.BT.Skill_OnOff!;

    /// <summary>What the player sees: the tick inside the box.</summary>
    static bool Ticked(BattleFixture f) => Box(f).Checkmark!.ActiveInHierarchy;

    /// <summary>Taps the first skill; true when its description came up, false when it started at once.</summary>
    static bool FirstSkillShowsItsDescription(BattleFixture f)
    {
        f.Host.TapLive("Skill1");
        var shown = f.BT.m_Confirm!.Object.ActiveInHierarchy;
        Assert.NotEqual(shown, f.Topic.Object.ActiveSelf); // either the description or the skill's quiz
        return shown;
    }

    [Theory]
    [InlineData(null, true)] // a fresh save
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_box_reads_ticked_exactly_while_a_skill_shows_its_description_first(int? stored, bool ticked)
    {
        var f = SkillMenu(stored);
        Assert.Equal(ticked, Ticked(f));
        Assert.Equal(ticked, FirstSkillShowsItsDescription(f));
    }

    [Theory]
    [InlineData(null, false, 1)] // untick on a fresh save: skills start at once, stored as 1
    [InlineData(1, true, 0)]     // tick on a save that skips: the descriptions come back
    public void A_tap_on_the_box_turns_it_and_the_skills_together(int? stored, bool tickedAfter, int storedAfter)
    {
        var f = SkillMenu(stored);
        f.Host.TapOn(Box(f));
        Assert.Equal(tickedAfter, Ticked(f));
        Assert.Equal(storedAfter, f.Store.GetInt("Skill_OnOff"));
        Assert.Equal(tickedAfter, FirstSkillShowsItsDescription(f));
    }
}
