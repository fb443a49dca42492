/*
 * Drives the heroes page through a headless game scene and checks what it shows, what it stores
 * and what it charges. Each test gets its scene from Heroes, which seeds the save before the page
 * is first drawn, then taps named buttons or calls the page's methods directly. Results are read
 * back from the page's texts and markers and from the store, so a raise has to change both. Heroes
 * and skill tables are reached by number: heroes and stats passed to UpgradeAbility count from 1,
 * while buttons, markers and text arrays count from 0.
 */
using KanaTower.Pages;
using KanaTower.Platform;
using KanaTower.Shell;
using KanaTower.Tests.Shell;

namespace KanaTower.Tests.Pages;

public class HeroesPageTests
{
    /// <summary>
    /// The number serves twice in PageFixture.Open: it completes the tab's object name, "Tab4", and
    /// indexes the hub's isPage array.
    /// </summary>
    const int HeroesPage = 4;
    /// <summary>
    /// Store key of the stones that pay for a raise.
    /// </summary>
    const string Stones = "Prop_17";

    /// <summary>
    /// The prepare callback runs after the first-play defaults are written and before the scene
    /// loads, so its values win over the defaults and are already in place at the first draw.
    /// </summary>
    static (PageFixture F, isValue_Page Page) Heroes(Action<KeyValueStore>? prepare = null, int language = 0)
    {
        var f = new PageFixture(prepare, language);
        return (f, f.Open<isValue_Page>(HeroesPage));
    }

    /// <summary>
    /// Steps forward one hero at a time. Since the arrows wrap from 6 to 1, a number from 1 to 6 is
    /// reached from wherever the page stands; a number outside that range would loop forever.
    /// </summary>
    static void ShowHero(isValue_Page page, int n)
    {
        while (page.Player_Number != n) page.Exchange(1);
    }

    [Fact]
    public void A_run_of_raises_costs_the_ceiling_of_the_square_root_of_the_stat_before_each()
    {
        // The twelve raises cost 4 + 4 + 9 × 5 + 6 = 59 stones in total, so 1000 never runs short
        // and the price is the only thing under test.
        var (f, page) = Heroes(s => { s.SetInt("Player1_ATK", 15); s.SetInt(Stones, 1000); });
        // ATK 15 .. 26: ceil √15 = 4, √16 = 4, √17 .. √25 = 5, √26 = 6.
        int[] costs = [4, 4, 5, 5, 5, 5, 5, 5, 5, 5, 5, 6];
        var paid = new List<int>();
        // The loop value is discarded because paid.Count already gives the index of the raise
        // about to be made.
        foreach (var _ in costs)
        {
            var before = f.Count(Stones);
            // The price is read before the tap, so the shown price and the stones really taken are
            // checked separately against the same expected cost. It also shows that the previous
            // tap redrew the price.
            Assert.Equal(costs[paid.Count].ToString(), page.Character_Demand[0]!.Content);
            f.Host.Tap("Hero_AddBtn0");
            paid.Add(before - f.Count(Stones));
        }
        Assert.Equal(costs, paid);
        Assert.Equal(15 + costs.Length, f.Count("Player1_ATK"));
        Assert.Equal("27", page.Character_Value[1]!.Content);
        // The next price is worked out from the raised stat: √27 is about 5.2, which rounds up to
        // 6.
        Assert.Equal("6", page.Character_Demand[0]!.Content);
        Assert.Contains("SE/Updata", f.Host.Audio.Played);
    }

    [Theory]
    [InlineData(2, "Player2_DEF")]
    [InlineData(3, "Player3_AGI")]
    public void Each_hero_of_the_first_three_raises_its_own_stored_stat(int hero, string key)
    {
        // A stat of 16 costs exactly √16 = 4, so four stones pay for one raise and must end at
        // zero.
        var (f, page) = Heroes(s => { s.SetInt(key, 16); s.SetInt(Stones, 4); });
        ShowHero(page, hero);
        // UpgradeAbility numbers the stats 1 ATK, 2 DEF, 3 AGI, 4 LUK. The stat is taken from the
        // key's ending, so a new row with another ending than DEF would be treated as AGI.
        var stat = key.EndsWith("DEF") ? 2 : 3;
        page.UpgradeAbility(stat);
        Assert.Equal(17, f.Count(key));
        Assert.Equal(0, f.Count(Stones));
    }

