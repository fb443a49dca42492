using KanaTower.Kana;
using KanaTower.Platform;
using static KanaTower.Tests.Shell.Legibility;

namespace KanaTower.Tests.Battle;

/// <summary>
/// What the quiz shows a player: every colour of every question and option reads on what lies behind it, the
/// asked kana or word is the largest text of the panel, and the options show as live only while answering is open.
/// </summary>
public class QuizLookTests
{
    /// <summary>The flat panel a label is drawn on: its nearest ancestor with a shape of its own. It must be
    /// opaque and hold the whole label, or the label's colours would meet whatever shows through.</summary>
    static Image Backdrop(Text label)
    {
        for (var o = label.Object.Parent; o != null; o = o.Parent)
        {
            if (o.GetComponent<Image>() is not { Sprite: null, Shape: not ImageShape.None } image) continue;
            Assert.True(image.Color.A >= 1, $"'{label.Object.Name}' stands on '{o.Name}', which is translucent");
            var (inner, outer) = (VisualRect.Of(label.Object), VisualRect.Of(o));
            Assert.True(MathF.Abs(inner.Centre.X - outer.Centre.X) + inner.HalfExtent.X <= outer.HalfExtent.X + 0.5f &&
                        MathF.Abs(inner.Centre.Y - outer.Centre.Y) + inner.HalfExtent.Y <= outer.HalfExtent.Y + 0.5f,
                $"'{label.Object.Name}' reaches past the edge of '{o.Name}'");
            return image;
        }
        throw new Xunit.Sdk.XunitException($"'{label.Object.Name}' stands on no panel");
    }

    /// <summary>Every question text the quiz can show: many draws of each hero's bank in each language, and a
    /// word of hero 6 spelt right and one spelt wrong (the letters so far, the result), played through taps.</summary>
    static List<(string Where, string Text)> QuestionTexts()
    {
        var texts = new List<(string, string)>();
        var f = new BattleFixture();
        f.Host.Game.Random.Source = new SeededRandomSource(11);
        var topic = f.Topic;
        topic.Object.SetActive(true);
        void Add(string where) => texts.Add((where, topic.isTest_Topic!.Content));
        for (var lang = 0; lang < 3; lang++)
        {
            f.Store.SetInt("Player_Language", lang);
            for (var n = 1; n <= 120; n++)
            {
                for (var h = 1; h <= 3; h++)
                {
                    topic.QuestionBank!.TopicBasis(h, n % 8 + 1, 104);
                    Add($"hero {h}, language {lang}");
                }
                topic.QuestionBank3!.TopicBasis(n % 8 + 1);
                Add($"hero 4, language {lang}");
                topic.QuestionBank2!.TopicBasis(n % 8 + 1);
                Add($"hero 5, language {lang}");
                topic.QuestionBank4!.TopicBasis(n % 8 + 1);
                Add($"hero 6, language {lang}");
            }
        }
        topic.Object.SetActive(false);

        // Hero 6 in a practice battle (eight words a command): the first word spelt right, the second wrong.
        var p = new BattleFixture(s => s.SetInt("Talent4_Lv", 0)).Start(2);
        p.Host.Game.Random.Source = new SeededRandomSource(5);
        Assert.True(p.UntilMenu());
        p.Party.Fight_Pos(5);
        p.BT.Option_1_Select(1);
        p.BT.Option_2_Select(0);
        foreach (var spellRight in new[] { true, false })
        {
            Assert.True(p.Host.RunUntil(() => p.Topic.isStart, 10), "a word should open");
            var bank = p.Topic.QuestionBank4!;
            var letters = _10_QuestionBank4.Letters(bank.K_word);
            if (!spellRight) letters = [.. letters.Skip(1), letters[0]];
            foreach (var letter in letters)
            {
                var option = p.Topic.isTest_Option.First(o => o!.Object.ActiveInHierarchy && o.isBtn!.Interactable && o.AnsEnter_Text!.Content == letter)!;
                p.Host.TapOn(option.isBtn!);
                texts.Add(($"hero 6 spelling {(spellRight ? "right" : "wrong")}", p.Topic.isTest_Topic!.Content));
            }
        }
        return texts;
    }

