/*
 * Creates the whole scene in code, in stages: the service object, the battle world, the canvas
 * with home interface and pages, the windows, and last the cover for transitions. Each helper
 * builds one branch of the object tree and stores references to it in the hub, the battle or the
 * localizer, which work with them once the scene runs. The order of calls matters, because later
 * builders read links that earlier ones stored, and because siblings created later lie in front.
 * Captions come either straight from ShellTexts in the language read at the start, or start empty
 * and are handed to the localizer.
 */
using System.Numerics;
using KanaTower.Battle;
using KanaTower.Kana;
using KanaTower.Platform;
using static KanaTower.Platform.UiBuilder;

namespace KanaTower.Shell;

/// <summary>
/// Builds the game scene "01": the battle world behind, the home interface (top bar, seven pages, tabs),
/// the shared windows and the screen transition in front. Pages belong to their own builders.
/// </summary>
public static class GameScene
{
    public const string Name = "01";

    /// <summary>Canvas pixels per world unit of the battle world.</summary>
    public const float WorldScale = BattleScreen.Unit;

    /// <summary>
    /// An iterator: nothing is built until the caller enumerates it, and each yield hands control
    /// back between two stages. The scene is complete only when the enumeration has run to its end.
    /// </summary>
    public static IEnumerable<float> Build(Game game, Scene scene)
    {
        // Read once, so captions taken from ShellTexts with this index stay in that language for
        // as long as the scene stands.
        var lang = Saved.Language(game.Store);

        // The hub and its sibling services share one object.
        var hubObj = scene.CreateRoot("GameControl");
        var hub = hubObj.AddComponent<GameControl>();
        // Given hubObj as host, this has to run before the music control is fetched from hubObj
        // below.
        AudioRig.Build(game, scene, host: hubObj);
        var numbers = hubObj.AddComponent<_01_ClickSakura>();
        FloatingNumbers.Configure(numbers);
        var language = hubObj.AddComponent<_99_Language>();
        hubObj.AddComponent<_03_MonsterValue>();
        var battle = hubObj.AddComponent<_07_BattelControl>();
        // Builders may read the hub's services; the hub fetches the same ones again when it wakes.
        hub.BT = battle;
        hub.Language = language;
        hub.HP_Pool = numbers;
        hub.MusicControl = hubObj.GetComponent<_04_MusicControl>();
        // The link back is needed now, since the world builder receives both; the hub sets it
        // again when it wakes.
        battle.GameControl = hub;
        yield return 0.1f;

        BattleScreen.BuildWorld(game, scene, hub, battle);
        yield return 0.3f;

        // Full-screen children copy this size, so it is set before any of them is made.
        var canvas = scene.CreateRoot("Canvas");
        canvas.Size = new Vector2(Theme.CanvasW, Theme.CanvasH);
        var localizerObj = new SceneObject("DelLanguage", canvas);
        var localizer = localizerObj.AddComponent<_98_DelLanguage>();
        localizer.Language = language;

        // Floating numbers float above the stage, in the stage's units.
        var world = scene.Find("World")!;
        // Position and scale are taken over once, so the layer matches the stage as it stands now
        // and does not follow later moves. The world has to be built by this point. Being created
        // before the home interface, the layer lies behind it.
        var numbersLayer = new SceneObject("HP_pool", canvas) { LocalPosition = world.LocalPosition, LocalScale = world.LocalScale };
        numbers.HP_pool = numbersLayer;

        // Has to precede the page builders, because it fills hub.isPage, which they take with "!"
        // below.
        BuildHomeInterface(game, canvas, hub, localizer, lang);
        BattleScreen.BuildScreen(new PageContext(game, hub, language, localizer, canvas, canvas), canvas);
        // Created after the home interface and the battle screen, so what the pages put here
        // covers both.
        var overlays = new SceneObject("Overlays", canvas) { Size = canvas.Size };
        // Each page gets its own object as parent but shares the one overlay layer.
        PageContext For(SceneObject page) => new(game, hub, language, localizer, page, overlays);
        // Pages 2 and 6 are absent from this list because BuildHomeInterface fills them itself.
        Pages.ShopPage.Build(For(hub.isPage[0]!));
        KanaBookPage.Build(For(hub.isPage[1]!));
        Pages.BagPage.Build(For(hub.isPage[3]!));
        Pages.HeroesPage.Build(For(hub.isPage[4]!));
        Pages.MasteryPage.Build(For(hub.isPage[5]!));
        yield return 0.6f;
        // Creates Book_CanvasObj, which the tutorial builder needs on the next line.
        BuildSystemWindow(game, canvas, hub, localizer, lang);
        Pages.TutorialBooks.Build(For(hub.Book_CanvasObj!));
        // Runs after the pages, since it provides panels only for links they left null.
        BuildSharedWindows(canvas, hub);
        Greeting.Build(For(canvas));
        yield return 0.8f;

        // Made last so that it lies over everything else on the canvas.
        var cover = Panel(canvas, "Transitions", 0, 0, Theme.CanvasW, Theme.CanvasH, Theme.Night, ImageShape.Rectangle);
        hub.Transitions = cover.Object.AddComponent<Animator>();
        hub.Transitions.Motion = Motions.FadeWithBool("Open", false, 0.5f);
        // Open uncovers the screen, so the finished scene comes into view; Transitions_B(false)
        // covers it again later.
        hub.Transitions.SetBool("Open", true);
    }

