using KanaTower.Platform;

namespace KanaTower.Shell;

/// <summary>
/// Every stored key that has a first-play default, in the order the first run writes them.
/// "FristPlay" comes last, so a run that stops half-way writes all defaults again next time.
/// "Player_Language", "Skill_OnOff" and "ADWatch" have no default and read as 0 until set.
/// </summary>
public static class SaveSchema
{
    public readonly record struct Entry(string Key, int Int, float? Float = null)
    {
        public bool IsFloat => Float.HasValue;
    }

    public static readonly IReadOnlyList<Entry> Defaults = Build();

    static List<Entry> Build()
    {
        var list = new List<Entry>
        {
            new("Gold", 1000), new("Lv", 1), new("Star", 0), new("BossHP", 100),
            new("Voice_Value", 0, 1f), new("Music_Value", 0, 1f), new("SE_Value", 0, 1f),
        };
        // Items: Adventure BackPack, Empty Bottle, Red, Yellow, White, Mana, Dragon Fire, Turtle Shell,
        // Tree God's, Viper Venom, Snow Ball, Chain Link, Mucous, Giant's Bone, World Tree's Leaf, Sage's Stone, King's Stone.
        int[] props = [1, 0, 10, 5, 1, 0, 1, 1, 1, 1, 0, 0, 0, 0, 0, 20, 0];
        for (var i = 0; i < props.Length; i++) list.Add(new("Prop_" + (i + 2), props[i]));
        list.Add(new("Correct", 0));
        for (var t = 1; t <= 8; t++) list.Add(new($"Talent{t}_Lv", 1));
        int[][] heroStats = [[7, 2, 2, 4], [4, 4, 4, 3], [3, 3, 5, 4]];
        string[] stats = ["ATK", "DEF", "AGI", "LUK"];
        for (var h = 0; h < 3; h++)
        for (var s = 0; s < 4; s++)
            list.Add(new($"Player{h + 1}_{stats[s]}", heroStats[h][s]));
        list.Add(new("GoToFB", 0));
        list.Add(new("GoToIG", 0));
        list.Add(new("TeacherPlay", 0));
        list.Add(new("DifficultLV", 1));
        list.Add(new("FristPlay", 1));
        return list;
    }

    /// <summary>Writes every default in order, "FristPlay" last.</summary>
    public static void WriteDefaults(KeyValueStore store)
    {
        foreach (var e in Defaults)
        {
            if (e.IsFloat) store.SetFloat(e.Key, e.Float!.Value);
            else store.SetInt(e.Key, e.Int);
        }
    }
}

/// <summary>
/// Reads of keys that other code uses as array indexes or multipliers, held to their valid range so that
/// an edited or damaged save cannot crash the game.
/// </summary>
public static class Saved
{
    public const int MaxLevel = 30;

    /// <summary>"Player_Language": 0 Traditional Chinese, 1 Simplified Chinese, 2 English.</summary>
    public static int Language(KeyValueStore store) => Math.Clamp(store.GetInt("Player_Language"), 0, 2);

    /// <summary>"DifficultLV": 1 to 3.</summary>
    public static int Difficulty(KeyValueStore store) => Math.Clamp(store.GetInt("DifficultLV"), 1, 3);

    /// <summary>"Lv": the floor, 1 to 30.</summary>
    public static int Level(KeyValueStore store) => Math.Clamp(store.GetInt("Lv"), 1, MaxLevel);

    /// <summary>"BossHP": the share of its HP, 50 to 100 percent, with which the next boss enters.</summary>
    public static int BossHP(KeyValueStore store) => Math.Clamp(store.GetInt("BossHP"), 50, 100);

    /// <summary>"Player1_ATK" to "Player3_LUK" ("Player" + hero + "_" + stat): 0 to the heroes page's cap. A negative
    /// speed stat would leave the party without turns.</summary>
    public static int HeroStat(KeyValueStore store, int hero, string stat) =>
        Math.Clamp(store.GetInt("Player" + hero + "_" + stat), 0, Pages.isValue_Page.StatCap);

    /// <summary>"Talent1_Lv" to "Talent8_Lv": 0 to the top level. A negative talent 7 would stop the party's gauge.</summary>
    public static int TalentLevel(KeyValueStore store, int talent) =>
        Math.Clamp(store.GetInt("Talent" + talent + "_Lv"), 0, Pages.TalentTable.TopLevel);
}
