using System.Runtime.InteropServices;
using KanaTower.Platform;

namespace KanaTower.Tests.Platform;

/// <summary>
/// A save reached through links on the real disk, as when a data folder was moved to another drive and linked back,
/// or save.json points into a synced folder: it is written to the very file it is read from (the one `readlink -f`
/// names), and nothing is made or changed where a link's words would lead if they were read as plain text.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class SaveLinksTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "kt-links-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => SaveDisk.Remove(_dir);

    /// <summary>
    /// A layout of folders and links under the test folder: "folder/" makes a folder, "name -> words" a link with
    /// those words ("{dir}" is the test folder), "name = N" a save holding N gold. <paramref name="Save"/> is the path
    /// the game is given, <paramref name="Real"/> the file the system opens for it.
    /// </summary>
    public sealed record Layout(string Save, string Real, params string[] Entries);

    static readonly Dictionary<string, Layout> WithASave = new()
    {
        ["a linked save folder, and save.json leading out of it with .."] = new("home/KanaTower/save.json", "deep/synced/save.json",
            "home/", "deep/KanaTower/", "deep/synced/save.json = 4321",
            "home/KanaTower -> ../deep/KanaTower", "deep/KanaTower/save.json -> ../synced/save.json"),
        ["the same, with a folder of that name where the words lead as text"] = new("home/KanaTower/save.json", "deep/synced/save.json",
            "home/synced/", "deep/KanaTower/", "deep/synced/save.json = 4321",
            "home/KanaTower -> ../deep/KanaTower", "deep/KanaTower/save.json -> ../synced/save.json"),
        ["an absolute link with .. after a linked folder"] = new("save/save.json", "deep/synced/save.json",
            "save/", "home/synced/", "deep/KanaTower/", "deep/synced/save.json = 4321",
            "home/KanaTower -> ../deep/KanaTower", "save/save.json -> {dir}/home/KanaTower/../synced/save.json"),
        ["sub/../real.json, sub a link to another folder"] = new("save/save.json", "far/real.json",
            "save/", "far/inner/", "far/real.json = 4321", "save/real.json = 99",
            "save/sub -> ../far/inner", "save/save.json -> sub/../real.json"),
        ["a chain of links through a linked folder"] = new("save/save.json", "far/synced/save.json",
            "save/synced/", "far/links/", "far/synced/save.json = 4321",
            "save/links -> ../far/links", "far/links/step -> ../synced/save.json", "save/save.json -> links/step"),
        ["a save folder given with .. after a linked folder"] = new("home/link/../KanaTower/save.json", "far/KanaTower/save.json",
            "home/KanaTower/save.json = 99", "far/inner/", "far/KanaTower/save.json = 4321", "home/link -> ../far/inner"),
    };

    public static TheoryData<string> WithASaveCases => [.. WithASave.Keys];

    [Theory]
    [MemberData(nameof(WithASaveCases))]
    public void A_save_reached_through_links_is_written_to_the_file_it_is_read_from(string name)
    {
        var layout = WithASave[name];
        Make(layout);
        var real = At(layout.Real);
        Assert.Equal(real, RealPath(At(layout.Save))); // what the system opens
        var before = Tree(except: real);
        var log = new GameLog();

        var store = new FileKeyValueStore(At(layout.Save), log);
        Assert.Equal(4321, store.GetInt("Gold"));
        for (var gold = 5; gold <= 6; gold++)
        {
            store.SetInt("Gold", gold);
            store.Flush();
            Assert.Equal(gold, GoldIn(real));
            Assert.Equal(before, Tree(except: real));
        }

        Assert.Empty(log.Lines);
        Assert.Null(store.BackupPath);
        Assert.Equal(6, new FileKeyValueStore(At(layout.Save), log).GetInt("Gold"));
    }

    static readonly Dictionary<string, Layout> NotThereYet = new()
    {
        ["save.json's folder there only through the links"] = new("home/KanaTower/save.json", "deep/synced/save.json",
            "home/", "deep/KanaTower/", "deep/synced/",
            "home/KanaTower -> ../deep/KanaTower", "deep/KanaTower/save.json -> ../synced/save.json"),
        ["a save folder not made yet, inside a linked folder"] = new("home/data/KanaTower/save.json", "deep/data/KanaTower/save.json",
            "home/", "deep/data/", "home/data -> ../deep/data"),
        ["a save folder not made yet, given with .. after a linked folder"] = new("home/link/../KanaTower/save.json", "far/KanaTower/save.json",
            "home/", "far/inner/", "home/link -> ../far/inner"),
    };

    public static TheoryData<string> NotThereYetCases => [.. NotThereYet.Keys];

    [Theory]
    [MemberData(nameof(NotThereYetCases))]
    public void A_save_not_there_yet_is_made_where_the_links_lead_and_nothing_else_changes(string name)
    {
        var layout = NotThereYet[name];
        Make(layout);
        var real = At(layout.Real);
        var before = Tree();
        var log = new GameLog();

        var store = new FileKeyValueStore(At(layout.Save), log);
        Assert.Null(store.BackupPath);
        store.SetInt("Gold", 5);
        store.Flush();

        Assert.Empty(log.Lines);
        Assert.Equal(5, GoldIn(real));
        Assert.Equal(real, RealPath(At(layout.Save)));
        var after = Tree(except: real);
        Assert.Empty(before.Except(after));
        Assert.All(after.Except(before), made => Assert.True(
            At(made.Path) == real ? made.What == "the save" : real.StartsWith(At(made.Path) + "/", StringComparison.Ordinal) && made.What == "folder",
            $"{made.Path} ({made.What}) was made"));
        Assert.Equal(5, new FileKeyValueStore(At(layout.Save), log).GetInt("Gold"));
    }

    /// <summary>The folder the links lead into is missing as the system follows them; where their words lead as plain
    /// text, a folder of that name stands. Nothing is made anywhere, and the run says once which folder is missing.</summary>
    [Fact]
    public void A_link_into_a_folder_missing_where_the_system_looks_is_left_alone_though_one_stands_where_its_words_read_as_text()
    {
        Make(new("home/KanaTower/save.json", "deep/synced/save.json",
            "home/synced/", "deep/KanaTower/", "home/KanaTower -> ../deep/KanaTower", "deep/KanaTower/save.json -> ../synced/save.json"));
        var before = Tree();
        var files = new FailingFiles();
        var log = new GameLog();

        var store = new FileKeyValueStore(At("home/KanaTower/save.json"), log, files);
        store.SetInt("Gold", 5);
        store.Flush();

        Assert.Equal(0, files.Writes);
        Assert.Equal(before, Tree());
        var line = Assert.Single(log.Lines);
        Assert.Contains($"the folder '{At("deep/synced")}' is not there", line);
    }

    [Fact]
    public void A_loop_through_linked_folders_is_moved_aside_as_not_a_save_and_the_game_saves_in_its_place()
    {
        Make(new("save/save.json", "save/save.json", "save/", "save/a -> b", "save/b -> a", "save/save.json -> a/save.json"));
        var log = new GameLog();

        var store = new FileKeyValueStore(At("save/save.json"), log);
        Assert.Equal(At("save/save.json.corrupt-1"), store.BackupPath);
        Assert.Equal("a/save.json", new FileInfo(store.BackupPath!).LinkTarget);
        Assert.Single(log.Lines, l => l.Contains("could not be read (it is not a regular file)"));
        store.SetInt("Gold", 5);
        store.Flush();

        Assert.Null(new FileInfo(At("save/save.json")).LinkTarget);
        Assert.Equal(5, GoldIn(At("save/save.json")));
    }

    string At(string relative) => _dir + "/" + relative;

    void Make(Layout layout)
    {
        foreach (var entry in layout.Entries)
        {
            var name = entry.Split([" -> ", " = "], StringSplitOptions.None)[0].TrimEnd('/');
            Directory.CreateDirectory(Path.GetDirectoryName(At(name))!);
            if (entry.EndsWith('/'))
                Directory.CreateDirectory(At(name));
            else if (entry.Split(" -> ") is [_, var words])
                File.CreateSymbolicLink(At(name), words.Replace("{dir}", _dir));
            else if (entry.Split(" = ") is [_, var gold])
                File.WriteAllText(At(name), $"{{\"Version\": 1, \"Ints\": {{\"Gold\": {gold}}}, \"Floats\": {{}}}}");
            else
                throw new ArgumentException(entry);
        }
    }

    static int GoldIn(string file) => System.Text.Json.JsonDocument.Parse(File.ReadAllText(file)).RootElement
        .GetProperty("Ints").GetProperty("Gold").GetInt32();

    /// <summary>Everything under the test folder, links not followed: each entry with its link's words or its
    /// contents, leaving out <paramref name="except"/>'s contents.</summary>
    List<(string Path, string What)> Tree(string? except = null)
    {
        var entries = new List<(string, string)>();
        void Walk(string dir)
        {
            foreach (var e in Directory.EnumerateFileSystemEntries(dir).Order(StringComparer.Ordinal))
            {
                var info = new FileInfo(e);
                var what = info.LinkTarget is { } words ? "-> " + words
                    : Directory.Exists(e) ? "folder" : e == except ? "the save" : File.ReadAllText(e);
                entries.Add((e[(_dir.Length + 1)..], what));
                if (what == "folder") Walk(e);
            }
        }
        Walk(_dir);
        return entries;
    }

    [DllImport("libc", EntryPoint = "realpath", SetLastError = true)]
    static extern IntPtr NativeRealPath([MarshalAs(UnmanagedType.LPUTF8Str)] string path, IntPtr resolved);

    [DllImport("libc", EntryPoint = "free")]
    static extern void Free(IntPtr pointer);

    /// <summary>The file the system opens for <paramref name="path"/>, which is there, as `readlink -f` names it.</summary>
    static string? RealPath(string path)
    {
        var p = NativeRealPath(path, IntPtr.Zero);
        if (p == IntPtr.Zero) return null;
        try
        {
            return Marshal.PtrToStringUTF8(p);
        }
        finally
        {
            Free(p);
        }
    }
}
