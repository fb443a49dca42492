using System.Globalization;
using System.Numerics;
using KanaTower.Battle;
using KanaTower.Platform;
using static KanaTower.Platform.UiBuilder;

namespace KanaTower.Shell;

/// <summary>
/// Hero 1's greeting on the first visit: a press anywhere shows the next line; after the last one it goes.
/// "TeacherPlay" is marked at once, so it is never shown again, even when the game is left during it.
/// </summary>
public sealed class _100_FristTeacher : Component
{
    public int TalkNumber;
    public Text? Talk_Text;

    /// <summary>[language][line].</summary>
    public readonly string[][] Talk =
    [
        [
            "歡迎來到霧鐘山谷，新夥伴初次見面，我是新手魔法師賽菲！",
            "從今天開始你就與我，以及隊友萊諾、夏佐在這片森林中訓練日語50音囉！",
            "相信大家應該很聰明，而且討厭冗長的新手教學對吧！",
            "所以我很貼心地幫大家跳過新手教學囉！\n(明明是偷懶...)",
            "但是右上的系統視窗裡，也有準備基本操作的教學書~",
            "如果有不懂的地方也可以到那裡翻翻書，或是直接到官方粉專詢問哦！",
            "那麼緊張刺激的「初心の冒險」，正式展開囉！",
        ],
        [
            "欢迎来到雾钟山谷，新伙伴初次见面，我是新手魔法师赛菲！",
            "从今天开始你就与我，以及队友莱诺、夏佐在这片森林中训练日语50音啰！",
            "相信你应该很聪明，而且讨厌冗长的新手教学对吧！",
            "所以工作室很贴心地帮我们跳过教学喔！\n(明明是偷懒...)",
            "但是右上的系统视窗里，也有准备基本的教学书~",
            "如果有不懂的地方也可以到那里翻翻书，或是直接到官方粉专询问哦！",
            "那么紧张的初心の冒险，即将展开啰！",
        ],
        [
            "Welcome to the magic forest, I am the novice magician Sefi!",
            "Starting today, you and me, as well as teammates Rovud and Vodezu are training Japanese in this forest!",
            "I believe everyone should be very smart and hate lengthy novice teaching, right?",
            "So I am very considerate to help you skip the novice teaching! ",
            "In the system window on the upper right, there are instructions for preparing basic operations~",
            "If you don’t understand something, you can go there to read the book, or go directly to the official FB to ask!",
            "The exciting  ＂Beginners Quest ＂ is officially launched!",
        ],
    ];

    int _lang;

    protected override void Awake()
    {
        var store = base.Game.Store;
        if (store.GetInt("TeacherPlay") != 0)
        {
            Object.Destroy();
        }
        else
        {
            _lang = Saved.Language(store);
            TalkNumber = 0;
            Show();
        }
        store.SetInt("TeacherPlay", 999);
    }

    protected internal override void Update()
    {
        if (!base.Game.Input.PointerPressed) return;
        if (TalkNumber + 1 == Talk[_lang].Length)
        {
            Object.Destroy();
            return;
        }
        TalkNumber += 1;
        Show();
    }

    void Show()
    {
        if (Talk_Text != null) Talk_Text.Content = Talk[_lang][TalkNumber];
    }
}

/// <summary>The level-down offer: the floor now and after going two down; its button is the bonus choice 3.</summary>
public sealed class Mission_Page : Component
{
    public const float PopTime = 0.3f;
    public const int Steps = 2;
    public const string Highlight = "<color=#FF4044FF>";

    public _99_Language? Language;
    public SceneObject? A1;
    public SceneObject? A2;
    public Text? DowngradeText;

    protected override void OnEnable()
    {
        foreach (var part in new[] { A1, A2 })
        {
            if (part == null) continue;
            part.LocalScale = Vector2.Zero;
            part.TweenScale(1f, PopTime).SetEase(Ease.OutBack);
        }
        if (DowngradeText != null && Language != null)
            DowngradeText.Content = Describe(Language.Lv_Language[Saved.Language(base.Game.Store)], Saved.Level(base.Game.Store));
    }

    protected internal override void Update()
    {
        // The offer closes with the back key like the hub's other windows.
        if (base.Game.Input.BackPressed) Object.SetActive(false);
    }

