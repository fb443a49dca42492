using KanaTower.Platform;

namespace KanaTower.Tests.Battle;

/// <summary>The notes of the battle menus: the skill menu's quiz buttons and boss note, and the snow map's note.</summary>
public class MenuNoteTests
{
    /// <summary>A battle on its party's turn with hero <paramref name="hero"/> in front, its skill menu opened by a tap.</summary>
    static BattleFixture SkillMenu(int hero, Action<KeyValueStore>? prepare = null)
    {
        var f = new BattleFixture(prepare).Start();
        Assert.True(f.UntilMenu());
        f.Party.Fight_Pos(hero - 1);
        f.Host.Tap("Option1_1");
        Assert.True(f.BT.Option_2!.ActiveInHierarchy);
        return f;
    }

    static bool Shown(BattleFixture f, string name) => f.Host.Game.Scene!.Find(name)!.ActiveInHierarchy;

    /// <summary>Holds the pointer on the named object for a moment; returns the window's title and body meanwhile.</summary>
    static (string Title, string Body) Hold(BattleFixture f, string name)
    {
        f.Host.Pointer = VisualRect.Of(f.Host.Game.Scene!.Find(name)!).Centre;
        f.Host.PointerHeld = true;
        f.Host.Frame();
        Assert.True(f.Game.Interpretation_Black!.ActiveInHierarchy);
        var shown = (f.Game.m_Article[0]!.Content, f.Game.m_Article[1]!.Content);
        f.Host.PointerHeld = false;
        f.Host.Frame();
        Assert.False(f.Game.Interpretation_Black.ActiveInHierarchy);
        return shown;
    }

    [Theory]
    [InlineData(1, 0, 3, 0, "測驗 平假名", "あいうえお かきくけこ")]
    [InlineData(2, 1, 3, 1, "测验 片假名", "アイウエオ カキクケコ")]
    [InlineData(3, 1, 10, 2, "Quiz Katakana", "アイウエオ カキクケコ サシスセソ タチツテト ナニヌネノ ハヒフヘホ マミムメモ ヤユヨ ラリルレロ ワヲン")]
    public void A_quiz_button_held_shows_the_kana_the_quiz_asks_on_this_floor(int hero, int button, int lv, int language, string title, string body)
    {
        var f = SkillMenu(hero, s => { s.SetInt("Lv", lv); s.SetInt("Player_Language", language); s.SetInt("DifficultLV", language == 2 ? 2 : 1); });
        Assert.False(Shown(f, "BossTest"));
        Assert.Equal((title, body), Hold(f, "Quiz_Btn" + button));
        // Holding a note chooses nothing: the menu stays and the race stays frozen.
        Assert.True(f.BT.Option_2!.ActiveInHierarchy);
        Assert.True(f.BT.GameOver);
    }

    [Fact]
    public void At_the_top_difficulty_the_quiz_buttons_show_every_kana()
    {
        var f = SkillMenu(1, s => s.SetInt("DifficultLV", 3));
        var (_, body) = Hold(f, "Quiz_Btn0");
        Assert.StartsWith("あいうえお", body);
        Assert.EndsWith("ぴゃぴゅぴょ", body);
        Assert.Equal(26, body.Split(' ').Length);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void With_a_boss_hero_the_menu_shows_the_question_note_instead_of_the_quiz_buttons(int hero)
    {
        var f = SkillMenu(hero);
        Assert.True(Shown(f, "BossTest"));
        Assert.Equal("<color=yellow>※注意：Boss角色的題目皆為全範圍</color>", f.Host.Game.Scene!.Find("BossTest")!.GetComponent<Text>()!.Content);
        Assert.False(Shown(f, "Quiz_Btn0"));
        Assert.False(Shown(f, "Quiz_Btn1"));

        // Back to the command menu and in again with hero 1: the quiz buttons return.
        f.Host.Tap("Option2_Back");
        f.Party.Fight_Pos(0);
        f.Host.Tap("Option1_1");
        Assert.False(Shown(f, "BossTest"));
        Assert.True(Shown(f, "Quiz_Btn0"));
    }

    [Fact]
    public void The_potion_menu_notes_that_a_potion_costs_1_mp()
    {
        var f = new BattleFixture().Start();
        Assert.True(f.UntilMenu());
        f.Host.Tap("Option1_2");
        Assert.True(Shown(f, "Drink_Note"));
        Assert.Equal("<color=yellow>※注意：使用藥水需消耗1點MP</color>", f.Host.Game.Scene!.Find("Drink_Note")!.GetComponent<Text>()!.Content);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_snowball_note_shows_in_battle_on_the_snow_map_only(int map, bool shown)
    {
        var f = new BattleFixture();
        var maps = f.Game.MapControl!;
        maps.Map_Re(2);
        Assert.False(Shown(f, "Snowballs")); // not at home
        f.Start();
        maps.Map_Re(map);
        Assert.Equal(shown, Shown(f, "Snowballs"));
        Assert.Equal("※當前地圖不消耗雪球", f.Host.Game.Scene!.Find("Snowballs")!.GetComponent<Text>()!.Content);
    }
}
