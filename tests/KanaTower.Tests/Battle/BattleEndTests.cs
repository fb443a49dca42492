/*
 * Plays battles on a simulated host and checks what their end leaves in the store and on the
 * panels: rewards, answer points, stars, level and the boss's HP share. A test presets the store
 * through the BattleFixture callback, starts mode 0 (normal) or 1 (boss), then forces the result:
 * enemy HP 1 and FightToTheEnd for a win, party HP 1 and Battel_End(true) for a loss. Panels and
 * stored values change over simulated time, so the host must be advanced with RunUntil or Advance
 * before they are read. Checks on tripled rewards wait until the settlement's Re_Obj is active.
 */
using KanaTower.Battle;
using KanaTower.Shell;

namespace KanaTower.Tests.Battle;

public class BattleEndTests
{
    /// <summary>Plays a normal battle at level 1 to the win, answering every question right.</summary>
    static BattleFixture Won(Action<KanaTower.Platform.KeyValueStore>? prepare = null, int mode = 0)
    {
        var f = new BattleFixture(prepare).Start(mode);
        f.BT.m_Monster!.HP = 1;
        f.FightToTheEnd(120);
        Assert.True(f.BT.HasEnded, "the battle should end");
        return f;
    }

    [Fact]
    public void A_win_slows_time_briefly_then_settles_and_goes_home_on_the_exit_button()
    {
        var f = new BattleFixture().Start();
        f.BT.m_Monster!.HP = 1;
        f.FightToTheEnd(120);
        // Must be read before the host advances again, because the slow motion is over within the
        // next 5 seconds.
        Assert.Equal(0.1f, f.Host.Game.Clock.TimeScale);
        Assert.Contains("Play Roomin", f.Game.CameraRoom!.History);
        Assert.True(f.Host.RunUntil(() => f.Host.Game.Clock.TimeScale == 1f, 5));
        Assert.True(f.Host.RunUntil(() => f.BT.Win_Obj!.ActiveSelf, 5));
        var settle = f.BT.Win_Obj!.GetComponent<isSettlement>()!;
        Assert.True(f.Host.RunUntil(() => settle.Re_Obj!.ActiveSelf, 20));
        Assert.EndsWith("<size=17>(Triple)</size>", settle.Gold!.Content);
        Assert.EndsWith("<size=17>(Triple)</size>", settle.Porp_1!.Content);
        // One star comes from the win itself and the second from the triple.
        Assert.Equal(2, f.Store.GetInt("Star"));
        Assert.False(f.BT.Option_1!.ActiveSelf);

        f.BT.Exit_Battel(true);
        f.Host.Advance(0.6);
        // Leaving clears m_Monster, so anything needed from the enemy or its treasure has to be
        // read before Exit_Battel.
        Assert.Null(f.BT.m_Monster);
        Assert.False(f.Party.CanBattel, "the party walks in again");
        Assert.True(f.Host.RunUntil(() => f.Party.CanBattel, 5));
        Assert.True(f.BT.Option_Way!.ActiveSelf);
        Assert.True(f.Game.OOO_anim!.GetBool("IN"));
        Assert.False(f.BT.Win_Obj.ActiveSelf);
    }

    [Fact]
    public void A_win_stores_rewards_three_times_and_the_right_answers()
    {
        // Both counts start at 0, so the stored totals below are exactly what this one battle
        // gave.
        var f = new BattleFixture(s => { s.SetInt("Gold", 0); s.SetInt("Correct", 0); }).Start();
        f.BT.m_Monster!.HP = 1;
        f.FightToTheEnd(120);
        var settle = f.BT.Win_Obj!.GetComponent<isSettlement>()!;
        Assert.True(f.Host.RunUntil(() => settle.Re_Obj!.ActiveSelf, 30));
        var treasure = f.BT.m_Monster!.Treasure!;
        Assert.Equal(3 * treasure.First_Gold, f.Store.GetInt("Gold"));
        // Without this a reward of 0 would satisfy the line above, as 3 × 0 is 0.
        Assert.True(treasure.First_Gold > 0);
        Assert.Equal(f.Topic.Scoreboard!.Correct_Answer, f.Store.GetInt("Correct"));
        Assert.True(f.Store.GetInt("Correct") >= 1);
    }

