/*
 * Checks the rules that hold across the six heroes rather than the numbers of one move. Some tests
 * call N_Atk on a MoveFixture's script and look at poses, log lines and sounds. Others drive a
 * full BattleFixture through its menu: AtMenuWith brings the battle to the party's turn,
 * Option_2_Select starts a command, and AnswerRight works the quiz until it hands over to the
 * move. Full_Goal turning false is the sign that a move has given the turn back, so most of these
 * tests end by waiting for it.
 */
using KanaTower.Battle;
using KanaTower.Platform;
using KanaTower.Tests.Battle;

namespace KanaTower.Tests.Heroes;

/// <summary>What all six heroes share: attack values, poses and log lines, the music of heroes 3 and 6, the skills that act at once, the switch.</summary>
public class HeroContractTests
{
    [Theory]
    [InlineData(1, 10, 5, 8, 39)]
    [InlineData(6, 10, 10, 10, 180)]
    [InlineData(6, 20, 10, 12, 225)]
    // The sums run in 32-bit floats: each of these lands a hair above a whole number and rounds up one more.
    [InlineData(2, 1, 9, 4, 21)]
    [InlineData(3, 0, 1, 21, 36)]
    [InlineData(4, 0, 1, 13, 23)]
    [InlineData(5, 21, 1, 1, 38)]
    [InlineData(2, 4, 3, 4, 17)]
    public void The_attack_value_is_the_32_bit_sum_rounded_up(int hero, int atk, int luk, int agi, int value)
    {
        var f = new BattleFixture();
        var player = f.Party.Player_Hero[hero - 1]!;
        (player.Atk, player.Luk, player.Agi) = (atk, luk, agi);
        var script = player.Script!;
        // Job_Attack is worked out here from the three stats, so they have to be set first.
        script.isReset();
        Assert.Equal(value, script.Job_Attack);
    }

    [Fact]
    public void Every_hero_has_its_script()
    {
        var f = new BattleFixture();
        Type[] classes = [typeof(isMagician), typeof(isWarrior), typeof(isArcher), typeof(isPlayQueen), typeof(isPlayYukihime), typeof(isPlayDemona)];
        for (var n = 1; n <= 6; n++) Assert.IsType(classes[n - 1], f.Party.Player_Hero[n - 1]!.Script);
    }

    /// <summary>
    /// The columns are hero, command, pose and log line. A null pose means that nothing but Wait or
    /// Walk may play; a null log means that no line with " - " may appear.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "Atk", "戰士 - 普通攻擊!!")]
    [InlineData(2, 1, "Skill", "戰士 - 狂暴!!")]
    [InlineData(2, 2, "Skill2", "戰士 - 狂擊!!")]
    [InlineData(2, 3, "Skill3", null)]
    [InlineData(3, 0, "Atk", "弓箭手 - 普通攻擊!!")]
    [InlineData(3, 1, "Skill", "弓箭手 - 野性奔馳!!")]
    [InlineData(3, 2, "Atk", "弓箭手 - 劇毒箭!!")]
    [InlineData(3, 3, "Skill2", "弓箭手 - 銳利箭雨!!")]
    [InlineData(4, 0, "Atk", "女王蜂 - 普通攻擊!!")]
    [InlineData(4, 1, "Skill1", "女王蜂 - 蜂后禁衛軍!!")]
    [InlineData(4, 2, "Skill2", "女王蜂 - 莊嚴懲擊!!")]
    [InlineData(4, 3, "Cure", "女王蜂 - 蜂王蜜!!")]
    [InlineData(5, 0, "Skill2", "舞雪姬 - 普通攻擊!!")]
    [InlineData(5, 1, "Atk", "舞雪姬 - 雪獸後援會!!")]
    [InlineData(5, 2, "Skill", "舞雪姬 - 小心地滑!!")]
    [InlineData(5, 3, "Skill3", "舞雪姬 - 雪女魅惑!!")]
    [InlineData(6, 0, null, null)]
    [InlineData(6, 1, "Atk", null)]
    [InlineData(6, 2, "Skill1", null)]
    [InlineData(6, 3, "Skill2", null)]
    public void Each_command_strikes_its_pose_and_writes_its_log_line(int hero, int x, string? pose, string? log)
    {
        var f = new MoveFixture(s => s.SetInt("Prop_12", 1));
        var script = HeroScriptOf(f, hero);
        var anim = script.Me!.Anim!;
        // Counts the poses already played, so that Skip below drops exactly those. Both filters
        // must stay the same, or old poses would be taken for new ones.
        var posesBefore = anim.History.Count(h => h.StartsWith("Play ") && h != "Play Wait" && h != "Play Walk");
        var linesBefore = f.Host.Game.Log.Lines.Count;
        script.N_Atk(x, 1);
        // Read straight after N_Atk, before time moves on, so the pose and the log line must come
        // from the call itself and not from a later step of the move.
        var poses = anim.History.Where(h => h.StartsWith("Play ") && h != "Play Wait" && h != "Play Walk").Skip(posesBefore).ToList();
        Assert.Equal(pose == null ? [] : ["Play " + pose], poses);
        var lines = f.Host.Game.Log.Lines.Skip(linesBefore).ToList();
        if (log != null) Assert.Equal(log, lines.FirstOrDefault());
        else Assert.DoesNotContain(lines, l => l.Contains(" - "));
        Assert.True(f.Host.RunUntil(() => !f.BT.Full_Goal, 30), "the move should hand the turn back");
    }

