using KanaTower.Pages;
using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Battle;

/// <summary>
/// The reward rolls of one enemy kind: gold from the answer accuracy and the level, one potion and one
/// material from the enemy's own reward rows, and the saving of what was rolled.
/// </summary>
public sealed class _05_Treasure : Component
{
    public int NormalWater_1 = 2, NormalWater_2 = 3, WinningWater = 5;
    public int NormalProp_1 = 12, NormalProp_2 = 1, WinningProp = 15;
    public int[] Probability_Water_1 = [1, 1, 1, 1, 2];
    public int[] Probability_Water_2 = [1, 1, 1, 2];
    public int[] Probability_Prop_1 = [1, 1, 1, 1, 1, 2, 2];
    public int[] Probability_Prop_2 = [1, 1, 1, 2, 2];

    /// <summary>Row k: (item name, stored key "Prop_" + (k + 2)); the key is also the picture's name.</summary>
    public string[][] isTable =
    [
        ["冒險背包", "Prop_2"], ["空瓶子", "Prop_3"], ["紅色藥水", "Prop_4"], ["黃色藥水", "Prop_5"],
        ["白色藥水", "Prop_6"], ["瑪娜藥水", "Prop_7"], ["龍炎藥劑", "Prop_8"], ["龜甲藥劑", "Prop_9"],
        ["神樹藥劑", "Prop_10"], ["蛇毒藥劑", "Prop_11"], ["雪球", "Prop_12"], ["雷汀格鎖鍊", "Prop_13"],
        ["魔物黏液", "Prop_14"], ["巨人骸骨", "Prop_15"], ["伊茲娜葉", "Prop_16"], ["賢者之石", "Prop_17"],
        ["王者之石", "Prop_18"],
    ];

    public int First_Gold;
    public int First_Water;
    public int First_Water_Quantity;
    public int First_Prop;
    public int First_Prop_Quantity;

    public int isGold(float Coincut, bool isTreble, bool MVP)
    {
        Print("答對比:" + Coincut.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var store = Game.Store;
        var L = Saved.Level(store);
        var a = Game.Random.Range(20, 3 * L + 42); // 20 to 3L + 41, both included
        var f = Game.Random.Range(10f, 17.1f);
        var g = (f * L + a) * Coincut + 1;
        if (MVP) g *= 0.3f * L + MathF.Ceiling(0.1f * Saved.BossHP(store)) - 3;
        if (isTreble) return Counter.Times(3, First_Gold);
        First_Gold = (int)MathF.Ceiling(g * TalentTable.GoldFactor(store));
        return First_Gold;
    }

    public string isWater(bool isTreble, Image? WaterImg)
    {
        if (isTreble) return Tripled(First_Water_Quantity);
        (First_Water, First_Water_Quantity) = Roll(8, 4, 7, (NormalWater_1, Probability_Water_1), (NormalWater_2, Probability_Water_2), WinningWater, WaterImg);
        return " x " + First_Water_Quantity;
    }

    public string isProp(bool isTreble, Image? PropImg)
    {
        if (isTreble) return Tripled(First_Prop_Quantity);
        (First_Prop, First_Prop_Quantity) = Roll(7, 3, 6, (NormalProp_1, Probability_Prop_1), (NormalProp_2, Probability_Prop_2), WinningProp, PropImg);
        return " x " + First_Prop_Quantity;
    }

    static string Tripled(int quantity) => " x " + Counter.Times(3, quantity) + " <size=17>(Triple)</size>";

    /// <summary>
    /// One reward draw k from 1 to <paramref name="count"/>: up to <paramref name="firstEnd"/> the first row with a quantity
    /// from its table, up to <paramref name="secondEnd"/> the second, above that the winning row once. Shows its picture.
    /// </summary>
    (int Draw, int Quantity) Roll(int count, int firstEnd, int secondEnd, (int Row, int[] Quantities) first,
        (int Row, int[] Quantities) second, int winning, Image? picture)
    {
        var k = Game.Random.Range(1, count + 1);
        var (row, quantity) = k <= firstEnd ? (first.Row, Pick(first.Quantities))
            : k <= secondEnd ? (second.Row, Pick(second.Quantities))
            : (winning, 1);
        if (picture != null) picture.Sprite = Game.Resources.LoadSprite("Image/Material/" + Key(row));
        return (k, quantity);
    }

    int Pick(int[] quantities) => quantities[Game.Random.Range(0, quantities.Length)];

    string Key(int row) => row >= 0 && row < isTable.Length ? isTable[row][1] : "Prop_2";

    public void Save_this(int Ad)
    {
        var store = Game.Store;
        var gold = Counter.Times(Ad, First_Gold);
        store.AddCapped("Gold", gold);
        Print("獲得 " + gold + " 金幣");
        int? water = First_Water switch { >= 1 and <= 4 => NormalWater_1, >= 5 and <= 7 => NormalWater_2, 8 => WinningWater, _ => null };
        if (water is { } w) Add(w, Counter.Times(Ad, First_Water_Quantity), " 瓶");
        int? prop = First_Prop switch { >= 1 and <= 3 => NormalProp_1, >= 4 and <= 6 => NormalProp_2, 7 => WinningProp, _ => null };
        if (prop is { } p) Add(p, Counter.Times(Ad, First_Prop_Quantity), " 個");
    }

    void Add(int row, int amount, string unit)
    {
        if (row < 0 || row >= isTable.Length) return;
        var key = isTable[row][1];
        Game.Store.AddCapped(key, amount);
        Print(isTable[row][0] + " " + amount + unit);
    }
}
