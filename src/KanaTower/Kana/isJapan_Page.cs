using System.Numerics;
using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Kana;

/// <summary>
/// The kana book's chart: three chart pages on one sliding strip (this object), the row strip of five cells that
/// shows the chosen row, the kana voices and the way into the kanji-origin panel.
/// </summary>
public sealed class isJapan_Page : Component
{
    public const string VoicePrefix = "GoJyuOn/";

    public new GameControl? Game;

    /// <summary>Current chart page, 1 to 3.</summary>
    public int Page;

    public Button? N_Btn;
    public Button? P_Btn;
    public Text? Page_Text;
    public Text? Several_words;
    public Animator? Anim;
    public Animator? WordAnim;
    public GoJyuOn? isGoJyuOn;
    public isJapan_Word?[] Word = new isJapan_Word?[5];
    public isJapan_Evolution? Evolution;

    /// <summary>The chart row shown in the strip, 0 to 25.</summary>
    public int Book_Number;

    /// <summary>Kana index of each cell of each chart row; −1 is an empty cell.</summary>
    public int[][] Number_50 = BuildRows();

    /// <summary>The row buttons by row, to mark the row shown in the strip.</summary>
    public Image?[] Row_Btn = new Image?[26];

    /// <summary>Rows 0–9 the basic kana (や and わ rows of three), 10–14 voiced and semi-voiced, 15–25 contracted triples.</summary>
    public static int[][] BuildRows()
    {
        var rows = new int[26][];
        int[] Run(int first, int count) => [.. Enumerable.Range(0, 5).Select(i => i < count ? first + i : -1)];
        for (var r = 0; r <= 6; r++) rows[r] = Run(5 * r, 5);
        rows[7] = Run(35, 3);
        rows[8] = Run(38, 5);
        rows[9] = Run(43, 3);
        for (var r = 10; r <= 14; r++) rows[r] = Run(46 + 5 * (r - 10), 5);
        for (var r = 15; r <= 25; r++) rows[r] = Run(71 + 3 * (r - 15), 3);
        return rows;
    }

    protected override void Awake()
    {
        Page = 1;
        Object.LocalPosition = Vector2.Zero;
        isGoJyuOn = Object.GetComponent<GoJyuOn>();
        foreach (var cell in Word) cell?.Getthis();
    }

    protected override void OnEnable()
    {
        ReWord(0);
        Page_Examine();
        FadeChartPages();
    }

    protected internal override void Update() => FadeChartPages();

    /// <summary>Shows chart row <paramref name="s"/> in the strip.</summary>
    public void ReWord(int s)
    {
        if (s < 0 || s >= Number_50.Length) return;
        WordAnim?.Play("WordChange");
        Book_Number = s;
        Game?.MusicControl?.SEPlay("GoJyuOn");
        Anim?.Play("Japan_Page");

        for (var r = 0; r < Row_Btn.Length; r++)
            if (Row_Btn[r] is { } row) row.Color = r == s ? KanaBookLook.RowSelectedColour : KanaBookLook.RowColour;

        var kana = isGoJyuOn;
        for (var i = 0; i < Word.Length; i++)
        {
            var cell = Word[i];
            if (cell == null) continue;
            var n = Number_50[s][i];
            if (n == -1 || kana == null)
            {
                cell.Object.SetActive(false);
                continue;
            }
            cell.Object.SetActive(true);
            var hasOrigin = n < kana.Hiragana_Kannji.Length;
            if (cell.Evolution_Btn is { } origin)
            {
                origin.Object.SetActive(hasOrigin);
                if (hasOrigin && UiBuilder.CaptionOf(origin) is { } caption) caption.Content = kana.Hiragana_Kannji[n];
            }
            cell.PassValue(kana.Hiragana[n], kana.Katakana[n], RomajiLabel(kana, n));
        }
    }

    /// <summary>The romaji label of a cell: "[di] (ji)" and "[du] (zu)" say how ぢ and づ are read.</summary>
    public static string RomajiLabel(GoJyuOn kana, int n)
    {
        var close = n switch
        {
            57 => "] (ji)",
            58 => "] (zu)",
            _ => "]",
        };
        return "[" + kana.Romaji[n] + close;
    }

    /// <summary>Plays the kana of cell <paramref name="x"/>, cutting off the voice that is still playing.</summary>
    public void PlayVoice(int x)
    {
        var n = KanaOfCell(x);
        if (n == -1) return;
        var music = Game?.MusicControl;
        if (music == null) return;
        if (music.voiceCoin[2] == null) music.FetchSources();
        music.voiceCoin[2]?.Stop();
        music.VocalsPlay(VoicePrefix + (n + 1));
    }

    /// <summary>Opens the kanji-origin panel for the kana of cell <paramref name="x"/>.</summary>
    public void isEvolution(int x)
    {
        var n = KanaOfCell(x);
        var kana = isGoJyuOn;
        // Only the basic kana have origins (their cells are the only ones with the button).
        if (n < 0 || kana == null || n >= kana.Hiragana_Kannji.Length) return;
        Evolution?.Re_Evolution(n, kana.Hiragana_Kannji[n], kana.Hiragana[n], kana.Katakana_Kannji[n], kana.Katakana[n]);
        Game?.MusicControl?.VocalsPlay(VoicePrefix + (n + 1));
    }

    int KanaOfCell(int x) => x >= 0 && x < 5 ? Number_50[Book_Number][x] : -1;

    /// <summary>Next chart page (true) or previous (false).</summary>
    public void Page_Change(bool Add)
    {
        Page += Add ? 1 : -1;
        Game?.MusicControl?.SEPlay("Touch");
        Page_Examine();
    }

    /// <summary>Redraws the arrows, the page number and caption, and slides the strip to the current page.</summary>
    public void Page_Examine()
    {
        Object.KillTweens();
        if (N_Btn != null) N_Btn.Interactable = Page < 3;
        if (P_Btn != null) P_Btn.Interactable = Page > 1;
        if (Page_Text != null) Page_Text.Content = Page + " / 3";
        Object.TweenLocalX(KanaBookLook.PageSpacing - KanaBookLook.PageSpacing * Page, KanaBookLook.PageSlideSeconds);
        var table = Game?.Language?.JapaneseType_Language;
        if (Several_words != null && table != null && Page >= 1 && Page <= table.Length)
            Several_words.Content = table[Page - 1][Saved.Language(base.Game.Store)];
    }

    /// <summary>
    /// Nothing clips the sliding strip, so each chart page fades with its distance from the chart's centre:
    /// only the current page is seen (and can be tapped) at rest, and two cross-fade while the strip slides.
    /// </summary>
    void FadeChartPages()
    {
        foreach (var chart in Object.Children)
        {
            var offset = Object.LocalX + chart.LocalX;
            var alpha = Math.Clamp(1 - MathF.Abs(offset) / KanaBookLook.PageFadeDistance, 0f, 1f);
            chart.AnimPose = chart.AnimPose with { Tint = Color4.White.WithAlpha(alpha) };
        }
    }
}