    [Fact]
    public void A_stat_stops_at_150()
    {
        // One below the cap, so a single raise reaches it. √149 is about 12.2, which makes the
        // price 13.
        var (f, page) = Heroes(s => { s.SetInt("Player1_LUK", 149); s.SetInt(Stones, 100); });
        Assert.True(page.AddBtn[3]!.Interactable);
        f.Host.Tap("Hero_AddBtn3");
        Assert.Equal(150, f.Count("Player1_LUK"));
        Assert.Equal(100 - 13, f.Count(Stones)); // ceil √149
        Assert.False(page.AddBtn[3]!.Interactable);

        // Calling the method goes around the disabled button. The 87 stones left would cover
        // another 13, so only the cap can be the reason for refusing.
        page.UpgradeAbility(4);
        Assert.Equal(150, f.Count("Player1_LUK"));
        Assert.Equal(87, f.Count(Stones));
    }

    [Fact]
    public void Too_few_stones_disable_the_raise_and_a_stale_press_takes_none()
    {
        // ATK 16 costs 4 stones, and 3 is one short of that.
        var (f, page) = Heroes(s => { s.SetInt("Player1_ATK", 16); s.SetInt(Stones, 3); });
        Assert.False(page.AddBtn[0]!.Interactable);
        // Stands in for a press that arrives although the button is off: the method has to compare
        // stones and price itself, and a refusal must change neither count nor play the sound.
        page.UpgradeAbility(1);
        Assert.Equal(16, f.Count("Player1_ATK"));
        Assert.Equal(3, f.Count(Stones));
        Assert.DoesNotContain("SE/Updata", f.Host.Audio.Played);
    }

    [Fact]
    public void Stones_never_pay_for_a_raise_twice_when_the_button_was_drawn_before_a_spend()
    {
        // Enough for exactly one raise at 4 stones. The next one, from 17, would cost 5.
        var (f, page) = Heroes(s => { s.SetInt("Player1_ATK", 16); s.SetInt(Stones, 4); });
        Assert.True(page.AddBtn[0]!.Interactable);
        f.Host.Tap("Hero_AddBtn0");
        Assert.Equal(0, f.Count(Stones));
        page.UpgradeAbility(1); // a second press of the same, now stale, button
        Assert.Equal(0, f.Count(Stones));
        Assert.Equal(17, f.Count("Player1_ATK"));
    }

    /// <summary>
    /// Pairs of hero and expected ATK for the stored 10, 11 and 12. Hero 4, for example, takes
    /// heroes 2 and 3: (11 + 12) / 2 = 11.5, rounded up to 12, plus 1 gives 13.
    /// </summary>
    public static TheoryData<int, int> DerivedHeroes => new() { { 4, 13 }, { 5, 14 }, { 6, 16 } };

    [Theory]
    [MemberData(nameof(DerivedHeroes))]
    public void Heroes_4_to_6_show_stats_made_from_the_first_three_and_cannot_raise_them(int hero, int atk)
    {
        // With 500 stones in hand, a disabled button can't be put down to a lack of stones; the
        // hero being a derived one is what turns it off.
        var (f, page) = Heroes(s =>
        {
            s.SetInt("Player1_ATK", 10);
            s.SetInt("Player2_ATK", 11);
            s.SetInt("Player3_ATK", 12);
            s.SetInt(Stones, 500);
        });
        ShowHero(page, hero);
        Assert.Equal(atk, page.ATK);
        Assert.Equal(atk + " <size=15>SP</size>", page.Character_Value[1]!.Content);
        Assert.All(page.AddBtn, b => Assert.False(b!.Interactable));
        page.UpgradeAbility(1);
        Assert.Equal(500, f.Count(Stones));
        // The three source stats must be untouched too, as a raise on a derived hero could
        // otherwise leak into the heroes it is made from.
        Assert.Equal([10, 11, 12], new[] { 1, 2, 3 }.Select(n => f.Count($"Player{n}_ATK")));
    }

