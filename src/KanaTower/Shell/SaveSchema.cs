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
        for (var h = 0; h < 3; h++)
        for (var s = 0; s < 4; s++)
            list.Add(new(Saved.HeroStatKey(h + 1, Saved.HeroStats[s]), heroStats[h][s]));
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
/// Reads of the stored numbers that the game gives a range, each held to its range: a save edited or damaged to hold
/// more than the top (or less than the bottom) plays exactly like one holding the top (or the bottom), and no sum
/// built on a read can wrap. The one read without a top is talent 2 in the battle's roll (<see cref="TalentLevelFromZero"/>),
/// whose chance is reckoned in long. Reading never writes: the store keeps whatever it holds until the game itself
/// writes the key. Every read of these keys goes through here.
/// </summary>
public static class Saved
{
    public const int MaxLevel = 30;

    /// <summary>The four base stats of heroes 1 to 3, in the order the game lists them.</summary>
    public static readonly string[] HeroStats = ["ATK", "DEF", "AGI", "LUK"];

    /// <summary>Each ranged int key with its lowest and highest value.</summary>
    static readonly Dictionary<string, (int Min, int Max)> Ranges = BuildRanges();

    static Dictionary<string, (int Min, int Max)> BuildRanges()
    {
        var ranges = new Dictionary<string, (int Min, int Max)>
        {
            ["Player_Language"] = (0, 2),
            ["DifficultLV"] = (1, 3),
            ["Lv"] = (1, MaxLevel),
            ["Star"] = (0, 2),
            ["BossHP"] = (50, 100),
        };
        foreach (var talent in Pages.TalentTable.Rows) ranges[talent.Key] = (0, Pages.TalentTable.TopLevel);
        for (var h = 1; h <= 3; h++)
        foreach (var stat in HeroStats)
            ranges[HeroStatKey(h, stat)] = (0, Pages.isValue_Page.StatCap);
        return ranges;
    }

    /// <summary>The stored key of a base stat of hero 1 to 3: "Player" + hero + "_" + stat.</summary>
    public static string HeroStatKey(int hero, string stat) => "Player" + hero + "_" + stat;

    /// <summary>A ranged stored int, held to its range.</summary>
    public static int Int(KeyValueStore store, string key)
    {
        var (min, max) = Ranges[key];
        return Math.Clamp(store.GetInt(key), min, max);
    }

    /// <summary>"Player_Language": 0 Traditional Chinese, 1 Simplified Chinese, 2 English.</summary>
    public static int Language(KeyValueStore store) => Int(store, "Player_Language");

    /// <summary>"DifficultLV": 1 to 3.</summary>
    public static int Difficulty(KeyValueStore store) => Int(store, "DifficultLV");

    /// <summary>"Lv": the floor, 1 to 30.</summary>
    public static int Level(KeyValueStore store) => Int(store, "Lv");

    /// <summary>"Star": the stars toward the floor's boss battle, 0 to 2.</summary>
    public static int Star(KeyValueStore store) => Int(store, "Star");

    /// <summary>"BossHP": the share of its HP, 50 to 100 percent, with which the next boss enters.</summary>
    public static int BossHP(KeyValueStore store) => Int(store, "BossHP");

    /// <summary>"Player1_ATK" to "Player3_LUK" ("Player" + hero + "_" + stat): 0 to the heroes page's cap. A negative
    /// speed stat would leave the party without turns.</summary>
    public static int HeroStat(KeyValueStore store, int hero, string stat) => Int(store, HeroStatKey(hero, stat));

    /// <summary>"Talent1_Lv" to "Talent8_Lv": 0 to the top level. A negative talent 7 would stop the party's gauge.</summary>
    public static int TalentLevel(KeyValueStore store, int talent) => Int(store, Pages.TalentTable.Of(talent).Key);

    /// <summary>A talent's stored level held to 0 from below only, for a rule meant for every level (talent 2's roll,
    /// from 15 on always firing, reckoned in long).</summary>
    public static int TalentLevelFromZero(KeyValueStore store, int talent)
    {
        var key = Pages.TalentTable.Of(talent).Key;
        return Math.Max(store.GetInt(key), Ranges[key].Min);
    }

    /// <summary>"Voice_Value", "Music_Value" and "SE_Value": a volume slider's value, 0 to 1.</summary>
    public static float Volume(KeyValueStore store, string key) => Math.Clamp(store.GetFloat(key), 0f, 1f);

    /// <summary>"Skill_OnOff" = 1: a skill button starts the skill at once, without showing its description first.</summary>
    public static bool SkipsSkillNote(KeyValueStore store) => store.GetInt("Skill_OnOff") == 1;
}
