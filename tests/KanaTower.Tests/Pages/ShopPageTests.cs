/*
 * Checks the shop's purchases: whether each good can be paid for, what a purchase takes and gives,
 * and how the cards look before and after. Shop opens a scene with each shop currency at zero, and
 * a test adds just the amounts it needs. Most tests then tap a Buy_Btn or call isBuy and read both
 * the store and the card's price colour and button. Goods come from ShopGoods.Rows, whose index is
 * also the card's index and the number in the button's name.
 */
using KanaTower.Pages;
using KanaTower.Platform;
using KanaTower.Tests.Battle;

namespace KanaTower.Tests.Pages;

public class ShopPageTests
{
    const int ShopPage = 0;
    static readonly Color4 White = Color4.White;
    /// <summary>
    /// The page's own colour for a price that can't be met, so the tests follow it if the shade is
    /// changed.
    /// </summary>
    static readonly Color4 Red = isShop_Commodity.TooLittle;

    /// <summary>A save in which every currency of the shop is empty, then <paramref name="prepare"/>.</summary>
    static PageFixture Shop(Action<KeyValueStore>? prepare = null) => new(s =>
    {
        // Removes what the default save may hold of these currencies. The prepare step comes
        // afterwards, so its amounts are the only ones present.
        foreach (var good in ShopGoods.Rows)
        {
            s.SetInt(good.Currency1, 0);
            if (good.Currency2 != null) s.SetInt(good.Currency2, 0);
        }
        prepare?.Invoke(s);
    });

    static isShop_Commodity Row(isShop shop, int i) => shop.Commodity[i]!;

    /// <summary>
    /// Built from the table's length, so a good added to ShopGoods.Rows is covered by the tests
    /// that use it.
    /// </summary>
    public static TheoryData<int> EveryRow => [.. Enumerable.Range(0, ShopGoods.Rows.Length)];

    [Theory]
    [MemberData(nameof(EveryRow))]
    public void With_exactly_the_prices_a_good_is_sold_and_the_currencies_drop_to_zero(int i)
    {
        // Holding exactly the price is the edge between enough and too little, and must count as
        // enough.
        var good = ShopGoods.Rows[i];
        var f = Shop(s =>
        {
            s.SetInt(good.Currency1, good.Price1);
            if (good.HasSecondPrice) s.SetInt(good.Currency2!, good.Price2);
        });
        var shop = f.Open<isShop>(ShopPage);
        var row = Row(shop, i);
        Assert.Equal(White, row.price_Text01!.Color);
        Assert.True(row.Buy_Btn!.Interactable);
        // The good may already be in the save, so the purchase is checked as a difference and not
        // as a fixed count.
        var before = f.Count(good.Sells);

        f.Host.Tap("Buy_Btn" + i);

        Assert.Equal(0, f.Count(good.Currency1));
        if (good.HasSecondPrice) Assert.Equal(0, f.Count(good.Currency2!));
        Assert.Equal(before + good.Quantity, f.Count(good.Sells));
        // Open clears the sound record, so this counts only purchases made since the page was
        // shown.
        Assert.Equal(1, f.Times("Buy"));
        // Redrawn at once: nothing left to pay with.
        Assert.Equal(Red, row.price_Text01.Color);
        Assert.False(row.Buy_Btn.Interactable);
    }

    [Theory]
    [MemberData(nameof(EveryRow))]
    public void A_good_bought_with_its_count_at_the_top_keeps_the_count_at_the_top(int i)
    {
        var good = ShopGoods.Rows[i];
        // The count is at the largest int, where adding the quantity would wrap round to a
        // negative number. The purchase must hold it there, and the price is still taken.
        var f = Shop(s =>
        {
            s.SetInt(good.Currency1, good.Price1);
            if (good.HasSecondPrice) s.SetInt(good.Currency2!, good.Price2);
            s.SetInt(good.Sells, int.MaxValue);
        });
        f.Open<isShop>(ShopPage);

        f.Host.TapLive("Buy_Btn" + i);

        Assert.Equal(int.MaxValue, f.Count(good.Sells));
        Assert.Equal(0, f.Count(good.Currency1));
        if (good.HasSecondPrice) Assert.Equal(0, f.Count(good.Currency2!));
        Assert.Equal(1, f.Times("Buy"));
    }

