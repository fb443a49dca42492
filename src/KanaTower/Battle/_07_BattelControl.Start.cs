/*
 * Sets up a battle and plays its intro. Battel_Go clears the last battle through Battel_Re, builds
 * the enemy for the chosen mode and starts Transitions, which swaps the scene while the screen is
 * covered and at the end lets the speed race run; with no enemy, AbortToHome restores the home
 * interface instead. GameOver stays true from Battel_Re to the last step of Transitions, so no
 * gauge moves during the intro. isMonsterDistribution picks the normal enemy by level.
 */
using System.Numerics;
using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Battle;

public sealed partial class _07_BattelControl
{
    public void Battel_Go(int Difficult)
    {
        LastMode = Difficult;
        Information_left?.TweenLocalY(550, 0.3f);
        Wait_Text?.SetActive(true);
        LVText?.SetActive(false);
        Option_Way?.SetActive(false);
        // Must come before the enemy is built: Battel_Re destroys whatever m_Monster holds.
        Battel_Re();
        m_Player?.ReLife();

        var store = Game.Store;
        var lv = Saved.Level(store);
        SceneObject? enemy = null;
        switch (Difficult)
        {
            case 0 when MonsterDistribution != null:
                var index = MonsterDistribution.Call_Normal_Monster(lv);
                if (index >= 0) enemy = MonsterDistribution.Normal_Monster[index]?.Invoke(Game);
                break;
            case 1:
                // Below level 30 the level itself picks the boss, so level 12 loads Boss/112; from
                // level 30 on the draw is among 131, 132 and 133.
                var number = lv < 30 ? 100 + lv : 130 + Game.Random.Range(1, 4);
                enemy = Game.Resources.LoadTemplate("Boss/" + number)?.Invoke(Game);
                break;
            case 2:
                enemy = MonsterDistribution?.Monster_017?.Invoke(Game);
                break;
        }
        if (enemy == null)
        {
            // No enemy for this battle (a template the game lacks): go home instead of freezing.
            Game.Log.Warn($"no enemy for a battle of mode {Difficult} at level {lv}");
            StartSequence(AbortToHome());
            return;
        }
        // Kept hidden until Transitions has covered the screen and chosen the map.
        enemy.SetActive(false);
        if (MonsterParent != null) enemy.SetParent(MonsterParent);
        enemy.LocalPosition = new Vector2(2.5f, 2);
        m_Monster = enemy.GetComponent<Monster>();
        Player_Turn = Monster_Turn = 0;
        m_Monster?.Re_Value();
        // One draw from 0 to 6 serves twice: ApplyAffix receives it here, and Transitions uses it
        // as the row of the affix shown before the enemy's name.
        var A = Game.Random.Range(0, 7);
        m_Monster?.ApplyAffix(A);
        StartSequence(Transitions(A, Saved.Language(store)));
    }

    /// <summary>
    /// Undoes the hiding Battel_Go did before it looked for an enemy; OpenHome slides
    /// Information_left back from 550 to 430.
    /// </summary>
    IEnumerator<Wait> AbortToHome()
    {
        yield return 0.1f;
        Wait_Text?.SetActive(false);
        LVText?.SetActive(true);
        Option_Way?.SetActive(true);
        OpenHome();
    }

    public void Battel_Re()
    {
        Topic?.Scoreboard?.ReAnswer();
        if (LVText_text != null) LVText_text.Content = Saved.Level(Game.Store).ToString(System.Globalization.CultureInfo.InvariantCulture);
        MusicSwitch = false;
        GameOver = true;
        // Lets Battel_End work again: while this is true it returns at once.
        _ended = false;
        if (m_NextAttack != null) m_NextAttack.Interactable = false;
        DistanceAdvantage = false;
        BossWarning?.SetActive(false);
        Hide?.SetActive(false);
        Win_Hanabi?.SetActive(false);
        Win_Obj?.SetActive(false);
        isPlayer_Stun = isMonster_Stun = false;
        // Only the markers go back to x = -140 here; Battel_Go zeroes the gauges themselves.
        PlaceMarker(SpeedBar_Player, 0);
        PlaceMarker(SpeedBar_Monster, 0);
        SpeedBar_SE_Player?.SetActive(false);
        SpeedBar_SE_Monster?.SetActive(false);
        RemoveEnemy();
        if (Speed_Effectiveness != null) Speed_Effectiveness.Content = "100%";
        Locking?.SetActive(false);
        P_Stun?.SetActive(false);
        M_Stun?.SetActive(false);
        You_Round?.SetActive(false);
        Option_1?.SetActive(false);
        Option_2?.SetActive(false);
    }

