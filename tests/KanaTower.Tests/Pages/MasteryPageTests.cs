/*
 * Checks the page on which eight talents are raised with points: the price and the level limits,
 * the text of each row, and the shake and effect that follow an upgrade. Tests seed the save
 * through Mastery, then tap an upgrade button or call isUpgrade directly, and compare the store
 * with the drawn rows. Time moves only when the host is advanced, so each wait in the animation
 * tests is an exact point in the shake or the effect. Rows are indexed from 0, while store keys,
 * buttons and isUpgrade count from 1.
 */
using KanaTower.Pages;
using KanaTower.Platform;

namespace KanaTower.Tests.Pages;

public class MasteryPageTests
{
    const int MasteryPage = 5;

    static (PageFixture F, isSuccess_Page Page) Mastery(Action<KeyValueStore>? prepare = null, int language = 0)
    {
        var f = new PageFixture(prepare, language);
        return (f, f.Open<isSuccess_Page>(MasteryPage));
    }

    /// <summary>
    /// Read again at each use, so a call after a tap sees the redrawn buttons.
    /// </summary>
    static IEnumerable<bool> Buttons(isSuccess_Page page) => page.Achievement.Select(r => r!.Upgrade_Btn!.Interactable);

    [Fact]
    public void With_29_points_nothing_can_be_bought_and_with_30_one_level()
    {
        // One point below the price of a level, which is 30.
        var (f, page) = Mastery(s => s.SetInt("Correct", 29));
        Assert.All(Buttons(page), Assert.False);

        // Writing to the store does not redraw the open page; switching tabs away and back does,
        // which is why both taps follow.
        f.Store.SetInt("Correct", 30);
        f.Host.Tap("Tab2");
        f.Host.Tap("Tab5");
        Assert.All(Buttons(page), Assert.True);
        Assert.Equal("30", page.Correct!.Content);

        // Spends exactly the 30 points and takes talent 4 from its first-play level 1 to 2. With
        // nothing left, the buttons of all rows must go off, not only the one tapped.
        f.Host.Tap("Upgrade_Btn4");
        Assert.Equal(0, f.Count("Correct"));
        Assert.Equal(2, f.Count("Talent4_Lv"));
        Assert.Equal("0", page.Correct.Content);
        Assert.All(Buttons(page), Assert.False);
        Assert.Contains("SE/Hearthstone", f.Host.Audio.Played);
    }

    [Fact]
    public void A_talent_climbs_to_level_10_for_30_points_a_level_and_no_further()
    {
        // Nine raises cost 270, so 730 points remain at the top and only the level limit can stop
        // a tenth.
        var (f, page) = Mastery(s => s.SetInt("Correct", 1000));
        var row = page.Achievement[2]!;
        // Begins at 2 because a first save holds level 1; each pass names the level expected after
        // its tap.
        for (var level = 2; level <= TalentTable.TopLevel; level++)
        {
            Assert.True(row.Upgrade_Btn!.Object.ActiveSelf);
            f.Host.Tap("Upgrade_Btn3");
            Assert.Equal(level, f.Count("Talent3_Lv"));
        }
        Assert.Equal(1000 - 9 * TalentTable.Cost, f.Count("Correct"));
        // At the top: the button is gone, the icon is off and another attempt spends nothing.
        Assert.False(row.Upgrade_Btn!.Object.ActiveSelf);
        Assert.False(row.Upgrade_icon!.Interactable);
        Assert.True(row.MaxMark!.ActiveSelf);
        // The button is hidden by now, so the method is called directly to show that it enforces
        // the limit itself.
        page.isUpgrade(3);
        Assert.Equal(10, f.Count("Talent3_Lv"));
        Assert.Equal(1000 - 270, f.Count("Correct"));
    }

    [Fact]
    public void A_talent_stored_above_the_top_by_a_broken_save_is_not_raised()
    {
        // The 90 points would pay for three levels, so the refusal rests on the level alone. The
        // stored 14 must be neither raised nor cut down to 10.
        var (f, page) = Mastery(s => { s.SetInt("Talent6_Lv", 14); s.SetInt("Correct", 90); });
        Assert.False(page.Achievement[5]!.Upgrade_Btn!.Object.ActiveSelf);
        page.isUpgrade(6);
        Assert.Equal(14, f.Count("Talent6_Lv"));
        Assert.Equal(90, f.Count("Correct"));
    }