    /// <summary>
    /// Needs hub.BT to be set already, as it stores the top bar and the battle options there.
    /// </summary>
    static void BuildHomeInterface(Game game, SceneObject canvas, GameControl hub, _98_DelLanguage localizer, int lang)
    {
        var home = new SceneObject("Home_Interface", canvas) { Size = canvas.Size };
        hub.OOO_anim = home.AddComponent<Animator>();
        // IN true keeps the interface in place; when a battle clears it, the interface slides 760
        // pixels down.
        hub.OOO_anim.Motion = Motions.SlideWithBool("IN", new Vector2(0, -760), 0.6f);
        hub.OOO_anim.SetBool("IN", true);

        // Top bar (the battle moves it up out of sight and back): gold, floor, system button.
        var infoHolder = Node(canvas, "InfoHolder", 0, -108, 1280, 10);
        // The holder stands at y -108, so 430 inside it is 322 on the canvas, mirroring the tab
        // bar at -322. It hangs on the canvas and not on the home object, so the bar does not
        // slide away with the pages.
        var top = Panel(infoHolder, "TopBar", 0, 430, 1240, 64, Theme.Board, outline: Theme.Wood).Object;
        hub.BT!.Information_left = top;
        Panel(top, "GoldIcon", -580, 0, 40, 40, Theme.Gold, ImageShape.Circle, Theme.Ink);
        hub.Gold_Text = Label(top, "Gold_Text", "", 30, -450, 0, 200, 50, Theme.Gold, TextAlign.Left);
        hub.LV_Text = Label(top, "LV_Text", "", 30, 0, 0, 400, 50, Theme.TextLight);
        MakeButton(top, "System_Btn", "⚙", 580, 0, 56, 48, () => hub.isSystem_Page(true), Theme.WoodLight, 30);

        // The seven pages.
        var pages = new SceneObject("Pages", home) { Size = canvas.Size };
        for (var i = 0; i < 7; i++)
        {
            var page = i == 2 ? BuildBattlePage(game, pages, hub, localizer) : PageFrame(pages, "Page" + i);
            hub.isPage[i] = page;
            // Page 2 is the one shown first; the tabs below start in the matching state.
            page.SetActive(i == 2);
        }
        BuildBossHeroPage(game, hub.isPage[6]!, hub, lang);

        // Tabs.
        var tabs = Panel(home, "TabBar", 0, -322, 1240, 70, Theme.Board, outline: Theme.Wood).Object;
        // The captions start empty; the localizer keeps the text objects, indexed like the pages.
        localizer.MainPage = new Text?[7];
        for (var i = 0; i < 7; i++)
        {
            // The handler needs its own copy: a for loop shares one variable among its closures,
            // so every tab would otherwise call Pagebtn(7), which hides all pages.
            var page = i;
            // Centres run from -528 through 0 for tab 3 to 528, and a width of 164 in steps of 176
            // leaves gaps of 12.
            var tab = MakeButton(tabs, "Tab" + i, "", -528 + 176 * i, 0, 164, 56, () => hub.Pagebtn(page), Theme.WoodLight, 26);
            // The same state Pagebtn(2) would leave, without its touch sound.
            tab.Interactable = i != 2;
            hub.isPage_Btn[i] = tab;
            localizer.MainPage[i] = CaptionOf(tab);
        }
    }