    /// <summary>
    /// Gold, every reward item and the answer points a win would carry past the top of an int, and this battle's
    /// right answers at the top before its last answer: every count stops at 2147483647, on the panel and at home.
    /// </summary>
    [Fact]
    public void A_win_with_every_count_near_the_top_stops_each_at_the_top()
    {
        const int top = int.MaxValue;
        // The second column of a treasure row is the store key of its item.
        string[] items = [.. new _05_Treasure().isTable.Select(row => row[1])];
        var f = new BattleFixture(s =>
        {
            // The room left is smaller than the gain, so a plain int sum would wrap: 2147483646 +
            // 2 gives -2147483648. Gold has room for 5, the answer points and items for 1.
            s.SetInt("Gold", top - 5);
            s.SetInt("Correct", top - 1);
            foreach (var key in items) s.SetInt(key, top - 1);
        }).Start();
        // Set after Start and before the fight, so the next right answer already has to be held at
        // the top.
        f.Topic.Scoreboard!.Correct_Answer = top;
        f.BT.m_Monster!.HP = 1;
        f.FightToTheEnd(120);
        var settle = f.BT.Win_Obj!.GetComponent<isSettlement>()!;
        Assert.True(f.Host.RunUntil(() => settle.Re_Obj!.ActiveSelf, 30), "the settlement should end");

        Assert.Equal(top, f.Topic.Scoreboard.Correct_Answer);
        Assert.Equal(" x 2147483647", settle.OOO!.Content);
        Assert.Equal(top, f.Store.GetInt("Correct"));
        Assert.Equal(top, f.Store.GetInt("Gold"));
        // The store key is the tail of the picture's path: "Image/Material/Prop_14" is cut to
        // "Prop_14". Only the two rolled items must have reached the top.
        foreach (var picture in new[] { settle.Porp_1g!, settle.Porp_2g! })
            Assert.Equal(top, f.Store.GetInt(picture.Sprite!.Path["Image/Material/".Length..]));
        // Items that were not rolled keep top - 1 and rolled ones reach top, while a wrapped count
        // would be negative and fail.
        Assert.All(items, key => Assert.True(f.Store.GetInt(key) >= top - 1, $"{key} wrapped to {f.Store.GetInt(key)}"));

        f.GoHome();
        Assert.Equal("2147483647", f.Game.Gold_Text!.Content);
    }

    [Fact]
    public void A_loss_stops_the_answer_points_at_the_top()
    {
        // There is room for 2 more points and the battle brings 5, so the sum would pass the top
        // by 3.
        var f = new BattleFixture(s => s.SetInt("Correct", int.MaxValue - 2)).Start();
        // The tally is set by hand and the battle ended directly, so no question needs answering.
        f.Topic.Scoreboard!.Correct_Answer = 5;
        f.Party.HP = 1;
        f.BT.Battel_End(true);
        f.Host.Advance(3);
        Assert.Equal("3.本次戰鬥共答對 5 題！", f.BT.Lose_Correct!.Content);
        Assert.Equal(int.MaxValue, f.Store.GetInt("Correct"));
    }

    [Fact]
    public void A_boss_win_raises_the_level_and_clears_the_stars()
    {
        var f = new BattleFixture(s => s.SetInt("Star", 2)).Start(1);
        f.BT.m_Monster!.HP = 1;
        f.FightToTheEnd(120);
        var settle = f.BT.Win_Obj is { } w ? w.GetComponent<isSettlement>()! : null;
        Assert.True(f.Host.RunUntil(() => settle!.Re_Obj!.ActiveSelf, 30));
        // The battle was begun on level 1, as the level-up text below shows, so one win gives 2.
        Assert.Equal(2, f.Store.GetInt("Lv"));
        Assert.Equal(0, f.Store.GetInt("Star"));
        Assert.Equal("第 1 層  >>  第 2 層", settle!.LvUp_Obj!.UpText!.Content);
        f.BT.Exit_Battel(true);
        f.Host.Advance(2);
        // After a won boss battle the stored share is the full 100 percent, so nothing of the
        // beaten boss's damage carries over.
        Assert.Equal(100, f.Store.GetInt("BossHP"));
    }

