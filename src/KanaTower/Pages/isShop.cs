using System.Numerics;
using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Pages;

/// <summary>
/// The shop page: ten goods in two groups (rows 0 to 5 for gold, rows 6 to 9 brewed from bottles). A price
/// the player cannot pay is red and a good is sold only when both its prices can be paid.
/// </summary>
public sealed class isShop : Component
{
    public const int RowCount = 10;

    public GameControl? GameControl;

    /// <summary>The goods panel; put back at <see cref="ShopRest"/> each time the page is shown.</summary>
    public SceneObject? Shop_GameObj;

    public Vector2 ShopRest;
    public isShop_Commodity?[] Commodity = new isShop_Commodity?[RowCount];

    protected override void Awake() => GameControl = FindObject("GameControl")?.GetComponent<GameControl>();

    protected override void OnEnable()
    {
        if (Shop_GameObj != null) Shop_GameObj.LocalPosition = ShopRest;
        Gold_Commodity();
        Bottel_Commodity();
    }

    /// <summary>Buy button of row <paramref name="Number"/> (0 to 9).</summary>
    public void isBuy(int Number)
    {
        if (Number < 0 || Number >= Commodity.Length || Commodity[Number] is not { } row) return;
        // The button may be stale (gold can change while the page is open): check both prices again.
        var bought = row.TryBuy(Game.Store);
        // Every row is redrawn: a price paid here may be a currency of any other row.
        Gold_Commodity();
        Bottel_Commodity();
        GameControl?.Refresh_Gold();
        if (bought) GameControl?.MusicControl?.SEPlay("Buy");
    }

    /// <summary>Redraws rows 0 to 5.</summary>
    public void Gold_Commodity() => RefreshRows(0, ShopGoods.BrewingFirst);

    /// <summary>Redraws rows 6 to 9.</summary>
    public void Bottel_Commodity() => RefreshRows(ShopGoods.BrewingFirst, Commodity.Length);

    void RefreshRows(int from, int to)
    {
        for (var i = from; i < to && i < Commodity.Length; i++) Commodity[i]?.Refresh();
    }
}

/// <summary>One good of the shop: what it adds and its one or two prices, with their labels and the buy button.</summary>
public sealed class isShop_Commodity : Component
{
    public static readonly Color4 TooLittle = new(1f, 0.3f, 0.3f, 1f);

    public string Commodity_Text = "";
    public int Commodity_Quantity;
    public Text? price_Text01;
    public string price_Text_1 = "";
    public int price_Money_1;
    public Text? price_Text02;
    public string price_Text_2 = "";
    public int price_Money_2;
    public Button? Buy_Btn;

    /// <summary>Fills the row from a good of the table.</summary>
    public void Set(ShopGood good)
    {
        Commodity_Text = good.Sells;
        Commodity_Quantity = good.Quantity;
        price_Text_1 = good.Currency1;
        price_Money_1 = good.Price1;
        price_Text_2 = good.HasSecondPrice ? good.Currency2! : "";
        price_Money_2 = good.HasSecondPrice ? good.Price2 : 0;
    }

    bool HasSecondPrice => price_Text_2.Length > 0 && price_Money_2 > 0;

    /// <summary>The price is a long so that two prices paid from one count are summed in full.</summary>
    static bool CanPay(KeyValueStore store, string currency, long price) => price <= 0 || store.GetInt(currency) >= price;

    public bool Affordable(KeyValueStore store)
    {
        if (!HasSecondPrice) return CanPay(store, price_Text_1, price_Money_1);
        // Two prices in the same currency are paid from one count.
        if (price_Text_1 == price_Text_2) return CanPay(store, price_Text_1, (long)price_Money_1 + price_Money_2);
        return CanPay(store, price_Text_1, price_Money_1) && CanPay(store, price_Text_2, price_Money_2);
    }

    /// <summary>Redraws the price colours and the buy button from the stored counts.</summary>
    public void Refresh()
    {
        var store = Game.Store;
        if (price_Text01 != null) price_Text01.Content = Number(price_Money_1);
        if (price_Text02 != null) price_Text02.Content = Number(price_Money_2);
        if (price_Text01 != null) price_Text01.Color = CanPay(store, price_Text_1, price_Money_1) ? Color4.White : TooLittle;
        if (price_Text02 != null) price_Text02.Color = CanPay(store, price_Text_2, price_Money_2) ? Color4.White : TooLittle;
        if (Buy_Btn != null) Buy_Btn.Interactable = Affordable(store);
    }

    static string Number(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Pays both prices and adds the good, only when both can be paid now.</summary>
    public bool TryBuy(KeyValueStore store)
    {
        if (!Affordable(store)) return false;
        if (price_Money_1 > 0) store.SetInt(price_Text_1, store.GetInt(price_Text_1) - price_Money_1);
        if (HasSecondPrice) store.SetInt(price_Text_2, store.GetInt(price_Text_2) - price_Money_2);
        store.AddCapped(Commodity_Text, Commodity_Quantity);
        return true;
    }
}
