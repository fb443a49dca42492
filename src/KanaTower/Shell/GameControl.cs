/*
 * Keeps the game scene's shared state in step with the store: Gold_UP and VisitSocialPage write
 * gold there first, then Refresh_Gold redraws it. Awake picks up the services on this object,
 * which the refresh calls at its end depend on, and Start sets the gold timer going. A battle
 * request is checked in Battel_Go and passed through Battel_Go_2 to BT, which holds a link back to
 * the hub. Pages and windows are scene objects held in public fields and switched on and off; one
 * left null is skipped. TextTemplate fills the floor label here and the level-down offer's text.
 */
using System.Numerics;
using KanaTower.Battle;
using KanaTower.Platform;

namespace KanaTower.Shell;

/// <summary>
/// The hub of the game scene: links the shared services, draws gold and floor, runs the gold timer,
/// switches the seven home pages, answers the back key, starts battles and owns the screen transition and
/// the shared windows (hold-to-read, commentary, system, tutorial books, boss-hero panel).
/// </summary>
public sealed class GameControl : Component
{
    /// <summary>
    /// The numbers match the Difficult argument of Battel_Go: 0 normal, 1 boss, 2 exercise.
    /// </summary>
    public enum MonsterType { Monster = 0, Boss = 1, Exercise = 2 }

    public Animator? CameraShake;
    public Animator? CameraRoom;
    public Animator? MapBlack;
    public Animator? Transitions;
    public _01_ClickSakura? HP_Pool;
    public _03_MonsterValue? MonsterValue;
    public _04_MusicControl? MusicControl;
    public _99_Language? Language;
    public _07_BattelControl? BT;
    public _06_MapControl? MapControl;
    /// <summary>
    /// Pages and tab buttons share one index, 0 to 6; index 2 is the home page that BackKey returns
    /// to.
    /// </summary>
    public SceneObject?[] isPage = new SceneObject?[7];
    public Button?[] isPage_Btn = new Button?[7];
    public Animator? OOO_anim;
    public SceneObject? isSystem;
    public SceneObject? Interpretation_Black;
    public SceneObject? Interpretation_windows;
    public Text?[] m_Article = new Text?[2];
    public SceneObject? Commentary_windows;
    public Text? Commentary_Title;
    public Text? Commentary_Article;
    public Text? Commentary_Annotation;
    public Image? Commentary_Image;
    public Text? Gold_Text;
    public Text? LV_Text;
    public _100_GamePrompt? GoToFB;
    public SceneObject? Bag_Open;
    public MonsterType isMonsterType;
    public isStar? m_StarLv;
    public Image? ADWatch_A;
    public Image? ADWatch_B;
    public Image? ADWatch_C;
    public SceneObject? GetTextA;
    public SceneObject? GetTextB;
    public SceneObject? GetTextC;
    public Text? ADWatch_Text;
    public SceneObject? CommentaryObj;
    public SceneObject? EvolutionObj;
    public SceneObject? Black_System;
    public SceneObject? ConfirmObj;
    public SceneObject? BattelNoteObj;
    public SceneObject? Book_CanvasObj;

    protected override void Awake()
    {
        MonsterValue = Object.GetComponent<_03_MonsterValue>();
        MusicControl = Object.GetComponent<_04_MusicControl>();
        HP_Pool = Object.GetComponent<_01_ClickSakura>();
        Language = Object.GetComponent<_99_Language>();
        BT = Object.GetComponent<_07_BattelControl>();
        if (BT != null) BT.GameControl = this;
        Transitions?.Object.SetActive(true);
        // Must follow the fetches above: while Language is null the floor label is skipped and
        // only the gold is drawn.
        Refresh_Gold();
        Refresh_ADWatch();
    }

    /// <summary>
    /// The first payment comes after 30 seconds, not at once.
    /// </summary>
    protected override void Start() => InvokeRepeating(Gold_UP, 30f, 30f, nameof(Gold_UP));

    protected internal override void Update()
    {
        if (Game.Input.BackPressed) BackKey();
    }

