/*
 * Assembles scene objects in code and wires them to the components that run them, with no state of
 * its own. Build runs once through: it makes the hidden origin panel first, because the book
 * component takes a reference to it, then fills each chart page with row buttons and covers them
 * with locks, and ends with the strip. The isJapan_Page instance is the hub, since the builders
 * store their buttons, labels and cells in it and the click handlers call back into it. Texts left
 * empty here are mostly handed to the localizer or to that component. The pose functions at the
 * end are pure functions of an animator's state and time.
 */
using System.Numerics;
using KanaTower.Platform;
using KanaTower.Shell;
using static KanaTower.Kana.KanaBookLook;
using static KanaTower.Platform.UiBuilder;

namespace KanaTower.Kana;

/// <summary>
/// Builds page 1, the kana book: on the left the chart (three pages of row buttons on one sliding strip, with their
/// level locks, caption and page arrows), on the right the row strip of five cells; and, among the overlays, the
/// kanji-origin panel with its tracing pad.
/// </summary>
public static class KanaBookPage
{
    public static void Build(PageContext ctx)
    {
        var page = ctx.Page;
        var evolution = BuildEvolution(ctx);

        // The sliding strip sits at the chart's centre; its own position is the slide (0 on the first page).
        var chartArea = Node(page, "Chart", ChartCentre.X, ChartCentre.Y, PageSpacing - 80, 420);
        // Only this container is meant to slide. It is a child of the fixed chart area, so a slide
        // of 0 shows page 1 and a slide of -PageSpacing brings page 2 to the chart's centre.
        var container = Node(chartArea, "Japan_Page", 0, 0, PageSpacing, 420);
        var kana = container.AddComponent<GoJyuOn>();
        kana.Lang = ctx.Language;
        var book = container.AddComponent<isJapan_Page>();
        book.Game = ctx.Hub;
        book.isGoJyuOn = kana;
        book.Evolution = evolution;
        book.Anim = container.AddComponent<Animator>();
        book.Anim.Motion = ChartPulse;

        // The nulls are placeholders. The loop fills all three slots before the groups are handed
        // to the localizer.
        SceneObject[] rowGroups = [null!, null!, null!];
        string[] groupNames = ["JapaneseA", "JapaneseB", "JapaneseC"];
        for (var p = 0; p < 3; p++)
        {
            // Pages stand at x = 0, 700 and 1400, each 620 wide, which leaves 80 between
            // neighbours.
            var chart = Node(container, "JapanPage" + (p + 1), PageSpacing * p, 0, PageSpacing - 80, 420);
            rowGroups[p] = Node(chart, groupNames[p], 0, 0, chart.Size.X, chart.Size.Y);
            // FirstRow has one entry more than there are pages, so p + 1 is valid on the last
            // page. A row is passed both as a slot within its page and as a chart-wide number: row
            // 12 on the second page is slot 2.
            for (var s = FirstRow[p]; s < FirstRow[p + 1]; s++)
                BuildRowButton(rowGroups[p], book, kana, Grids[p], s - FirstRow[p], s);
            // Must follow the row loop, because the covers are measured from the buttons that loop
            // stored in Row_Btn.
            BuildLocks(chart, book, p);
        }
        (ctx.Localizer.JapaneseA, ctx.Localizer.JapaneseB, ctx.Localizer.JapaneseC) = (rowGroups[0], rowGroups[1], rowGroups[2]);

        book.Several_words = Label(page, "Several_words", "", CaptionFontSize, ChartCentre.X, CaptionY, 600, 50, Theme.TextDark);
        book.P_Btn = MakeButton(page, "Japan_P_Btn", "←", ChartCentre.X - NavArrowOffset, NavY, NavArrowSize.X, NavArrowSize.Y,
            () => book.Page_Change(false), Theme.WoodLight, 30);
        book.N_Btn = MakeButton(page, "Japan_N_Btn", "→", ChartCentre.X + NavArrowOffset, NavY, NavArrowSize.X, NavArrowSize.Y,
            () => book.Page_Change(true), Theme.WoodLight, 30);
        book.Page_Text = Label(page, "Japan_Page_Text", "", PageTextFontSize, ChartCentre.X, NavY, 200, 50, Theme.TextDark);

        BuildStrip(ctx, page, book);
    }