    [Fact]
    public void A_derived_heros_battle_values_use_the_derived_stats()
    {
        // First-play stats: DEF 2, 4, 3; AGI 2, 4, 5; LUK 4, 3, 4.
        var (_, page) = Heroes(language: 2);
        // The scene has no prepare step, so the numbers come from the default save; changing those
        // defaults changes the expected values here. Language 2 gives the English labels found in
        // the expected strings.
        ShowHero(page, 4);
        // Hero 4: DEF ceil(3.5)+1 = 5, AGI ceil(4.5)+1 = 6, LUK ceil(3.5)+1 = 5; HP = 5 + 6 + 5 + 100.
        Assert.Equal((5, 6, 5), (page.DEF, page.AGI, page.LUK));
        Assert.Equal("<color=#FF9CDE>HP    </color>116", page.Character_Value[0]!.Content);
        // Speed 34 + ceil(1.5 × 6).
        Assert.Equal("<color=#FF9CDE>SPD    </color>43", page.Speed_Text!.Content);
    }

    [Fact]
    public void Hero_1_on_a_first_save_shows_the_hero_formulas_values()
    {
        // Runs on the untouched default save, so this pins the defaults and the formulas together:
        // a change to either one shows up here.
        var (_, page) = Heroes(language: 2);
        Assert.Equal("<color=#FF9CDE>HP    </color>75", page.Character_Value[0]!.Content);
        Assert.Equal("<color=#FF9CDE>ATK    </color>25", page.Attack_Text!.Content);
        Assert.Equal("<color=#FF9CDE>DEF    </color>3.2%", page.Defensive_Text!.Content);
        Assert.Equal("<color=#FF9CDE>CRI    </color>3.4%", page.Cri_Text!.Content);
        Assert.Equal("<color=#FF9CDE>SPD    </color>32", page.Speed_Text!.Content);
        Assert.Equal("Have    20", page.Remaining!.Content);
        // Index 0 holds HP, checked above, so it is skipped; the rest are the base stats in the
        // order ATK, DEF, AGI, LUK.
        Assert.Equal(["7", "2", "2", "4"], page.Character_Value.Skip(1).Select(t => t!.Content));
    }

    /// <summary>
    /// Markers are numbered 0 HP, 1 attack, 2 defence, 3 critical, 4 speed, while the stat counts
    /// from 1. The row for stat 3 (AGI) therefore expects HP, attack and speed.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 3 })]
    [InlineData(2, new[] { 0, 2 })]
    [InlineData(3, new[] { 0, 1, 4 })]
    [InlineData(4, new[] { 0, 1, 2, 3 })]
    public void A_raise_lights_the_markers_of_the_values_its_stat_feeds(int stat, int[] lit)
    {
        var (_, page) = Heroes(s => s.SetInt(Stones, 50));
        // LUK lights markers 0 to 3, so a following AGI raise must also switch 2 and 3 off to
        // leave 0, 1 and 4. Without this step a page that only ever lit markers would pass.
        page.UpgradeAbility(stat == 4 ? 1 : 4); // an earlier raise lit other markers first
        page.UpgradeAbility(stat);
        Assert.Equal(lit, Enumerable.Range(0, 5).Where(k => page.UP_SE[k]!.ActiveSelf));
    }

    [Fact]
    public void The_lit_markers_stay_lit_through_the_arrows_until_the_next_raise_or_showing()
    {
        var (f, page) = Heroes(s => s.SetInt(Stones, 50));
        int[] lit = [isValue_Page.HpMark, isValue_Page.AttackMark, isValue_Page.DefenceMark, isValue_Page.CriticalMark];
        // Evaluated afresh at each call, so one helper serves before and after the taps. It asks
        // for visibility in the whole hierarchy, so a lit marker under a hidden parent would not
        // count.
        IEnumerable<int> Lit() => Enumerable.Range(0, 5).Where(k => page.UP_SE[k]!.ActiveInHierarchy);

        f.Host.Tap("Hero_AddBtn3"); // LUK
        Assert.Equal(lit, Lit());
        // Goes from hero 1 to 2, back to 1 and round to 6. Hero 6 can't be raised, yet the markers
        // of hero 1's raise are still expected.
        f.Host.Tap("Hero_Next");
        f.Host.Tap("Hero_Prev");
        f.Host.Tap("Hero_Prev");
        Assert.Equal(6, page.Player_Number);
        Assert.Equal(lit, Lit());

        // Leaving for another tab and coming back counts as a new showing, which clears the
        // markers even though no raise took place.
        f.Host.Tap("Tab2");
        f.Host.Tap("Tab4");
        Assert.Empty(Lit());
    }