    /// <summary>A level stored out of range shows, and is raised, as the nearer end of 0 to 10; the save keeps what it
    /// holds until a level is bought.</summary>
    [Theory]
    [InlineData(-5, "Lv.0", ">0%", true, 1)]
    [InlineData(int.MinValue, "Lv.0", ">0%", true, 1)]
    [InlineData(14, "Lv.10", ">40%", false, 14)]
    [InlineData(int.MaxValue, "Lv.10", ">40%", false, int.MaxValue)]
    public void A_talent_stored_out_of_range_shows_and_rises_from_the_nearer_end(int stored, string level, string value, bool raised, int after)
    {
        // The points pay for exactly one level. A stored −5 is treated as 0, so the raise stores
        // 1; adding to the stored number would give −4.
        var (f, page) = Mastery(s => { s.SetInt("Talent6_Lv", stored); s.SetInt("Correct", 30); }, language: 2);
        var text = page.Achievement[5]!.Upgrade_Text!;
        Assert.Contains(level + "</color>", text.Content);
        Assert.Contains(value + "</color>", text.Content);
        // Drawing the row must not write the limited level back to the save.
        Assert.Equal(stored, f.Count("Talent6_Lv"));
        Assert.Equal(raised, page.Achievement[5]!.Upgrade_Btn!.Object.ActiveSelf);
        // At the top there is no button to tap, and the expected value is then simply the stored
        // one.
        if (raised) f.Host.Tap("Upgrade_Btn6");
        Assert.Equal(after, f.Count("Talent6_Lv"));
    }

