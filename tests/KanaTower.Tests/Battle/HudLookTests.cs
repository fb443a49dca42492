using KanaTower.Platform;
using KanaTower.Tests.Shell;

namespace KanaTower.Tests.Battle;

/// <summary>The panels that carry the battle's and the home page's texts, and the battle's own notices.</summary>
public class HudLookTests
{
    /// <summary>The texts on screen that stand on a translucent panel (a clear one, a toggle's hit area, does not
    /// count as a panel: the text stands on what is under it).</summary>
    static List<string> TextsOnTranslucentPanels(BattleFixture f)
    {
        var found = new List<string>();
        foreach (var o in f.Host.Game.Scene!.ActiveObjects())
        {
            if (o.GetComponent<Text>() is not { Content.Length: > 0 } text || VisualRect.Of(o).Tint.A <= 0) continue;
            for (var p = o.Parent; p != null; p = p.Parent)
            {
                if (p.GetComponent<Image>() is not { Sprite: null, Shape: not ImageShape.None } panel || panel.Color.A <= 0) continue;
                if (panel.Color.A < 1) found.Add($"'{o.Name}' ({RichText.Plain(text.Content)}) on '{p.Name}' at alpha {panel.Color.A:0.00}");
                break;
            }
        }
        return found;
    }

    [Fact]
    public void Texts_at_home_in_the_battle_menu_and_in_the_quiz_stand_on_opaque_panels()
    {
        var f = new BattleFixture(s => s.SetInt("Talent4_Lv", 0));
        var home = TextsOnTranslucentPanels(f);
        f.Start();
        Assert.True(f.UntilMenu());
        var menu = TextsOnTranslucentPanels(f);
        f.Host.TapLive("Option1_1");
        f.Host.TapLive("Attack");
        Assert.True(f.Host.RunUntil(() => f.Topic.isStart, 5));
        var quiz = TextsOnTranslucentPanels(f);
        Assert.True(home.Count + menu.Count + quiz.Count == 0,
            "see-through panels behind texts:\n" + string.Join("\n", home.Concat(menu).Concat(quiz).Distinct()));
    }

    /// <summary>Every mark a fighter's panel can show at once, the eight statuses and the stun mark lit, and on the
    /// enemy's side the boss mark and the next-move "!": each lies inside the panel's border, none covers another.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fighters_panel_holds_every_mark_inside_its_border_and_none_covers_another(bool enemy)
    {
        var f = new BattleFixture(s => s.SetInt("Star", 2)).Start(1);
        var bt = f.BT;
        var panel = f.Host.Game.Scene!.Find(enemy ? "EnemyPanel" : "PartyPanel")!;
        var marks = enemy
            ? new List<SceneObject> { bt.MonsterName!.Object, bt.M_HPText!.Object, bt.M_Stun!, bt.isBoss!, bt.m_NextAttack!.Object }
            : [bt.PlayerName!.Object, bt.P_HPText!.Object, bt.P_Stun!];
        marks.AddRange((enemy ? bt.M_Buff_Img : bt.P_Buff_Img).Select(i => i!));
        foreach (var mark in marks) mark.SetActive(true);

        var border = ScreenBox.Of(panel);
        foreach (var mark in marks)
        {
            Assert.True(mark.ActiveInHierarchy, $"'{mark.Name}' should be shown");
            var box = ScreenBox.Of(mark);
            Assert.True(box.MarginIn(border) >= 0, $"'{mark.Name}' at {box} reaches past the border of '{panel.Name}' at {border}");
            foreach (var other in marks.Where(o => o != mark))
                Assert.False(box.Overlaps(ScreenBox.Of(other)), $"'{mark.Name}' at {box} covers '{other.Name}' at {ScreenBox.Of(other)}");
        }
    }

    /// <summary>The least room a command menu keeps between its border and any of its buttons.</summary>
    const float MenuMargin = 12;