    [Fact]
    public void The_arrows_wrap_around_the_six_heroes_with_their_dots_portrait_and_skills()
    {
        var (f, page) = Heroes();
        var animator = page.PageAnimator!;
        // The page opens on hero 1, so one step back has to wrap to 6 and not reach 0. The dots
        // follow as six characters with the filled one at the hero's place.
        f.Host.Tap("Hero_Prev");
        Assert.Equal(6, page.Player_Number);
        Assert.Equal("○○○○○●", page.PageOOO!.Content);
        Assert.Equal("Image/Character/Character6", page.Character_img!.Sprite!.Path);
        // A skill picture's number is the hero's digit followed by the slot 0 to 3, so hero 6 uses
        // 60 to 63.
        Assert.Equal(["Image/Skill/Skill60", "Image/Skill/Skill61", "Image/Skill/Skill62", "Image/Skill/Skill63"],
            page.Skill_img.Select(i => i!.Sprite!.Path));
        Assert.Contains("Play Value_Page", animator.History);
        Assert.Contains("SE/Touch", f.Host.Audio.Played);
        f.Host.Tap("Hero_Next");
        Assert.Equal(1, page.Player_Number);
        Assert.Equal("●○○○○○", page.PageOOO.Content);
    }

    [Fact]
    public void The_page_keeps_its_hero_when_shown_again()
    {
        var (f, page) = Heroes();
        // Two steps from hero 1 give hero 3. Showing the page again must keep this number,
        // although the same tab change clears the raise markers.
        page.Exchange(1);
        page.Exchange(1);
        f.Host.Tap("Tab2");
        f.Host.Tap("Tab4");
        Assert.Equal(3, page.Player_Number);
        Assert.Equal("○○●○○○", page.PageOOO!.Content);
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(3, 2)]
    [InlineData(6, 3)]
    public void A_skill_picture_opens_its_description(int hero, int z)
    {
        // English texts are used, which is why the expected descriptions below are read at
        // language index 2.
        var (f, page) = Heroes(language: 2);
        ShowHero(page, hero);
        f.Host.Tap("Hero_Skill" + z);
        var texts = f.Hub.Language!;
        // Slot 0 is the normal attack, looked up by hero − 1; slots 1 to 3 are looked up by z − 1
        // in the hero's own table. Only heroes 3 and 6 are handled, so a data row for another hero
        // needs its table added here.
        var expected = z == 0
            ? texts.NormalAttackDescription_Language[hero - 1][2]
            : (hero == 3 ? texts.Hero3SkillDescription_Language : texts.Hero6SkillDescription_Language)[z - 1][2];
        Assert.Equal("Skill Manual", f.Hub.Commentary_Title!.Content);
        Assert.Equal(expected, f.Hub.Commentary_Article!.Content);
        // Hero 3 with slot 2 gives 10 × 3 + 2 = 32. The path is compared case-sensitively, and its
        // lower-case folders differ from the paths of the pictures on the card.
        Assert.Equal("Image/skill/skill" + (10 * hero + z), f.Hub.Commentary_Image!.Sprite!.Path);
    }

    [Fact]
    public void Names_and_introduction_follow_the_shown_hero()
    {
        var (_, page) = Heroes(language: 2);
        ShowHero(page, 2);
        // Skill_Name mixes contents: slot 0 begins with the hero's name, slot 1 is the normal
        // attack and slots 2 to 4 are the three skills.
        Assert.StartsWith("<size=25><b>Rovud：", page.Skill_Name[0]!.Content);
        Assert.Equal("<size=17>NormalAttack</size>", page.Skill_Name[1]!.Content);
        Assert.Equal(["<size=17>WildHeart</size>", "<size=17>BerserkerStrike</size>", "<size=17>RagingFlame</size>"],
            page.Skill_Name.Skip(2).Select(t => t!.Content));
    }

    // ---- the stat notes: holding a base stat's name reads what it raises ----

    public static TheoryData<int, int> StatsInEveryLanguage()
    {
        // Crosses 4 stats with 3 languages into 12 rows. The stat counts from 0 here, matching the
        // object names Hero_BigValue and Hero_AddBtn.
        var rows = new TheoryData<int, int>();
        for (var stat = 0; stat < 4; stat++)
        for (var language = 0; language < 3; language++) rows.Add(stat, language);
        return rows;
    }