    /// <summary>An empty page: a paper frame over the map, between the top bar and the tabs.</summary>
    static SceneObject PageFrame(SceneObject pages, string name)
    {
        // Spans y -280 to 280. The top bar ends at 290 and the tab bar at -287, so the frame
        // clears both by a few pixels.
        var frame = Panel(pages, name, 0, 0, 1220, 560, Theme.Paper, outline: Theme.Wood);
        frame.CornerRadius = 18;
        return frame.Object;
    }

    /// <summary>
    /// Page 2, the home page: the map shows through; on the right the battle buttons and the boss panel
    /// (hidden during a battle, and redrawn whenever they come back).
    /// </summary>
    static SceneObject BuildBattlePage(Game game, SceneObject pages, GameControl hub, _98_DelLanguage localizer)
    {
        var page = new SceneObject("Page2", pages) { Size = pages.Size };
        // Everything the battle hides on this page hangs under this one object, so a single switch
        // is enough; new battle options belong here too.
        var way = new SceneObject("Option_Way", page) { Size = pages.Size };
        hub.BT!.Option_Way = way;
        var column = Panel(way, "Adventure", 470, 40, 280, 380, Theme.Board, outline: Theme.Wood).Object;
        localizer.AdventureText = new Text?[3];
        Color4[] colours = [Theme.AccentGreen, Theme.AccentRed, Theme.AccentBlue];
        for (var mode = 0; mode < 3; mode++)
        {
            var m = mode;
            // The loop index is also the mode Battel_Go expects: 0 normal, 1 boss, 2 exercise, at
            // y 110, 0 and -110. It is copied first for the same reason as with the tabs.
            var b = MakeButton(column, "Battel_" + mode, "", 0, 110 - 110 * mode, 230, 86, () => hub.Battel_Go(m), colours[mode], 28);
            localizer.AdventureText[mode] = CaptionOf(b);
        }

        // The boss panel: the stars toward the boss battle, and with two the boss's HP share.
        var starPanel = Panel(way, "StarLv", 470, -215, 280, 110, Theme.Board, outline: Theme.Wood).Object;
        var star = starPanel.AddComponent<isStar>();
        for (var i = 0; i < 2; i++)
        {
            var s = MakeButton(starPanel, "StarBtn" + i, "★", -100 + 60 * i, 22, 50, 50, null, Theme.Gold, 34);
            // The stars are for display: they have no action and take no clicks.
            s.Interactable = false;
            star.StarBtn[i] = s;
        }
        var hpHolder = Node(starPanel, "BossHP_Cavnas", 60, 22, 140, 40);
        Panel(hpHolder, "BossHP_Back", 0, 0, 130, 22, Theme.BoardTrack);
        star.BossHP_Img = Panel(hpHolder, "BossHP_Img", 0, 0, 124, 16, Theme.AccentRed);
        star.BossHP_Lave = Label(hpHolder, "BossHP_Lave", "", 18, 0, 0, 130, 22, Theme.TextLight);
        star.BossHP_Cavnas = hpHolder;
        // Centred at 0, 0, where the boss button stands, and at 250 by 100 a little larger than
        // its 230 by 86, so a rim shows around it.
        var glow = Panel(column, "BossBtn_SE", 0, 0, 250, 100, Theme.Gold.WithAlpha(0.35f));
        glow.RaycastTarget = false;
        // Created after the buttons, it would cover them; as first sibling it lies behind.
        glow.Object.SetAsFirstSibling();
        // Pulses the alpha between 0 and 1: it is 0.5 at StateTime 0, and one cycle takes 2π / 4,
        // about 1.57.
        glow.Object.AddComponent<Animator>().Motion = a => new Pose(System.Numerics.Vector2.Zero, System.Numerics.Vector2.One,
            Color4.White.WithAlpha(0.5f + 0.5f * MathF.Sin(a.StateTime * 4)));
        star.BossBtn_SE = glow.Object;
        hub.m_StarLv = star;

        var notice = Panel(way, "NotQualified", 0, 0, 560, 110, Theme.Alarm, outline: Theme.AccentRed);
        // The notice lies over the page, so it must not catch presses meant for what is under it.
        notice.RaycastTarget = false;
        var noticeText = Label(notice.Object, "NotQualified_Text", "", 32, 0, 0, 540, 100, Theme.TextLight);
        localizer.GetStars = noticeText;
        notice.Object.AddComponent<Animator>().Motion = Motions.PopNotice();
        // Works together with Battel_Go, which switches the notice off and on again for each
        // refused boss battle.
        notice.Object.AddComponent<PlayOnEnable>();
        notice.Object.SetActive(false);
        star.NotQualified = notice.Object;
        return page;
    }