    /// <summary>The intro: the screen closes, the map and enemy are set, a hero of the first three steps forward, the race starts.</summary>
    public IEnumerator<Wait> Transitions(int A, int Language_Type)
    {
        var monster = m_Monster;
        var party = m_Player;
        if (monster == null || party == null) yield break;
        var mainBoss = monster.isMainBoss != 0;
        if (GameControl?.MusicControl is { } music) music.MusicPlay(1, mainBoss ? 1.3f : 0f);
        party.Object.KillTweens();
        foreach (var hero in party.Player_Hero)
        {
            if (hero == null) continue;
            hero.Anim?.Play("Walk");
            hero.ReLife();
        }
        party.Object.TweenLocalX(3, 0.7f);
        CameraMove?.TweenLocalX(0.75f, 0.7f);
        yield return 0.5f;

        GameControl?.Transitions_B(false);
        yield return 0.7f;

        LVText?.SetActive(true);
        if (mainBoss)
        {
            BossWarning?.SetActive(true);
            yield return 0.2f;
            SE("Warning");
            yield return 0.7f;
            party.Boss_Debut(monster.isMainBoss);
        }
        else yield return 1f;

        // The heroes have walked off to the right; behind the cover they are placed at the left,
        // to walk in once it opens.
        party.Object.LocalPosition = new Vector2(-5, 2);
        if (CameraMove != null) CameraMove.LocalPosition = Vector2.Zero;
        GameControl?.MapControl?.Map_Re(Game.Random.Range(0, 4));
        Hide?.SetActive(true);
        monster.Object.SetActive(true);
        monster.ReLife();

        // The language is a column index that Row does not check, so it is clamped to 0 to 2
        // first.
        var lang = Math.Clamp(Language_Type, 0, 2);
        if (MonsterName != null && GameControl?.Language is { } texts)
        {
            // Boss names count from 101 and the others from 1, so boss 112 reads row 11.
            var name = monster.isMVP
                ? Row(texts.BossName_Language, monster.Number_Monster - 101, lang)
                : Row(texts.MonsterName_Language, monster.Number_Monster - 1, lang);
            MonsterName.Content = "<color=#F29355FF>" + Row(texts.Affix_Language, A, lang) + "</color>" + name;
        }
        // Comes after ReLife so that the saved share is applied last. M_Exit_Battel stores at
        // least 50, so a boss left at 30% after a defeat is saved as 50.
        if (monster.isMVP) monster.SetHPShare(Saved.BossHP(Game.Store));

        GameControl?.Transitions_B(true);
        party.Fight_Pos(Game.Random.Range(0, 3));
        ShowFightingHero();
        party.Object.TweenLocalX(-2.5f, 0.3f);
        yield return 0.35f;

        party.isFight_Hero?.Anim?.Play("Wait");
        yield return mainBoss ? 1.6f : 0.8f;
        // Clearing GameOver is what starts the race. The waits before it add up to 3.35 s for an
        // ordinary enemy and 4.05 s for a main boss.
        GameOver = false;
        Full_Goal = false;
    }

    /// <summary>Puts the fighting hero's picture on the party's marker and its name on the speed bar.</summary>
    public void ShowFightingHero()
    {
        var hero = m_Player?.isFight_Hero;
        if (hero == null) return;
        if (SpeedBar_Player?.GetComponent<Image>() is { } img)
            img.Sprite = Game.Resources.LoadSprite("Image/Speed/Player" + hero.Number_Player + "_Speed");
        if (PlayerName != null && GameControl?.Language is { } texts)
            PlayerName.Content = Row(texts.HeroName_Language, hero.Number_Player - 1, Saved.Language(Game.Store));
    }

    /// <summary>
    /// A number outside the table gives an empty name instead of an exception.
    /// </summary>
    static string Row(string[][] table, int row, int lang) =>
        row >= 0 && row < table.Length ? table[row][lang] : "";
}

/// <summary>The normal enemies a battle can meet, each with its level window, and the practice enemy.</summary>
public sealed class isMonsterDistribution : Component
{
    /// <summary>Templates of the normal enemies; empty slots are allowed.</summary>
    public TemplateBuilder?[] Normal_Monster = [];

    /// <summary>Level window [appear, no-appear) of each normal template.</summary>
    public (int Appear, int NoAppear)[] Windows = [];

    public TemplateBuilder? Monster_017;

    /// <summary>A random one of the templates whose window holds <paramref name="Lv"/>; -1 when none does.</summary>
    public int Call_Normal_Monster(int Lv)
    {
        // Both arrays are read by the same index, and the shorter one ends the search. A window of
        // (5, 10) matches levels 5 to 9, and each match is equally likely.
        var candidates = new List<int>();
        for (var i = 0; i < Normal_Monster.Length && i < Windows.Length; i++)
            if (Normal_Monster[i] != null && Windows[i].Appear <= Lv && Lv < Windows[i].NoAppear)
                candidates.Add(i);
        return candidates.Count == 0 ? -1 : candidates[Game.Random.Range(0, candidates.Count)];
    }
}