    /// <summary>A chart row: its caption (child 0, written by the localizer) and a preview of its hiragana.</summary>
    static void BuildRowButton(SceneObject group, isJapan_Page book, GoJyuOn kana, RowGrid grid, int slot, int row)
    {
        var column = slot / grid.RowsPerColumn;
        var line = slot % grid.RowsPerColumn;
        // Both axes are centred on the page. For slot 7 of the first page, x = (1 - 0.5) × 304 =
        // 152 and y = 2 × 74 - 2 × 74 = 0. A single column always lands on x = 0, so its
        // ColumnStep of 0 does no harm.
        var x = (column - (grid.Columns - 1) / 2f) * grid.ColumnStep;
        var y = (grid.RowsPerColumn - 1) / 2f * grid.RowStep - line * grid.RowStep;
        var size = grid.ButtonSize;
        // The handler captures the parameter row, which is separate for each call, so each button
        // keeps its own row number.
        var button = MakeButton(group, "Row" + row, "", x, y, size.X, size.Y, () => book.ReWord(row), RowColour, RowCaptionFontSize);
        var image = button.Object.GetComponent<Image>()!;
        image.Outline = Theme.Wood;
        // Indexed by chart-wide row, not by slot; BuildLocks looks the buttons up by the same
        // number.
        book.Row_Btn[row] = image;

        var caption = CaptionOf(button)!;
        caption.Color = Theme.TextDark;
        // The caption takes the left half and the preview the right. On a 290 wide button they
        // span -145 to -8 and 6 to 143, so they do not overlap.
        caption.Object.LocalPosition = new Vector2(-size.X / 4 - 4, 0);
        caption.Object.Size = new Vector2(size.X / 2 - 8, size.Y);

        // Negative entries in a row's list stand for no kana; they are dropped before the lookup,
        // as they cannot index the hiragana table.
        var preview = string.Concat(book.Number_50[row].Where(n => n >= 0).Select(n => kana.Hiragana[n]));
        Label(button.Object, "Row" + row + "_Kana", preview, RowPreviewFontSize, size.X / 4 + 2, 0, size.X / 2 - 8, size.Y, RowPreviewColour);
    }

    /// <summary>The locks of one chart page, drawn over its rows; each keeps its notice as child 0.</summary>
    static void BuildLocks(SceneObject chart, isJapan_Page book, int page)
    {
        var locks = Node(chart, "Locks", 0, 0, chart.Size.X, chart.Size.Y);
        foreach (var (first, last, easy, hard) in Locks)
        {
            // A lock belongs to the page that holds its first row. Its last row must be on the
            // same page, since buttons of later pages do not exist yet and the lookup below would
            // fail.
            if (first < FirstRow[page] || first >= FirstRow[page + 1]) continue;
            var rows = Enumerable.Range(first, last - first + 1).Select(r => book.Row_Btn[r]!.Object).ToArray();
            // The cover is the box around all its rows' corners. Button positions can be used
            // directly because the row group and the Locks node both sit at (0, 0) of the same
            // chart.
            var min = rows.Select(r => r.LocalPosition - r.Size / 2).Aggregate(Vector2.Min);
            var max = rows.Select(r => r.LocalPosition + r.Size / 2).Aggregate(Vector2.Max);
            // Added to the full size, so the cover reaches 4 past the rows on each side. A single
            // row of height 64 gets a cover of 72, which still fits the row step of 74; a larger
            // pad would make neighbouring covers overlap.
            var pad = new Vector2(8, 8);
            var centre = (min + max) / 2;
            var size = max - min + pad;
            // True for a lock over several rows. Its large cover stacks the padlock above the
            // notice, while a single row sets them side by side.
            var whole = first != last;

            var cover = Panel(locks, "WordLock" + first, centre.X, centre.Y, size.X, size.Y, LockColour, outline: Theme.Wood);
            cover.CornerRadius = 14;
            var fontSize = whole ? PageLockFontSize : LockFontSize;
            var iconY = whole ? 40f : 0f;
            var noticeX = whole ? 0f : 22f;
            var noticeY = whole ? -30f : 0f;
            // Created before the padlock so that it stays child 0 of the cover.
            Label(cover.Object, "UnLock_Text", "", fontSize, noticeX, noticeY, size.X - 70, whole ? 60 : size.Y, LockTextColour);
            Padlock(cover.Object, whole ? 0 : -size.X / 2 + 36, iconY, whole ? 1.8f : 1f);
            var wordLock = cover.Object.AddComponent<WordLock>();
            wordLock.Easy_UnLock = easy;
            wordLock.Hard_UnLock = hard;
        }
    }