    /// <summary>Page 6: the three boss heroes, all unlocked.</summary>
    static void BuildBossHeroPage(Game game, SceneObject page, GameControl hub, int lang)
    {
        // Left empty here; Refresh_ADWatch on the hub writes it, fills the bars and shows the
        // three texts.
        hub.ADWatch_Text = Label(page, "ADWatch_Text", "", 30, 0, 230, 1100, 60, Theme.TextDark);
        var bars = new Image[3];
        var gets = new SceneObject[3];
        for (var i = 0; i < 3; i++)
        {
            var x = -380 + 380 * i;
            var card = Panel(page, "BossHero" + i, x, -20, 330, 400, Theme.PaperDark, outline: Theme.Wood).Object;
            // The boss heroes use pictures 4 to 6, following the index 0 to 2.
            Picture(game, card, "Portrait", "Image/Character/Character" + (i + 4), 0, 50, 220, 220).RaycastTarget = false;
            Label(card, "Name", ShellTexts.BossHeroNames[i][lang], 30, 0, -90, 300, 44, Theme.TextDark);
            Panel(card, "BarBack", 0, -140, 260, 24, new Color4(0, 0, 0, 0.35f));
            // Two pixels smaller on each side than the track beneath it, which stays visible as a
            // rim.
            bars[i] = Panel(card, "Bar", 0, -140, 256, 20, Theme.AccentGreen);
            bars[i].FillAmount = 0;
            gets[i] = Label(card, "Get", ShellTexts.Unlocked[lang], 26, 0, -178, 300, 36, Theme.AccentGreen).Object;
            gets[i].SetActive(false);
        }
        (hub.ADWatch_A, hub.ADWatch_B, hub.ADWatch_C) = (bars[0], bars[1], bars[2]);
        (hub.GetTextA, hub.GetTextB, hub.GetTextC) = (gets[0], gets[1], gets[2]);
    }

