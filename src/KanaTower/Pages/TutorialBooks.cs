/*
 * Builds and runs the tutorial books inside the book canvas. TutorialBooks.Build pairs the
 * canvas's first three children with a TBook each, and BuildBook adds the title, the strip of
 * pictures drawn by BookSketches, the text, the dots and the turn buttons, storing the moving
 * parts in the book's fields. After that the Page field leads: OnEnable resets it, ReBook changes
 * it, and both slide the strip and call Redraw. BookStripFade looks only at positions, so it
 * follows a slide without knowing the page. Texts and sketches are matched by page index and need
 * equal page counts.
 */
using System.Numerics;
using KanaTower.Platform;
using KanaTower.Shell;
using static KanaTower.Platform.UiBuilder;

namespace KanaTower.Pages;

/// <summary>
/// A tutorial book: a strip of page pictures that slides sideways, 2000 units a page, with the page's text
/// in the stored language and a row of dots. Every showing opens it at page 0.
/// </summary>
public abstract class TBook : Component
{
    /// <summary>Distance between two pages of the strip.</summary>
    public const float PageStride = 2000f;

    /// <summary>
    /// Used for page turns and also for the slide back to page 0 on opening.
    /// </summary>
    public const float SlideTime = 0.2f;

    /// <summary>
    /// Zero-based, and kept within 0 to LastPage by OnEnable and ReBook. Setting it directly
    /// neither moves the strip nor refreshes the text.
    /// </summary>
    public int Page;
    /// <summary>
    /// This and the four fields below are filled by BuildBook only after the component has been
    /// added to its object, which is why the methods check them for null.
    /// </summary>
    public SceneObject? BookObj;
    public Button? NNN;
    public Button? PPP;
    public Text? isTalkText;
    public Text? OOO;
    /// <summary>
    /// One string of dots for each page, so its length doubles as the page count behind LastPage.
    /// </summary>
    public string[] OOOText;

    /// <summary>[language][page].</summary>
    public string[][] TalkText;

    /// <summary>
    /// The page count comes from the first language alone. That row must therefore be complete,
    /// while shorter rows in other languages are covered by the fallback in TextOf.
    /// </summary>
    protected TBook(string[][] talkText)
    {
        TalkText = talkText;
        OOOText = TutorialBookTexts.Dots(talkText[0].Length);
    }

    public int LastPage => OOOText.Length - 1;

    /// <summary>
    /// Runs at each showing. It can also run before BuildBook has assigned the strip and labels, in
    /// which case the null checks turn it into a plain reset of Page.
    /// </summary>
    protected override void OnEnable()
    {
        Page = 0;
        // The strip slides back instead of jumping: a book closed on page 3 starts at -6000 and
        // travels to 0 when shown again.
        BookObj?.TweenLocalX(0, SlideTime);
        Redraw();
    }

    /// <summary>Turns one page forward (1) or back (−1).</summary>
    public void ReBook(int x)
    {
        // The clamp makes a turn past either end harmless: ReBook(-1) on page 0 stays on page 0
        // and merely redraws. Page has to be updated before the slide and Redraw, since both read
        // it.
        Page = Math.Clamp(Page + x, 0, LastPage);
        // The strip moves against the page order. For page 2 it goes to -4000, which brings the
        // picture built at 4000 to the centre.
        BookObj?.TweenLocalX(-PageStride * Page, SlideTime);
        Redraw();
    }

    /// <summary>Closes the book, and the book canvas with it.</summary>
    public void ClosePage()
    {
        // Both objects are switched off, so showing the book again takes activating the canvas as
        // well as the book. Because the book itself is inactive too, activating only the canvas,
        // for instance for another book, does not bring this one up.
        Object.SetActive(false);
        Object.Parent?.SetActive(false);
    }

    /// <summary>The page's text; a page missing in the stored language shows its text in the first language.</summary>
    public string TextOf(int language, int page)
    {
        // A language index outside the table gives null here, which leads to the first language
        // just as a missing page does.
        var row = language >= 0 && language < TalkText.Length ? TalkText[language] : null;
        // An empty string counts as missing, so a page left blank in a translation shows the first
        // language's text. The page index must not be negative, as only the upper end is checked.
        if (row != null && page < row.Length && !string.IsNullOrEmpty(row[page])) return row[page];
        return page < TalkText[0].Length ? TalkText[0][page] : "";
    }

