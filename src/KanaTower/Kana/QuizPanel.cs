using System.Numerics;
using KanaTower.Platform;
using KanaTower.Shell;
using static KanaTower.Platform.UiBuilder;

namespace KanaTower.Kana;

/// <summary>Builds the quiz of a battle: the question, the time bar, four option buttons and the attack percentage.</summary>
public static class QuizPanel
{
    public static void Build(PageContext ctx, SceneObject canvas)
    {
        var game = ctx.Game;
        var bt = ctx.Hub.BT!;
        var quiz = Panel(canvas, "Topic", -90, 10, 860, 440, Theme.Paper, outline: Theme.Wood).Object;
        quiz.GetComponent<Image>()!.CornerRadius = 20;
        var anim = quiz.AddComponent<Animator>();
        anim.Motion = a => a.State == "Topic_01" && a.StateTime < 0.25f
            ? new Pose(Vector2.Zero, new Vector2(0.92f + 0.08f * a.StateTime / 0.25f), Color4.White)
            : Pose.Identity;
        var topic = quiz.AddComponent<_08_Topic>();
        var score = quiz.AddComponent<_11_Scoreboard>();
        var bank = quiz.AddComponent<_10_QuestionBank>();
        var bank2 = quiz.AddComponent<_10_QuestionBank2>();
        var bank3 = quiz.AddComponent<_10_QuestionBank3>();
        bank3.Topic = topic;
        var bank4 = quiz.AddComponent<_10_QuestionBank4>();
        (topic.QuestionBank, topic.QuestionBank2, topic.QuestionBank3, topic.QuestionBank4) = (bank, bank2, bank3, bank4);
        bank.Topic = bank2.Topic = bank4.Topic = topic;
        var kana = quiz.AddComponent<GoJyuOn>();
        kana.Lang = ctx.Language;
        bank.isGoJyuOn = bank2.isGoJyuOn = bank3.GoJyuOn = bank4.GoJyuOn = kana;
        topic.Anim = anim;
        topic.MusicControl = ctx.Hub.MusicControl;
        topic.BattelControl = bt;
        topic.Scoreboard = score;
        score.Language = ctx.Language;
        score.MusicControl = ctx.Hub.MusicControl;

        // The question on a dark board of its own, the asked kana or word the largest glyphs of the panel.
        var board = Panel(quiz, "Question_Board", -10, QuizLook.BoardY, 800, QuizLook.BoardH, Theme.QuizBoard, outline: Theme.Wood);
        board.CornerRadius = 14;
        topic.isTest_Topic = Label(board.Object, "isTest_Topic", "", QuizLook.Question, 40, 0, 680, QuizLook.BoardH - 12, Theme.TextLight);
        topic.isTest_Topic.Sizes = QuizLook.Sizes;
        MakeButton(board.Object, "RePlay", "♪", -350, 0, 56, 56, bank.m_RePlay, Theme.AccentBlue, 30);
        Panel(quiz, "TimeBack", -60, QuizLook.TimeY, 680, 22, Theme.PaperDark);
        topic.Time_Img = Panel(quiz, "Time_Img", -60, QuizLook.TimeY, 674, 16, Theme.AccentGreen);
        topic.Time_Text = Label(quiz, "Time_Text", "", 24, 340, QuizLook.TimeY, 90, 30, Theme.TextDark, TextAlign.Right);

        for (var k = 0; k < 4; k++)
        {
            var holder = Node(quiz, "Option_Father" + k, -300 + 200 * k, QuizLook.OptionsY, 190, 150);
            holder.AddComponent<OptionSlot>();
            var b = MakeButton(holder, "Option" + k, "", 0, 0, 180, 130, null, Theme.PaperDark, QuizLook.Option);
            CaptionOf(b)!.Color = Theme.TextDark;
            var option = b.Object.AddComponent<_09_AnsEnter>();
            option.BattelControl = bt;
            option.AnsEnter_Text = CaptionOf(b);
            var correct = Panel(b.Object, "CorrectSE", 0, 0, 200, 150, new Color4(0.4f, 1f, 0.5f, 0.6f), ImageShape.Circle);
            correct.RaycastTarget = false;
            correct.Object.AddComponent<Animator>().Motion = Motions.Burst(0.8f);
            correct.Object.AddComponent<PlayOnEnable>();
            correct.Object.SetActive(false);
            option.CorrectSE = correct.Object;
            topic.isTest_Father[k] = holder;
            topic.isTest_Option[k] = option;
        }
        topic.isTest_Father[3]!.SetActive(false);
        OptionSlot.Centre(quiz);

        var reply = Panel(canvas, "Reply", 470, 10, 300, 440, Theme.Board, outline: Theme.Wood).Object;
        score.Atk_Percentage = Label(reply, "Atk_Percentage", "", 24, 0, 180, 280, 50, Theme.Gold);
        bt.RoleReinforcement = Label(reply, "RoleReinforcement", "", 18, 0, -30, 280, 360, Theme.TextLight, TextAlign.Left);
        bt.RoleReinforcement.VerticalCenter = false;
        reply.SetActive(false);
        topic.Reply = reply;
        quiz.SetActive(false);
        bt.Topic = topic;
    }
}

/// <summary>
/// The quiz's sizes. The question line is untagged text; the templates' size tags (the question's number
/// line, and a word's line and meaning) draw near it, while the kana or word asked, the text in a colour tag,
/// draws at more than twice its height.
/// </summary>
public static class QuizLook
{
    public const int Question = 28;
    public const int Option = 48;
    public const float Highlight = 72;

    public static readonly TextSizes Sizes = new(new Dictionary<float, float>
    {
        [13] = 26, // a word's meaning
        [15] = 22, // the number line of a word question
        [16] = 28, // a word question's line
        [20] = 22, // the number line of a kana question; the right spelling under a misspelt word
    }, Highlight);

    public const float BoardY = 112, BoardH = 196;
    public const float TimeY = -8;
    public const float OptionsY = -120;
}

/// <summary>
/// An option holder of the quiz: whenever one is shown or hidden, the shown holders are spaced evenly about
/// the row's centre, so two options (hero 5), three, or four letters of a word (hero 6) all sit centred.
/// </summary>
public sealed class OptionSlot : Component
{
    /// <summary>Distance between the centres of neighbouring options.</summary>
    public const float Step = 200;

    protected override void OnEnable() => Centre(Object.Parent);

    protected override void OnDisable() => Centre(Object.Parent);

    public static void Centre(SceneObject? row)
    {
        if (row == null) return;
        var shown = row.Children.Where(c => c.ActiveSelf && c.GetComponent<OptionSlot>() != null).ToList();
        for (var i = 0; i < shown.Count; i++) shown[i].LocalX = (i - (shown.Count - 1) / 2f) * Step;
    }
}