    [Fact]
    public void Every_colour_a_question_or_an_option_shows_reads_on_its_panel()
    {
        var f = new BattleFixture();
        var question = f.Topic.isTest_Topic!;
        var board = Backdrop(question).Color;
        var poor = new SortedSet<string>();
        foreach (var (where, text) in QuestionTexts())
        foreach (var run in RichText.Parse(text, question.FontSize, question.Color, true, question.Sizes))
            if (run.Text.Trim().Length > 0 && Contrast(run.Color, board) < Readable)
                poor.Add($"{run.Color} ({Contrast(run.Color, board):0.00} : 1) in {where}: {text}");
        Assert.True(poor.Count == 0, "colours that do not read on the question's board:\n" + string.Join("\n", poor));

        foreach (var option in f.Topic.isTest_Option)
        {
            var caption = option!.AnsEnter_Text!;
            var face = Backdrop(caption).Color;
            Assert.True(Contrast(caption.Color, face) >= Readable, $"the caption of '{option.Object.Name}' reads at {Contrast(caption.Color, face):0.00} : 1");
        }
        var time = f.Topic.Time_Text!;
        Assert.True(Contrast(time.Color, Backdrop(time).Color) >= Readable, "the seconds left should read on the panel");
    }

    [Fact]
    public void The_asked_kana_or_word_is_drawn_at_least_twice_the_height_of_the_question_and_above_the_options()
    {
        var f = new BattleFixture();
        var question = f.Topic.isTest_Topic!;
        var optionSize = f.Topic.isTest_Option.Max(o => o!.AnsEnter_Text!.FontSize);
        foreach (var (where, text) in QuestionTexts())
        {
            var runs = RichText.Parse(text, question.FontSize, question.Color, true, question.Sizes).Where(r => r.Text.Trim().Length > 0).ToList();
            var asked = runs.Where(r => r.Color != question.Color).ToList();
            // Listening questions show no kana, and a word being spelt shows the letters tapped so far.
            if (asked.Count == 0)
            {
                Assert.True(where.StartsWith("hero 3") || where.StartsWith("hero 6 spelling"), $"nothing is asked in {where}: {text}");
                continue;
            }
            var rest = runs.Except(asked).Max(r => r.Size);
            Assert.True(asked.Min(r => r.Size) >= 2 * rest, $"in {where} the asked text is {asked.Min(r => r.Size)} px beside {rest} px: {text}");
            Assert.True(asked.Min(r => r.Size) > optionSize, $"in {where} the asked text is no larger than the options: {text}");
        }
    }

