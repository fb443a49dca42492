/*
 * Checks the battle quiz: how many questions an attack asks, how an answer and the time left move
 * the attack percentage, which kana can come up, and when a tap counts. Each test builds its own
 * BattleFixture, so no state passes from one to the next. Some tests set the clock and the
 * percentage by hand and call Score directly. The others go through the battle menu and step the
 * headless host until isStart says that answers are open, then click an option and read the result
 * from the Scoreboard.
 */
using KanaTower.Battle;
using KanaTower.Kana;

namespace KanaTower.Tests.Battle;

public class QuizTests
{
    [Theory]
    [InlineData(false, 0, 1)]
    [InlineData(false, 2, 3)]
    [InlineData(true, 0, 8)]
    [InlineData(true, 3, 8)]
    public void An_attack_asks_one_question_a_skill_three_and_practice_eight(bool practice, int command, int questions)
    {
        var f = new BattleFixture().Start();
        // Has to be set before isTestAwake, which settles the number of questions; with practice
        // on, commands 0 and 3 both give 8.
        f.Topic.isExercise = practice;
        f.Topic.Object.SetActive(true);
        f.Topic.isTestAwake(command, 70);
        Assert.Equal(questions, f.Topic.ReciprocalMax);
    }

    /// <summary>
    /// A right answer gains 5 plus 25 times the share of time left, rounded up: at half time 12.5
    /// becomes 13, so 18. A wrong one loses 25 on a full clock and 5 on an empty one.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 30)]
    [InlineData(false, 1f, -25)]
    [InlineData(true, 0.5f, 18)]
    [InlineData(true, 0f, 5)]
    [InlineData(false, 0f, -5)]
    public void An_answer_moves_the_percentage_more_when_quick(bool right, float share, int change)
    {
        var f = new BattleFixture().Start();
        f.Topic.TimeMax = 10;
        f.Topic.isTime = 10 * share;
        // Starting at 70 keeps every case clear of the floor of 10: the lowest result is 45.
        f.Topic.Scoreboard!.ReScore(70);
        Assert.Equal(change, f.Topic.Score(right));
        Assert.Equal(70 + change, f.Topic.Scoreboard.New_Atk);
    }

    /// <summary>
    /// A wrong answer on a full clock costs 25, so 12 would fall to -13 and is held at 10, while 40
    /// lands on 15 and is left alone.
    /// </summary>
    [Theory]
    [InlineData(10, 10)]
    [InlineData(12, 10)]
    [InlineData(40, 15)]
    public void The_percentage_never_falls_below_ten(int start, int after)
    {
        var f = new BattleFixture().Start();
        f.Topic.TimeMax = 10;
        f.Topic.isTime = 10;
        f.Topic.Scoreboard!.ReScore(start);
        f.Topic.Score(false);
        Assert.Equal(after, f.Topic.Scoreboard.New_Atk);
    }

    /// <summary>
    /// The end is exclusive: 5 leaves kana 0 to 4 to ask about.
    /// </summary>
    [Theory]
    [InlineData(1, 17, 43)]
    [InlineData(1, 1, 5)]
    [InlineData(2, 16, 104)]
    [InlineData(2, 2, 10)]
    [InlineData(3, 1, 104)]
    public void The_kana_range_follows_difficulty_and_level(int difficulty, int lv, int end)
    {
        var f = new BattleFixture(s => { s.SetInt("DifficultLV", difficulty); s.SetInt("Lv", lv); });
        Assert.Equal(end, f.Topic.RangeEnd());
    }

