using System.Globalization;
using System.Numerics;
using System.Text;
using KanaTower.Platform;
using KanaTower.Shell;
using KanaTower.Tests.Battle;
using KanaTower.Tests.Platform;

namespace KanaTower.Tests.Shell;

/// <summary>The game on the real save store, with bad saves in its folder and file operations that fail.</summary>
public sealed class SaveStoreTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "kt-save-" + Guid.NewGuid().ToString("N"));
    string SavePath => Path.Combine(_dir, "save.json");

    public SaveStoreTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => SaveDisk.Remove(_dir);

    /// <summary>
    /// Plays as a player would from the title: start, the hub (through the greeting when it shows), a normal
    /// battle from its button fought to its end (the enemy is left 1 HP, so the first hit wins), and home again.
    /// </summary>
    static BattleFixture PlayFromTheTitle(KeyValueStore store)
    {
        var host = new HeadlessHost(store);
        GameSetup.Configure(host.Game);
        host.Game.LoadScene(HomeScene.Name);
        Assert.True(host.RunUntil(() => host.Game.Scene!.Find("Start_Btn")!.ActiveInHierarchy, 5), "the start button should show");
        host.Tap("Start_Btn");
        Assert.True(host.RunUntil(() => host.Game.Scene!.Name == GameScene.Name, 10), "the game scene should load");
        for (var i = 0; i < 20 && host.Game.Scene!.FindComponent<_100_FristTeacher>() != null; i++)
        {
            host.Game.Input.QueueTap(new Vector2(640, 300));
            host.Frame();
            host.Frame();
        }
        var f = new BattleFixture(new HubFixture(host).Ready());
        host.Tap("Battel_0");
        Assert.True(host.RunUntil(() => !f.BT.GameOver, 10), "the battle's race should start");
        f.BT.m_Monster!.HP = 1;
        f.FightToTheEnd(900);
        Assert.True(f.BT.HasEnded, "the battle should end");
        f.GoHome();
        return f;
    }

    /// <summary>Every stored key with a value made from its first-play default, as the save file's JSON.</summary>
    static string SaveText(Func<int, string> ints, Func<float, string> floats, string extra = "")
    {
        var entries = SaveSchema.Defaults.Concat([new("Player_Language", 0), new("Skill_OnOff", 0), new("ADWatch", 0)]).ToList();
        var intPart = string.Join(", ", entries.Where(e => !e.IsFloat).Select(e => $"\"{e.Key}\": {ints(e.Int)}"));
        var floatPart = string.Join(", ", entries.Where(e => e.IsFloat).Select(e => $"\"{e.Key}\": {floats(e.Float!.Value)}"));
        return $"{{\"Version\": 1, \"Ints\": {{{intPart}{extra}}}, \"Floats\": {{{floatPart}}}}}";
    }

    static string Good() => SaveText(v => v.ToString(CultureInfo.InvariantCulture), v => v.ToString(CultureInfo.InvariantCulture));

    static string Everywhere(string value) => SaveText(_ => value, _ => value);

    static byte[] RandomBytes(int count)
    {
        var random = new SeededRandomSource(7);
        return [.. Enumerable.Range(0, count).Select(_ => (byte)random.NextInt(256))];
    }

    static readonly Dictionary<string, Action<string>> BadSaveMakers = new()
    {
        ["empty"] = p => File.WriteAllBytes(p, []),
        ["truncated"] = p => File.WriteAllText(p, Good()[..300]),
        ["random bytes"] = p => File.WriteAllBytes(p, RandomBytes(4096)),
        ["not UTF-8"] = p => File.WriteAllBytes(p, [.. Encoding.UTF8.GetBytes(Good()[..^2]), .. ", \"G\xFFld\": 3}}"u8]),
        ["a key of the wrong type"] = p => File.WriteAllText(p, SaveText(v => v.ToString(CultureInfo.InvariantCulture), _ => "1", ", \"Gold\": \"many\"")),
        ["tables of the wrong type"] = p => File.WriteAllText(p, "{\"Ints\": [1, 2], \"Floats\": \"loud\"}"),
        ["an int too large for an int"] = p => File.WriteAllText(p, Everywhere("1e20")),
        ["the largest numbers"] = p => File.WriteAllText(p, SaveText(_ => int.MaxValue.ToString(CultureInfo.InvariantCulture), _ => "3.4e38")),
        ["the smallest numbers"] = p => File.WriteAllText(p, SaveText(_ => int.MinValue.ToString(CultureInfo.InvariantCulture), _ => "-3.4e38")),
        ["negative numbers"] = p => File.WriteAllText(p, SaveText(v => (-1 - 10 * v).ToString(CultureInfo.InvariantCulture), _ => "-1")),
        ["zeros"] = p => File.WriteAllText(p, SaveText(_ => "0", _ => "0").Replace("\"FristPlay\": 0", "\"FristPlay\": 1")),
        ["non-finite volumes"] = p => File.WriteAllText(p, SaveText(v => v.ToString(CultureInfo.InvariantCulture), _ => "1e39")),
        ["a named non-finite volume"] = p => File.WriteAllText(p, SaveText(v => v.ToString(CultureInfo.InvariantCulture), _ => "\"NaN\"")),
        ["missing keys"] = p => File.WriteAllText(p, "{\"Ints\": {\"FristPlay\": 1, \"TeacherPlay\": 999}}"),
        ["no tables"] = p => File.WriteAllText(p, "{\"Version\": 1}"),
        ["null tables"] = p => File.WriteAllText(p, "{\"Ints\": null, \"Floats\": null}"),
        ["deep nesting"] = p => File.WriteAllText(p, "{\"Deep\": " + new string('[', 5000) + new string(']', 5000) + "}"),
        ["duplicate keys"] = p => File.WriteAllText(p, SaveText(v => v.ToString(CultureInfo.InvariantCulture), v => "1", ", \"Lv\": -7, \"Lv\": 99")),
        ["folder"] = p => SaveDisk.Make("folder", p),
        ["pipe"] = p => SaveDisk.Make("pipe", p),
        ["link to /dev/zero"] = p => SaveDisk.Make("link to /dev/zero", p),
        ["oversized"] = p => SaveDisk.Make("oversized", p),
    };

    public static TheoryData<string> BadSaves => [.. BadSaveMakers.Keys];

    [Theory]
    [MemberData(nameof(BadSaves))]
    public void A_bad_save_still_reaches_the_hub_and_a_battle_and_the_save_written_afterwards_loads(string kind)
    {
        BadSaveMakers[kind](SavePath);
        var log = new GameLog();
        var store = new FileKeyValueStore(SavePath, log);
        var f = PlayFromTheTitle(store);
        store.SetInt("Gold", store.GetInt("Gold")); // a change, so the save is written now whatever happened before
        f.Host.Frame();

        var again = new FileKeyValueStore(SavePath, new GameLog());
        Assert.Null(again.BackupPath);
        Assert.Equal(store.GetInt("Gold"), again.GetInt("Gold"));
        Assert.Equal(store.GetInt("Lv"), again.GetInt("Lv"));
        Assert.DoesNotContain(log.Lines, l => l.Contains("could not be written"));
    }

    /// <summary>Failing operations, as (moves, writes), with a save in the folder, a save that is not one, or none.</summary>
    [Theory]
    [InlineData(false, false, true, false)] // a full disk, on the first run
    [InlineData(false, true, true, false)] // a read-only folder, on the first run
    [InlineData(false, true, true, true)] // a read-only folder or medium with a save in it
    [InlineData(true, true, true, true)] // a save that does not parse, in a read-only folder
    [InlineData(true, false, false, true)] // a save that does not parse
    public void Failing_file_operations_never_stop_the_game_are_logged_once_and_are_tried_again(
        bool corrupt, bool moves, bool writes, bool saved)
    {
        var good = Good().Replace("\"Gold\": 1000", "\"Gold\": 4321").Replace("\"TeacherPlay\": 0", "\"TeacherPlay\": 999");
        var original = corrupt ? good[..300] : good;
        if (saved) File.WriteAllText(SavePath, original);
        var files = new FailingFiles { FailMoves = moves, FailWrites = writes };
        var log = new GameLog();
        var store = new FileKeyValueStore(SavePath, log, files);
        Assert.Equal(saved && !corrupt ? 4321 : 0, store.GetInt("Gold"));

        var f = PlayFromTheTitle(store);
        var attempts = files.Writes;
        f.Host.Advance(1); // a failed write waits for the next change (a gold tick at most) instead of every frame
        Assert.InRange(files.Writes, attempts, attempts + 1);
        var warnings = log.Lines.Where(l => l.StartsWith("warning: ", StringComparison.Ordinal) && l.Contains(SavePath)).ToList();
        Assert.True(warnings.Count <= 2, string.Join("\n", warnings));
        var stuck = saved && corrupt && moves; // a bad save that cannot be moved aside is never written over
        if (stuck) Assert.Single(warnings, w => w.Contains("nor moved aside") && w.Contains("could not be read") && w.Contains("is denied"));
        else if (writes) Assert.Single(warnings, w => w.Contains("could not be written") && w.Contains("is denied"));
        if (saved && (corrupt ? moves : writes)) Assert.Equal(original, File.ReadAllText(SavePath));

        // The folder can be written again: the next change saves everything played, and an unreadable save is kept aside.
        files.FailReads = files.FailMoves = files.FailWrites = false;
        var gold = store.GetInt("Gold") + 1;
        store.SetInt("Gold", gold);
        f.Host.Frame();
        var again = new FileKeyValueStore(SavePath, new GameLog());
        Assert.Equal(gold, again.GetInt("Gold"));
        Assert.Equal(1, again.GetInt("FristPlay"));
        Assert.Equal(store.GetInt("Correct"), again.GetInt("Correct"));
        if (saved && corrupt) Assert.Equal(original, File.ReadAllText(SavePath + ".corrupt-1"));

        // A failure after a success is logged again, once.
        files.FailWrites = true;
        var before = log.Lines.Count(l => l.Contains("could not be written"));
        store.SetInt("Gold", gold + 1);
        f.Host.Frame();
        store.SetInt("Gold", gold + 2);
        f.Host.Frame();
        Assert.Equal(before + 1, log.Lines.Count(l => l.Contains("could not be written")));
    }

    /// <summary>A save that is there but cannot be read, as (reads refused, reads failing, looks refused, read-only folder).</summary>
    [Theory]
    [InlineData(true, false, false, false)] // a save of mode 000
    [InlineData(false, true, false, false)] // a failing disk
    [InlineData(false, false, true, false)] // a folder that may not be searched
    [InlineData(true, false, false, true)] // a save of mode 000 in a read-only folder
    public void A_save_that_cannot_be_read_is_left_as_it_is_and_nothing_is_written_this_run(
        bool denied, bool failing, bool unsearchable, bool readOnly)
    {
        var original = Good().Replace("\"Gold\": 1000", "\"Gold\": 4321").Replace("\"TeacherPlay\": 0", "\"TeacherPlay\": 999");
        File.WriteAllText(SavePath, original);
        var files = new FailingFiles { DenyReads = denied, FailReads = failing, DenyLooks = unsearchable, ReadOnly = readOnly };
        var log = new GameLog();
        var store = new FileKeyValueStore(SavePath, log, files);
        Assert.Equal(0, store.GetInt("Gold"));

        // A whole session on the first-play defaults: the title, the hub, a battle won, gold ticks, and quitting.
        var f = PlayFromTheTitle(store);
        Assert.Equal(1, store.GetInt("FristPlay"));
        Assert.True(store.GetInt("Gold") >= 1000);
        f.Host.Advance(61);
        files.DenyReads = files.FailReads = files.DenyLooks = files.ReadOnly = false; // fixed while the game runs
        store.SetInt("Gold", store.GetInt("Gold") + 1);
        f.Host.Frame();
        f.Host.Game.Quit();

        Assert.Equal(0, files.Writes);
        Assert.Equal(original, File.ReadAllText(SavePath));
        Assert.Equal(["save.json"], Directory.GetFileSystemEntries(_dir).Select(Path.GetFileName));
        var line = Assert.Single(log.Lines, l => l.Contains(SavePath));
        Assert.StartsWith("warning: ", line);
        Assert.Contains(denied || unsearchable ? "denied" : "Input/output error", line);
        Assert.Contains("permissions", line);

        // The next run, once the file can be read, goes on from it.
        var again = new FileKeyValueStore(SavePath, new GameLog(), files);
        Assert.Equal(4321, again.GetInt("Gold"));
        Assert.Null(again.BackupPath);
    }

    [Fact]
    public void A_save_linked_into_a_folder_that_is_not_there_plays_a_session_unsaved_and_the_next_run_goes_on_from_it()
    {
        var drive = Path.Combine(_dir, "drive");
        File.CreateSymbolicLink(SavePath, "drive/KanaTower/save.json");
        var files = new FailingFiles();
        var log = new GameLog();
        var store = new FileKeyValueStore(SavePath, log, files);

        // A whole session: the title, the hub, a battle won, gold ticks, and quitting.
        var f = PlayFromTheTitle(store);
        Assert.True(store.GetInt("Gold") >= 1000);
        f.Host.Advance(61);
        f.Host.Game.Quit();

        Assert.Equal(0, files.Writes);
        Assert.Equal("drive/KanaTower/save.json", new FileInfo(SavePath).LinkTarget);
        Assert.Equal(["save.json"], Directory.GetFileSystemEntries(_dir).Select(Path.GetFileName));
        var line = Assert.Single(log.Lines, l => l.Contains(SavePath));
        Assert.StartsWith("warning: ", line);
        Assert.Contains($"'{Path.Combine(drive, "KanaTower")}' is not there", line);

        // The drive is there at the next run, with the save on it.
        Directory.CreateDirectory(Path.Combine(drive, "KanaTower"));
        File.WriteAllText(Path.Combine(drive, "KanaTower", "save.json"),
            Good().Replace("\"Gold\": 1000", "\"Gold\": 4321").Replace("\"TeacherPlay\": 0", "\"TeacherPlay\": 999"));
        var again = new FileKeyValueStore(SavePath, new GameLog(), files);
        Assert.Equal(4321, again.GetInt("Gold"));
        Assert.Null(again.BackupPath);
    }
}
