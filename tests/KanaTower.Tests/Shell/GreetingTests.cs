/*
 * Runs the game scene headless to check the first-visit greeting and the offer that takes the
 * player two floors down. The tests build a HubFixture whose save is prepared before the scene
 * loads, then drive it with taps, the back key or direct calls. They compare what the components
 * show with what the store holds. The greeting depends on TeacherPlay in the save, and the offer
 * on Lv, Star and BossHP. A test that taps a button first lets 0.6 s pass.
 */
using System.Numerics;
using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Tests.Shell;

public class GreetingTests
{
    /// <summary>
    /// HubFixture writes TeacherPlay as 999 before it runs this callback, so the 0 set here wins
    /// and the greeting stands when the scene has loaded.
    /// </summary>
    static HubFixture FirstVisit(int language = 0) =>
        new(s => { s.SetInt("TeacherPlay", 0); s.SetInt("Player_Language", language); });

    /// <summary>
    /// Gives null once the greeting has been removed, so tests use the result both to reach it and
    /// to prove it gone.
    /// </summary>
    static _100_FristTeacher? Teacher(HubFixture f) => f.Host.Game.Scene!.FindComponent<_100_FristTeacher>();

    /// <summary>A press and release somewhere on the screen, away from every button.</summary>
    static void PressAnywhere(HubFixture f)
    {
        // Queuing the tap does nothing until frames run; the two frames below carry it through, so
        // callers can assert as soon as this returns.
        f.Host.Game.Input.QueueTap(new Vector2(-100, 100));
        f.Host.Frame();
        f.Host.Frame();
    }

    /// <summary>
    /// The language number is also the index into teacher.Talk, so each row checks one inner array
    /// from its first line to its last.
    /// </summary>
    [Theory]
    [InlineData(0, "歡迎來到霧鐘山谷，新夥伴初次見面，我是新手魔法師賽菲！", "那麼緊張刺激的「初心の冒險」，正式展開囉！")]
    [InlineData(1, "欢迎来到雾钟山谷，新伙伴初次见面，我是新手魔法师赛菲！", "那么紧张的初心の冒险，即将展开啰！")]
    [InlineData(2, "Welcome to the magic forest, I am the novice magician Sefi!", "The exciting  ＂Beginners Quest ＂ is officially launched!")]
    public void The_greeting_shows_seven_lines_one_per_press_and_goes_at_the_seventh_press(int language, string first, string last)
    {
        var f = FirstVisit(language);
        var teacher = Teacher(f)!;
        Assert.Equal(0, teacher.TalkNumber);
        Assert.Equal(first, teacher.Talk_Text!.Content);
        // The save is marked while the first line is still up, not when the greeting ends. That is
        // why leaving half way through still counts as having seen it.
        Assert.Equal(999, f.Store.GetInt("TeacherPlay"));

        var shown = new List<string> { teacher.Talk_Text.Content };
        for (var i = 1; i <= 6; i++)
        {
            PressAnywhere(f);
            Assert.Equal(i, teacher.TalkNumber);
            shown.Add(teacher.Talk_Text.Content);
        }
        // Comparing the whole list catches a skipped, repeated or swapped line, which the checks
        // of the first and last line would miss.
        Assert.Equal(teacher.Talk[language], shown);
        Assert.Equal(last, shown[6]);
        Assert.True(teacher.Object.ActiveInHierarchy);

        PressAnywhere(f);
        Assert.True(teacher.Object.IsDestroyed);
        Assert.Null(Teacher(f));
    }

    [Fact]
    public void Every_line_of_every_language_is_there()
    {
        // One fixture in language 0 is enough, because Talk holds the lines of all three languages
        // whichever one is shown.
        var teacher = Teacher(FirstVisit())!;
        Assert.Equal(3, teacher.Talk.Length);
        Assert.All(teacher.Talk, lines => Assert.Equal(7, lines.Length));
        Assert.All(teacher.Talk.SelectMany(l => l), line => Assert.False(string.IsNullOrWhiteSpace(line)));
        // This entry has a line break inside it yet counts as one line for one press. The English
        // one ends in a space, and the exact comparison keeps both as they are.
        Assert.Equal("所以我很貼心地幫大家跳過新手教學囉！\n(明明是偷懶...)", teacher.Talk[0][3]);
        Assert.Equal("So I am very considerate to help you skip the novice teaching! ", teacher.Talk[2][3]);
    }