    /// <summary>
    /// The share is a percentage rounded up: 732 of 1000 is 73.2 and is stored as 74. It also has a
    /// lower bound that depends on the level: 300 of 1000 is 30, stored as 50 on level 1 but as 100
    /// on level 30.
    /// </summary>
    [Theory]
    [InlineData(1, 732, 1000, 74)]
    [InlineData(1, 300, 1000, 50)]
    [InlineData(30, 300, 1000, 100)]
    [InlineData(1, 1000, 1000, 100)]
    [InlineData(31, 300, 1000, 100)]           // a floor stored past the top plays as the top
    [InlineData(int.MaxValue, 300, 1000, 100)]
    public void A_lost_boss_battle_keeps_the_bosss_hp_share_for_next_time(int lv, int hp, int max, int stored)
    {
        var f = new BattleFixture(s => s.SetInt("Star", 2)).Start(1);
        var boss = f.BT.m_Monster!;
        // Written after Start, so the battle is set up on the earlier level and only its end meets
        // the row's level.
        f.Store.SetInt("Lv", lv);
        boss.MaxHP = max;
        boss.HP = hp;
        f.Party.HP = 1;
        f.BT.Battel_End(true);
        f.Host.Advance(3);
        Assert.True(f.BT.Lose_Declaration!.ActiveSelf);
        f.BT.Exit_Battel(false);
        f.Host.Advance(2);
        Assert.Equal(stored, f.Store.GetInt("BossHP"));
    }

    [Theory]
    [InlineData(0, "3.本次戰鬥共答對 0 題！")]
    [InlineData(2, "3.A total of 0 correct answers.")]
    [InlineData(7, "3.A total of 0 correct answers.")] // a language stored past the last plays as the last
    public void A_loss_shows_the_tally_of_right_answers(int language, string text)
    {
        var f = new BattleFixture(s => s.SetInt("Player_Language", language)).Start();
        f.Party.HP = 1;
        f.BT.Battel_End(true);
        f.Host.Advance(3);
        Assert.Equal(text, f.BT.Lose_Correct!.Content);
        Assert.Equal("Music/Battle", f.Game.MusicControl!.voiceCoin[0]!.Clip!.Path);
    }

    [Fact]
    public void A_battle_ends_once_and_hits_after_the_end_change_nothing()
    {
        var f = new BattleFixture().Start();
        var enemy = f.BT.m_Monster!;
        // With 5 HP and no defence the hit of 100 wins the battle by itself. The 99999 on the
        // party comes after that end and must not cause a second one, so EndCount stays 1.
        enemy.HP = 5;
        enemy.Defensive = 0;
        enemy.Damage(null, 100, false);
        f.Party.Damage(null, 99999, false);
        Assert.Equal(1, f.BT.EndCount);
        Assert.True(f.BT.GameOver);
        var hp = f.Party.HP;
        f.Party.Damage(null, 10, false);
        Assert.Equal(hp, f.Party.HP);
    }

    /// <summary>
    /// 3 right and 1 wrong give 3 / 4. With 0 right and 2 wrong, right counts as 1 but the total
    /// stays 2, giving 0.5; with no answers it is 1 / 1. The last row would overflow if the two
    /// counts were added as ints.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 0.75f)]
    [InlineData(0, 2, 0.5f)]
    [InlineData(0, 0, 1f)]
    [InlineData(int.MaxValue, int.MaxValue, 0.5f)]
    public void The_accuracy_counts_at_least_one(int right, int wrong, float accuracy) =>
        Assert.Equal(accuracy, isSettlement.Accuracy(right, wrong));

    [Fact]
    public void A_normal_win_lights_one_star_and_the_triple_makes_two()
    {
        var f = new BattleFixture(s => s.SetInt("Star", 0)).Start();
        f.BT.m_Monster!.HP = 1;
        f.FightToTheEnd(120);
        var settle = f.BT.Win_Obj!.GetComponent<isSettlement>()!;
        // Both conditions must hold in the same frame, which catches the single star while the
        // gold is shown and before the triple adds the second.
        Assert.True(f.Host.RunUntil(() => f.Store.GetInt("Star") == 1 && settle.Gold!.Object.ActiveSelf, 10));
        Assert.True(f.Host.RunUntil(() => settle.Re_Obj!.ActiveSelf, 30));
        Assert.Equal(2, f.Store.GetInt("Star"));
        Assert.True(settle.Star_Btn[0]!.Interactable);
        Assert.True(settle.Star_Btn[1]!.Interactable);
    }
    /// <summary>Stars stored out of range count as the nearer end (0 to 2): after the end sequence, after the triple.</summary>
    [Theory]
    [InlineData(-5, 1, 2)]
    [InlineData(int.MinValue, 1, 2)]
    [InlineData(int.MaxValue, int.MaxValue, 2)]
    public void A_normal_win_counts_stars_stored_out_of_range_from_the_nearer_end(int stored, int afterWin, int afterTriple)
    {
        // The negative rows count as 0, so they go to 1 and then 2. The int.MaxValue row counts as
        // 2 already: the win leaves the stored number as it is, and 2 is written by the time the
        // triple is done.
        var f = new BattleFixture(s => s.SetInt("Star", stored)).Start();
        f.BT.m_Monster!.HP = 1;
        f.FightToTheEnd(120);
        var settle = f.BT.Win_Obj!.GetComponent<isSettlement>()!;
        Assert.True(f.Host.RunUntil(() => f.BT.Win_Obj.ActiveSelf, 10));
        Assert.Equal(afterWin, f.Store.GetInt("Star"));
        Assert.True(f.Host.RunUntil(() => settle.Re_Obj!.ActiveSelf, 30));
        Assert.Equal(afterTriple, f.Store.GetInt("Star"));
        Assert.True(settle.Star_Btn[0]!.Interactable);
        Assert.True(settle.Star_Btn[1]!.Interactable);
    }