    /// <summary>The shown option buttons of the quiz.</summary>
    static List<Button> Options(BattleFixture f) =>
        [.. f.Topic.isTest_Option.Where(o => o!.Object.ActiveInHierarchy).Select(o => o!.isBtn!)];

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(6)]
    public void Options_show_as_not_live_and_a_tap_made_while_a_question_is_prepared_answers_nothing_then_a_tap_answers(int hero)
    {
        // A practice battle: every command asks eight questions, so the wait comes back after each answer.
        var f = new BattleFixture(s => s.SetInt("Talent4_Lv", 0)).Start(2);
        Assert.True(f.UntilMenu());
        f.Party.Fight_Pos(hero - 1);
        f.Host.TapLive("Option1_1");
        f.Host.TapLive("Attack");
        var score = f.Topic.Scoreboard!;
        for (var question = 1; question <= 2; question++)
        {
            // After an answer its result stays up (the right option marked) until the next question is prepared.
            Assert.True(f.Host.RunUntil(() => f.Topic.ReciprocalMax - f.Topic.Reciprocal == question, 5), $"question {question} should be prepared");
            var tapped = 0;
            var atk = score.New_Atk;
            var straddled = false;
            while (!f.Topic.isStart && !straddled)
            {
                Assert.True(f.Topic.Object.ActiveInHierarchy, "the quiz should stay up while it prepares a question");
                var options = Options(f);
                Assert.All(options, b => Assert.False(b.Interactable, $"'{b.Object.Name}' should show greyed before question {question} opens"));
                Assert.All(options, b => Assert.False(f.Host.IsLive(b)));
                // Taps at the options' places, every few frames of the wait, up to the one at its very end.
                var frame = 0;
                f.Host.TapOn(options[tapped++ % options.Count], () => straddled |= frame++ == 0 && f.Topic.isStart);
                if (straddled) break;
                Assert.Equal(atk, score.New_Atk);
                Assert.Equal(0, f.Topic.QuestionBank4!.Anstimes);
                Assert.True(f.Host.Game.Clock.Time < 600, "the question should open");
            }
            Assert.True(tapped > 10, "the wait should have been tapped through");
            if (straddled)
            {
                // Pressed while the question was prepared and released once it was open: that tap is an answer
                // (or, for a word, its first letter).
                Assert.True(hero == 6 ? f.Topic.QuestionBank4!.Anstimes == 1 : score.New_Atk != atk && !f.Topic.isStart,
                    $"a tap released after question {question} opened should answer it");
                while (f.Topic.isStart) f.Host.TapOn(Options(f).First(b => f.Host.IsLive(b)));
                continue;
            }
            Assert.All(Options(f), b => Assert.True(f.Host.IsLive(b), $"'{b.Object.Name}' should be live once question {question} opens"));

            if (hero == 6)
                foreach (var letter in _10_QuestionBank4.Letters(f.Topic.QuestionBank4!.K_word))
                    f.Host.TapOn(f.Topic.isTest_Option.First(o => o!.Object.ActiveInHierarchy && o.isBtn!.Interactable && o.AnsEnter_Text!.Content == letter)!.isBtn!);
            else f.Host.TapOn(f.Topic.isTest_Option[f.Topic.isCode]!.isBtn!);
            Assert.False(f.Topic.isStart);
            Assert.True(score.New_Atk > atk, $"a tap on the right option should answer question {question}");
        }
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(1, false)]
    [InlineData(5, true)]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(6, false)]
    public void A_press_on_an_option_as_the_question_opens_answers_at_its_release_and_one_released_before_answers_nothing(int hero, bool releasedAfterOpening)
    {
        var f = new BattleFixture().Start();
        Assert.True(f.UntilMenu());
        f.Party.Fight_Pos(hero - 1);
        f.Host.TapLive("Option1_1");
        f.Host.TapLive("Attack");
        var score = f.Topic.Scoreboard!;
        // The player presses the right option (a word's first letter) as the time bar fills, before answering opens.
        Assert.True(f.Host.RunUntil(() => f.Topic.Time_Img!.FillAmount >= 1, 5), "the time bar should fill");
        Assert.False(f.Topic.isStart);
        var bank = f.Topic.QuestionBank4!;
        var option = hero == 6
            ? Options(f).First(b => b.Object.GetComponentInChildren<Text>()!.Content == _10_QuestionBank4.Letters(bank.K_word)[0])
            : f.Topic.isTest_Option[f.Topic.isCode]!.isBtn!;
        var at = VisualRect.Of(option.Object).Centre;
        var atk = score.New_Atk;
        f.Host.Game.Input.PointerChange(at, true);
        f.Host.Frame();
        if (!releasedAfterOpening)
        {
            f.Host.Frame();
            Assert.False(f.Topic.isStart);
            f.Host.Game.Input.PointerChange(at, false);
            f.Host.Frame();
        }
        Assert.True(f.Host.RunUntil(() => f.Topic.isStart, 2), "answering should open");
        Assert.True(option.IsPressed == releasedAfterOpening && f.Host.IsLive(option), "the option should be live once answering opens");
        if (releasedAfterOpening)
        {
            f.Host.Game.Input.PointerChange(at, false);
            f.Host.Frame();
        }

        if (!releasedAfterOpening)
        {
            Assert.True(f.Topic.isStart, "a tap made wholly before the opening should leave the question open");
            Assert.Equal((atk, 0, 0, 0), (score.New_Atk, score.Correct_Answer, score.Wrong_Answer, bank.Anstimes));
        }
        else if (hero == 6)
        {
            // The word's first letter is typed and its button used up; the word is still open.
            Assert.Equal(1, bank.Anstimes);
            Assert.Equal(_10_QuestionBank4.Letters(bank.K_word)[0], bank.TS);
            Assert.False(option.Interactable);
            Assert.True(f.Topic.isStart);
        }
        else
        {
            // Answered right at the very opening of answering: the full bonus, counted.
            Assert.False(f.Topic.isStart);
            Assert.Equal((atk + 30, 1, 0), (score.New_Atk, score.Correct_Answer, score.Wrong_Answer));
        }
    }
}