    /// <summary>
    /// Brings the dots, text and buttons in line with Page. Whoever changes Page has to call it.
    /// </summary>
    void Redraw()
    {
        if (OOO != null) OOO.Content = OOOText[Page];
        // The language is read from the store at every redraw, so a changed language shows up at
        // the next page turn or opening. The title and sketches, by contrast, keep the language
        // they were built with.
        if (isTalkText != null) isTalkText.Content = TextOf(Saved.Language(base.Game.Store), Page);
        // The forward button is disabled on the last page and the back button on the first; a book
        // of one page would disable both.
        if (NNN != null) NNN.Interactable = Page != LastPage;
        if (PPP != null) PPP.Interactable = Page != 0;
    }
}

/// <summary>Book 1: the kana book, the heroes page and the mastery page.</summary>
public sealed class TBook_1() : TBook(TutorialBookTexts.Book1);

/// <summary>Book 2: the battle.</summary>
public sealed class TBook_2() : TBook(TutorialBookTexts.Book2);

/// <summary>Book 3: gold, mana and the commentary windows.</summary>
public sealed class TBook_3() : TBook(TutorialBookTexts.Book3);

/// <summary>The page texts of the three books, [language][page].</summary>
public static class TutorialBookTexts
{
    /// <summary>
    /// Seven pages in each language, matched by index with the seven sketches of
    /// BookSketches.Book1. A new page needs a text in the first row and a sketch at the same
    /// position; the other rows may lag behind and then show the first row's text. The colour tags
    /// and line breaks are part of the label text.
    /// </summary>
    public static readonly string[][] Book1 =
    [
        [
            "點擊「<color=#CF3C57>日語</color>」，記熟已開放的日文假名，在之後的戰鬥中可進行測驗。",
            "收錄平假名、片假名、羅馬拼音、字源與語音。",
            "再來，畫面下的「<color=#CF3C57>角色</color>」可看到英雄的基本能力。",
            "玩家可用「<color=#CF3C57>賢者之石</color>」來增加英雄的基本數值。\n( 按住數值名稱可查看內容 )",
            "點擊技能圖，可以查看角色的技能說明。",
            "接著，畫面左下的「<color=#CF3C57>強化</color>」是全隊共通能力。",
            "強化技能時需消耗「<color=#CF3C57>答題點數</color>」，點數可通過戰鬥中答對題目來獲得，但戰鬥中逃跑則無法獲得答題點數喔！",
        ],
        [
            "点击「<color=#CF3C57>日语</color>」，记熟已开放的日文假名，在之后的战斗中可进行测验。 ",
            "收录平假名、片假名、罗马拼音、字源与语音。",
            "再来，画面下的「<color=#CF3C57>角色</color>」可看到英雄的基本能力。 ",
            "玩家可用「<color=#CF3C57>贤者之石</color>」来增加英雄的基本数值。 \n( 按住数值名称可查看内容 )",
            "点击技能图，可以查看角色的技能说明。",
            "接着，画面左下的「<color=#CF3C57>强化</color>」是全队共通能力。 ",
            "强化技能时需消耗「<color=#CF3C57>答题点数</color>」，点数可通过战斗中答对题目来获得，但战斗中逃跑则无法获得答题点数喔！ ",
        ],
        [
            "Click ＂<color=#CF3C57>JPN</color>＂, memorize the Japanese language that has been opened, and test it in the next battle.",
            "Contains hiragana, katakana, roman pinyin, character source and phonetics.",
            "Next, ＂<color=#CF3C57>Char</color>＂ under the screen can see the hero's basic abilities.",
            "You can use ＂<color=#CF3C57>Sage's Stone</color>＂ to increase the basic value of the hero.",
            "Click the skill icon to view the skill description.",
            "Next, ＂<color=#CF3C57>Mastery</color>＂ at the bottom left of the screen is a common ability for the whole team.",
            "To strengthen skills, it needs to consume ＂<color=#CF3C57>Smart point</color>＂, points can be obtained by answering the correct questions in battle!",
        ],
    ];