    /// <summary>
    /// Heroes are numbered from 1 here, and any number outside 1 to 5 ends up as hero 6.
    /// </summary>
    static HeroScript HeroScriptOf(MoveFixture f, int hero) => hero switch
    {
        1 => f.Hero<isMagician>(1),
        2 => f.Hero<isWarrior>(2),
        3 => f.Hero<isArcher>(3),
        4 => f.Hero<isPlayQueen>(4),
        5 => f.Hero<isPlayYukihime>(5),
        _ => f.Hero<isPlayDemona>(6),
    };

    /// <summary>A battle at the party's turn with hero n in front.</summary>
    static BattleFixture AtMenuWith(int hero)
    {
        var f = new BattleFixture(s =>
        {
            s.SetFloat("Music_Value", 1);
            s.SetInt("Talent4_Lv", 0);
        }).Start();
        Assert.True(f.UntilMenu());
        // Fight_Pos counts from 0, so hero 3 is position 2. The hero is moved to the front only
        // once the menu is open.
        f.Party.Fight_Pos(hero - 1);
        f.BT.DistanceAdvantage = false;
        return f;
    }

    static float MusicVolume(BattleFixture f) => f.Game.MusicControl!.voiceCoin[0]!.Volume;

    /// <summary>Answers the open question right: the right option, or the word spelled letter by letter.</summary>
    static void AnswerRight(BattleFixture f)
    {
        // Waits for isStart because the panel can be showing before it takes answers.
        Assert.True(f.Host.RunUntil(() => f.Topic.isStart, 10), "a question should open");
        // Hero 6 has to spell a word; for the others isCode is the index of the right option.
        if (f.Party.isFight_Hero!.Number_Player != 6)
        {
            f.Topic.isTest_Option[f.Topic.isCode]!.isBtn!.Click();
            return;
        }
        foreach (var letter in KanaTower.Kana._10_QuestionBank4.Letters(f.Topic.QuestionBank4!.K_word))
        {
            // Takes the first shown button with this letter that can still be pressed. In a word
            // such as ときどき the letter き is needed twice, and the second one must come from another
            // button. First throws when no button fits, which fails the test.
            var k = Enumerable.Range(0, 4).First(i => f.Topic.isTest_Father[i]!.ActiveSelf &&
                                                      f.Topic.isTest_Option[i]!.isBtn!.Interactable &&
                                                      f.Topic.isTest_Option[i]!.AnsEnter_Text!.Content == letter);
            f.Topic.isTest_Option[k]!.isBtn!.Click();
        }
    }

    /// <summary>Starts command x and answers every question right; returns when the quiz has handed back.</summary>
    static void Command(BattleFixture f, int x)
    {
        f.BT.Option_2_Select(x);
        // Wakes up either for the next question or for the closed panel; the second check tells
        // the two apart. If neither comes in time the loop just ends, so callers must assert what
        // they expect afterwards.
        while (f.Host.RunUntil(() => f.Topic.isStart || !f.Topic.Object.ActiveSelf, 10) && f.Topic.Object.ActiveSelf)
            AnswerRight(f);
    }