    /// <summary>A small padlock drawn from shapes: a shackle ring over a gold body with a keyhole.</summary>
    static void Padlock(SceneObject parent, float x, float y, float scale)
    {
        // The parts use unscaled offsets and the icon node scales them together. None of them is a
        // raycast target, so a pointer over the padlock reaches the cover beneath.
        var icon = Node(parent, "Padlock", x, y, 30, 34);
        icon.LocalScale = new Vector2(scale, scale);
        // A clear circle with an outline makes the ring. It is added before the body, which then
        // hides the ring's lower part.
        var shackle = Panel(icon, "Shackle", 0, 7, 20, 22, Color4.Clear, ImageShape.Circle, Theme.Gold);
        shackle.OutlineWidth = 4;
        shackle.RaycastTarget = false;
        var body = Panel(icon, "Body", 0, -6, 28, 20, Theme.Gold);
        body.CornerRadius = 4;
        body.RaycastTarget = false;
        Panel(icon, "Keyhole", 0, -6, 6, 8, Theme.Ink, ImageShape.Circle).RaycastTarget = false;
    }

    /// <summary>The row strip: the column header and five cells, each a voice button with its labels and origin button.</summary>
    static void BuildStrip(PageContext ctx, SceneObject page, isJapan_Page book)
    {
        ctx.Localizer.JapanTypeText = Label(page, "JapanTypeText", "", HeaderFontSize, StripCentre.X, HeaderY, CellSize.X + 40, 44,
            Theme.TextDark);
        var strip = Node(page, "Word_Strip", StripCentre.X, StripCentre.Y, CellSize.X, 520);
        book.WordAnim = strip.AddComponent<Animator>();
        book.WordAnim.Motion = WordSlide;

        for (var i = 0; i < 5; i++)
        {
            // A copy for each pass, because the handlers run later: capturing i itself would make
            // every cell act as number 5.
            var cell = i;
            var cellObj = Panel(strip, "Word" + i, 0, FirstCellY - CellStep * i, CellSize.X, CellSize.Y, CellColour, outline: Theme.Wood).Object;
            // The whole cell is the voice button, and the note drawn at its right end is only a
            // label. The origin button is a child with a handler of its own.
            var voice = cellObj.AddComponent<Button>();
            voice.AddListener(() => book.PlayVoice(cell));
            Label(cellObj, "Hiragana", "", KanaFontSize, HiraganaX, 0, KanaWidth, CellSize.Y, KanaColour);
            Label(cellObj, "Katakana", "", KanaFontSize, KatakanaX, 0, KanaWidth, CellSize.Y, KanaColour);
            Label(cellObj, "Roma", "", RomajiFontSize, RomajiX, 0, RomajiWidth, CellSize.Y, RomajiColour);
            MakeButton(cellObj, "Evolution_Btn" + i, "", OriginX, 0, OriginButtonSize.X, OriginButtonSize.Y, () => book.isEvolution(cell),
                OriginColour, OriginFontSize);
            Label(cellObj, "Voice", "♪", VoiceFontSize, VoiceX, 0, VoiceWidth, CellSize.Y, Theme.Accent);
            book.Word[i] = cellObj.AddComponent<isJapan_Word>();
        }
    }