    /// <summary>"Level L >> Level max(L − 2, 1)" with both numbers highlighted, in the floor label's template.</summary>
    public static string Describe(string template, int level)
    {
        string Floor(int n) => TextTemplate.Fill(template, Highlight + n.ToString(CultureInfo.InvariantCulture) + "</color>");
        return Floor(level) + " >> " + Floor(DownTo(level));
    }

    /// <summary>The floor the level down leads to from floor L: two floors down, at least 1.</summary>
    public static int DownTo(int level) => Math.Max(Counter.Add(level, -Steps), 1);
}

/// <summary>The bonus choice: choice 3 grants the level down at once through the hub's reward prompt.</summary>
public sealed class RewardGet : Component
{
    public GameControl? GameControl;

    public void UserOptToWatchAd(int TR)
    {
        if (TR == 3) GameControl?.GoToFB?.GetSuccess(7);
    }
}

/// <summary>
/// Builds the greeting, the level-down offer with its button on the home page, and the debug tools
/// (only with the debug flag).
/// </summary>
public static class Greeting
{
    /// <summary>Texts of the level-down offer, [language].</summary>
    public static class Texts
    {
        public static readonly string[] OfferButton = ["降低層級", "降低层级", "Level Down"];
        public static readonly string[] OfferTitle = ["降低層級", "降低层级", "Level Down"];
        public static readonly string[] OfferNote =
        [
            "降低2個層級：星星歸零，Boss生命值恢復為100%。",
            "降低2个层级：星星归零，Boss生命值恢复为100%。",
            "Go down 2 levels: your stars return to 0 and the boss's HP to 100%.",
        ];
        public static readonly string[] Confirm = ["確認降級", "确认降级", "Level down"];

        /// <summary>The hold-to-read note on the offer: title-body.</summary>
        public static readonly string[] Help =
        [
            "降低層級-覺得目前的Boss太強時，可以降低2個層級，在較低的層級累積星星與答題點數，準備好後再來挑戰！",
            "降低层级-觉得目前的Boss太强时，可以降低2个层级，在较低的层级累积星星与答题点数，准备好后再来挑战！",
            "Level Down-When the boss of this level is too strong, go down 2 levels, gather stars and Smart points there and come back when you are ready!",
        ];

        public static readonly string[] Name = ["賽菲", "赛菲", "Sefi"];
    }

    /// <summary>Layout of the greeting and the offer, canvas pixels.</summary>
    static class L
    {
        // Home-page button: bottom left, clear of the battle column (x 330..610) and of the top and tab bars.
        public const float OfferBtnX = -505, OfferBtnY = -228, OfferBtnW = 190, OfferBtnH = 64;

        public const float PortraitX = -390, PortraitY = -10, PortraitW = 440, PortraitH = 560;
        public const float BoxX = 170, BoxY = -215, BoxW = 840, BoxH = 210;

        public const float RingRadius = 92;
        public const int RingSpeed = 30, RingStars = 8;
    }

    public static void Build(PageContext ctx)
    {
        BuildLevelDownOffer(ctx);
        BuildGreeting(ctx);
        DebugTools.Build(ctx, ctx.Page);
    }

    static void BuildGreeting(PageContext ctx)
    {
        var lang = ctx.Lang;
        var root = Panel(ctx.Page, "FristTeacher", 0, 0, Theme.CanvasW, Theme.CanvasH, new Color4(0, 0, 0, 0.45f), ImageShape.Rectangle).Object;
        var teacher = root.AddComponent<_100_FristTeacher>();

        var portrait = Picture(ctx.Game, root, "Teacher_Portrait", "Image/Character/Character1", L.PortraitX, L.PortraitY, L.PortraitW, L.PortraitH);
        portrait.RaycastTarget = false;
        portrait.Object.AddComponent<Animator>().Motion = FighterMotion.Of();

        var box = Panel(root, "Teacher_Box", L.BoxX, L.BoxY, L.BoxW, L.BoxH, Theme.Paper, outline: Theme.Wood);
        box.CornerRadius = 20;
        box.RaycastTarget = false;
        var tag = Panel(box.Object, "Teacher_NameTag", -L.BoxW / 2 + 110, L.BoxH / 2, 180, 48, Theme.AccentRed, outline: Theme.Wood);
        tag.RaycastTarget = false;
        Label(tag.Object, "Teacher_Name", Texts.Name[lang], 26, 0, 0, 170, 44, Theme.TextLight);
        teacher.Talk_Text = Label(box.Object, "Talk_Text", "", 30, 0, -4, L.BoxW - 60, L.BoxH - 50, Theme.TextDark, TextAlign.Left);
        var more = Label(box.Object, "Teacher_More", "▼", 24, L.BoxW / 2 - 34, -L.BoxH / 2 + 24, 30, 30, Theme.AccentRed);
        more.Object.AddComponent<Animator>().Motion = Blink;
    }