    [Fact]
    public void A_rows_text_puts_the_level_after_the_name_and_the_value_before_the_percent()
    {
        var (f, page) = Mastery(s => s.SetInt("Correct", 30), language: 2);
        var text = page.Achievement[0]!.Upgrade_Text!;
        Assert.Equal("<size=15><color=#B32D38>Monsters line of sight Lv.1</color></size>\n" +
                     "<size=13>Increase escape chance by <color=#FF4C71>5%</color>.</size>", text.Content);
        // One level adds 5 points of chance to this talent: 5% at level 1, 10% at level 2.
        f.Host.Tap("Upgrade_Btn1");
        Assert.Contains("Lv.2</color>", text.Content);
        Assert.Contains(">10%</color>", text.Content);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_row_shows_the_tables_value_at_its_level_in_every_language(int language)
    {
        // Each talent gets its own number as its level, so a row that read a neighbour's key would
        // show the wrong level.
        var (_, page) = Mastery(s => { for (var t = 1; t <= 8; t++) s.SetInt($"Talent{t}_Lv", t); }, language);
        foreach (var talent in TalentTable.Rows)
        {
            var row = page.Achievement[talent.Number - 1]!;
            Assert.Equal(talent.Number, row.Number);
            Assert.Contains("Lv." + talent.Number, row.Upgrade_Text!.Content);
            // The closing bracket of the colour tag and the percent sign fence the number in: a
            // search for 5 can't be satisfied by 15 or 50.
            Assert.Contains(">" + talent.Shown(talent.Number) + "%", row.Upgrade_Text.Content);
            Assert.DoesNotContain("-", row.Upgrade_Text.Content);
        }
    }

    [Fact]
    public void A_second_upgrade_during_a_shake_shakes_the_newer_row_for_the_full_time()
    {
        var (f, page) = Mastery(s => s.SetInt("Correct", 300));
        f.Random.FallbackUnit = 0.7f; // every shake draw lands at (0.4, 0.4, 0.4), off centre
        var first = page.Achievement[0]!.Object;
        var second = page.Achievement[1]!.Object;
        var (restFirst, restSecond) = (first.LocalPosition, second.LocalPosition);

        page.isUpgrade(1);
        f.Host.Advance(0.1);
        // Starts 0.1 into the first shake. The first row must return to its place at once, since
        // it is no longer the one being moved.
        page.isUpgrade(2);
        Assert.Equal(restFirst, first.LocalPosition);
        // Now 0.4 after the first upgrade but only 0.3 after the second. The second row must still
        // be off its place, which shows that its time ran from its own start; 0.1 later it is at
        // rest.
        f.Host.Advance(0.3);
        Assert.NotEqual(restSecond, second.LocalPosition);
        Assert.Equal(restFirst, first.LocalPosition);
        f.Host.Advance(0.1);
        Assert.Equal(restSecond, second.LocalPosition);
    }

    [Fact]
    public void A_row_shaken_again_mid_shake_comes_back_to_its_rest_place()
    {
        var (f, page) = Mastery(s => s.SetInt("Correct", 300));
        f.Random.FallbackUnit = 0.7f;
        var row = page.Achievement[7]!.Object;
        // Taken before any shake, as the row's position can't be trusted as its rest place once it
        // moves.
        var rest = row.LocalPosition;
        page.isUpgrade(8);
        f.Host.Advance(0.1);
        Assert.NotEqual(rest, row.LocalPosition);
        // The row is off its place at this moment. If the new shake took that position as its
        // rest, the row would end up displaced for good.
        page.isUpgrade(8);
        f.Host.Advance(1);
        Assert.Equal(rest, row.LocalPosition);
    }

    /// <summary>
    /// Searches the whole tree under the root, because the effect need not hang under the button
    /// that caused it.
    /// </summary>
    static List<SceneObject> Effects(SceneObject root)
    {
        var found = new List<SceneObject>();
        void Walk(SceneObject o)
        {
            if (o.Name == "Up_SE") found.Add(o);
            foreach (var c in o.Children) Walk(c);
        }
        Walk(root);
        return found;
    }

    /// <summary>The last level hides the button at once; the effect of that raise must still show and then go.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    public void Every_upgrade_effect_shows_where_the_button_is_and_is_gone_a_second_later(int level)
    {
        // Level 2 leaves the button in place after the raise, while level 9 goes to 10 and hides
        // it.
        var (f, page) = Mastery(s => { s.SetInt("Talent3_Lv", level); s.SetInt("Correct", 300); });
        var button = page.Achievement[2]!.Upgrade_Btn!.Object;
        // Noted before the tap, while the button is certain to be shown.
        var place = button.WorldPosition;
        f.Host.Tap("Upgrade_Btn3");
        var effect = Assert.Single(Effects(page.Object));
        // Visibility is checked through all parents: an effect hung under the hidden button would
        // count as active by itself and still not be seen.
        Assert.True(effect.ActiveInHierarchy);
        Assert.Equal(place, effect.WorldPosition);
        f.Host.Advance(1);
        Assert.Empty(Effects(page.Object));
    }

    [Fact]
    public void An_upgrade_effect_left_behind_by_a_change_of_page_is_gone_when_the_page_comes_back()
    {
        var (f, page) = Mastery(s => s.SetInt("Correct", 300));
        f.Host.Tap("Upgrade_Btn1");
        // The page is hidden while the effect is running, and a second passes before it returns.
        // The effect must not be left on screen after that.
        f.Host.Tap("Tab2");
        f.Host.Advance(1);
        f.Host.Tap("Tab5");
        f.Host.Advance(1);
        Assert.Empty(Effects(page.Object));
    }

    [Fact]
    public void The_upgrade_effect_appears_on_the_button_and_goes_away()
    {
        var (f, page) = Mastery(s => s.SetInt("Correct", 30));
        var button = page.Achievement[4]!.Upgrade_Btn!.Object;
        var before = button.Children.Count;
        page.isUpgrade(5);
        // From level 1 the button stays visible, and here the effect is expected as its newest,
        // and so last, child.
        Assert.Equal(before + 1, button.Children.Count);
        Assert.True(button.Children[^1].ActiveSelf);
        f.Host.Advance(1);
        Assert.Equal(before, button.Children.Count);
    }
}