    [Fact]
    public void The_greeting_is_seen_once_even_when_the_game_is_left_during_it()
    {
        var first = FirstVisit();
        // One press of the seven leaves the greeting at its second line, so it is broken off here
        // and not finished.
        PressAnywhere(first);
        Assert.Equal(999, first.Store.GetInt("TeacherPlay"));

        // The next visit, on the same save: it is removed at once.
        var again = new HubFixture(s => s.SetInt("TeacherPlay", first.Store.GetInt("TeacherPlay")));
        Assert.Null(Teacher(again));
        Assert.Null(again.Host.Game.Scene!.Find("FristTeacher"));
    }

    [Fact]
    public void While_the_greeting_stands_a_tap_on_a_tab_only_advances_it()
    {
        var f = FirstVisit();
        // The wait lets the entry transition clear the screen, so that it is the greeting and not
        // the transition that keeps the tap from Tab3.
        f.Host.Advance(0.6);
        f.Host.Tap("Tab3");
        Assert.Equal(1, Teacher(f)!.TalkNumber);
        Assert.True(f.Hub.isPage[2]!.ActiveSelf);
        Assert.False(f.Hub.isPage[3]!.ActiveSelf);
    }
}

/// <summary>
/// The rule under test: the floor is first held within 1 to 30, then lowered by two but not below
/// 1. So 5 gives 3, 2 gives 1 and 1 stays 1.
/// </summary>
public class LevelDownTests
{
    /// <summary>
    /// Star 1 and BossHP 64 differ from the 0 and 100 that a level down writes, so the reset can be
    /// seen. The extra callback runs last and may override any of these values.
    /// </summary>
    static HubFixture Hub(int lv, int language = 0, Action<KeyValueStore>? more = null) =>
        new(s =>
        {
            s.SetInt("Lv", lv);
            s.SetInt("Player_Language", language);
            s.SetInt("Star", 1);
            s.SetInt("BossHP", 64);
            more?.Invoke(s);
        });

    /// <summary>
    /// Also finds the offer while it is hidden, which the tests need when they check that it has
    /// closed.
    /// </summary>
    static Mission_Page Offer(HubFixture f) => f.Host.Game.Scene!.FindComponent<Mission_Page>()!;

    /// <summary>
    /// Waits for the entry transition, opens the offer by its button, then waits slightly longer
    /// than the pop so that its buttons have their full size before a test taps them.
    /// </summary>
    static void OpenOffer(HubFixture f)
    {
        f.Host.Advance(0.6);
        f.Host.Tap("Mission_Btn");
        f.Host.Advance(Mission_Page.PopTime + 0.05);
    }

    /// <summary>
    /// The last two rows hold damaged levels. Taking 2 from int.MinValue + 1 would wrap round to
    /// int.MaxValue, so the level must be brought into range before the subtraction: it shows 1 and
    /// 1. int.MaxValue shows as 30 and 28.
    /// </summary>
    [Theory]
    [InlineData(5, 0, "第 <color=#FF4044FF>5</color> 層 >> 第 <color=#FF4044FF>3</color> 層")]
    [InlineData(2, 0, "第 <color=#FF4044FF>2</color> 層 >> 第 <color=#FF4044FF>1</color> 層")]
    [InlineData(1, 0, "第 <color=#FF4044FF>1</color> 層 >> 第 <color=#FF4044FF>1</color> 層")]
    [InlineData(5, 1, "第 <color=#FF4044FF>5</color> 层 >> 第 <color=#FF4044FF>3</color> 层")]
    [InlineData(2, 2, "Level <color=#FF4044FF>2</color>  >> Level <color=#FF4044FF>1</color> ")]
    [InlineData(int.MinValue + 1, 2, "Level <color=#FF4044FF>1</color>  >> Level <color=#FF4044FF>1</color> ")]
    [InlineData(int.MaxValue, 0, "第 <color=#FF4044FF>30</color> 層 >> 第 <color=#FF4044FF>28</color> 層")]
    public void The_offer_shows_the_floor_now_and_two_below_never_under_one(int lv, int language, string expected)
    {
        var f = Hub(lv, language);
        OpenOffer(f);
        var offer = Offer(f);
        Assert.True(offer.Object.ActiveInHierarchy);
        Assert.Equal(expected, offer.DowngradeText!.Content);
    }