    /// <summary>A gentle bob and fade for the "more" marker.</summary>
    static readonly Motion Blink = a =>
        new Pose(new Vector2(0, -3 * MathF.Abs(MathF.Sin(a.StateTime * 3f))), Vector2.One,
            Color4.White.WithAlpha(0.55f + 0.45f * MathF.Abs(MathF.Cos(a.StateTime * 3f))));

    static void BuildLevelDownOffer(PageContext ctx)
    {
        var lang = ctx.Lang;
        var hub = ctx.Hub;

        var offer = Panel(ctx.Overlays, "Mission_Page", 0, 0, Theme.CanvasW, Theme.CanvasH, Theme.Dim, ImageShape.Rectangle).Object;
        var page = offer.AddComponent<Mission_Page>();
        page.Language = ctx.Language;
        var reward = offer.AddComponent<RewardGet>();
        reward.GameControl = hub;

        // A1: the emblem with its turning ring of stars.
        var a1 = Node(offer, "Mission_A1", 0, 165, 200, 200);
        Panel(a1, "Mission_Emblem", 0, 0, 130, 130, Theme.AccentBlue, ImageShape.Circle, Theme.Paper).RaycastTarget = false;
        Label(a1, "Mission_Arrow", "▼", 64, 0, -4, 120, 110, Theme.TextLight);
        var ring = Node(a1, "Mission_Ring", 0, 0, 10, 10);
        var layout = ring.AddComponent<SimpleCircleLayoutGroup>();
        (layout.radius, layout.Speed) = (L.RingRadius, L.RingSpeed);
        for (var i = 0; i < L.RingStars; i++) Label(ring, "Mission_Star" + i, "★", 22, 0, 0, 30, 30, Theme.Gold);
        layout.Arrange();
        page.A1 = a1;

        // A2: the card with the floors, the note and the choice.
        var a2 = Panel(offer, "Mission_A2", 0, -95, 680, 300, Theme.Paper, outline: Theme.Wood).Object;
        Label(a2, "Mission_Title", Texts.OfferTitle[lang], 32, 0, 110, 560, 50, Theme.TextDark);
        page.DowngradeText = Label(a2, "DowngradeText", "", 38, 0, 45, 620, 60, Theme.TextDark);
        Label(a2, "Mission_Note", Texts.OfferNote[lang], 22, 0, -20, 620, 60, Theme.TextDark);
        var confirm = MakeButton(a2, "Mission_Confirm", Texts.Confirm[lang], 0, -100, 240, 64, () =>
        {
            offer.SetActive(false);
            reward.UserOptToWatchAd(3);
        }, Theme.AccentRed, 28);
        confirm.Object.AddComponent<ButtonMove>();
        MakeButton(a2, "Mission_Close", "✕", 310, 120, 52, 52, () => offer.SetActive(false), Theme.WoodLight, 26)
            .Object.AddComponent<ButtonMove>();
        var help = Panel(a2, "Mission_Help", -300, 120, 48, 48, Theme.AccentBlue, ImageShape.Circle, Theme.Wood);
        Label(help.Object, "Mission_Help_Text", "?", 30, 0, 0, 44, 44, Theme.TextLight);
        var note = help.Object.AddComponent<m_Description>();
        note.m_Article = Texts.Help;
        note.PosY = 170;
        page.A2 = a2;
        offer.SetActive(false);

        // The button that opens the offer, on the home page.
        var open = MakeButton(hub.isPage[2]!, "Mission_Btn", Texts.OfferButton[lang], L.OfferBtnX, L.OfferBtnY, L.OfferBtnW, L.OfferBtnH, () =>
        {
            hub.MusicControl?.SEPlay("Touch2");
            offer.SetActive(true);
        }, Theme.AccentBlue, 26);
        open.Object.AddComponent<ButtonMove>();
    }
}
