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

        topic.isTest_Topic = Label(quiz, "isTest_Topic", "", 30, 0, 130, 800, 150, Theme.TextDark);
        Panel(quiz, "TimeBack", 0, 30, 760, 22, new Color4(0, 0, 0, 0.2f));
        topic.Time_Img = Panel(quiz, "Time_Img", 0, 30, 754, 16, Theme.AccentGreen);
        topic.Time_Text = Label(quiz, "Time_Text", "", 22, 340, 58, 120, 30, Theme.TextDark, TextAlign.Right);
        MakeButton(quiz, "RePlay", "♪", -370, 70, 56, 56, bank.m_RePlay, Theme.AccentBlue, 30);

        for (var k = 0; k < 4; k++)
        {
            var holder = Node(quiz, "Option_Father" + k, -300 + 200 * k, -110, 190, 150);
            holder.AddComponent<OptionSlot>();
            var b = MakeButton(holder, "Option" + k, "", 0, 0, 180, 130, null, Theme.PaperDark, 40);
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

        var reply = Panel(canvas, "Reply", 470, 10, 300, 440, new Color4(0.12f, 0.08f, 0.06f, 0.85f), outline: Theme.Wood).Object;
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