    /// <summary>
    /// Hero 3 dips the music for commands 2 and 3 but not for the normal attack, while hero 6 dips
    /// it for the normal attack too.
    /// </summary>
    [Theory]
    [InlineData(3, 2, true)]
    [InlineData(3, 3, true)]
    [InlineData(3, 0, false)]
    [InlineData(6, 0, true)]
    [InlineData(6, 1, true)]
    [InlineData(6, 2, true)]
    [InlineData(1, 2, false)]
    [InlineData(2, 0, false)]
    public void The_music_dips_during_the_quizzes_of_heroes_3_and_6_and_comes_back_with_the_move(int hero, int x, bool dips)
    {
        var f = AtMenuWith(hero);
        // A stored Music_Value of 1 plays at 0.5, which is the level the music must return to.
        Assert.Equal(0.5f, MusicVolume(f), 3);
        f.BT.Option_2_Select(x);
        Assert.Equal(dips ? 0.2f : 0.5f, MusicVolume(f), 3);
        while (f.Host.RunUntil(() => f.Topic.isStart || !f.Topic.Object.ActiveSelf, 10) && f.Topic.Object.ActiveSelf)
        {
            Assert.Equal(dips ? 0.2f : 0.5f, MusicVolume(f), 3);
            AnswerRight(f);
        }
        // The quiz has just handed back and the move has started.
        Assert.Equal(0.5f, MusicVolume(f), 3);
        Assert.True(f.Host.RunUntil(() => !f.BT.Full_Goal || f.BT.HasEnded, 30));
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 3)]
    public void Three_skills_act_at_once_at_full_strength(int hero, int x)
    {
        var f = AtMenuWith(hero);
        var script = f.Party.isFight_Hero!.Script!;
        f.BT.Option_2_Select(x);
        // Neither the question panel nor the reply may open, so isPercentage has to be 1 without
        // any answer given.
        Assert.False(f.Topic.Object.ActiveSelf);
        Assert.False(f.Topic.Reply!.ActiveSelf);
        Assert.Equal(1f, script.isPercentage);
        Assert.True(f.Host.RunUntil(() => !f.BT.Full_Goal || f.BT.HasEnded, 30));
    }

    /// <summary>
    /// Both values are positions from 0, unlike the hero numbers in the other tests, hence from + 1
    /// below.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(2, 3)]
    [InlineData(1, 4)]
    public void Any_hero_but_the_fighting_one_can_be_switched_in_and_acts(int from, int to)
    {
        var f = AtMenuWith(from + 1);
        f.BT.Option_1_Select(3);
        for (var i = 0; i < 6; i++) Assert.Equal(i != from, f.Party.Change_Btn[i]!.Interactable);
        f.BT.Option_Change(to);
        Assert.True(f.Host.RunUntil(() => !f.BT.Full_Goal, 5), "the incoming hero hands the turn back");
        Assert.Same(f.Party.Player_Hero[to], f.Party.isFight_Hero);
        // The switch costs the party its turn, so the new hero can act only when the next menu
        // opens, and must still be in front by then.
        Assert.True(f.UntilMenu(), "the next turn comes");
        Assert.Same(f.Party.Player_Hero[to], f.Party.isFight_Hero);
        Command(f, 0);
        Assert.True(f.Topic.Scoreboard!.Correct_Answer > 0);
        Assert.True(f.Host.RunUntil(() => !f.BT.Full_Goal || f.BT.HasEnded, 30), "the switched-in hero's attack hands back");
    }

    /// <summary>
    /// Gives 24 rows: six heroes with commands 0 to 3.
    /// </summary>
    public static TheoryData<int, int> EveryMove()
    {
        var rows = new TheoryData<int, int>();
        for (var hero = 1; hero <= 6; hero++)
            for (var x = 0; x <= 3; x++) rows.Add(hero, x);
        return rows;
    }

    [Theory]
    [MemberData(nameof(EveryMove))]
    public void A_move_whose_enemy_is_destroyed_in_the_middle_ends_quietly(int hero, int x)
    {
        var f = new MoveFixture(s => s.SetInt("Prop_12", 1));
        var script = HeroScriptOf(f, hero);
        // Darkens the map beforehand, so that the check for a lit map at the end has something to
        // undo for every move.
        f.BT.Map_B(true);
        script.N_Atk(x, 1);
        // Leaving the battle destroys the enemy half a second later, while the move still plays.
        f.BT.Exit_Battel(false);
        Assert.True(f.Host.RunUntil(() => f.BT.m_Monster == null, 1));
        // Counted only once the enemy is gone; a sound from the rest of the move would raise the
        // number.
        var soundsBefore = f.Host.Audio.Events.Count(e => e.Kind == "oneshot");
        f.Host.Advance(8);
        Assert.Equal(soundsBefore, f.Host.Audio.Events.Count(e => e.Kind == "oneshot"));
        Assert.False(f.BT.GameControl!.MapBlack!.GetBool("Black"), "the map is lit at home");
        Assert.False(f.BT.Full_Goal);
    }
}