    /// <summary>The system window: tutorial books, the two social pages, the volume sliders and quitting.</summary>
    static void BuildSystemWindow(Game game, SceneObject canvas, GameControl hub, _98_DelLanguage localizer, int lang)
    {
        var backdrop = Panel(canvas, "Black_System", 0, 0, Theme.CanvasW, Theme.CanvasH, Theme.Dim, ImageShape.Rectangle).Object;
        // Both links name the same object: the system button opens it through isSystem, and the
        // back key closes it through Black_System. Point them at the same panel if it is ever
        // replaced.
        hub.Black_System = backdrop;
        hub.isSystem = backdrop;
        var window = Panel(backdrop, "System_Window", 0, 0, 760, 600, Theme.Paper, outline: Theme.Wood).Object;
        var title = Label(window, "Settings_Title", "", 36, 0, 255, 600, 56, Theme.TextDark);
        localizer.SettingsText = [title];
        MakeButton(window, "System_Close", "✕", 340, 258, 56, 56, () => hub.isSystem_Page(false), Theme.AccentRed, 30);

        // Tutorial books.
        Label(window, "Books_Label", ShellTexts.Books[lang], 26, -250, 180, 200, 40, Theme.TextDark);
        localizer.SupportBook = new Text?[3];
        for (var i = 0; i < 3; i++)
        {
            var book = i;
            // Centres at -120, 70 and 260. The number passed on selects the child of the book
            // canvas built further down.
            var b = MakeButton(window, "Book_Btn" + i, "", -120 + 190 * i, 180, 180, 56, () => hub.Goto_Teacher_Book(book), Theme.AccentBlue, 22);
            localizer.SupportBook[i] = CaptionOf(b);
        }

        // Volumes.
        var volumes = new SceneObject("Settings", window) { LocalPosition = new Vector2(0, 30), Size = new Vector2(700, 200) };
        // Its slider links stay null until the loop has run and are set together afterwards.
        var sliders = volumes.AddComponent<System_Music>();
        // Voice, music, effects: the captions, the object names and the links set after the loop
        // all follow this order.
        string[][] captions = [ShellTexts.VoiceVolume, ShellTexts.MusicVolume, ShellTexts.EffectsVolume];
        var made = new Slider[3];
        for (var i = 0; i < 3; i++)
        {
            var y = 70 - 70 * i;
            Label(volumes, "Volume_Label" + i, captions[i][lang], 26, -250, y, 160, 44, Theme.TextDark, TextAlign.Right);
            var s = Node(volumes, new[] { "Voice_Slider", "Music_Slider", "SE_Slider" }[i], 60, y, 420, 36);
            // A slider is no graphic itself, so this colourless image, a raycast target by
            // default, gives it an area for the pointer.
            s.AddComponent<Image>().Color = Color4.Clear;
            made[i] = s.AddComponent<Slider>();
        }
        (sliders.Voice_Slider, sliders.Music_Slider, sliders.SE_Slider) = (made[0], made[1], made[2]);

        // Social pages and quitting.
        MakeButton(window, "Goto_FB", ShellTexts.News[lang], -230, -190, 200, 60, hub.Goto_FB, Theme.AccentGreen, 24);
        MakeButton(window, "Goto_IG", ShellTexts.Gallery[lang], 0, -190, 200, 60, hub.Goto_IG, Theme.AccentGreen, 24);
        var quit = MakeButton(window, "QuitGame", "", 230, -190, 200, 60, game.Quit, Theme.AccentRed, 24);
        localizer.QuitGame = CaptionOf(quit);
        // Hidden only after its contents are complete; isSystem_Page shows it on demand.
        backdrop.SetActive(false);

        // The three tutorial books (their pages come with the books themselves).
        var books = Panel(canvas, "Book_Canvas", 0, 0, Theme.CanvasW, Theme.CanvasH, Theme.Dim, ImageShape.Rectangle).Object;
        // Goto_Teacher_Book finds a book by its child index, so a child added to this panel before
        // the loop would shift all three.
        for (var i = 0; i < 3; i++)
        {
            var book = Panel(books, "Book" + i, 0, 0, 900, 600, Theme.Paper, outline: Theme.Wood).Object;
            // Hides the whole canvas and not just this book; the next opening chooses the book
            // anew.
            MakeButton(book, "Book_Close" + i, "✕", 410, 260, 56, 56, () => books.SetActive(false), Theme.AccentRed, 30);
        }
        books.SetActive(false);
        hub.Book_CanvasObj = books;
    }