    /// <summary>
    /// Seven pages matched by index with BookSketches.Book2. Figures such as 2 stars, 3 questions,
    /// 50% and 30 floors are written out as text and not taken from game values, so a change to
    /// those rules has to be repeated here in each language.
    /// </summary>
    public static readonly string[][] Book2 =
    [
        [
            "戰鬥有三種模式，在「<color=#CF3C57>一般冒險</color>」中戰勝收集2顆星星後，就能獲得「<color=#CF3C57>晉級冒險</color>」挑戰Boss的資格，戰勝即可升階。",
            "戰鬥採行動條回合制，根據角色速度先抵達終點即可行動，行動完後再返回起點。",
            "另外要注意的是，玩家的生命值是所有英雄的總和並共用，並非各別計算。",
            "若輪到玩家，且怪物剛好停在特定距離，可觸發「<color=#CF3C57>我鎖定你了</color>」狀態，此時攻擊可增傷。",
            "玩家發動「<color=#CF3C57>攻擊技能</color>」時，需回答3題50音相關題目，每個英雄考試題型都不同，而根據地圖、被動、藥水、正確率、思考時間影響最終傷害。",
            "挑戰Boss失敗時，Boss的生命值會紀錄上次戰後的剩餘血量，但最低只能到50%哦！\n( 第30層無法記錄血量 )",
            "戰勝Boss後即可進入更高的層級，並依照層數解鎖50音，快來試試看你的50音能力到什麼境界吧！\n( 最高為30層 )",
        ],
        [
            "战斗有三种模式，在「<color=#CF3C57>一般冒险</color>」中战胜收集2颗星星后，就能获得「<color=#CF3C57>晋级冒险</color>」挑战Boss的资格，战胜即可升阶。 ",
            "战斗采行动条回合制，根据角色速度先抵达终点即可行动，行动完后再返回起点。",
            "另外要注意的是，玩家的生命值是所有英雄的总和并共用，并非各别计算。",
            "若轮到玩家，且怪物刚好停在特定距离，可触发「<color=#CF3C57>我锁定你了</color>」状态，此时攻击可增伤。",
            "玩家发动「<color=#CF3C57>攻击技能</color>」时，需回答3题50音相关题目，每个英雄考试题型都不同，而根据地图、被动、药水、正确率、思考时间影响最终伤害。 ",
            "挑战Boss失败时，Boss的生命值会纪录上次战后的剩余血量，但最低只能到50%哦！\n( 第30层无法记录血量 )",
            "战胜Boss后即可进入更高的层级，并依照层数解锁50音，快来试试看你的50音能力到什么境界吧！\n( 最高为30层 )",
        ],
        [
            "There are three battle modes. After defeating in ＂<color=#CF3C57>Regular</color>＂ and collecting 2 stars, you can go to ＂<color=#CF3C57>Advanced</color>＂ to challenge the boss and defeat it. upgrade.",
            "According to the speed of the character during the battle, it will attack after reaching the end point first.",
            "The player's health is the sum of all heroes and is shared, not calculated separately.",
            "If it is the player's turn and the monster just stops at a certain distance, the ＂<color=#CF3C57>Optimal distance</color>＂ state can be triggered, and the attack can increase the damage.",
            "Players need to answer Japanese-related questions when launching attack skills. Each hero exam has a different question type.",
            "When the challenge to the boss fails, the boss's HP will record the remaining HP after the last battle, but the minimum can only reach 50%!",
            "After defeating the Boss, you can enter a higher level, and unlock Japanese according to the level. Come and try to see what level of your Japanese ability is!\n(Maximum is 30 etc.)",
        ],
    ];

    /// <summary>
    /// Four pages matched by index with BookSketches.Book3. The 30 seconds and the 1 point of mana
    /// are plain text here as well, and the 30 appears again in that book's first sketch.
    /// </summary>
    public static readonly string[][] Book3 =
    [
        [
            "金幣可以在商店購買物品，遊戲中每30秒可增加一次金幣，增加量等同冒險層級。",
            "戰鬥中使用技能都會消耗瑪娜，每回合可恢復1點瑪娜。",
            "遊戲中有些地方點擊會跳出解說小視窗，可以尋找看看哦。",
            "其他有不瞭解或遺漏、Bug的地方，歡迎到粉專詢問我們！",
        ],
        [
            "金币可以在商店购买物品，游戏中每30秒可增加一次金币，增加量等同冒险层级。",
            "战斗中使用技能都会消耗玛娜，每回合可恢复1点玛娜。",
            "游戏中有些地方点击会跳出解说小视窗，可以寻找看看哦。",
            "其他有不了解或遗漏、Bug的地方，欢迎到粉专询问我们！",
        ],
        [
            "Gold buys items in the shop, and every 30 seconds in the game you gain gold equal to your adventure level.",
            "Skills used in battle will consume Mana, and Mana can be restored by 1 point per round.",
            "Clicking on some places in the game will pop up a small commentary window, you can look for it.",
            "For other things you don’t know, please ask us on FB!",
        ],
    ];

    /// <summary>Book titles, [book][language].</summary>
    public static readonly string[][] Titles =
    [
        ["基本教學", "基本教学", "Basics"],
        ["戰鬥教學", "战斗教学", "Battle"],
        ["其他教學", "其他教学", "Other"],
    ];

    /// <summary>The dot rows of a book of <paramref name="pages"/> pages: "●○○", "○●○", "○○●".</summary>
    public static string[] Dots(int pages) =>
        Enumerable.Range(0, pages).Select(p => string.Concat(Enumerable.Range(0, pages).Select(i => i == p ? '●' : '○'))).ToArray();
}