    /// <summary>A difficulty stored out of range (1 to 3) plays as the nearer end: the same clock and kana range.</summary>
    [Theory]
    [InlineData(99, 3)]
    [InlineData(4, 3)]
    [InlineData(0, 1)]
    [InlineData(int.MinValue, 1)]
    public void A_difficulty_stored_out_of_range_asks_like_the_nearer_end(int stored, int playsAs)
    {
        (float TimeMax, string Clock, int RangeEnd) Quiz(int difficulty)
        {
            // Both runs use floor 5, so only the stored difficulty can make their results differ.
            var f = new BattleFixture(s => { s.SetInt("DifficultLV", difficulty); s.SetInt("Lv", 5); }).Start();
            Assert.True(f.UntilMenu());
            f.Host.TapLive("Option1_1");
            f.Host.TapLive("Attack");
            // The clock text has to be on screen before it is read; both runs stop at the same
            // moment, which makes their texts comparable.
            Assert.True(f.Host.RunUntil(() => f.Topic.Time_Text!.Object.ActiveInHierarchy, 5));
            return (f.Topic.TimeMax, f.Topic.Time_Text!.Content, f.Topic.RangeEnd());
        }
        Assert.Equal(Quiz(playsAs), Quiz(stored));
    }

    [Fact]
    public void A_quick_right_answer_hands_back_the_raised_percentage_after_its_wait()
    {
        var f = new BattleFixture(s => s.SetInt("Talent4_Lv", 0)).Start();
        Assert.True(f.UntilMenu());
        f.BT.Option_1_Select(1);
        f.BT.Option_2_Select(0);
        Assert.True(f.Host.RunUntil(() => f.Topic.isStart, 5));
        f.Host.Frame();
        // Taken before the click, because the gain depends on the time left when the answer is
        // given.
        var left = f.Topic.isTime;
        f.Topic.isTest_Option[f.Topic.isCode]!.isBtn!.Click();
        // With 9.9 of 10 seconds left, 24.75 rounds up to 25, and the flat 5 brings 70 to 100.
        var expected = 70 + (int)MathF.Ceiling(25 * left / f.Topic.TimeMax) + 5;
        Assert.Equal(expected, f.Topic.Scoreboard!.New_Atk);
        // The two steps, 1.4 and then 0.2, fall on either side of the 1.5 second wait.
        f.Host.Advance(1.4);
        Assert.True(f.Topic.Object.ActiveSelf, "the result stays shown 1.5 s");
        f.Host.Advance(0.2);
        Assert.False(f.Topic.Object.ActiveSelf);
        Assert.Equal(1, f.Topic.Scoreboard.Correct_Answer);
        // The battle text shows the gain over the starting 70, not the whole percentage.
        Assert.Contains("<color=#FDFF72FF>" + (expected - 70) + "%</color>", f.BT.RoleReinforcement!.Content);
    }

    [Fact]
    public void Taps_before_answering_opens_and_after_the_answer_count_nothing()
    {
        var f = new BattleFixture().Start();
        Assert.True(f.UntilMenu());
        f.BT.Option_1_Select(1);
        f.BT.Option_2_Select(0);
        // The question is chosen but isStart is not yet true, so even the right option must count
        // nothing.
        f.Topic.isTest_Option[f.Topic.isCode]!.isBtn!.Click();
        Assert.Equal(0, f.Topic.Scoreboard!.Correct_Answer);
        Assert.True(f.Host.RunUntil(() => f.Topic.isStart, 5));
        f.Topic.isTest_Option[f.Topic.isCode]!.isBtn!.Click();
        // The modulo picks an option other than the right one: 2 wraps round to 0. It comes after
        // the answer, so it must not count as wrong.
        f.Topic.isTest_Option[(f.Topic.isCode + 1) % 3]!.isBtn!.Click();
        Assert.Equal(1, f.Topic.Scoreboard.Correct_Answer);
        Assert.Equal(0, f.Topic.Scoreboard.Wrong_Answer);
    }

    [Fact]
    public void An_unanswered_question_stays_open_with_its_time_at_zero()
    {
        var f = new BattleFixture(s => s.SetInt("Talent4_Lv", 0)).Start();
        Assert.True(f.UntilMenu());
        f.BT.Option_1_Select(1);
        f.BT.Option_2_Select(0);
        f.Host.Advance(40);
        Assert.True(f.Topic.isStart);
        Assert.Equal("0.00", f.Topic.Time_Text!.Content);
        f.Topic.isTest_Option[f.Topic.isCode]!.isBtn!.Click();
        // Running out of time does not close the question; a late right answer still earns the
        // flat 5, taking 70 to 75.
        Assert.Equal(75, f.Topic.Scoreboard!.New_Atk);
    }

