using KanaTower.Shell;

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

    /// <summary>What each base stat raises among the battle values, [stat][language], in the order STR, VIT, AGI, LUK.</summary>
    public static readonly string[][] StatRaises =
    [
        ["提升英雄的攻擊與暴擊。", "提升英雄的攻击与暴击。", "Raises the hero's attack (ATK) and critical chance (CRI)."],
        ["提升英雄的生命與防禦。", "提升英雄的生命与防御。", "Raises the hero's HP and defence (DEF)."],
        ["提升英雄的生命、攻擊與速度。", "提升英雄的生命、攻击与速度。", "Raises the hero's HP, attack (ATK) and speed (SPD)."],
        ["提升英雄的生命、攻擊、防禦與暴擊。", "提升英雄的生命、攻击、防御与暴击。", "Raises the hero's HP, attack (ATK), defence (DEF) and critical chance (CRI)."],
    ];

    /// <summary>The line every stat note ends with: the boss heroes' stats are not their own.</summary>
    public static readonly string[] DerivedStats =
    [
        "第4到6位英雄的數值由前三位英雄中的二位計算而來，無法在此提升。",
        "第4到6位英雄的数值由前三位英雄中的二位计算而来，无法在此提升。",
        "Heroes 4 to 6 take this stat from two of the first three heroes; it cannot be raised for them.",
    ];

    /// <summary>
    /// The hold-to-read notes of the four base stats, [stat][language]: the stat's caption on the heroes page, a '-',
    /// then what it raises. The bodies hold no '-', so the note splits exactly at the caption's end.
    /// </summary>
    public static readonly string[][] StatNotes =
        [.. StatRaises.Select((raises, k) => Enumerable.Range(0, raises.Length)
            .Select(lang => _98_DelLanguage.BigValue_Language[k][lang] + "-" + raises[lang] + "\n" + DerivedStats[lang]).ToArray())];

    /// <summary>The text of a table in a language, "" when the table lacks it.</summary>
    public static string In(string[] table, int language) => language >= 0 && language < table.Length ? table[language] : "";
}