    /// <summary>The kanji-origin panel among the overlays: origin lines with pictures on the left, the tracing pad on the right.</summary>
    static isJapan_Evolution BuildEvolution(PageContext ctx)
    {
        var game = ctx.Game;
        var backdrop = Panel(ctx.Overlays, "Evolution", 0, 0, Theme.CanvasW, Theme.CanvasH, Theme.Dim, ImageShape.Rectangle).Object;
        // The component sits on the backdrop, the same object the hub receives, so switching that
        // object on or off shows or hides the dimming and the card together.
        var panel = backdrop.AddComponent<isJapan_Evolution>();
        ctx.Hub.EvolutionObj = backdrop;

        var cardImage = Panel(backdrop, "Evolution_Card", 0, 0, EvolutionCardSize.X, EvolutionCardSize.Y, Theme.Paper, outline: Theme.Wood);
        cardImage.CornerRadius = 20;
        var card = cardImage.Object;
        card.AddComponent<Animator>().Motion = PanelPop;
        card.AddComponent<PlayOnEnable>();

        // The localizer receives this array by position, so the indexes matter: 0 title, 1
        // hiragana caption, 2 katakana caption, 3 clear button, 4 change button, 5 pad hint. They
        // do not follow the order of creation.
        var titles = new Text?[6];
        titles[0] = Label(card, "Evolution_Title", "", 36, 0, 258, 700, 56, Theme.TextDark);
        MakeButton(card, "Evolution_Close", "✕", EvolutionCardSize.X / 2 - 40, EvolutionCardSize.Y / 2 - 38, 56, 56, panel.Close_Evolution,
            Theme.AccentRed, 30);

        // Origin lines: the picture sits in the gap the line leaves between its two arrows.
        var x = OriginColumnX;
        titles[1] = Label(card, "Hiragana_Caption", "", 26, x, 190, 480, 44, Theme.TextDark);
        panel.Hiragana = Label(card, "Hiragana_Line", "", OriginLineFontSize, x, 110, 480, 110, Theme.TextDark);
        // Placed at the same centre as the line and added after it, so the picture lies over the
        // text's gap.
        panel.H_img = Picture(game, card, "H_img", isJapan_Evolution.HiraganaPictures + 1, x, 110, OriginPictureSize, OriginPictureSize);
        panel.H_img.RaycastTarget = false;
        Panel(card, "Origin_Rule", x, 32, 440, 2, Theme.PaperDark, ImageShape.Rectangle).RaycastTarget = false;
        titles[2] = Label(card, "Katakana_Caption", "", 26, x, -20, 480, 44, Theme.TextDark);
        panel.Katakana = Label(card, "Katakana_Line", "", OriginLineFontSize, x, -100, 480, 110, Theme.TextDark);
        panel.K_img = Picture(game, card, "K_img", isJapan_Evolution.KatakanaPictures + 1, x, -100, OriginPictureSize, OriginPictureSize);
        panel.K_img.RaycastTarget = false;

        // The tracing pad: guides, the large kana, then the pencil marks on top.
        titles[5] = Label(card, "Pad_Hint", "", 22, PadColumnX, PadY + PadSize / 2 + 26, PadSize + 60, 36, Theme.TextDark);
        var padImage = Panel(card, "Draw_Pad", PadColumnX, PadY, PadSize, PadSize, PadColour, outline: Theme.Wood);
        padImage.CornerRadius = 10;
        var pad = padImage.Object;
        // The guides and the pencil are not raycast targets, so they do not take the pointer from
        // the pad, which carries the drawing component.
        Panel(pad, "Guide_H", 0, 0, PadSize - 8, 2, PadGuideColour, ImageShape.Rectangle).RaycastTarget = false;
        Panel(pad, "Guide_V", 0, 0, 2, PadSize - 8, PadGuideColour, ImageShape.Rectangle).RaycastTarget = false;
        // Both large kana share one place and one faint colour, so they would overlap if shown
        // with text at the same time.
        panel.R_Hiragana = Label(pad, "R_Hiragana", "", TraceFontSize, 0, 0, PadSize, PadSize, TraceColour);
        panel.R_Katakana = Label(pad, "R_Katakana", "", TraceFontSize, 0, 0, PadSize, PadSize, TraceColour);
        var pencil = Panel(pad, "Pencil", 0, 0, PencilWidth, PencilWidth, PencilColour, ImageShape.Circle);
        pencil.RaycastTarget = false;
        // Kept inactive so that no dot shows on an untouched pad; the drawing component holds it
        // as its Pencil.
        pencil.Object.SetActive(false);
        var draw = pad.AddComponent<_14_Draw>();
        draw.Pencil = pencil;
        draw.Japan_Evolution = panel;

        // Clear and switch, under the origin lines.
        var clear = MakeButton(card, "Pencil_Clear", "", x - 100, -225, 170, 78, draw.ClearAllPencils, Theme.AccentGreen, 24);
        var change = MakeButton(card, "Kana_Change", "", x + 100, -225, 170, 78, panel.ChangeText, Theme.AccentBlue, 24);
        titles[3] = CaptionOf(clear);
        titles[4] = CaptionOf(change);
        ctx.Localizer.ExerciseTitle = titles;

        // Hidden only after everything is wired, so the page starts with the panel closed.
        backdrop.SetActive(false);
        return panel;
    }