/// <summary>Builds the pages and buttons of the three books inside the book canvas's first three children.</summary>
public static class TutorialBooks
{
    /// <summary>Layout inside a 900×600 book, canvas pixels.</summary>
    static class L
    {
        /// <summary>
        /// With a width of 520 around x = -160 the title spans -420 to 100, which leaves a margin
        /// of 30 on the left of a 900 wide book.
        /// </summary>
        public const float TitleX = -160, TitleY = 262, TitleW = 520;
        /// <summary>
        /// The sketches are drawn in coordinates that assume this 740 by 300 area, and the width
        /// also sets the fade distance. A new size therefore means checking the marks in
        /// BookSketches too.
        /// </summary>
        public const float PictureY = 82, PictureW = 740, PictureH = 300;
        public const float TextY = -145, TextW = 790, TextH = 130;
        public const int TextSize = 24;
        public const float DotsY = -245;
        /// <summary>
        /// TurnX is used with both signs, placing the two buttons as mirror images at the height of
        /// the dots.
        /// </summary>
        public const float TurnX = 370, TurnY = -245, TurnW = 96, TurnH = 56;
    }

    /// <summary>
    /// Relies on the order of the canvas's children: child 0 gets book 1, child 1 book 2 and child
    /// 2 book 3. The children must exist before this runs.
    /// </summary>
    public static void Build(PageContext ctx)
    {
        var books = new TBook[] { new TBook_1(), new TBook_2(), new TBook_3() };
        for (var b = 0; b < books.Length; b++)
        {
            var bookObj = ctx.Page.GetChild(b);
            // A missing child only skips its own book; the others keep their index and so their
            // titles and sketches.
            if (bookObj == null) continue;
            BuildBook(ctx, bookObj, b, books[b]);
        }
    }

    /// <summary>
    /// The number counts from 0 and selects the title, the sketches and the object names, whereas
    /// the class names count from 1: number 0 belongs to TBook_1.
    /// </summary>
    static void BuildBook(PageContext ctx, SceneObject bookObj, int number, TBook book)
    {
        var lang = ctx.Lang;
        bookObj.AddComponent(book);
        // Indexes the title directly, without the fallback that TextOf has, so the language must
        // be 0, 1 or 2 at this point.
        Label(bookObj, "Book_Title" + number, TutorialBookTexts.Titles[number][lang], 30, L.TitleX, L.TitleY, L.TitleW, 44, Theme.TextDark, TextAlign.Left);
        // The canvas's close button closes the book too.
        bookObj.FindChild("Book_Close" + number)?.GetComponent<Button>()?.AddListener(book.ClosePage);

        // The strip starts at x = 0, the position for page 0. Its pictures are its only children
        // here, which matters because BookStripFade treats each child as a page.
        var strip = Node(bookObj, "BookObj" + number, 0, L.PictureY, L.PictureW, L.PictureH);
        // With the picture width as viewport, a page has vanished completely once it is one full
        // picture width off centre.
        strip.AddComponent<BookStripFade>().Viewport = L.PictureW;
        var sketches = BookSketches.For(number, lang);
        // Puts picture p at 2000 * p, so that a strip position of -2000 * p centres it. The loop
        // runs over the sketches, while the reachable pages follow from the texts; a surplus
        // sketch could never be turned to.
        for (var p = 0; p < sketches.Length; p++)
        {
            var picture = Panel(strip, $"Book{number}_Page{p}", TBook.PageStride * p, 0, L.PictureW, L.PictureH, Theme.PaperDark, outline: Theme.Wood).Object;
            BookSketches.Draw(picture, sketches[p]);
        }
        book.BookObj = strip;

        // The text and the dots start empty. Redraw fills them when the book is next enabled.
        book.isTalkText = Label(bookObj, "isTalkText" + number, "", L.TextSize, 0, L.TextY, L.TextW, L.TextH, Theme.TextDark);
        book.OOO = Label(bookObj, "OOO" + number, "", 26, 0, L.DotsY, 400, 40, Theme.Wood);
        // Both handlers go through ReBook, so the range check, the slide and the redraw stay in
        // one place.
        book.PPP = MakeButton(bookObj, "PPP" + number, "←", -L.TurnX, L.TurnY, L.TurnW, L.TurnH, () => book.ReBook(-1), Theme.AccentBlue, 32);
        book.NNN = MakeButton(bookObj, "NNN" + number, "→", L.TurnX, L.TurnY, L.TurnW, L.TurnH, () => book.ReBook(1), Theme.AccentBlue, 32);
        book.PPP.Object.AddComponent<ButtonMove>();
        book.NNN.Object.AddComponent<ButtonMove>();
    }
}