    [Fact]
    public void Two_prices_in_one_currency_too_large_together_are_never_affordable()
    {
        var f = Shop(s => { s.SetInt("Gold", int.MaxValue); s.SetInt("Prop_4", 0); });
        var shop = f.Open<isShop>(ShopPage);
        var row = Row(shop, 2);
        // Each price alone is within the gold held, but the sum is int.MaxValue + 1. Added as
        // plain ints it would wrap to a negative number, which any amount of gold would seem to
        // cover.
        row.Set(new ShopGood("Prop_4", 1, "Gold", int.MaxValue, "Gold", 1));
        // Set replaces the good behind the card; the button is checked only after a redraw with
        // the new prices.
        row.Refresh();
        Assert.False(row.Buy_Btn!.Interactable);

        f.Host.Tap("Buy_Btn2");
        // Tried by tap and by direct call, so both the button and the method have to refuse.
        shop.isBuy(2);

        Assert.Equal(int.MaxValue, f.Count("Gold"));
        Assert.Equal(0, f.Count("Prop_4"));
        Assert.Equal(0, f.Times("Buy"));
    }

    [Theory]
    [InlineData(0, 1, 0)]   // gold one short
    [InlineData(6, 1, 0)]   // bottle one short, links enough
    [InlineData(6, 0, 1)]   // bottle enough, links one short
    [InlineData(6, 1, 1)]   // both short
    public void One_short_turns_that_price_red_and_the_button_off(int i, int shortOfFirst, int shortOfSecond)
    {
        // The last two data values are how far each currency falls short, so 0 means exactly
        // enough.
        var good = ShopGoods.Rows[i];
        var f = Shop(s =>
        {
            s.SetInt(good.Currency1, good.Price1 - shortOfFirst);
            if (good.HasSecondPrice) s.SetInt(good.Currency2!, good.Price2 - shortOfSecond);
        });
        var shop = f.Open<isShop>(ShopPage);
        var row = Row(shop, i);
        Assert.Equal(shortOfFirst > 0 ? Red : White, row.price_Text01!.Color);
        // Each price is coloured by its own currency, so a card can show one white and one red
        // price while the button is off.
        if (good.HasSecondPrice) Assert.Equal(shortOfSecond > 0 ? Red : White, row.price_Text02!.Color);
        Assert.False(row.Buy_Btn!.Interactable);

        // Even called directly, the buy takes nothing.
        shop.isBuy(i);
        // Also covers the mixed cases: when one currency suffices and the other doesn't, the
        // sufficient one must not be taken either.
        Assert.Equal(good.Price1 - shortOfFirst, f.Count(good.Currency1));
        if (good.HasSecondPrice) Assert.Equal(good.Price2 - shortOfSecond, f.Count(good.Currency2!));
        Assert.Equal(0, f.Times("Buy"));
    }

    [Fact]
    public void A_buy_checks_the_prices_again_when_gold_was_spent_after_the_page_was_drawn()
    {
        var f = Shop(s => s.SetInt("Gold", 5000));
        var shop = f.Open<isShop>(ShopPage);
        // Makes sure that the button was drawn as usable; otherwise the refusal below would prove
        // nothing.
        Assert.True(Row(shop, 4).Buy_Btn!.Interactable);
        var whites = f.Count("Prop_6");

        // The direct write leaves the card as it was drawn, with an enabled button that no longer
        // matches the store.
        f.Store.SetInt("Gold", 10); // spent elsewhere while the shop stays open
        f.Host.Tap("Buy_Btn4");

        Assert.Equal(10, f.Count("Gold"));
        Assert.Equal(whites, f.Count("Prop_6"));
        Assert.Equal(0, f.Times("Buy"));
        // A refused purchase redraws the card as well, so the button and the price colour catch up
        // with the 10 gold left.
        Assert.False(Row(shop, 4).Buy_Btn!.Interactable);
        Assert.Equal(Red, Row(shop, 4).price_Text01!.Color);
    }

