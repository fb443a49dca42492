/*
 * Assembles the bag's object tree once and hands the live parts to the components that run it.
 * Build sets the grid measures on an isBag_Page, fills its Prop array through BuildSlot, then
 * creates the open button and the result panel under the overlays, both inactive. Taps on slots
 * and on the open button go back to that isBag_Page, while slot captions and the description stay
 * empty here because the localizer is given the objects to write them.
 */
using System.Numerics;
using KanaTower.Platform;
using KanaTower.Shell;
using static KanaTower.Platform.UiBuilder;

namespace KanaTower.Pages;

/// <summary>Builds page 3, the bag: a grid of gold and item slots, the open button and the backpack's result.</summary>
public static class BagPage
{
    /// <summary>Slot 0 is gold, slots 1 to 17 are items 2 to 18.</summary>
    public const int SlotCount = 18;

    const float SlotW = 176, SlotH = 148;
    /// <summary>
    /// With slots of 176 by 148, a step of 190 by 160 leaves gaps of 14 and 12 between neighbours;
    /// enlarging a slot beyond this makes them overlap.
    /// </summary>
    static readonly Vector2 Cell = new(190, 160);
    /// <summary>
    /// Six columns at a step of 190 span 950, so starting at -475 puts the last column at 475 and
    /// centres the grid. Changing Columns or Cell means recalculating this.
    /// </summary>
    static readonly Vector2 FirstSlot = new(-475, 152);

    public static readonly Color4 CountPill = new(0.27f, 0.17f, 0.11f, 0.9f);

    public static void Build(PageContext ctx)
    {
        var game = ctx.Game;
        var lang = ctx.Lang;
        var page = ctx.Page;
        var bag = page.AddComponent<isBag_Page>();
        bag.GameControl = ctx.Hub;
        bag.Columns = 6;
        bag.Cell = Cell;
        bag.FirstSlot = FirstSlot;

        var hint = Label(page, "BagDescriptionText", "", 22, 0, 252, 1100, 34, Theme.TextDark);
        ctx.Localizer.BagDescriptionText = hint;

        var list = Node(page, "Mask_GameObj", 0, 0, page.Size.X, page.Size.Y);
        bag.Mask_GameObj = list;
        // Read straight after the node is placed, so it holds the list's resting position before
        // anything can move it.
        bag.MaskRest = list.LocalPosition;
        bag.Prop = new isBag_Prop?[SlotCount];
        for (var i = 0; i < SlotCount; i++) bag.Prop[i] = BuildSlot(game, list, i, bag);
        // Each slot's child 2 is its caption, written by the scene localizer.
        ctx.Localizer.BagGroup = list;

        // The bag and the hub hold the same button object, so switching it on or off through one
        // is seen by the other.
        bag.Bag_Open = BuildOpenButton(ctx.Overlays, lang, bag).Object;
        bag.m_BagOpen_Post = BuildResult(game, ctx.Overlays, lang);
        ctx.Hub.Bag_Open = bag.Bag_Open;
    }

    static isBag_Prop BuildSlot(Game game, SceneObject list, int slot, isBag_Page bag)
    {
        // Item numbers run one ahead of slots: slot 0 asks for item 1, the gold, and slot 17 for
        // item 18.
        var item = slot + 1;
        var frame = Panel(list, "Bag_Prop" + slot, 0, 0, SlotW, SlotH, Theme.PaperDark, outline: Theme.Wood);
        frame.CornerRadius = 14;
        var button = frame.Object.AddComponent<Button>();
        button.AddListener(() => bag.Display_Value(item));

        // Creation order fixes the child indices: picture 0, quantity 1, caption 2. The localizer
        // relies on the caption being child 2, so add new children after it.
        Picture(game, frame.Object, "Picture", ShopPage.MaterialPicture(slot == 0 ? "Gold" : isBag_Page.KeyOfSlot(slot)), 0, 20, 90, 90).RaycastTarget = false;
        var count = Label(frame.Object, "Quantity", "0", 20, 46, -14, 76, 28, Color4.White);
        // The pill is a component on the label's own object, not a new child, which keeps the
        // caption at index 2.
        var pill = count.Object.AddComponent<Image>();
        pill.Color = CountPill;
        pill.CornerRadius = 12;
        pill.RaycastTarget = false;
        Label(frame.Object, "Caption", "", 19, 0, -52, SlotW - 8, 30, Theme.TextDark);

        var prop = frame.Object.AddComponent<isBag_Prop>();
        prop.thisQuantity = count;
        return prop;
    }

    /// <summary>The open button; it moves onto the commentary window's card when the bag first wakes.</summary>
    static Button BuildOpenButton(SceneObject overlays, int lang, isBag_Page bag)
    {
        var open = MakeButton(overlays, "Bag_Open", PageTexts.In(PageTexts.Open, lang), -240, -120, 180, 56, bag.Open_Bag, Theme.AccentGreen, 26);
        open.Object.SetActive(false);
        return open;
    }

    /// <summary>The backpack's result: the gold found and the two stacks, over the whole commentary window.</summary>
    static isBagOpen BuildResult(Game game, SceneObject overlays, int lang)
    {
        // The card is a child of this dimming panel, so activating or hiding the root covers both.
        var root = Panel(overlays, "BagOpen_Post", 0, 0, Theme.CanvasW, Theme.CanvasH, new Color4(0, 0, 0, 0.35f), ImageShape.Rectangle).Object;
        var post = root.AddComponent<isBagOpen>();
        var card = Panel(root, "BagOpen_Card", 0, 0, 540, 330, Theme.Paper, outline: Theme.Wood).Object;
        Label(card, "BagOpen_Title", PageTexts.In(PageTexts.Got, lang), 32, 0, 120, 500, 50, Theme.TextDark);

        Picture(game, card, "Gold_img", ShopPage.MaterialPicture("Gold"), -170, 30, 90, 90).RaycastTarget = false;
        post.Gold = Label(card, "BagOpen_Gold", "", 26, -170, -40, 160, 36, Theme.TextDark);
        // The two pictures are kept in isGet and the gold label in Gold, but the count labels
        // below are not kept: their text is set once, here.
        post.isGet[0] = Picture(game, card, "BagOpen_Get0", "Image/Material/Prop_" + isBag_Page.PotionFrom, 0, 30, 90, 90);
        Label(card, "BagOpen_Get0_Count", " x " + isBag_Page.PotionCount, 26, 0, -40, 160, 36, Theme.TextDark);
        post.isGet[1] = Picture(game, card, "BagOpen_Get1", "Image/Material/Prop_" + isBag_Page.MaterialFrom, 170, 30, 90, 90);
        Label(card, "BagOpen_Get1_Count", " x " + isBag_Page.MaterialCount, 26, 170, -40, 160, 36, Theme.TextDark);
        // Both entries were filled just above, which is what makes the null-forgiving access hold;
        // an isGet longer than two would need its other entries filled first.
        foreach (var get in post.isGet) get!.RaycastTarget = false;

        MakeButton(card, "BagOpen_Close", PageTexts.In(PageTexts.Ok, lang), 0, -118, 180, 54, () => root.SetActive(false), Theme.Accent, 26);
        root.SetActive(false);
        return post;
    }
}