    /// <summary>The battle values (0 HP, 1 attack, 2 defence, 3 critical, 4 speed) that the hero formulas move when
    /// base stat <paramref name="stat"/> (0 ATK, 1 DEF, 2 AGI, 3 LUK) rises, for any of the six heroes.</summary>
    static int[] ValuesFedBy(int stat)
    {
        var formulas = new isValue_Computer();
        // Returns the five values in the same order as the page's UP_SE markers, so the index of a
        // value can be compared directly with the index of a marker.
        float[] Values(int hero, int[] s) =>
        [
            formulas.isPlayerHP(hero, s[1], s[2], s[3]), formulas.isPlayerATK(hero, s[0], s[2], s[3]),
            formulas.isPlayerDEF(hero, s[1], s[3]), formulas.isPlayerCRI(hero, s[0], s[3]), formulas.isPlayerSpeed(hero, s[2]),
        ];
        int[] raised = [10, 10, 10, 10];
        raised[stat] += 10;
        // A value counts as fed when it grows for at least one hero between all stats at 10 and
        // the one stat at 20. The indices come out ascending, as the comparisons with notes and
        // markers require.
        return [.. Enumerable.Range(0, 5).Where(v => Enumerable.Range(1, 6).Any(h => Values(h, raised)[v] > Values(h, [10, 10, 10, 10])[v]))];
    }

    /// <summary>
    /// Puts the pointer on the centre of the named object, sets its pressed state and runs one
    /// frame so that the scene reacts. Calling it with another name while held acts as a drag.
    /// </summary>
    static void Hold(PageFixture f, string name, bool held)
    {
        f.Host.Pointer = VisualRect.Of(f.Find(name)).Centre;
        f.Host.PointerHeld = held;
        f.Host.Frame();
    }

    [Theory]
    [MemberData(nameof(StatsInEveryLanguage))]
    public void Holding_a_stats_name_reads_the_values_it_raises_until_the_release(int stat, int language)
    {
        // The stones are for the raise at the end; opening a note needs none.
        var (f, page) = Heroes(s => s.SetInt(Stones, 50), language);
        var caption = f.TextOf("Hero_BigValue" + stat);
        var window = f.Hub.Interpretation_Black!;
        Assert.False(window.ActiveSelf);

        Hold(f, caption.Object.Name, true);
        Assert.True(window.ActiveSelf);
        Assert.Contains("SE/Touch3", f.Host.Audio.Played);
        // The caption on the page ends in a full-width colon that the note's title leaves out, so
        // it is trimmed before comparing.
        Assert.Equal(caption.Content.TrimEnd('：'), f.Hub.m_Article[0]!.Content);
        var body = f.Hub.m_Article[1]!.Content;
        var lines = body.Split('\n');
        Assert.Equal(2, lines.Length);
        Assert.Equal(PageTexts.DerivedStats[language], lines[1]);
        // The first line names the battle values by the labels the page shows beside them.
        var labels = f.Hub.Language!.Value_Language;
        // The labels are padded with spaces to line up on the page, hence the Trim before
        // searching for them in the note's sentence.
        var named = Enumerable.Range(0, 5).Where(v => lines[0].Contains(labels[v][language].Trim(), StringComparison.Ordinal)).ToArray();
        // Ties the written note to the formulas: a change to a formula that makes a stat feed
        // another value fails here until the text is changed as well.
        Assert.Equal(ValuesFedBy(stat), named);

        // A full second of holding must not close the window; only the release does.
        f.Host.Advance(1);
        Assert.True(window.ActiveSelf);
        Hold(f, caption.Object.Name, false);
        Assert.False(window.ActiveSelf);

        // The raise then lights the very values the note named.
        f.Host.Tap("Hero_AddBtn" + stat);
        Assert.Equal(named, Enumerable.Range(0, 5).Where(v => page.UP_SE[v]!.ActiveSelf));
    }

