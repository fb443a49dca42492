using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Battle;

public sealed partial class _07_BattelControl
{
    bool _ended;

    /// <summary>A side has fallen (isPlayer: the party). A battle ends once; later calls change nothing.</summary>
    public void Battel_End(bool isPlayer)
    {
        if (_ended) return;
        _ended = true;
        EndCount++;
        StartSequence(Time_CT(!isPlayer));
    }

    /// <summary>True from the end of a battle until the next one starts.</summary>
    public bool HasEnded => _ended;

    public IEnumerator<Wait> Time_CT(bool win)
    {
        GameOver = true;
        Hide?.SetActive(false);
        P_Stun?.SetActive(false);
        M_Stun?.SetActive(false);
        CloseMenus();
        var store = Game.Store;
        if (win)
        {
            Game.Clock.TimeScale = 0.1f;
            GameControl?.CameraRoom?.Play("Roomin");
            yield return 0.35f;
            Game.Clock.TimeScale = 1f;
            yield return 1.5f;
            GameControl?.CameraRoom?.Object.TweenLocalX(-0.3f, 0.5f);
            SE("win_good");
            Win_Hanabi?.SetActive(true);
            Wait_Text?.SetActive(false);
            yield return 0.8f;
            Win_Obj?.SetActive(true);
            switch (GameControl?.isMonsterType)
            {
                case GameControl.MonsterType.Boss when Saved.Level(store) < Over_Lv:
                    store.SetInt("Star", 0);
                    break;
                case GameControl.MonsterType.Monster when Saved.Star(store) <= 1:
                    store.SetInt("Star", Saved.Star(store) + 1);
                    break;
            }
            Win_Obj?.GetComponent<isSettlement>()?.Settlement_Score();
            m_Monster?.Object.SetActive(false);
            yield break;
        }
        yield return 1.2f;
        Wait_Text?.SetActive(false);
        yield return 0.5f;
        var N = Topic?.Scoreboard?.Correct_Answer ?? 0;
        if (Lose_Correct != null)
            Lose_Correct.Content = Saved.Language(store) switch
            {
                0 => "3.本次戰鬥共答對 " + N + " 題！",
                1 => "3.本次战斗共答对 " + N + " 题！",
                2 => "3.A total of " + N + " correct answers.",
                _ => "",
            };
        yield return 0.2f;
        store.AddCapped("Correct", N);
        Lose_Declaration?.SetActive(true);
    }

    /// <summary>Closes every command menu and the quiz: nothing can be chosen once a battle has ended.</summary>
    void CloseMenus()
    {
        Option_1?.SetActive(false);
        Option_2?.SetActive(false);
        Option_3?.SetActive(false);
        Option_4?.SetActive(false);
        CloseSkillNote();
        Topic?.Object.SetActive(false);
    }

    public void Exit_Battel(bool isWin)
    {
        StartSequence(M_Exit_Battel(isWin));
        GameControl?.Refresh_Gold();
    }

    public void Exit() => Game.Quit();

    /// <summary>Freezes the battle, closes its menus, hides its screen and panels and covers the screen.</summary>
    void CloseBattleScreen()
    {
        GameOver = true;
        CloseMenus();
        Hide?.SetActive(false);
        Win_Hanabi?.SetActive(false);
        Win_Obj?.SetActive(false);
        GameControl?.Transitions_B(false);
    }

    /// <summary>
    /// Destroys the enemy and leaves the stage as a battle starts from: the map lit and no side acting. An enemy
    /// move still playing ends with its enemy, before its own last steps could light the map and hand back.
    /// </summary>
    void RemoveEnemy()
    {
        m_Monster?.Object.Destroy();
        m_Monster = null;
        Map_B(false);
        Full_Goal = false;
    }

    /// <summary>Uncovers the screen on the home interface.</summary>
    void OpenHome()
    {
        GameControl?.Transitions_B(true);
        GameControl?.OOO_anim?.SetBool("IN", true);
        Information_left?.TweenLocalY(430, 0.3f);
    }

    public IEnumerator<Wait> M_Exit_Battel(bool iswin)
    {
        GameControl?.MusicControl?.MusicPlay(0, 0);
        M_Stun?.SetActive(false);
        var store = Game.Store;
        if (m_Monster is { isMVP: true } boss)
        {
            if (iswin || Saved.Level(store) == Saved.MaxLevel) store.SetInt("BossHP", 100);
            else store.SetInt("BossHP", Math.Clamp((int)MathF.Ceiling(boss.HP / boss.MaxHP * 100), 50, 100));
        }
        CloseBattleScreen();
        Wait_Text?.SetActive(false);
        yield return 0.5f;
        RemoveEnemy();
        if (GameControl?.CameraRoom?.Object is { } room) room.LocalX = 0;
        m_Player?.Normal_Pos();
        Lose_Declaration?.SetActive(false);
        Option_Way?.SetActive(true);
        yield return 0.5f;
        OpenHome();
        GameControl?.Refresh_Gold();
        if (!iswin) yield return 0.1f;
    }
}