    [Fact]
    public void Bottles_bought_with_gold_light_up_the_brewing_row_at_once()
    {
        // Row 6 is paid with the bottles that row 5 sells plus a second currency, so buying from
        // one row can make another affordable.
        var brew = ShopGoods.Rows[6];
        var bottles = ShopGoods.Rows[5];
        // The second currency is already sufficient and the gold covers one purchase of bottles,
        // leaving bottles as the only thing that row 6 lacks.
        var f = Shop(s => { s.SetInt("Gold", bottles.Price1); s.SetInt(brew.Currency2!, brew.Price2); });
        var shop = f.Open<isShop>(ShopPage);
        Assert.Equal(Red, Row(shop, 6).price_Text01!.Color);
        Assert.False(Row(shop, 6).Buy_Btn!.Interactable);

        f.Host.Tap("Buy_Btn5");

        Assert.Equal(White, Row(shop, 6).price_Text01!.Color);
        Assert.True(Row(shop, 6).Buy_Btn!.Interactable);
        // All gold went on the bottles, so the six rows before the brewing row must be off, the
        // one just bought included.
        Assert.All(Enumerable.Range(0, 6), i => Assert.False(Row(shop, i).Buy_Btn!.Interactable));
    }

    [Fact]
    public void Every_row_is_redrawn_after_any_buy_and_the_hub_shows_the_gold_left()
    {
        // The sum of two prices: after row 0 is bought, the gold left is exactly the price of row
        // 4, which must therefore stay available.
        var f = Shop(s => s.SetInt("Gold", ShopGoods.Rows[0].Price1 + ShopGoods.Rows[4].Price1));
        var shop = f.Open<isShop>(ShopPage);
        Assert.True(Row(shop, 4).Buy_Btn!.Interactable);

        f.Host.Tap("Buy_Btn0");

        Assert.Equal(ShopGoods.Rows[4].Price1, f.Count("Gold"));
        Assert.Equal(ShopGoods.Rows[4].Price1.ToString(), f.Hub.Gold_Text!.Content);
        Assert.True(Row(shop, 4).Buy_Btn!.Interactable);
        Assert.False(Row(shop, 1).Buy_Btn!.Interactable); // the ten stones cost more than is left
        Assert.Equal(Red, Row(shop, 1).price_Text01!.Color);
    }

    [Fact]
    public void Each_card_shows_its_prices()
    {
        // Nothing can be afforded here, which shows that the price texts don't depend on the money
        // held.
        var f = Shop();
        var shop = f.Open<isShop>(ShopPage);
        for (var i = 0; i < ShopGoods.Rows.Length; i++)
        {
            var good = ShopGoods.Rows[i];
            Assert.Equal(good.Price1.ToString(), Row(shop, i).price_Text01!.Content);
            // A good with one price has no second text at all, so code that touches price_Text02
            // has to check HasSecondPrice first.
            if (good.HasSecondPrice) Assert.Equal(good.Price2.ToString(), Row(shop, i).price_Text02!.Content);
            else Assert.Null(Row(shop, i).price_Text02);
        }
    }

    [Fact]
    public void The_ten_goods_are_the_ones_the_shop_labels_name_in_order()
    {
        // Sage's Stone (1), Sage's Stone (10), Red, Yellow, White, Empty Bottle, Dragon Fire, Turtle Shell, Tree God's, Viper Venom.
        Assert.Equal(
            ["Prop_17", "Prop_17", "Prop_4", "Prop_5", "Prop_6", "Prop_3", "Prop_8", "Prop_9", "Prop_10", "Prop_11"],
            ShopGoods.Rows.Select(g => g.Sells));
        // The first two rows sell the same item, so the quantity is what tells them apart and
        // fixes their order.
        Assert.True(ShopGoods.Rows[1].Quantity > ShopGoods.Rows[0].Quantity);
        Assert.All(ShopGoods.Rows, g => Assert.True(g.Price1 > 0));
        // Take stops just before index BrewingFirst, so a good with another first currency has to
        // be placed at or after that index.
        Assert.All(ShopGoods.Rows.Take(ShopGoods.BrewingFirst), g => Assert.Equal(ShopGoods.Gold, g.Currency1));
    }
}