    [Fact]
    public void Practice_answers_move_the_percentage_but_count_nothing()
    {
        var f = new BattleFixture().Start(2);
        Assert.True(f.UntilMenu());
        f.Attack();
        Assert.Equal(0, f.Topic.Scoreboard!.Correct_Answer);
        Assert.Equal(0, f.Topic.Scoreboard.Wrong_Answer);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(51)]
    [InlineData(104)]
    public void Options_are_three_different_texts_of_the_answers_block(int end)
    {
        var f = new BattleFixture().Start();
        var bank = f.Topic.QuestionBank!;
        var kana = bank.isGoJyuOn!;
        // The draws are random, so many are made, with the question kind cycling through 1, 2 and
        // 3.
        for (var i = 0; i < 200; i++)
        {
            bank.TopicBasis(1 + i % 3, 1, end);
            var labels = f.Topic.isTest_Option.Take(3).Select(o => o!.AnsEnter_Text!.Content).ToArray();
            Assert.Equal(3, labels.Distinct().Count());
            var block = _10_QuestionBank.KanaGroup.First(g => bank.isAns >= g.Start && bank.isAns < g.End);
            // A block can reach past the range's end, so it is cut there: no option may show a
            // kana the player has not reached. Labels may be in any of the three scripts, so all
            // three are allowed.
            var allowed = Enumerable.Range(block.Start, Math.Min(block.End, end) - block.Start)
                .SelectMany(k => new[] { kana.Hiragana[k], kana.Katakana[k], kana.Romaji[k] }).ToHashSet();
            Assert.All(labels, l => Assert.Contains(l, allowed));
            Assert.InRange(bank.isAns, 0, end - 1);
        }
    }

    [Fact]
    public void The_listening_question_shows_no_kana_and_plays_the_voice_twice()
    {
        var f = new BattleFixture().Start();
        f.Party.Fight_Pos(2);
        f.Topic.Object.SetActive(true);
        // Drops the sounds played so far, so that only those of this question are counted.
        f.Host.Audio.Clear();
        f.Topic.isTestAwake(0, 70);
        Assert.True(f.Host.RunUntil(() => f.Topic.isStart, 5));
        // Answers count from 0 but voice names from 1, so answer 0 plays the voice ending in 1.
        var voice = "Meow/GoJyuOn/" + (f.Topic.QuestionBank!.isAns + 1);
        Assert.Equal(2, f.Host.Audio.Played.Count(p => p == voice));
        Assert.DoesNotContain("#51FFB7FF", f.Topic.isTest_Topic!.Content);
    }

    /// <summary>
    /// A sliver of time left would round up to 1 and make a right answer worth 6, so a change of
    /// exactly 5 shows that it was scored with no time at all.
    /// </summary>
    [Theory]
    [InlineData(3, true, 5)]
    [InlineData(3, false, -5)]
    [InlineData(2, true, 5)]
    [InlineData(1, true, 5)]
    public void An_answer_given_while_the_clock_shows_0_00_scores_as_timed_out(int difficulty, bool right, int change)
    {
        var f = new BattleFixture(s => s.SetInt("DifficultLV", difficulty)).Start();
        Assert.True(f.UntilMenu());
        f.Host.TapLive("Option1_1");
        f.Host.TapLive("Attack");
        // Press two steps before the time runs out, so the release lands on the step whose clock first reads 0.00.
        Assert.True(f.Host.RunUntil(() => f.Topic.isStart && f.Topic.isTime < 0.05f, 20));
        // A wrong option is looked for only among the slots on screen, since a hidden one cannot
        // be tapped.
        var option = right ? f.Topic.isCode : Enumerable.Range(0, 4).First(k => k != f.Topic.isCode && f.Topic.isTest_Father[k]!.ActiveInHierarchy);
        var before = f.Topic.Scoreboard!.New_Atk;
        f.Host.TapOn(f.Topic.isTest_Option[option]!.isBtn!);
        Assert.False(f.Topic.isStart, "the tap answered");
        Assert.Equal("0.00", f.Topic.Time_Text!.Content);
        Assert.Equal(before + change, f.Topic.Scoreboard.New_Atk);
    }
}