    [Fact]
    public void Each_showing_pops_both_parts_from_nothing_to_full_size_in_0_3_s()
    {
        var f = Hub(5);
        f.Host.Advance(0.6);
        var offer = Offer(f);
        // Switched on directly and not by its button, so no frame runs before the zero scale is
        // read and the pop is timed from here.
        offer.Object.SetActive(true);
        Assert.Equal(Vector2.Zero, offer.A1!.LocalScale);
        Assert.Equal(Vector2.Zero, offer.A2!.LocalScale);
        f.Host.Advance(0.16);
        Assert.True(offer.A1.LocalScale.X > 0.5f); // ease-out-back: most of the way at half time
        f.Host.Advance(0.2);
        Assert.Equal(Vector2.One, offer.A1.LocalScale);
        Assert.Equal(Vector2.One, offer.A2.LocalScale);

        f.Host.Tap("Mission_Close");
        Assert.False(offer.Object.ActiveSelf);
        // The level changes while the offer is hidden, so the next showing must read the store
        // again as well as restart the pop. The number sits between colour tags, hence the search
        // for ">9<".
        f.Store.SetInt("Lv", 9);
        offer.Object.SetActive(true);
        Assert.Equal(Vector2.Zero, offer.A1.LocalScale);
        Assert.Contains(">9<", offer.DowngradeText!.Content);
    }

    [Theory]
    [InlineData(30, 28, "第 28 層")]
    [InlineData(5, 3, "第 3 層")]
    [InlineData(2, 1, "第 1 層")]
    [InlineData(1, 1, "第 1 層")]
    [InlineData(int.MinValue + 1, 1, "第 1 層")] // a damaged save: two below does not wrap to the top
    public void Confirming_goes_two_floors_down_clears_the_stars_and_the_boss_hp_and_goes_home(int lv, int after, string floor)
    {
        var f = Hub(lv);
        OpenOffer(f);
        f.Hub.Pagebtn(4); // another page behind the offer, to see the way home
        f.Host.Audio.Clear();
        f.Host.Tap("Mission_Confirm");

        Assert.Equal(after, f.Store.GetInt("Lv"));
        Assert.Equal(0, f.Store.GetInt("Star"));
        Assert.Equal(100, f.Store.GetInt("BossHP"));
        Assert.Equal(floor, f.Hub.LV_Text!.Content);
        Assert.True(f.Hub.isPage[2]!.ActiveSelf);
        Assert.False(f.Hub.isPage[4]!.ActiveSelf);
        Assert.False(Offer(f).Object.ActiveSelf);

        // The prompt is the same object that announces the social page rewards; only the picture
        // and the text tell a level down from a gold reward.
        var prompt = f.Hub.GoToFB!;
        Assert.True(prompt.Object.ActiveSelf);
        Assert.True(prompt.Down_img!.ActiveSelf);
        Assert.False(prompt.Gold_img!.ActiveSelf);
        Assert.Equal("層級已降2階！", prompt.PromptText!.Content);
        Assert.Contains("降級!", f.Host.Game.Log.Lines);
    }

    /// <summary>The home page stays up behind the offer, so nothing shows the boss panel again: it must be drawn anew.</summary>
    [Theory]
    [InlineData(1, 64)]
    [InlineData(2, 64)]
    [InlineData(2, 100)]
    public void After_a_level_down_the_boss_panel_shows_no_stars_and_no_boss_hp_at_once(int stars, int bossHp)
    {
        var f = Hub(9, more: s => { s.SetInt("Star", stars); s.SetInt("BossHP", bossHp); });
        var panel = f.Hub.m_StarLv!;
        Assert.True(f.Hub.isPage[2]!.ActiveInHierarchy);
        // The panel enables one star button for each star. The boss HP shows only from two stars
        // on, so the one-star row starts with it hidden.
        Assert.Equal(stars, panel.StarBtn.Count(b => b!.Interactable));
        Assert.Equal(stars > 1, panel.BossHP_Cavnas!.ActiveInHierarchy);

        OpenOffer(f);
        f.Host.Tap("Mission_Confirm");
        f.Host.Tap("Prompt_Close");

        // In the row that starts at 100 the boss HP does not change, so the panel has to be
        // redrawn for the lost stars alone.
        Assert.All(panel.StarBtn, b => Assert.False(b!.Interactable));
        Assert.False(panel.BossHP_Cavnas.ActiveInHierarchy);
        Assert.False(panel.BossBtn_SE!.ActiveInHierarchy);
        Assert.Equal("100%", panel.BossHP_Lave!.Content);
        Assert.Equal(1f, panel.BossHP_Img!.FillAmount);
    }