    /// <summary>Closes the first open overlay, in a fixed order; otherwise goes to the home page.</summary>
    public void BackKey()
    {
        // One press closes one layer: with the book and Black_System both open, the first press
        // closes the book and the second Black_System. The two pairs further down each close
        // together. With nothing open and page 2 already showing, the key does nothing.
        if (Book_CanvasObj is { ActiveInHierarchy: true })
            Book_CanvasObj.SetActive(false);
        else if (Black_System is { ActiveInHierarchy: true })
            Black_System.SetActive(false);
        else if (ConfirmObj is { ActiveInHierarchy: true } || BattelNoteObj is { ActiveInHierarchy: true })
        {
            ConfirmObj?.SetActive(false);
            BattelNoteObj?.SetActive(false);
        }
        else if (CommentaryObj is { ActiveInHierarchy: true } || EvolutionObj is { ActiveInHierarchy: true })
        {
            CommentaryObj?.SetActive(false);
            EvolutionObj?.SetActive(false);
        }
        else if (isPage[2] is { ActiveInHierarchy: false })
            Pagebtn(2);
    }

    public void Gold_UP()
    {
        var store = Game.Store;
        // The income equals the floor, so floor 7 earns 7 gold a tick, until the store's cap is
        // reached.
        store.AddCapped("Gold", Saved.Level(store));
        Refresh_Gold();
    }

    /// <summary>
    /// Reads gold, floor and language afresh from the store, so call it after writing any of them.
    /// </summary>
    public void Refresh_Gold()
    {
        var store = Game.Store;
        if (Gold_Text != null) Gold_Text.Content = store.GetInt("Gold").ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (LV_Text != null && Language != null)
            LV_Text.Content = TextTemplate.Fill(Language.Lv_Language[Saved.Language(store)], Saved.Level(store));
    }

    /// <summary>
    /// The shown page's own tab is locked, the other six are open. An x outside 0 to 6 would hide
    /// all seven pages and unlock all tabs.
    /// </summary>
    public void Pagebtn(int x)
    {
        MusicControl?.SEPlay("Touch");
        for (var i = 0; i < 7; i++)
        {
            isPage[i]?.SetActive(i == x);
            if (isPage_Btn[i] is { } tab) tab.Interactable = i != x;
        }
    }

    /// <summary>
    /// Starts nothing unless BT has a player whose CanBattel is true; a boss battle also needs at
    /// least 2 stars.
    /// </summary>
    public void Battel_Go(int Difficult)
    {
        if (BT?.m_Player is { CanBattel: true })
        {
            switch (Difficult)
            {
                case 2:
                    // The kind is set before the start call in each case, so code reached through
                    // BT already sees the new value.
                    isMonsterType = MonsterType.Exercise;
                    Print("進行練習模式戰鬥!");
                    Battel_Go_2(2);
                    break;
                // The guarded case has to stand before the plain one: 0 or 1 star ends here with
                // the notice, 2 or more goes on to the boss battle.
                case 1 when Saved.Star(Game.Store) < 2:
                    if (m_StarLv?.NotQualified is { } notice)
                    {
                        // Switching off first makes a notice that is still showing go through its
                        // enabling again.
                        notice.SetActive(false);
                        notice.SetActive(true);
                    }
                    break;
                case 1:
                    isMonsterType = MonsterType.Boss;
                    Print("進行Boss晉級戰!");
                    Battel_Go_2(1);
                    break;
                case 0:
                    isMonsterType = MonsterType.Monster;
                    Print("進行普通戰鬥!");
                    Battel_Go_2(0);
                    break;
            }
        }
        // Written after BT.Battel_Go has returned, so code running inside that call still sees the
        // earlier value.
        if (BT?.Topic != null) BT.Topic.isExercise = Difficult == 2;
    }

    /// <summary>
    /// Checks neither CanBattel nor the stars; Battel_Go does that before calling.
    /// </summary>
    public void Battel_Go_2(int Difficult)
    {
        m_StarLv?.NotQualified?.SetActive(false);
        OOO_anim?.SetBool("IN", false);
        BT?.Battel_Go(Difficult);
    }

    /// <summary>false covers the screen, true uncovers it.</summary>
    public void Transitions_B(bool Black) => Transitions?.SetBool("Open", Black);

    public void isInterpretation(string? x, string? y, float PosY)
    {
        if (m_Article[0] != null) m_Article[0]!.Content = x ?? "";
        if (m_Article[1] != null) m_Article[1]!.Content = y ?? "";
        if (Interpretation_windows == null) return;
        Interpretation_windows.LocalPosition = new Vector2(0, PosY);
        Interpretation_Black?.SetActive(true);
        // The window drifts 5 pixels as it appears, towards the middle for any PosY but 0: from
        // 170 to 165, from -170 to -165. A PosY of 0 takes the second branch and ends at 5.
        Interpretation_windows.TweenLocalY(PosY > 0 ? PosY - 5 : PosY + 5, 0.3f);
    }