/// <summary>
/// Fades the strip's pages by their distance from the book's window, so a page sliding in or out is not
/// drawn outside the book.
/// </summary>
public sealed class BookStripFade : Component
{
    /// <summary>
    /// BuildBook replaces this default with its layout width.
    /// </summary>
    public float Viewport = 740;

    /// <summary>
    /// Recomputes the fade for each page of the strip on every update, so a slide needs no start or
    /// end signal.
    /// </summary>
    protected internal override void Update()
    {
        // Measured from the strip's parent, because the strip itself moves during a slide and
        // would carry the reference point with it.
        var centre = Object.Parent?.WorldPosition.X ?? 0;
        foreach (var page in Object.Children)
        {
            // With a viewport of 740, a page 370 units off centre gets alpha 0.5, and one 740 or
            // more away gets 0. Neighbouring pages rest 2000 units away, so only the current page
            // is visible when the strip stands still.
            var off = MathF.Abs(page.WorldPosition.X - centre);
            var alpha = Math.Clamp(1 - off / Viewport, 0f, 1f);
            // Squaring the alpha makes pages fade sooner, 0.5 becoming 0.25. Only the tint of the
            // pose is changed, so the page stays where the strip puts it.
            page.AnimPose = Pose.Identity with { Tint = Color4.White.WithAlpha(alpha * alpha) };
        }
    }
}

/// <summary>
/// The books' page pictures, drawn from shapes: small sketches of the screens each page explains. Each mark is
/// a box, a circle, a highlight ring or a label, in the 740×300 picture's own coordinates.
/// </summary>
public static class BookSketches
{
    /// <summary>
    /// A Box is a filled panel and a Ring an outline with a clear inside. Draw handles Box in its
    /// default arm, so a new kind would be drawn as a box until it has its own arm there.
    /// </summary>
    public enum Kind { Box, Circle, Ring, Label }

    /// <summary>
    /// X and Y give the mark's centre, counted from the middle of the picture. Text and Size matter
    /// for labels only; Draw ignores them for the other kinds.
    /// </summary>
    public readonly record struct Mark(Kind Kind, float X, float Y, float W, float H, Color4 Color, string Text = "", int Size = 24);

    static readonly Color4 Frame = Color4.FromBytes(74, 52, 38);
    static readonly Color4 Screen = Color4.FromBytes(120, 170, 130);
    static readonly Color4 Mana = Color4.FromBytes(90, 120, 230);
    static readonly Color4 Hp = Color4.FromBytes(230, 70, 80);

    static Mark Box(float x, float y, float w, float h, Color4 c) => new(Kind.Box, x, y, w, h, c);
    static Mark Circle(float x, float y, float d, Color4 c) => new(Kind.Circle, x, y, d, d, c);
    static Mark Ring(float x, float y, float w, float h) => new(Kind.Ring, x, y, w, h, Theme.AccentRed);
    /// <summary>
    /// The height follows from the font size plus 12. The colour is nullable because a Theme colour
    /// cannot be a default parameter value; null becomes the dark text colour. Callers pass a
    /// smaller width where labels stand side by side.
    /// </summary>
    static Mark Text(float x, float y, string t, int size = 24, Color4? c = null, float w = 200) => new(Kind.Label, x, y, w, size + 12, c ?? Theme.TextDark, t, size);

    /// <summary>A bar of <paramref name="share"/> filled over a dark track.</summary>
    static IEnumerable<Mark> Bar(float x, float y, float w, float h, float share, Color4 c) =>
        [Box(x, y, w, h, new Color4(0, 0, 0, 0.3f)), Box(x - w * (1 - share) / 2, y, w * share, h - 6, c)];

    /// <summary>The home interface's tab bar with tab <paramref name="tab"/> ringed and pointed at.</summary>
    static IEnumerable<Mark> Tabs(int tab, int lang)
    {
        // The frame comes first in the list, since marks are added to the picture in list order
        // and the tabs belong on top of it.
        var marks = new List<Mark> { Box(0, -118, 700, 50, Frame) };
        for (var i = 0; i < 7; i++)
        {
            // Seven tabs at a pitch of 98 are centred on 0, running from -294 to 294. Each is 90
            // wide, so 8 units stay free between neighbours.
            var x = -294 + 98 * i;
            marks.Add(Box(x, -118, 90, 38, i == tab ? Theme.Accent : Theme.WoodLight));
            // Takes the caption from the main page's own language table, so the sketch shows the
            // same wording. The table needs at least seven rows and an entry for this language.
            marks.Add(Text(x, -118, _98_DelLanguage.MainPage_Language[i][lang], 18, Theme.TextLight, 88));
        }
        // Added after the loop so that no later tab covers it. For tab 4 the centre is -294 + 392
        // = 98, and the ring of 104 by 52 stands 7 units clear of the tab on each side.
        marks.Add(Ring(-294 + 98 * tab, -118, 104, 52));
        marks.Add(Text(-294 + 98 * tab, -66, "↓", 36, Theme.AccentRed, 60));
        return marks;
    }