    [Fact]
    public void A_stat_note_reads_the_same_for_a_boss_hero_and_closes_when_released_off_the_name()
    {
        var (f, page) = Heroes(language: 2);
        // Hero 5 has derived stats and disabled raise buttons, yet the names must still open their
        // notes.
        ShowHero(page, 5);
        Hold(f, "Hero_BigValue3", true);
        Assert.Equal("LUK", f.Hub.m_Article[0]!.Content);
        Assert.StartsWith("Raises the hero's HP, attack (ATK), defence (DEF) and critical chance (CRI).", f.Hub.m_Article[1]!.Content);
        Assert.Contains("Heroes 4 to 6", f.Hub.m_Article[1]!.Content);
        // Dragged onto the raise button before letting go: the window closes and nothing is raised.
        Hold(f, "Hero_AddBtn3", true);
        // The pointer is already over the raise button when it is let go, so closing can't depend
        // on where the release happens. The stored LUK stays at its first-play 4.
        Hold(f, "Hero_AddBtn3", false);
        Assert.False(f.Hub.Interpretation_Black!.ActiveSelf);
        Assert.Equal(4, f.Count("Player1_LUK"));
    }

    [Fact]
    public void Every_stat_note_has_one_dash_so_its_title_is_the_caption()
    {
        for (var stat = 0; stat < 4; stat++)
        for (var language = 0; language < 3; language++)
        {
            var note = PageTexts.StatNotes[stat][language];
            // The note is cut into title and body at the dash, so a single dash leaves just one
            // place for the cut and the title can be compared with the caption.
            Assert.Equal(1, note.Count(c => c == '-'));
            Assert.Equal(_98_DelLanguage.BigValue_Language[stat][language], m_Description.Split(note).Title);
        }
    }

    /// <summary>The question family of every hero on the skill strip, each shown by a tap on the card's arrow, in each
    /// language: every colour of the line, hero 3's words in their own light yellow too, reads at 4.5 : 1 or better on
    /// the panel that holds it.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_heros_question_family_reads_in_all_its_colours_on_the_skill_strip(int language)
    {
        var (f, page) = Heroes(language: language);
        var family = page.SkillFamily!;
        // Failures are gathered over all six heroes and reported together, so one run names each
        // colour that falls short.
        var poor = new List<string>();
        // Collects the run colours that differ from the line's base colour. After all heroes, the
        // distinct ones must come down to the single light yellow of hero 3.
        var marked = new List<Color4>();
        for (var tap = 0; tap < 6; tap++)
        {
            var hero = page.Player_Number;
            Assert.Equal(tap + 1, hero); // the arrow goes through heroes 1 to 6 in turn
            // Null when no panel holds the text; the assertion that follows turns this into a
            // readable failure before the value is used.
            var ground = Legibility.GroundOf(family);
            Assert.True(ground.HasValue, $"hero {hero}'s question family \"{family.Content}\" at {ScreenBox.OfText(family)} stands on no panel that holds it");
            // Runs of blanks draw nothing, so their colour has no bearing on legibility.
            foreach (var run in family.Runs().Where(r => r.Text.Trim().Length > 0))
            {
                if (run.Color != family.Color) marked.Add(run.Color);
                var contrast = Legibility.Contrast(run.Color, ground!.Value);
                if (contrast < Legibility.Readable) poor.Add($"hero {hero}: \"{run.Text}\" in {Legibility.Hex(run.Color)} reads at {contrast:0.00} : 1 on {Legibility.Hex(ground.Value)}");
            }
            f.Host.Tap("Hero_Next");
        }
        Assert.True(poor.Count == 0, "colours that do not read on the skill strip:\n" + string.Join("\n", poor));
        // What the line stands on lies inside the strip, clear of the skill buttons.
        var (under, strip) = (ScreenBox.Of(Legibility.PanelsUnder(family).First().Object), ScreenBox.Of(f.Find("Skills")));
        // The sixth tap has wrapped the page back to hero 1, so the position is measured with hero
        // 1's line. A margin of zero or more means that the panel stays within the strip.
        Assert.True(under.MarginIn(strip) >= 0, $"the question family's ground at {under} reaches past the strip at {strip}");
        for (var i = 0; i < 4; i++)
            Assert.False(under.Overlaps(ScreenBox.Of(f.Find("Hero_Skill" + i))), $"the question family's ground at {under} covers skill {i}");
        // Hero 3's hint keeps the colour the text gives it.
        Assert.Equal([Color4.FromBytes(0xFF, 0xDB, 0x65)], marked.Distinct());
    }
}