    /// <summary>The skill, potion and switch menus, opened by their commands: every button, the back button too,
    /// keeps a margin inside the menu's border and stands clear of the others; the back button then goes back.</summary>
    [Theory]
    [InlineData("Option1_1", "Option_2", "Option2_Back")]
    [InlineData("Option1_2", "Option_3", "Option3_Back")]
    [InlineData("Option1_3", "Option_4", "Option4_Back")]
    public void A_command_menu_keeps_its_buttons_and_its_back_button_clear_of_its_border(string command, string menuName, string back)
    {
        var f = new BattleFixture().Start();
        Assert.True(f.UntilMenu());
        f.Host.TapLive(command);
        var menu = f.Host.Game.Scene!.Find(menuName)!;
        Assert.True(menu.ActiveInHierarchy, $"'{command}' should open '{menuName}'");
        var buttons = menu.GetComponentsInChildren<Button>().Select(b => b.Object).Where(o => o.ActiveInHierarchy).ToList();
        Assert.Contains(buttons, b => b.Name == back);
        Assert.True(buttons.Count > 3);

        var border = ScreenBox.Of(menu);
        foreach (var button in buttons)
        {
            var box = ScreenBox.Of(button);
            Assert.True(box.MarginIn(border) >= MenuMargin,
                $"'{button.Name}' at {box} keeps {box.MarginIn(border):0.#} px from the border of '{menuName}' at {border}");
            foreach (var other in buttons.Where(o => o != button))
                Assert.False(box.Overlaps(ScreenBox.Of(other)), $"'{button.Name}' at {box} covers '{other.Name}' at {ScreenBox.Of(other)}");
        }

        f.Host.TapLive(back);
        Assert.False(menu.ActiveSelf);
        Assert.True(f.BT.Option_1!.ActiveSelf);
    }

    /// <summary>The least room between a text's lines and the edge of its card or the picture beside it.</summary>
    const float TextRoom = 6;

    /// <summary>The potion menu with every potion in stock (the widest count): on each card the name and the count under
    /// it, as the font lays them out, keep room inside the card's edges and below the flask, in every language.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_potion_card_holds_its_name_and_count_inside_its_edges_and_clear_of_the_flask(int lang)
    {
        var f = new BattleFixture(s =>
        {
            s.SetInt("Player_Language", lang);
            for (var x = 4; x <= 11; x++) s.SetInt("Prop_" + x, 99);
        }).Start();
        Assert.True(f.UntilMenu());
        f.Host.TapLive("Option1_2");
        var cards = f.Host.Game.Scene!.Find("Option_3")!.GetComponent<KanaTower.Battle.isWater>()!.the_Water;
        foreach (var card in cards)
        {
            var caption = UiBuilder.CaptionOf(card!)!;
            Assert.Contains("99", caption.Content);
            var (text, edge, flask) = (ScreenBox.OfText(caption), ScreenBox.Of(card!.Object), ScreenBox.Of(card.Object.FindChild("Icon")!));
            var name = RichText.Plain(caption.Content).Replace('\n', ' ');
            Assert.True(text.MarginIn(edge) >= TextRoom, $"\"{name}\" at {text} keeps {text.MarginIn(edge):0.#} px inside its card at {edge}");
            Assert.True(text.GapTo(flask) >= TextRoom, $"\"{name}\" at {text} keeps {text.GapTo(flask):0.#} px from the flask at {flask}");
            Assert.True(flask.MarginIn(edge) >= TextRoom, $"the flask of \"{name}\" at {flask} reaches the edge of its card at {edge}");
        }
    }