    /// <summary>
    /// Places the signs at a pitch of 100 from x = -200, which is centred for exactly five signs.
    /// Rows with the same index line up, so kana and their romanisation stand under each other.
    /// </summary>
    static IEnumerable<Mark> KanaRow(float y, string[] kana, Color4 c) =>
        kana.Select((k, i) => Text(-200 + 100 * i, y, k, 34, c, 90));

    /// <summary>
    /// Head and body meet exactly: the circle reaches from y + 12 to y + 56 and the box from y - 40
    /// to y + 12.
    /// </summary>
    static IEnumerable<Mark> Hero(float x, float y, Color4 c) => [Circle(x, y + 34, 44, c), Box(x, y - 14, 50, 52, c)];

    /// <summary>The pictures of book <paramref name="book"/> (0..2), one mark list per page.</summary>
    public static Mark[][] For(int book, int lang) => book switch
    {
        0 => Book1(lang),
        1 => Book2(lang),
        _ => Book3(lang),
    };

    /// <summary>
    /// The seven lists must keep the order of TutorialBookTexts.Book1. The language is used only
    /// for the tab captions on the first, third and sixth pages; the other marks are the same in
    /// each language.
    /// </summary>
    static Mark[][] Book1(int lang)
    {
        // Drawn in rows 58 apart on the fourth page, with bars filled from 0.35 for the first to
        // 0.8 for the last. The fill is only for show and reads no hero values.
        string[] stats = ["ATK", "DEF", "AGI", "LUK"];
        // Grids of eight use i % 4 for the column and the whole-number i / 4 for the row. On the
        // sixth page i = 5 gives column 1, row 1, so x = -195 + 130 = -65 and y = 80 - 66 = 14.
        return
        [
            [.. Tabs(1, lang), Box(0, 40, 560, 150, Theme.Paper), .. KanaRow(70, ["あ", "い", "う", "え", "お"], Theme.TextDark),
                .. KanaRow(15, ["ア", "イ", "ウ", "エ", "オ"], Theme.Wood)],
            [Box(-90, 0, 500, 260, Theme.Paper), .. KanaRow(80, ["あ", "い", "う", "え", "お"], Theme.TextDark),
                .. KanaRow(20, ["ア", "イ", "ウ", "エ", "オ"], Theme.Wood), .. KanaRow(-40, ["a", "i", "u", "e", "o"], Theme.AccentBlue),
                Circle(-290, -100, 44, Theme.Accent), Text(-290, -100, "♪", 26, Theme.TextLight, 44),
                Box(260, 0, 170, 200, Theme.Paper), Text(260, 50, "安", 60, Theme.Wood, 120), Text(260, -10, "↓", 30, Theme.AccentRed, 60),
                Text(260, -60, "あ", 56, Theme.TextDark, 120)],
            [.. Tabs(4, lang), Box(0, 45, 520, 150, Theme.Paper), .. Hero(-180, 45, Theme.AccentBlue), .. Hero(-90, 45, Theme.AccentGreen),
                .. Hero(0, 45, Theme.Accent), .. Bar(160, 75, 200, 20, 0.7f, Hp), .. Bar(160, 40, 200, 20, 0.5f, Theme.Gold), .. Bar(160, 5, 200, 20, 0.8f, Mana)],
            [Box(-40, 0, 520, 260, Theme.Paper),
                .. stats.SelectMany((s, i) => (IEnumerable<Mark>)[Text(-230, 90 - 58 * i, s, 24, Theme.TextDark, 90),
                    .. Bar(-20, 90 - 58 * i, 260, 24, 0.35f + 0.15f * i, Theme.Accent), Box(170, 90 - 58 * i, 44, 40, Theme.AccentGreen),
                    Text(170, 90 - 58 * i, "+", 30, Theme.TextLight, 44)]),
                Ring(-230, 90, 96, 46), Text(300, 40, "◆", 70, Theme.AccentBlue, 100), Text(300, -30, "× 20", 28, Theme.TextDark, 120)],
            [Box(0, 0, 640, 260, Theme.Paper),
                .. Enumerable.Range(0, 4).SelectMany(i => (IEnumerable<Mark>)[Circle(-240 + 110 * i, 60, 86, i == 1 ? Theme.Accent : Theme.WoodLight),
                    Text(-240 + 110 * i, 60, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 34, Theme.TextLight, 60)]),
                Ring(-130, 60, 100, 100), Box(0, -65, 560, 90, Theme.PaperDark), Box(-60, -45, 400, 14, Theme.Wood), Box(-100, -70, 320, 14, Theme.Wood),
                Box(-130, -95, 260, 14, Theme.Wood)],
            [.. Tabs(5, lang), Box(0, 45, 520, 150, Theme.Paper),
                .. Enumerable.Range(0, 8).Select(i => Box(-195 + 130 * (i % 4), 80 - 66 * (i / 4), 110, 54, i % 3 == 0 ? Theme.AccentGreen : Theme.AccentBlue))],
            [Box(-60, 0, 520, 260, Theme.Paper),
                .. Enumerable.Range(0, 8).SelectMany(i => (IEnumerable<Mark>)[Box(-255 + 130 * (i % 4), 60 - 110 * (i / 4), 110, 90, i % 3 == 0 ? Theme.AccentGreen : Theme.AccentBlue),
                    Text(-255 + 130 * (i % 4), 60 - 110 * (i / 4), "Lv" + (1 + i % 3).ToString(System.Globalization.CultureInfo.InvariantCulture), 22, Theme.TextLight, 100)]),
                Circle(290, 40, 90, Theme.Gold), Text(290, 40, "30", 32, Theme.TextDark, 80), Text(290, -30, "↑", 34, Theme.AccentRed, 60),
                Text(290, -80, "○ ○ ○", 24, Theme.AccentGreen, 120)],
        ];
    }

