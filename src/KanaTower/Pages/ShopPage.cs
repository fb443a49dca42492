/*
 * Lays out the shop in one pass: Build attaches an isShop component, then has BuildCard make a
 * card for each entry of ShopGoods.Rows, gold goods above and brewed goods below. The index in
 * that table ties the parts together: it selects the card's slot in shop.Commodity, its name label
 * and the number its button passes to isBuy. Name and price labels are created empty; the names go
 * to the localizer and the prices to the card's isShop_Commodity.
 */
using System.Numerics;
using KanaTower.Platform;
using KanaTower.Shell;
using static KanaTower.Platform.UiBuilder;

namespace KanaTower.Pages;

/// <summary>Builds page 0, the shop: two rows of goods cards, bought for gold or brewed from bottles.</summary>
public static class ShopPage
{
    const float CardW = 186, CardH = 240, Gap = 12;

    /// <summary>Card centres of the two groups and the heading above each.</summary>
    const float GoldRowY = 128, BrewingRowY = -150, HeadingOffset = 134;

    public static readonly Color4 PricePlate = new(0.27f, 0.17f, 0.11f, 0.92f);

    public static void Build(PageContext ctx)
    {
        var game = ctx.Game;
        var lang = ctx.Lang;
        var page = ctx.Page;
        var shop = page.AddComponent<isShop>();
        var goods = Node(page, "Shop_GameObj", 0, 0, page.Size.X, page.Size.Y);
        shop.Shop_GameObj = goods;
        shop.ShopRest = goods.LocalPosition;

        // Name labels in the order of ShopGoods.Rows, which the localizer receives once the loop
        // has filled each slot.
        var names = new Text?[ShopGoods.Rows.Length];
        for (var i = 0; i < ShopGoods.Rows.Length; i++)
        {
            var brewing = i >= ShopGoods.BrewingFirst;
            var column = brewing ? i - ShopGoods.BrewingFirst : i;
            var inRow = brewing ? ShopGoods.Rows.Length - ShopGoods.BrewingFirst : ShopGoods.BrewingFirst;
            // Centres each group on x = 0 with a pitch of 198. Six gold cards run from -495 to
            // 495, four brewing cards from -297 to 297.
            var x = (column - (inRow - 1) / 2f) * (CardW + Gap);
            var row = BuildCard(game, goods, i, ShopGoods.Rows[i], x, brewing ? BrewingRowY : GoldRowY, lang, shop, out names[i]);
            shop.Commodity[i] = row;
        }
        // Left edge of the first gold card: -2.5 * 198 - 93 = -588. Both headings use it, so they
        // line up with each other although the brewing cards only begin at -390.
        var left = -(ShopGoods.BrewingFirst - 1) / 2f * (CardW + Gap) - CardW / 2;
        Heading(goods, "Gold_Heading", PageTexts.In(PageTexts.GoldGoods, lang), left, GoldRowY + HeadingOffset);
        Heading(goods, "Brewing_Heading", PageTexts.In(PageTexts.Brewing, lang), left, BrewingRowY + HeadingOffset);
        ctx.Localizer.ProductName = names;
    }

    /// <summary>
    /// A label is placed by its centre, so half its width of 300 is added to put its left edge at
    /// the given x.
    /// </summary>
    static void Heading(SceneObject parent, string name, string text, float left, float y) =>
        Label(parent, name, text, 22, left + 150, y, 300, 28, Theme.TextDark, TextAlign.Left);

    static isShop_Commodity BuildCard(Game game, SceneObject parent, int index, ShopGood good, float x, float y, int lang, isShop shop,
        out Text name)
    {
        var card = Panel(parent, "Commodity" + index, x, y, CardW, CardH, Theme.PaperDark, outline: Theme.Wood).Object;
        var row = card.AddComponent<isShop_Commodity>();
        row.Set(good);

        var picture = Picture(game, card, "Picture", MaterialPicture(good.Sells), 0, 68, 84, 84);
        picture.RaycastTarget = false;
        var quantity = Label(card, "Quantity", "×" + good.Quantity, 24, 46, 36, 64, 30, Theme.TextDark, TextAlign.Right);
        quantity.Shadow = Theme.Paper;
        name = Label(card, "ProductName", "", 22, 0, 8, CardW - 10, 40, Theme.TextDark);

        // Two plates 86 wide at -45 and 45 leave a gap of 4; a single price gets one wide plate in
        // the middle. price_Text02 is assigned only in the first case.
        if (good.HasSecondPrice)
        {
            row.price_Text01 = PriceTag(game, card, "Price1", good.Currency1, -45, -32, 86);
            row.price_Text02 = PriceTag(game, card, "Price2", good.Currency2!, 45, -32, 86);
        }
        else row.price_Text01 = PriceTag(game, card, "Price1", good.Currency1, 0, -32, 150);

        // The handler passes the zero-based index in ShopGoods.Rows, not a number counted from 1.
        var number = index;
        row.Buy_Btn = MakeButton(card, "Buy_Btn" + index, PageTexts.In(PageTexts.Buy, lang), 0, -88, 150, 46,
            () => shop.isBuy(number), Theme.AccentGreen, 24);
        return row;
    }

    /// <summary>A dark plate with the currency's picture and the price, so a white or red price reads well.</summary>
    static Text PriceTag(Game game, SceneObject card, string name, string currency, float x, float y, float w)
    {
        var plate = Panel(card, name, x, y, w, 38, PricePlate);
        plate.CornerRadius = 10;
        // The icon hugs the left edge and the price takes the rest. With w = 86 the icon spans -39
        // to -9 and the label -7 to 39, inside plate edges at -43 and 43.
        var icon = Picture(game, plate.Object, "Icon", MaterialPicture(currency), -w / 2 + 19, 0, 30, 30);
        icon.RaycastTarget = false;
        return Label(plate.Object, "Price", "", 22, 16, 0, w - 40, 34, Color4.White);
    }

    /// <summary>The picture of a stored count: "Image/Material/" + its key ("Gold" or "Prop_" + n).</summary>
    public static string MaterialPicture(string key) => "Image/Material/" + key;
}