    /// <summary>
    /// Floor 12 becomes 10, then 8. The stars are set to 2 between the calls, so the final 0 proves
    /// that the second call clears them too.
    /// </summary>
    [Fact]
    public void The_bonus_choice_twice_in_a_row_goes_four_floors_down()
    {
        var f = Hub(12);
        var choice = f.Host.Game.Scene!.FindComponent<RewardGet>()!;
        choice.UserOptToWatchAd(3);
        f.Store.SetInt("Star", 2);
        choice.UserOptToWatchAd(3);
        Assert.Equal(8, f.Store.GetInt("Lv"));
        Assert.Equal(0, f.Store.GetInt("Star"));
        Assert.Equal("第 8 層", f.Hub.LV_Text!.Content);
    }

    /// <summary>
    /// Choice 3 is the one that lowers the level; these values must leave the level alone and raise
    /// no prompt.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    public void Other_bonus_choices_grant_nothing(int choice)
    {
        var f = Hub(12);
        f.Host.Game.Scene!.FindComponent<RewardGet>()!.UserOptToWatchAd(choice);
        Assert.Equal(12, f.Store.GetInt("Lv"));
        Assert.False(f.Hub.GoToFB!.Object.ActiveSelf);
    }

    [Fact]
    public void A_prompt_of_an_unknown_case_shows_the_panel_with_no_picture_and_its_text_unchanged()
    {
        var f = Hub(12);
        var prompt = f.Hub.GoToFB!;
        // A known case runs first to leave a text behind; case 9 must then show the panel with
        // that text still in it and both pictures off.
        prompt.GetSuccess(5);
        var text = prompt.PromptText!.Content;
        prompt.ClosePage();
        prompt.GetSuccess(9);
        Assert.True(prompt.Object.ActiveSelf);
        Assert.False(prompt.Gold_img!.ActiveSelf);
        Assert.False(prompt.Down_img!.ActiveSelf);
        Assert.Equal(text, prompt.PromptText.Content);
        Assert.Equal(12, f.Store.GetInt("Lv"));
    }

    [Fact]
    public void The_back_key_closes_the_offer()
    {
        var f = Hub(5);
        OpenOffer(f);
        f.Host.Back();
        Assert.False(Offer(f).Object.ActiveSelf);
        // Closing by the back key is a refusal: the level stays at 5, where confirming would have
        // made it 3.
        Assert.Equal(5, f.Store.GetInt("Lv"));
    }

    [Fact]
    public void The_offer_button_stays_clear_of_the_battle_column_and_both_bars()
    {
        var f = Hub(5);
        var button = VisualRect.Of(f.Host.Game.Scene!.Find("Mission_Btn")!);
        foreach (var name in new[] { "Adventure", "StarLv", "TopBar", "TabBar" })
        {
            var other = VisualRect.Of(f.Host.Game.Scene.Find(name)!);
            // Two rectangles are apart when, on at least one axis, their centres lie further from
            // each other than their half extents added up. With half widths 50 and 30 the centres
            // need more than 80 between them; edges that just touch count as an overlap.
            var apart = MathF.Abs(button.Centre.X - other.Centre.X) > button.HalfExtent.X + other.HalfExtent.X ||
                        MathF.Abs(button.Centre.Y - other.Centre.Y) > button.HalfExtent.Y + other.HalfExtent.Y;
            Assert.True(apart, $"the offer button overlaps {name}");
        }
    }

    [Fact]
    public void The_note_on_the_offer_opens_the_hold_to_read_window_while_held()
    {
        var f = Hub(5, language: 2);
        OpenOffer(f);
        var help = VisualRect.Of(f.Host.Game.Scene!.Find("Mission_Help")!).Centre;
        // The pointer is held down and not tapped, because the window follows the hold: it opens
        // on the next frame, stays through half a second and closes on the frame after the
        // release.
        f.Host.Pointer = help;
        f.Host.PointerHeld = true;
        f.Host.Frame();
        Assert.True(f.Hub.Interpretation_Black!.ActiveSelf);
        Assert.Equal("Level Down", f.Hub.m_Article[0]!.Content);
        Assert.StartsWith("When the boss", f.Hub.m_Article[1]!.Content);
        f.Host.Advance(0.5);
        Assert.True(f.Hub.Interpretation_Black.ActiveSelf);
        f.Host.PointerHeld = false;
        f.Host.Frame();
        Assert.False(f.Hub.Interpretation_Black.ActiveSelf);
    }
}