    /// <summary>
    /// Asks for the object's state in the hierarchy too, since a picture under a hidden panel is
    /// not on screen.
    /// </summary>
    static bool Drawn(KanaTower.Platform.Component c) => c.ActiveAndEnabled && c.Object.ActiveInHierarchy;

    /// <summary>Looks at its object on every frame it is shown, before the frame's steps: at what the last frame drew.</summary>
    sealed class EachFrame : KanaTower.Platform.Component
    {
        public Action? Look;
        protected internal override void Update() => Look?.Invoke();
    }

    [Fact]
    public void Every_frame_of_the_settlement_shows_a_reward_picture_only_as_the_rolled_item_with_its_count()
    {
        var f = new BattleFixture();
        var settle = f.BT.Win_Obj!.GetComponent<isSettlement>()!;
        (KanaTower.Platform.Image Picture, KanaTower.Platform.Text Count)[] rewards = [(settle.Porp_1g!, settle.Porp_1!), (settle.Porp_2g!, settle.Porp_2!)];
        // Sits on the win panel so that it looks only while the panel is shown; Look is still null
        // here, and Update then does nothing.
        var watcher = f.BT.Win_Obj.AddComponent<EachFrame>();
        // The second settlement follows one whose pictures showed other items.
        for (var battle = 0; battle < 2; battle++)
        {
            f.Start();
            var keys = f.BT.m_Monster!.Treasure!.isTable.Select(row => row[1]).ToArray();
            // Taken before the fight, to work out the gain afterwards. ToDictionary throws on a
            // repeated key, so the keys of the treasure table must be distinct.
            var before = keys.ToDictionary(k => k, k => f.Store.GetInt(k));
            var shown = new[] { new HashSet<string>(), new HashSet<string>() };
            var frames = 0;
            watcher.Look = () =>
            {
                frames++;
                for (var i = 0; i < 2; i++)
                {
                    var (picture, count) = rewards[i];
                    if (!Drawn(picture)) continue;
                    Assert.True(Drawn(count) && count.Content.StartsWith(" x "),
                        $"battle {battle}, frame {frames}: reward {i} shows {picture.Sprite} without its count");
                    shown[i].Add(picture.Sprite!.Path);
                }
            };
            f.BT.m_Monster!.HP = 1;
            f.FightToTheEnd(120);
            Assert.True(f.Host.RunUntil(() => f.BT.Win_Obj.ActiveSelf, 30), "the battle should be won");
            Assert.True(f.Host.RunUntil(() => settle.Re_Obj!.ActiveSelf, 30));
            // The watcher looks before a frame's steps, so one more frame is needed for it to see
            // what the last one drew.
            f.Host.Frame();
            // The checks inside Look would pass unnoticed if it hardly ran, so the number of looks
            // is checked as well.
            Assert.True(frames > 100, "the panel should have been looked at on every frame it was shown");

            for (var i = 0; i < 2; i++)
            {
                // Fails on no path as well as on two: the picture must have been shown, and with
                // the same item in every frame.
                var path = Assert.Single(shown[i]);
                var key = path["Image/Material/".Length..];
                // The gain already includes the triple, so it must equal the number in the final
                // text.
                var gained = f.Store.GetInt(key) - before[key];
                Assert.True(gained > 0, $"battle {battle}: reward {i} showed {path}, which was not given");
                Assert.Equal(" x " + gained + " <size=17>(Triple)</size>", rewards[i].Count.Content);
            }
            f.GoHome();
        }
    }
}