    public void notInterpretation() => Interpretation_Black?.SetActive(false);

    public void isCommentary(string a, string b, string Number)
    {
        // Number is used as a resource name below "Image/", so it must match a picture there.
        if (Commentary_Image != null) Commentary_Image.Sprite = Game.Resources.LoadSprite("Image/" + Number);
        if (Commentary_Title != null) Commentary_Title.Content = a;
        if (Commentary_Article != null) Commentary_Article.Content = b;
        Commentary_windows?.SetActive(true);
        MusicControl?.SEPlay("Touch2");
    }

    /// <summary>
    /// Closes the bag along with the commentary, whichever of them was open.
    /// </summary>
    public void notCommentary()
    {
        Commentary_windows?.SetActive(false);
        Bag_Open?.SetActive(false);
    }

    public void isSystem_Page(bool Open)
    {
        isSystem?.SetActive(Open);
        if (Open) MusicControl?.SEPlay("Touch2");
    }

    public void Goto_Teacher_Book(int x)
    {
        MusicControl?.SEPlay("Touch2");
        if (Book_CanvasObj == null) return;
        // The books are the first three children of the canvas, picked by position, so reordering
        // those children changes which book x opens. The choice is made before the canvas is
        // shown.
        for (var i = 0; i < 3; i++) Book_CanvasObj.GetChild(i)?.SetActive(i == x);
        Book_CanvasObj.SetActive(true);
    }

    public void Goto_FB() => VisitSocialPage(SocialPages.First, "GoToFB", 5);

    public void Goto_IG() => VisitSocialPage(SocialPages.Second, "GoToIG", 6);

    /// <summary>Opens a social page; the first visit pays 1000 gold once and shows the reward prompt.</summary>
    void VisitSocialPage(string url, string key, int promptCase)
    {
        Game.OpenUrl(url);
        var store = Game.Store;
        // Any stored value except 0 counts as paid; the page itself has already been opened by
        // then.
        if (store.GetInt(key) != 0) return;
        store.AddCapped("Gold", 1000);
        store.SetInt(key, 999);
        GoToFB?.GetSuccess(promptCase);
        // Comes after the payment so that the label shows the new sum: 250 gold turns into 1250,
        // unless the cap cuts it.
        Refresh_Gold();
    }

    public void Refresh_ADWatch()
    {
        if (ADWatch_Text != null && Language != null)
            ADWatch_Text.Content = Language.AllGet_Language[Saved.Language(Game.Store)];
        foreach (var bar in new[] { ADWatch_A, ADWatch_B, ADWatch_C })
            if (bar != null) bar.FillAmount = 1;
        GetTextA?.SetActive(true);
        GetTextB?.SetActive(true);
        GetTextC?.SetActive(true);
    }
}

/// <summary>The studio's two social pages, opened from the system window.</summary>
public static class SocialPages
{
    public const string First = "https://www.example.com/kana-tower/news";
    public const string Second = "https://www.example.com/kana-tower/gallery";
}

/// <summary>Fills a text whose '-' marks show where values go.</summary>
public static class TextTemplate
{
    /// <summary>Splits <paramref name="template"/> at every '-' and joins the pieces around the values in order.</summary>
    public static string Fill(string template, params object[] values)
    {
        // Each '-' is a slot, so a template cannot hold a literal one: "A-B" with 7 gives the
        // pieces "A" and "B" and the result "A7B". Values go in after the split, so a '-' inside a
        // value stays as it is.
        var pieces = template.Split('-');
        var sb = new System.Text.StringBuilder(pieces[0]);
        for (var i = 1; i < pieces.Length; i++)
        {
            // A slot without a value is left empty and its '-' disappears; surplus values are
            // ignored.
            if (i - 1 < values.Length) sb.Append(Convert.ToString(values[i - 1], System.Globalization.CultureInfo.InvariantCulture));
            sb.Append(pieces[i]);
        }
        return sb.ToString();
    }
}

/// <summary>An empty component the hub fetches; nothing else uses it.</summary>
public sealed class _03_MonsterValue : Component;
