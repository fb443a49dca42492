using System.Globalization;
using KanaTower.Pages;
using KanaTower.Platform;
using KanaTower.Shell;
using KanaTower.Tests.Shell;

namespace KanaTower.Tests.Battle;

/// <summary>
/// A save edited or damaged to hold talent levels and a floor past their top (or below their bottom) plays exactly
/// like one holding the top (or the bottom): the same evening of play, on the same random draws, shows the same
/// texts, plays the same sounds, logs the same lines and stores the same results, and the numbers out of range stay
/// in the save as they were. Talent 2 has no top in the battle's roll: past level 15 it plays like 15 (the normal
/// attack's effect always fires), while the mastery page shows it at the top like the others.
/// </summary>
public class RangedSaveTests
{
    /// <summary>The random seed of both runs; on it the evening meets a holy barrier and a distance bonus at either
    /// end of the ranges, and a failed escape at the bottom.</summary>
    const int Seed = 7;

    static readonly string[] Talents = TalentTable.Rows.Select(t => t.Key).ToArray();

    /// <summary>Talents and "Lv" as stored, then as they must play: the ends of their ranges (talents 0 to 10, floors 1 to
    /// 30), and talent 2 held to 0 from below and, past 15, played as 15.</summary>
    public static TheoryData<int, int, int, int, int> Saves => new()
    {
        { int.MaxValue, int.MaxValue, TalentTable.TopLevel, Saved.MaxLevel, 15 },
        { TalentTable.TopLevel + 1, Saved.MaxLevel + 1, TalentTable.TopLevel, Saved.MaxLevel, TalentTable.TopLevel + 1 },
        { int.MinValue, int.MinValue, 0, 1, 0 },
        { -1, 0, 0, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void A_save_past_its_ranges_plays_like_one_at_their_ends(int talents, int lv, int talentsAs, int lvAs, int talent2As)
    {
        var reference = Evening(talentsAs, lvAs, talent2As);
        Assert.Contains("SE/HolyDef", reference.Lines);
        Assert.Contains(reference.Lines, l => l.Contains("●Optimal Distance", StringComparison.Ordinal));
        Assert.Contains("SE/Run", reference.Lines);
        if (talentsAs == 0) Assert.Contains("SE/NotRun", reference.Lines); // at the top every escape succeeds

        var played = Evening(talents, lv, talents);
        for (var i = 0; i < Math.Min(reference.Lines.Count, played.Lines.Count); i++)
            Assert.True(reference.Lines[i] == played.Lines[i], $"line {i}: at the end of the range\n{reference.Lines[i]}\nbut past it\n{played.Lines[i]}");
        Assert.Equal(reference.Lines.Count, played.Lines.Count);

        // Reading wrote nothing: the numbers out of range are still in the save, unless the game itself wrote the key
        // (a won boss battle raises the floor).
        foreach (var key in Talents) Assert.Equal(talents, played.Store.GetInt(key));
        var floorAfter = reference.Store.GetInt("Lv");
        Assert.Equal(floorAfter == lvAs ? lv : floorAfter, played.Store.GetInt("Lv"));
    }

    sealed record Run(List<string> Lines, KeyValueStore Store);

    /// <summary>
    /// From the home page: a look at the mastery page; a normal battle with a potion, a switch and attacks answered
    /// right until it is won and settled; a normal battle left by escaping, however many tries it takes; a boss battle
    /// answered wrong until it ends; the home page after another round of the gold timer. Each stop writes every text
    /// on screen into the run's lines, followed at the end by the game's log, the sounds played and every stored key
    /// but those under test. The heroes' attack is at its cap, so that the first battle is won on every floor.
    /// </summary>
    static Run Evening(int talents, int lv, int talent2)
    {
        var f = new BattleFixture(new HubFixture(s =>
        {
            foreach (var key in Talents) s.SetInt(key, talents);
            s.SetInt(TalentTable.Of(2).Key, talent2);
            s.SetInt("Lv", lv);
            s.SetInt("Star", 2);
            s.SetInt("Player_Language", 2);
            for (var h = 1; h <= 3; h++) s.SetInt("Player" + h + "_ATK", isValue_Page.StatCap);
        }, random: new SeededRandomSource(Seed)).Ready());
        var host = f.Host;
        var lines = new List<string>();
        void Look(string stop)
        {
            lines.Add("-- " + stop + " at " + host.Game.Clock.Time.ToString("0.00", CultureInfo.InvariantCulture) + " s");
            foreach (var o in host.Game.Scene!.ActiveObjects())
                if (o.GetComponent<Text>() is { ActiveAndEnabled: true } text && text.Content.Length > 0)
                    lines.Add(o.Name + ": " + text.Content);
        }
        void Attack(bool right)
        {
            host.TapLive("Option1_1");
            host.TapLive("Attack");
            Look("attack");
            while (host.RunUntil(() => f.Topic.isStart || !f.Topic.Object.ActiveSelf, 10) && f.Topic.Object.ActiveSelf)
                f.Answer(right);
        }

        Look("home");
        host.TapLive("Tab5");
        Look("mastery");
        host.TapLive("Tab2");

        f.Start();
        Assert.True(f.UntilMenu());
        Look("first menu");
        host.TapLive("Option1_2");
        host.TapLive("Water4");
        host.Advance(0.2);
        Look("drinking");
        Assert.True(host.RunUntil(() => f.BT.Option_1!.ActiveInHierarchy, 5), "the menu comes back after the potion");
        Look("after the potion");
        host.TapLive("Option1_3");
        host.TapLive("Change" + (f.Party.isFight_Hero!.Number_Player == 1 ? 2 : 1));
        while (f.UntilMenu())
        {
            Look("menu");
            Attack(right: true);
        }
        Assert.True(host.RunUntil(() => host.LiveButton("Win_Exit") != null, 60), "the first battle is won and settled");
        Look("settled");
        f.GoHome();
        Look("home again");

        f.Start();
        while (f.UntilMenu())
        {
            host.TapLive("Option1_4");
            if (host.RunUntil(() => f.BT.m_Monster == null && f.Party.CanBattel, 3)) break;
        }
        Assert.Null(f.BT.m_Monster);
        Look("escaped");

        f.Start(1);
        while (f.UntilMenu()) Attack(right: false);
        Assert.True(f.BT.HasEnded, "the boss battle ends");
        Assert.True(host.RunUntil(() => host.LiveButton("Win_Exit") != null || host.LiveButton("Lose_Exit") != null, 60));
        Look("boss battle over");
        f.GoHome();
        Look("home after the boss");
        host.Advance(31);
        Look("home at last");

        lines.AddRange(host.Game.Log.Lines);
        lines.AddRange(host.Audio.Played);
        foreach (var e in SaveSchema.Defaults.Where(e => !Talents.Contains(e.Key) && e.Key != "Lv"))
            lines.Add(e.Key + " = " + (e.IsFloat ? f.Store.GetFloat(e.Key).ToString(CultureInfo.InvariantCulture) : f.Store.GetInt(e.Key).ToString(CultureInfo.InvariantCulture)));
        return new Run(lines, f.Store);
    }
}