    /// <summary>
    /// Keeps the order of TutorialBookTexts.Book2. Only the first page depends on the language,
    /// through the names of the battle modes.
    /// </summary>
    static Mark[][] Book2(int lang)
    {
        // Colours the three battle modes on the first page and, repeated through i % 3, the six
        // heroes on the third.
        Color4[] modes = [Theme.AccentGreen, Theme.AccentRed, Theme.AccentBlue];
        // The first page keeps only the part of each mode's caption before a line break, as its
        // box has room for one line. Its ring at y = 0 marks the middle mode, whose row is 80 - 80
        // * 1. On the last page the steps narrow from 300 to 180 as they rise, and the top one is
        // labelled 30.
        return
        [
            [Box(0, 0, 640, 260, Screen),
                .. Enumerable.Range(0, 3).SelectMany(i => (IEnumerable<Mark>)[Box(180, 80 - 80 * i, 220, 62, modes[i]),
                    Text(180, 80 - 80 * i, _98_DelLanguage.Adventure_Language[i][lang].Split('\n')[0], 24, Theme.TextLight, 210)]),
                Ring(180, 0, 236, 78), Text(-120, 40, "★ ★", 56, Theme.Gold, 240), Text(-120, -40, "→ Boss", 30, Theme.TextLight, 240)],
            [Box(0, 0, 640, 260, Screen), .. Bar(0, 20, 560, 22, 1f, Frame), Circle(-120, 20, 50, Theme.AccentBlue), Circle(140, 20, 50, Hp),
                Box(290, 40, 8, 90, Theme.Paper), Text(290, 100, "GOAL", 24, Theme.TextLight, 100), Text(-120, -40, "→", 40, Theme.TextLight, 80),
                Text(140, -40, "→", 40, Theme.TextLight, 80)],
            [Box(0, 0, 640, 260, Screen),
                .. Enumerable.Range(0, 6).SelectMany(i => Hero(-250 + 64 * i, 40, modes[i % 3])),
                Text(145, 40, "=", 48, Theme.TextLight, 60), Circle(245, 40, 100, Hp), Text(245, 40, "HP", 30, Theme.TextLight, 90),
                .. Bar(0, -80, 560, 36, 0.75f, Hp), Text(-240, -80, "HP", 24, Theme.TextLight, 60)],
            [Box(0, 0, 640, 260, Screen), .. Hero(-220, -30, Theme.AccentBlue), Circle(200, -10, 110, Hp), Text(200, -10, "◎", 70, Theme.Gold, 120),
                Box(-10, -60, 300, 6, Theme.Paper), Text(-10, -20, "← →", 30, Theme.TextLight, 140), Ring(200, -10, 140, 140)],
            [Box(0, 0, 640, 260, Theme.Paper), Box(0, 80, 560, 60, Theme.PaperDark), Text(0, 80, "「あ」= ?", 34, Theme.TextDark, 300),
                .. Bar(0, 35, 560, 14, 0.6f, Theme.Accent),
                .. new[] { "a", "i", "u", "e" }.SelectMany((o, i) => (IEnumerable<Mark>)[Box(-210 + 140 * i, -50, 120, 80, i == 0 ? Theme.AccentGreen : Theme.AccentBlue),
                    Text(-210 + 140 * i, -50, o, 36, Theme.TextLight, 100)]),
                Ring(-210, -50, 134, 94)],
            [Box(0, 0, 640, 260, Screen), Circle(0, 30, 120, Hp), Text(0, 100, "★", 40, Theme.Gold, 60), .. Bar(0, -80, 500, 32, 0.5f, Hp),
                Text(0, -80, "50%", 26, Theme.TextLight, 100), Ring(0, -80, 516, 46)],
            [Box(0, 0, 640, 260, Screen),
                .. Enumerable.Range(0, 4).SelectMany(i => (IEnumerable<Mark>)[Box(0, -90 + 58 * i, 300 - 40 * i, 50, i == 3 ? Theme.Gold : Theme.WoodLight),
                    Text(0, -90 + 58 * i, new[] { "1", "2", "3", "30" }[i], 26, Theme.TextLight, 100)]),
                Text(220, 0, "↑", 80, Theme.Gold, 100), Text(-220, 20, "あ", 44, Theme.TextLight, 80), Text(-220, -40, "ア", 44, Theme.TextLight, 80)],
        ];
    }

