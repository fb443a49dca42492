namespace KanaTower.Pages;

/// <summary>The few captions of the home pages that the scene's text tables do not hold, [language].</summary>
public static class PageTexts
{
    public static readonly string[] Open = ["打開", "打开", "Open"];
    public static readonly string[] Got = ["獲得", "获得", "You got"];
    public static readonly string[] Ok = ["確認", "确认", "OK"];
    public static readonly string[] Buy = ["購買", "购买", "Buy"];
    public static readonly string[] GoldGoods = ["商品", "商品", "Goods"];
    public static readonly string[] Brewing = ["藥劑", "药剂", "Potions"];
    public static readonly string[] Points = ["答題點數", "答题点数", "Smart points"];
    public static readonly string[] Upgrade = ["升級", "升级", "Upgrade"];
    public static readonly string[] Max = ["滿級", "满级", "MAX"];

    /// <summary>The text of a table in a language, "" when the table lacks it.</summary>
    public static string In(string[] table, int language) => language >= 0 && language < table.Length ? table[language] : "";
}
