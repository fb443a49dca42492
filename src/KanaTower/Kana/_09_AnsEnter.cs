/*
 * Turns taps on an answer button into scored answers and moves the quiz on. The quiz calls ABC to
 * hook up the tap, then sets Topic and Button_Code. isInput judges the tap and clears the quiz's
 * isStart, which freezes the clock and shuts out further taps; Test_Over then scores, waits and
 * asks for the next question. A word being spelled is kept in QuestionBank4, so its buttons build
 * one string together.
 */
using KanaTower.Battle;
using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Kana;

/// <summary>
/// One answer button of the quiz: one tap answers for heroes 1 to 5; for hero 6 the buttons carry letters
/// and the word is judged once it has all its letters. Shows the result, scores it and asks the next question.
/// </summary>
public sealed class _09_AnsEnter : Component
{
    public _07_BattelControl? BattelControl;
    public _08_Topic? Topic;
    public int Button_Code;
    public Button? isBtn;
    public Text? AnsEnter_Text;
    public SceneObject? CorrectSE;

    public void ABC()
    {
        isBtn = Object.GetComponent<Button>();
        isBtn?.AddListener(isInput);
    }

    _04_MusicControl? Music => Topic?.MusicControl;

    public void isInput()
    {
        var topic = Topic;
        // Running out of time does not clear isStart, so a late answer still counts, with a time
        // share of 0: +5 or -5.
        if (topic is not { isStart: true }) return;
        var party = BattelControl?.m_Player;
        var spelling = party != null && party.isFight_Hero != null && party.isFight_Hero == party.Player_Hero[5];
        bool right;
        if (!spelling)
        {
            right = Button_Code == topic.isCode;
            Print(right ? "答對!!" : "答錯!!");
            Music?.SEPlay(right ? "OOO" : "XXX");
            topic.isStart = false;
            if (right) CorrectSE?.SetActive(true);
            StartSequence(Test_Over(right, false, 0));
        }
        else
        {
            var bank = topic.QuestionBank4;
            if (bank == null) return;
            // TopicBasis zeroes Anstimes for each word, so the first tap drops the previous word's
            // letters.
            if (bank.Anstimes == 0)
            {
                if (topic.isTest_Topic != null) topic.isTest_Topic.Content = "";
                bank.TS = "";
            }
            bank.TS += AnsEnter_Text?.Content ?? "";
            if (topic.isTest_Topic != null) topic.isTest_Topic.Content = "「 " + bank.TS + "_ 」<size=16>(" + bank.C_word + ")</size>\n";
            // Each button gives its letter once per word; the next question enables it again.
            if (isBtn != null) isBtn.Interactable = false;
            bank.Anstimes++;
            // An unfinished word leaves here, unscored and uncounted, with the clock still
            // running.
            if (bank.Anstimes != bank.TheWord_Length) return;
            topic.isStart = false;
            // Comparing text, not buttons, lets two buttons with the same letter be tapped in
            // either order.
            right = bank.TS == bank.K_word;
            if (right)
            {
                if (topic.isTest_Topic != null)
                    topic.isTest_Topic.Content = "「 <size=20><color=yellow>" + bank.TS + "</color></size> 」<size=16>(" + bank.C_word + ")</size>\n";
                StartSequence(Test_Over(true, true, 0));
                Music?.SEPlay("OOO");
                Print("答對了!!");
            }
            else
            {
                if (topic.isTest_Topic != null)
                    topic.isTest_Topic.Content = "「 <color=red>" + bank.TS + "</color> 」<size=16>(" + bank.C_word + ")</size>\n<size=20>" + bank.K_word + "</size>";
                StartSequence(Test_Over(false, true, 1));
                Music?.SEPlay("XXX");
                Print("答錯了!!");
            }
        }
        // Practice answers move the percentage but not these counts.
        if (BattelControl?.GameControl is { isMonsterType: not GameControl.MonsterType.Exercise } && topic.Scoreboard is { } score)
        {
            if (right) score.Correct_Answer = Counter.Add(score.Correct_Answer, 1);
            else score.Wrong_Answer = Counter.Add(score.Wrong_Answer, 1);
        }
    }

    public IEnumerator<Wait> Test_Over(bool Yes, bool Demona, int AddTime)
    {
        var topic = Topic!;
        if (!Demona)
            foreach (var option in topic.isTest_Option)
                if (option?.isBtn is { } b) b.Interactable = option.Button_Code == topic.isCode;
        // Must precede isTestBegins, which after the last question hands the percentage to the
        // battle.
        topic.Score(Yes);
        // 1.5 s for a single tap, 2.5 for a right word, 3.5 for a wrong one, whose correct
        // spelling is on show.
        yield return AddTime + (Demona ? 2.5f : 1.5f);
        CorrectSE?.SetActive(false);
        topic.isTestBegins();
    }
}