    /// <summary>
    /// Keeps the order of TutorialBookTexts.Book3. On the second page six of ten mana circles are
    /// filled; the first empty one, i = 6, lies at -243 + 54 * 6 = 81, which is why the arrow and
    /// the "+1" stand at x = 81. The language is needed only for the two button captions of the
    /// last page.
    /// </summary>
    static Mark[][] Book3(int lang) =>
    [
        [Box(0, 0, 640, 260, Theme.Paper), Circle(-170, 10, 150, Theme.Gold), Text(-170, 10, "G", 70, Theme.Wood, 120),
            Text(60, 50, "+ Lv", 44, Theme.TextDark, 200), Circle(60, -50, 80, Theme.AccentBlue), Text(60, -50, "30s", 26, Theme.TextLight, 80)],
        [Box(0, 0, 640, 260, Screen),
            .. Enumerable.Range(0, 10).Select(i => Circle(-243 + 54 * i, 30, 42, i < 6 ? Mana : new Color4(0, 0, 0, 0.3f))),
            Text(81, -40, "+1", 34, Theme.TextLight, 80), Text(81, 80, "↓", 30, Theme.TextLight, 60)],
        [Box(0, 0, 640, 260, Screen), Box(60, 0, 420, 220, Theme.Paper), Box(-60, 20, 110, 110, Theme.PaperDark), Box(110, 70, 200, 18, Theme.Wood),
            Box(110, 30, 220, 12, Theme.WoodLight), Box(110, 0, 200, 12, Theme.WoodLight), Box(110, -30, 160, 12, Theme.WoodLight),
            Circle(-240, -60, 70, Theme.Accent), Text(-240, -60, "?", 40, Theme.TextLight, 60), Text(-175, -60, "→", 34, Theme.TextLight, 60)],
        [Box(0, 0, 640, 260, Theme.Paper), Circle(-200, 20, 130, Theme.WoodLight), Text(-200, 20, "⚙", 80, Theme.TextLight, 120),
            Box(110, 50, 260, 64, Theme.AccentGreen), Text(110, 50, ShellTexts.News[lang], 28, Theme.TextLight, 240),
            Box(110, -40, 260, 64, Theme.AccentGreen), Text(110, -40, ShellTexts.Gallery[lang], 28, Theme.TextLight, 240), Text(-50, 20, "→", 40, Theme.AccentRed, 60)],
    ];

    /// <summary>Draws the marks on a page picture; the marks catch no presses.</summary>
    public static void Draw(SceneObject picture, Mark[] marks)
    {
        // Numbers the marks so that each name is unique within its picture, such as Book0_Page2_0
        // for the first mark of the third page.
        var n = 0;
        foreach (var m in marks)
        {
            var name = picture.Name + "_" + n++;
            // Adds the marks as children in list order, so backgrounds have to come before what
            // lies on them.
            Graphic g = m.Kind switch
            {
                Kind.Label => Label(picture, name, m.Text, m.Size, m.X, m.Y, m.W, m.H, m.Color),
                Kind.Circle => Panel(picture, name, m.X, m.Y, m.W, m.H, m.Color, ImageShape.Circle),
                Kind.Ring => Panel(picture, name, m.X, m.Y, m.W, m.H, Color4.Clear, outline: m.Color),
                _ => Panel(picture, name, m.X, m.Y, m.W, m.H, m.Color),
            };
            g.RaycastTarget = false;
            // Only rings get the thicker outline. The type test is needed because the switch
            // yields the common Graphic type, which covers labels as well as images.
            if (g is Image { } ring && m.Kind == Kind.Ring) ring.OutlineWidth = 4;
        }
    }
}
