using KanaTower.Battle;
using KanaTower.Pages;
using KanaTower.Platform;
using KanaTower.Shell;
using KanaTower.Tests.Pages;
using static KanaTower.Tests.Heroes.HeroMoves;

namespace KanaTower.Tests.Heroes;

/// <summary>
/// The talent-2 effect of the normal attack of heroes 1, 2, 3 and 5 fires when 6 × "Talent2_Lv" + 15 ≥ r, r a draw
/// of 1 to 100: from level 15 on it fires on every draw. A level below 0 plays as 0; a level past the mastery page's
/// top (10) keeps climbing, however large, while the page goes on showing the top.
/// </summary>
public class TalentTwoTests
{
    /// <summary>"Talent2_Lv" as stored, and the highest draw r that fires the effect (100: every draw fires).</summary>
    static readonly (int Stored, int Highest)[] Levels =
    [
        (int.MinValue, 15), (-1, 15), (0, 15), (10, 75), (14, 99), (15, 100), (16, 100), (1000, 100), (int.MaxValue, 100),
    ];

    static readonly int[] HeroesWithTheEffect = [1, 2, 3, 5];

    public static TheoryData<int, int> StoredLevels
    {
        get
        {
            var rows = new TheoryData<int, int>();
            foreach (var (stored, highest) in Levels) rows.Add(stored, highest);
            return rows;
        }
    }

    /// <summary>Every level of the table for each hero with the effect.</summary>
    public static TheoryData<int, int, int> Attacks
    {
        get
        {
            var rows = new TheoryData<int, int, int>();
            foreach (var hero in HeroesWithTheEffect)
            foreach (var (stored, highest) in Levels) rows.Add(hero, stored, highest);
            return rows;
        }
    }

    [Theory]
    [MemberData(nameof(Attacks))]
    public void A_normal_attack_fires_the_effect_on_every_draw_up_to_the_levels_chance(int hero, int stored, int highest)
    {
        Assert.True(NormalAttack(hero, stored, r: highest), $"r = {highest} fires");
        if (highest < 100) Assert.False(NormalAttack(hero, stored, r: highest + 1), $"r = {highest + 1} does not");
    }

    [Theory]
    [MemberData(nameof(StoredLevels))]
    public void The_chance_read_from_the_save_is_the_highest_firing_draw(int stored, int highest)
    {
        var store = new KeyValueStore();
        store.SetInt("Talent2_Lv", stored);
        var chance = TalentTable.SideEffectChance(store);
        Assert.Equal(highest, Math.Min(chance, 100));
    }

    /// <summary>The mastery page stops at the top level: a save past it shows "Lv.10" and 75 % for talent 2.</summary>
    [Theory]
    [InlineData(15)]
    [InlineData(int.MaxValue)]
    public void The_mastery_page_shows_a_level_past_the_top_as_the_top(int stored)
    {
        var f = new PageFixture(s => s.SetInt("Talent2_Lv", stored), language: 2);
        var text = f.Open<isSuccess_Page>(5).Achievement[1]!.Upgrade_Text!.Content;
        Assert.Contains("Lv.10</color>", text);
        Assert.Contains(">75%</color>", text);
    }

    /// <summary>
    /// Plays hero n's normal attack from the turn entry on a monster, with no critical hit and the talent's draw r,
    /// and tells whether the effect fired, as the fight shows it: the monster silenced (hero 1), its guard broken
    /// (hero 2), two arrows instead of one (hero 3) or the monster slowed (hero 5); with the effect the hero's next
    /// turn also comes sooner (100 % instead of 130 % or 140 %).
    /// </summary>
    static bool NormalAttack(int hero, int stored, int r)
    {
        var (f, script) = Ready<HeroScript>(hero, s => s.SetInt("Talent2_Lv", stored));
        f.Random.QueueInts(99, r - 1); // the critical roll (none), then the talent's draw: k gives r = k + 1
        f.BT.Full_Goal = true;
        script.N_Atk(0, 1);
        Assert.True(f.Host.RunUntil(() => !f.BT.Full_Goal, 20), "the attack hands the turn back");
        var fired = hero switch
        {
            1 => f.Enemy.Silence == 1,
            2 => f.Enemy.LowDef,
            3 => f.Host.Audio.Played.Count(s => s == "SE/_archer_attack") == 2,
            _ => f.Enemy.Freeze,
        };
        Assert.Equal(fired ? "100%" : hero == 1 ? "130%" : "140%", f.Tempo());
        return fired;
    }
}
