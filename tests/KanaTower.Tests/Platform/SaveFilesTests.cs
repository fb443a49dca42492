using KanaTower.Platform;

namespace KanaTower.Tests.Platform;

/// <summary>The save's writes on the real disk: the temporary file beside it, a second copy of the game, the mode and owner.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class SaveFilesTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "kt-files-" + Guid.NewGuid().ToString("N"));
    string SavePath => Path.Combine(_dir, "save", "save.json");
    string Synced => Path.Combine(_dir, "synced", "save.json");
    string Notes => Path.Combine(_dir, "notes.txt");

    public SaveFilesTests()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SavePath)!);
        Directory.CreateDirectory(Path.GetDirectoryName(Synced)!);
        File.WriteAllText(Notes, "the player's notes");
    }

    public void Dispose() => SaveDisk.Remove(_dir);

    /// <summary>Where the save is written: the save's own path, or a file in another folder that save.json links to
    /// (a save from before the first play there, unless <paramref name="firstSave"/>).</summary>
    string Written(bool linked, bool firstSave = false)
    {
        if (!linked) return SavePath;
        if (!firstSave) File.WriteAllText(Synced, "{\"Version\": 1, \"Ints\": {}, \"Floats\": {}}");
        File.CreateSymbolicLink(SavePath, "../synced/save.json");
        return Synced;
    }

    static int SavedGold(string path) => new FileKeyValueStore(path, new GameLog()).GetInt("Gold");

    /// <summary>Writes <paramref name="gold"/> through a store on the save's path; the log's lines.</summary>
    IReadOnlyList<string> Save(int gold, ISaveFiles? files = null)
    {
        var log = new GameLog();
        var store = new FileKeyValueStore(SavePath, log, files);
        store.SetInt("Gold", gold);
        store.Flush();
        return log.Lines;
    }

    /// <summary>What someone may have put at the old fixed temporary name, "&lt;file&gt;.tmp".</summary>
    static readonly Dictionary<string, Action<string, string>> AtTheOldName = new()
    {
        ["a link to a file of the player's"] = (tmp, notes) => File.CreateSymbolicLink(tmp, notes),
        ["a link to a file not there yet"] = (tmp, notes) => File.CreateSymbolicLink(tmp, notes + ".new"),
        ["a file"] = (tmp, _) => File.WriteAllText(tmp, "someone's file"),
        ["a folder"] = (tmp, _) => Directory.CreateDirectory(tmp),
    };

    /// <summary>Each case written straight to the save and through a link.</summary>
    static TheoryData<string, bool> BothWays(IEnumerable<string> cases)
    {
        var data = new TheoryData<string, bool>();
        foreach (var c in cases)
        {
            data.Add(c, false);
            data.Add(c, true);
        }
        return data;
    }

    public static TheoryData<string, bool> OldNameCases => BothWays(AtTheOldName.Keys);

    [Theory]
    [MemberData(nameof(OldNameCases))]
    public void Nothing_at_the_old_temporary_name_is_opened_followed_or_moved(string what, bool linked)
    {
        var written = Written(linked);
        Assert.Empty(Save(1));
        var tmp = written + ".tmp";
        AtTheOldName[what](tmp, Notes);
        var before = SaveDisk.Beside(written);

        for (var gold = 2; gold <= 3; gold++) Assert.Empty(Save(gold));

        Assert.Equal(3, SavedGold(SavePath));
        Assert.Equal("the player's notes", File.ReadAllText(Notes));
        Assert.False(File.Exists(Notes + ".new"));
        Assert.Equal(before, SaveDisk.Beside(written));
        Assert.Null(new FileInfo(written).LinkTarget);
        Assert.Equal(linked ? "../synced/save.json" : null, new FileInfo(SavePath).LinkTarget);
        if (what == "a file") Assert.Equal("someone's file", File.ReadAllText(tmp));
        else if (what != "a folder") Assert.Equal(AtTheOldName.Keys.First() == what ? Notes : Notes + ".new", new FileInfo(tmp).LinkTarget);
    }

    /// <summary>
    /// Two copies of the game on one save, their writes overlapping: while the other copy is half-way through
    /// writing (its temporary file made and held, the rename not done yet), this copy writes its own. Then the
    /// other copy ends its write; a copy of an older version of the game writes under the old fixed name.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Overlapping_writes_of_two_copies_are_each_whole_and_the_last_one_wins(bool linked)
    {
        var written = Written(linked);
        Assert.Empty(Save(1));
        var theirs = SaveDisk.TempName(written);
        var older = written + ".tmp";
        using (var other = SaveDisk.BeingWritten(theirs, "{\"Version\": 1, \"Ints\": {\"Gold\": 7"))
        using (SaveDisk.BeingWritten(older, "{\"Version\": 1, \"Ints\""))
        {
            Assert.Empty(Save(2));
            Assert.Equal(2, SavedGold(SavePath));
            other.Write("}, \"Floats\": {}}"u8);
            other.Flush(flushToDisk: true);
            File.Move(theirs, written, overwrite: true);
        }
        Assert.Equal(7, SavedGold(SavePath));
        Assert.Empty(Save(3));
        Assert.Equal(3, SavedGold(SavePath));
        Assert.Equal([written, older], SaveDisk.Beside(written));
        Assert.Null(new FileInfo(written).LinkTarget);
    }

    [Fact]
    public void Temporary_files_that_no_copy_holds_are_removed_by_a_later_run_and_nothing_else()
    {
        Assert.Empty(Save(1));
        var killed = SaveDisk.TempName(SavePath);
        File.WriteAllText(killed, "{\"Ints\": {\"Gol"); // a copy killed as it wrote: the file stays, its lock went with it
        var running = SaveDisk.TempName(SavePath);
        var planted = SaveDisk.TempName(SavePath);
        File.CreateSymbolicLink(planted, Notes);
        string[] others = [SavePath + ".tmp", SavePath + ".notes.tmp", SavePath + ".0123.tmp", SaveDisk.TempName(SavePath + ".corrupt-1")];
        foreach (var other in others) File.WriteAllText(other, "someone's file");

        using (SaveDisk.BeingWritten(running, "{\"Ints\""))
        {
            Assert.Empty(Save(2, new DiskFiles())); // a later run
            Assert.False(File.Exists(killed));
            Assert.True(File.Exists(running));
        }
        Assert.Equal(2, SavedGold(SavePath));
        Assert.Equal(Notes, new FileInfo(planted).LinkTarget);
        Assert.Equal("the player's notes", File.ReadAllText(Notes));
        foreach (var other in others) Assert.Equal("someone's file", File.ReadAllText(other));

        var later = new DiskFiles(); // the next run removes the one that was held
        later.Replace(SavePath, File.ReadAllBytes(SavePath));
        Assert.Equal([.. new[] { SavePath, planted }.Concat(others).Order()], SaveDisk.Beside(SavePath));
    }

    /// <summary>Names of 255 bytes, the most a folder entry holds: in one-byte, three-byte and four-byte characters
    /// (the last two cut short for the temporary name at a character's edge).</summary>
    public static TheoryData<string> LongNames =>
    [
        new string('s', 255),
        string.Concat(Enumerable.Repeat("\u3042", 85)),
        "a" + string.Concat(Enumerable.Repeat("\U0001F600", 63)) + "bc",
    ];

    [Theory]
    [MemberData(nameof(LongNames))]
    public void A_link_to_a_save_with_the_longest_name_a_folder_holds_is_written_and_its_leftovers_are_cleaned(string name)
    {
        Assert.Equal(255, System.Text.Encoding.UTF8.GetByteCount(name));
        var target = Path.Combine(_dir, "synced", name);
        File.WriteAllText(target, "{\"Version\": 1, \"Ints\": {\"Gold\": 1}, \"Floats\": {}}");
        File.CreateSymbolicLink(SavePath, "../synced/" + name);
        var killed = SaveDisk.TempName(target);
        File.WriteAllText(killed, "{\"Ints\": {\"Gol"); // a copy killed as it wrote

        for (var gold = 2; gold <= 3; gold++) Assert.Empty(Save(gold, new DiskFiles()));

        Assert.Equal(3, SavedGold(SavePath));
        Assert.Equal([target], SaveDisk.Beside(target));
        Assert.Equal("../synced/" + name, new FileInfo(SavePath).LinkTarget);
    }

    public static TheoryData<string, bool> Modes => BothWays(["600", "640", "664", "444", "604"]);

    [Theory]
    [MemberData(nameof(Modes))]
    public void A_save_keeps_its_mode(string mode, bool linked)
    {
        var written = Written(linked);
        Assert.Empty(Save(1));
        File.SetUnixFileMode(written, SaveDisk.Octal(mode));

        for (var gold = 2; gold <= 3; gold++) Assert.Empty(Save(gold));

        Assert.Equal(SaveDisk.Octal(mode), SaveDisk.Mode(written));
        Assert.Equal(3, SavedGold(SavePath));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_first_save_has_the_mode_of_any_new_file(bool linked)
    {
        var written = Written(linked, firstSave: true);
        Assert.Empty(Save(1));
        var plain = Path.Combine(Path.GetDirectoryName(written)!, "plain.txt");
        File.WriteAllText(plain, "");
        Assert.Equal(SaveDisk.Mode(plain), SaveDisk.Mode(written));
    }

    /// <summary>As root (the only one who may), a save of the player's stays the player's; as anyone else it stays theirs.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_keeps_its_owner_and_group(bool linked)
    {
        var written = Written(linked);
        Assert.Empty(Save(1));
        var owner = SaveDisk.IsRoot ? (65534u, 65533u) : SaveDisk.OwnerOf(written);
        SaveDisk.GiveTo(written, owner.Item1, owner.Item2);
        File.SetUnixFileMode(written, SaveDisk.Octal("600"));

        Assert.Empty(Save(2));

        Assert.Equal(owner, SaveDisk.OwnerOf(written));
        Assert.Equal(SaveDisk.Octal("600"), SaveDisk.Mode(written));
    }
}