    // ---- Looks of the animator states ----

    /// <summary>"Japan_Page": a short dip of the chart when a row is chosen.</summary>
    static Pose ChartPulse(Animator a)
    {
        // Half a sine wave: 0 at the start, 4 down at 0.1 s and 0 again at 0.2 s, so the return to
        // the identity pose shows no jump.
        if (a.State != "Japan_Page" || a.StateTime >= 0.2f) return Pose.Identity;
        return new Pose(new Vector2(0, -4 * MathF.Sin(a.StateTime / 0.2f * MathF.PI)), Vector2.One, Color4.White);
    }

    /// <summary>"WordChange": the strip slides in from the right and fades up.</summary>
    static Pose WordSlide(Animator a)
    {
        if (a.State != "WordChange") return Pose.Identity;
        // Clamped to 1, so the strip rests in place once 0.25 s have passed. Halfway, at 0.125 s,
        // the eased value is 0.75, giving an offset of 6 and an alpha of about 0.84.
        var t = Tween.Evaluate(Ease.OutQuad, Math.Min(a.StateTime / 0.25f, 1f));
        return new Pose(new Vector2(24 * (1 - t), 0), Vector2.One, Color4.White.WithAlpha(0.35f + 0.65f * t));
    }

    /// <summary>"Show": the panel's card pops in.</summary>
    static Pose PanelPop(Animator a)
    {
        // The state name is not tested, so the pop depends on StateTime alone. OutBack takes the
        // scale slightly past 1 before it settles, and alpha is full at t = 0.7, about 0.15 s in,
        // before the scaling ends.
        var t = Math.Min(a.StateTime / 0.22f, 1f);
        var s = 0.9f + 0.1f * Tween.Evaluate(Ease.OutBack, t);
        return new Pose(Vector2.Zero, new Vector2(s, s), Color4.White.WithAlpha(Math.Min(1f, 0.3f + t)));
    }
}