    /// <summary>The hold-to-read window, the commentary window, the reward prompt and the overlays of later screens.</summary>
    static void BuildSharedWindows(SceneObject canvas, GameControl hub)
    {
        var interpretationBlack = Panel(canvas, "Interpretation_Black", 0, 0, Theme.CanvasW, Theme.CanvasH, new Color4(0, 0, 0, 0.35f),
            ImageShape.Rectangle).Object;
        // A child of the backdrop, so switching the backdrop alone shows or hides both. The hub
        // sets its height at each showing.
        var interpretation = Panel(interpretationBlack, "Interpretation_windows", 0, 0, 640, 220, Theme.Paper, outline: Theme.Wood).Object;
        hub.m_Article[0] = Label(interpretation, "Article_Title", "", 28, 0, 70, 600, 44, Theme.TextDark);
        hub.m_Article[1] = Label(interpretation, "Article_Body", "", 22, 0, -20, 600, 140, Theme.TextDark, TextAlign.Left);
        interpretationBlack.SetActive(false);
        hub.Interpretation_Black = interpretationBlack;
        hub.Interpretation_windows = interpretation;

        var commentary = Panel(canvas, "Commentary_windows", 0, 0, Theme.CanvasW, Theme.CanvasH, Theme.Dim, ImageShape.Rectangle).Object;
        // The picture on the left, the title and article in a column that starts clear of it.
        const float cardW = 760, pictureX = -250, pictureSize = 180, textW = 480;
        // Gives -250 + 90 + 30 + 240 = 110. The text column thus runs from -130 to 350, 30 clear
        // of the picture's right edge at -160 and 30 short of the card's edge at 380.
        const float textX = pictureX + pictureSize / 2 + 30 + textW / 2;
        var card = Panel(commentary, "Commentary_Card", 0, 0, cardW, 440, Theme.Paper, outline: Theme.Wood).Object;
        hub.Commentary_Image = Panel(card, "Commentary_Image", pictureX, 40, pictureSize, pictureSize, Color4.White, ImageShape.None);
        hub.Commentary_Title = Label(card, "Commentary_Title", "", 32, textX, 160, textW, 50, Theme.TextDark, TextAlign.Left);
        hub.Commentary_Article = Label(card, "Commentary_Article", "", 22, textX, 20, textW, 220, Theme.TextDark, TextAlign.Left);
        hub.Commentary_Annotation = Label(card, "Commentary_Annotation", "", 20, 0, -150, cardW - 60, 40, Theme.TextDark);
        // Centred at x 350, so its right edge at 378 stays just inside the card.
        MakeButton(card, "Commentary_Close", "✕", cardW / 2 - 30, 190, 56, 56, hub.notCommentary, Theme.AccentRed, 30);
        commentary.SetActive(false);
        hub.Commentary_windows = commentary;
        // The back key looks at this link, while isCommentary and notCommentary use the one above;
        // both name the same window.
        hub.CommentaryObj = commentary;

        // Overlays that later screens fill: the kana-origin panel, the skill confirmation and the battle note.
        // Overlays that the pages and the battle build themselves; stand-ins where they have none yet.
        hub.EvolutionObj ??= Hidden(canvas, "Evolution");
        // Like its neighbours, this assigns only when the link is null, so a panel that a page or
        // the battle has already registered is kept.
        hub.ConfirmObj ??= Hidden(canvas, "Confirm");
        hub.BattelNoteObj ??= Hidden(canvas, "BattelNote");
        hub.Bag_Open ??= Hidden(canvas, "Bag_Open");

        var prompt = Panel(canvas, "GamePrompt", 0, 0, Theme.CanvasW, Theme.CanvasH, Theme.Dim, ImageShape.Rectangle).Object;
        var promptCard = Panel(prompt, "Prompt_Card", 0, 0, 600, 320, Theme.Paper, outline: Theme.Wood).Object;
        // Sits on the full-screen panel, not on the card inside it.
        var gp = prompt.AddComponent<_100_GamePrompt>();
        // Game on this component takes the hub, not the platform's Game object.
        gp.Game = hub;
        gp.Gold_img = Panel(promptCard, "Gold_img", 0, 60, 90, 90, Theme.Gold, ImageShape.Circle, Theme.Ink).Object;
        // Shares its place with Gold_img and, being created later, lies in front if both are on.
        gp.Down_img = Panel(promptCard, "Down_img", 0, 60, 90, 90, Theme.AccentBlue, ImageShape.Circle, Theme.Ink).Object;
        Label(gp.Down_img, "Down_Mark", "▼", 48, 0, -4, 80, 80, Theme.TextLight);
        gp.PromptText = Label(promptCard, "PromptText", "", 28, 0, -30, 560, 80, Theme.TextDark);
        gp.LV_Text = Label(promptCard, "Prompt_LV_Text", "", 22, 0, -80, 560, 40, Theme.TextDark);
        MakeButton(promptCard, "Prompt_Close", "OK", 0, -120, 180, 56, gp.ClosePage, Theme.Accent, 26);
        prompt.SetActive(false);
        // Gives VisitSocialPage its reward prompt; without this link the gold would still be paid,
        // only without a message.
        hub.GoToFB = gp;
    }

    /// <summary>
    /// Gives the hub a real but inactive object, so the back key, which tests ActiveInHierarchy,
    /// passes over it until something switches it on.
    /// </summary>
    static SceneObject Hidden(SceneObject parent, string name)
    {
        var o = Panel(parent, name, 0, 0, Theme.CanvasW, Theme.CanvasH, Theme.Dim, ImageShape.Rectangle).Object;
        o.SetActive(false);
        return o;
    }
}