    /// <summary>The colours of map picture <paramref name="map"/> where it shows under <paramref name="box"/>, every 4 px.</summary>
    static List<Color4> MapColoursUnder(BattleFixture f, int map, ScreenBox box)
    {
        var shown = f.Game.MapControl!.isMap[map]!;
        Assert.True(shown.ActiveInHierarchy, $"map {map} should be shown");
        var file = Path.Combine(FontCoverageTests.RepoRoot(), "assets", "Resources", shown.GetComponent<Image>()!.Sprite!.Path + ".png");
        var picture = Raylib_cs.Raylib.LoadImage(file);
        try
        {
            Assert.True(picture.Width > 0, $"{file} could not be read");
            var on = ScreenBox.Of(shown);
            var colours = new List<Color4>();
            for (var y = box.Bottom; y <= box.Top; y += 4)
            for (var x = box.Left; x <= box.Right; x += 4)
            {
                var u = (int)Math.Clamp((x - on.Left) / (on.Right - on.Left) * picture.Width, 0, picture.Width - 1);
                var v = (int)Math.Clamp((on.Top - y) / (on.Top - on.Bottom) * picture.Height, 0, picture.Height - 1);
                var c = Raylib_cs.Raylib.GetImageColor(picture, u, v);
                colours.Add(Color4.FromBytes(c.R, c.G, c.B));
            }
            return colours;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(picture);
        }
    }

    /// <summary>The "your turn" banner in each language, in battles on each of the four maps (the white and light blue
    /// snow map among them): its text, as the font lays it out, reads at 4.5 : 1 or better on what it stands on, a panel
    /// of the banner's own that holds it or, without one, every colour of the map under it.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_your_turn_banner_reads_over_every_map(int lang)
    {
        var poor = new List<string>();
        for (var map = 0; map < 4; map++)
        {
            var f = new BattleFixture(s => s.SetInt("Player_Language", lang)).Start();
            f.Game.MapControl!.Map_Re(map); // the map this battle happens to be fought on
            var notice = f.BT.You_Round!;
            Assert.True(f.Host.RunUntil(() => notice.ActiveInHierarchy, 30), "the party's turn should be announced");
            f.Host.Advance(0.3); // popped in to its full size
            var text = notice.GetComponent<Text>()!;
            var box = ScreenBox.OfText(text);
            var grounds = Legibility.GroundOf(text) is { } plate ? [plate] : MapColoursUnder(f, map, box);
            var worst = grounds.MinBy(g => Legibility.Contrast(text.Color, g));
            var contrast = Legibility.Contrast(text.Color, worst);
            if (contrast < Legibility.Readable)
                poor.Add($"on map {map}, \"{text.Content}\" at {box} in {Legibility.Hex(text.Color)} meets {Legibility.Hex(worst)} at {contrast:0.00} : 1");
        }
        Assert.True(poor.Count == 0, "the banner does not read:\n" + string.Join("\n", poor));
    }

    [Fact]
    public void Your_turn_is_said_in_the_players_language()
    {
        var said = new string[3];
        for (var lang = 0; lang < 3; lang++)
        {
            var language = lang;
            var f = new BattleFixture(s => s.SetInt("Player_Language", language)).Start();
            var notice = f.BT.You_Round!;
            Assert.True(f.Host.RunUntil(() => notice.ActiveInHierarchy, 30), "the party's turn should be announced");
            said[lang] = notice.GetComponent<Text>()!.Content;
            // The command menu's title is one of the localizer's labels: both speak the same language.
            Assert.True(f.UntilMenu());
            var title = f.Host.Game.Scene!.Find("Option1_Title")!.GetComponent<Text>()!.Content;
            Assert.Equal(lang == 2, said[lang].Any(char.IsAsciiLetter));
            Assert.Equal(title.Any(char.IsAsciiLetter), said[lang].Any(char.IsAsciiLetter));
        }
        Assert.Equal(3, said.Distinct().Count());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_battles_own_banners_speak_the_players_language(int lang)
    {
        var f = new BattleFixture(s => s.SetInt("Player_Language", lang)).Start();
        foreach (var name in new[] { "You_Round", "BossWarning_Text", "isBoss", "WinTitle" })
        {
            var text = f.Host.Game.Scene!.Find(name)!.GetComponent<Text>()!.Content;
            Assert.False(string.IsNullOrWhiteSpace(text), name);
            Assert.True(lang == 2 == text.Any(char.IsAsciiLetter), $"{name} reads \"{text}\" in language {lang}");
        }
    }
}
