using KanaTower.Platform;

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
