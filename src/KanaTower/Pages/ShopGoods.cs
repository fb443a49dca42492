namespace KanaTower.Pages;

/// <summary>
/// The shop's ten goods, in the order of their cards. Each adds <see cref="ShopGood.Quantity"/> to the stored
/// count <see cref="ShopGood.Sells"/> and costs one or two prices, each paid from a stored count ("Gold" or an
/// item "Prop_" + n). Rows 0 to 5 are bought with gold; rows 6 to 9 are brewed from an Empty Bottle ("Prop_3",
/// sold in row 5) and three of a material that fights and backpacks give.
/// </summary>
public static class ShopGoods
{
    public const string Gold = "Gold";
    const string Bottle = "Prop_3";

    /// <summary>Rows before this index are the gold group, the others the brewing group.</summary>
    public const int BrewingFirst = 6;

    public static readonly ShopGood[] Rows =
    [
        // Sage's Stones: a stat raise costs ceil(√stat) of them; a fight at level 5 to 10 pays about one stone.
        new("Prop_17", 1, Gold, 200),
        new("Prop_17", 10, Gold, 1800),
        // Healing: red ≈ 40 HP, yellow ≈ 110 HP, white ≈ 420 HP per potion.
        new("Prop_4", 3, Gold, 90),
        new("Prop_5", 3, Gold, 210),
        new("Prop_6", 1, Gold, 300),
        new(Bottle, 5, Gold, 100),
        // Brewing: Dragon Fire from Chain Links, Turtle Shell from Giant's Bones,
        // Tree God's from World Tree's Leaves, Viper Venom from Monster's Mucous.
        new("Prop_8", 1, Bottle, 1, "Prop_13", 3),
        new("Prop_9", 1, Bottle, 1, "Prop_15", 3),
        new("Prop_10", 1, Bottle, 1, "Prop_16", 3),
        new("Prop_11", 1, Bottle, 1, "Prop_14", 3),
    ];
}

/// <summary>One good: what it adds, how many, and its prices (a second price of 0 means none).</summary>
public sealed record ShopGood(string Sells, int Quantity, string Currency1, int Price1, string? Currency2 = null, int Price2 = 0)
{
    public bool HasSecondPrice => Currency2 != null && Price2 > 0;
}
