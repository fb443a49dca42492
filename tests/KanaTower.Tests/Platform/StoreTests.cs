/*
 * Checks how the file-backed store loads, saves and protects a save, using real files, links,
 * pipes and folders in a temporary directory. Most tests follow one path: put something at
 * SavePath, construct a FileKeyValueStore, which loads at once, look at its values, BackupPath and
 * log, then set a value, flush, and open another store to see what reached the disk. That last
 * step matters because the first store would answer from memory. The link tests share LinkShapes,
 * MakeLinks and Links, and compare the links before and after saving, since a save must go through
 * a link and not replace it.
 */
using KanaTower.Platform;

namespace KanaTower.Tests.Platform;

public sealed class StoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case has its own
    /// folder name and cannot see another's save. Only the name is made here: a test that writes
    /// files by hand must create the folder first, while Flush creates it by itself.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "kt-store-" + Guid.NewGuid().ToString("N"));
    string SavePath => Path.Combine(_dir, "save.json");

    public void Dispose() => SaveDisk.Remove(_dir);

    [Fact]
    public void Values_round_trip_through_the_file_and_unset_keys_read_zero()
    {
        var log = new GameLog();
        var store = new FileKeyValueStore(SavePath, log);
        store.SetInt("Gold", 1234);
        store.SetFloat("Music_Value", 0.6f);
        store.Flush();
        var again = new FileKeyValueStore(SavePath, log);
        Assert.Equal(1234, again.GetInt("Gold"));
        Assert.Equal(0.6f, again.GetFloat("Music_Value"));
        // Neither of these keys was set, so the getters must fall back to zero instead of
        // throwing.
        Assert.Equal(0, again.GetInt("Player_Language"));
        Assert.Equal(0f, again.GetFloat("SE_Value"));
        Assert.False(File.Exists(SavePath + ".tmp"));
    }

    /// <summary>
    /// MaxValue - 3 plus 5 would pass the top by 2, and MinValue + 1 minus 2 would pass the bottom
    /// by 1; plain int addition would wrap round to the other sign. The fourth case shows that a
    /// full count can still go down.
    /// </summary>
    [Theory]
    [InlineData(1000, 12, 1012)]
    [InlineData(int.MaxValue - 3, 5, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue, -5, int.MaxValue - 5)]
    [InlineData(int.MinValue + 1, -2, int.MinValue)]
    public void Adding_to_a_stored_count_stops_at_the_ends_of_an_int(int held, int amount, int after)
    {
        var store = new KeyValueStore();
        store.SetInt("Gold", held);
        // Flushed before the call so that the dirty flag seen at the end comes from AddCapped and
        // not from SetInt. That holds even for MaxValue plus MaxValue, where the stored number
        // does not change.
        store.Flush();
        store.AddCapped("Gold", amount);
        Assert.Equal(after, store.GetInt("Gold"));
        Assert.True(store.IsDirty);
    }

    /// <summary>
    /// int.MaxValue / 3 + 1 is 715827883, and three times that is 2147483649, only two past the
    /// largest int, so the second case catches a cap that is slightly off.
    /// </summary>
    [Theory]
    [InlineData(3, 400, 1200)]
    [InlineData(3, int.MaxValue / 3 + 1, int.MaxValue)]
    [InlineData(2, int.MaxValue, int.MaxValue)]
    [InlineData(2, int.MinValue, int.MinValue)]
    public void A_multiplied_count_stops_at_the_ends_of_an_int(int factor, int count, int product) =>
        Assert.Equal(product, Counter.Times(factor, count));

    /// <summary>
    /// The contents fail at different depths: broken syntax, an empty file, valid JSON that holds
    /// no object, and an object whose Gold is text where a number belongs. All must end the same
    /// way.
    /// </summary>
    [Theory]
    [InlineData("{ this is not json")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"Ints\": {\"Gold\": \"many\"}}")]
    public void A_corrupt_save_is_moved_aside_and_the_game_starts_fresh(string content)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(SavePath, content);
        var log = new GameLog();
        var store = new FileKeyValueStore(SavePath, log);
        Assert.Equal(0, store.GetInt("Gold"));
        Assert.NotNull(store.BackupPath);
        // The backup must hold the same text as the rejected save, so that nothing the player had
        // is lost by starting fresh.
        Assert.Equal(content, File.ReadAllText(store.BackupPath!));
        Assert.Contains(log.Lines, l => l.Contains("could not be read"));
        store.SetInt("Gold", 5);
        store.Flush();
        Assert.Equal(5, new FileKeyValueStore(SavePath, log).GetInt("Gold"));
    }

    [Fact]
    public void A_leftover_temp_file_from_a_killed_write_does_not_harm_the_save()
    {
        var log = new GameLog();
        var store = new FileKeyValueStore(SavePath, log);
        store.SetInt("Lv", 7);
        store.Flush();
        // Stands for a process that died halfway through writing the temp file. Loading must go by
        // save.json alone, whatever lies beside it.
        File.WriteAllText(SavePath + ".tmp", "{ half writ");
        Assert.Equal(7, new FileKeyValueStore(SavePath, log).GetInt("Lv"));
    }

    [Fact]
    public void The_game_flushes_at_the_end_of_a_frame_that_changed_something()
    {
        var store = new FileKeyValueStore(SavePath, new GameLog());
        var host = new HeadlessHost(store);
        host.Game.RegisterScene("t", (_, s) => { s.CreateRoot("x"); return []; });
        host.Game.LoadScene("t");
        store.SetInt("Gold", 9);
        // There is no call to Flush in this test: the value reaches the disk only because the host
        // was given the store and the frame ends with a change in it.
        host.Frame();
        Assert.Equal(9, new FileKeyValueStore(SavePath, new GameLog()).GetInt("Gold"));
    }

    public static TheoryData<string> NotASave => [.. SaveDisk.NotASave];

    [Theory]
    [MemberData(nameof(NotASave))]
    public void What_is_not_a_save_is_moved_aside_unread_and_the_game_saves_in_its_place(string kind)
    {
        SaveDisk.Make(kind, SavePath);
        var log = new GameLog();
        var store = new FileKeyValueStore(SavePath, log); // a pipe must not block here, nor /dev/zero be read
        Assert.Equal(0, store.GetInt("Gold"));
        Assert.Equal(SavePath + ".corrupt-1", store.BackupPath);
        Assert.Single(log.Lines, l => l.Contains($"'{SavePath}' could not be read"));
        // A folder is moved as a whole, so the file inside it must turn up under the new name.
        if (kind == "folder") Assert.True(File.Exists(Path.Combine(SavePath + ".corrupt-1", "keep.txt")));

        store.SetInt("Gold", 5);
        store.Flush();
        var again = new FileKeyValueStore(SavePath, log);
        // A null BackupPath means the second store could read what the first one wrote and had
        // nothing to move aside.
        Assert.Null(again.BackupPath);
        Assert.Equal(5, again.GetInt("Gold"));
    }

    /// <summary>A save swapped for something else after the store looked at it is taken for what it is once open: a
    /// pipe with no writer or a device is not waited on or read, but moved aside as not a save.</summary>
    [Theory]
    [InlineData("pipe", "it is not a regular file")]
    [InlineData("link to /dev/zero", "it is not a regular file")]
    [InlineData("folder", "it is a folder")]
    public void A_save_swapped_after_the_look_is_moved_aside_as_what_it_is_then_without_waiting(string kind, string what)
    {
        Directory.CreateDirectory(_dir);
        // A valid save with Gold at 4321 is there for the first look. Reading 0 afterwards
        // therefore shows that the store went by what it opened and not by what it had seen.
        File.WriteAllText(SavePath, "{\"Version\": 1, \"Ints\": {\"Gold\": 4321}, \"Floats\": {}}");
        var log = new GameLog();
        var store = new FileKeyValueStore(SavePath, log, new SwappedAfterTheLook(kind));
        Assert.Equal(0, store.GetInt("Gold"));
        Assert.Equal(SavePath + ".corrupt-1", store.BackupPath);
        Assert.Single(log.Lines, l => l.Contains($"'{SavePath}' could not be read ({what})"));

        store.SetInt("Gold", 5);
        store.Flush();
        Assert.Equal(5, new FileKeyValueStore(SavePath, log).GetInt("Gold"));
    }

    [Fact]
    public void A_save_swapped_after_the_look_for_a_link_to_a_save_is_read_through_the_link()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(SavePath, "{\"Version\": 1, \"Ints\": {\"Gold\": 4321}, \"Floats\": {}}");
        var log = new GameLog();
        // The two saves differ in Gold, 4321 before the swap and 77 behind the link, so the value
        // tells which one was read.
        var store = new FileKeyValueStore(SavePath, log,
            new SwappedAfterTheLook("link to a file", "{\"Version\": 1, \"Ints\": {\"Gold\": 77}, \"Floats\": {}}"));
        Assert.Equal(77, store.GetInt("Gold"));
        Assert.Empty(log.Lines);
    }

    /// <summary>Links made in the save's folder, as (link, what it points to): a save kept in a synced folder.</summary>
    static readonly Dictionary<string, (string Link, string To)[]> LinkShapes = new()
    {
        ["an absolute link"] = [("save.json", "{dir}/synced/save.json")],
        ["a relative link"] = [("save.json", "synced/save.json")],
        ["a chain of links"] = [("save.json", "links/step"), ("links/step", "../synced/save.json")],
    };

    public static TheoryData<string> LinkShapeNames => [.. LinkShapes.Keys];

    /// <summary>
    /// Makes the links of one shape under the test's folder. It creates the folder each link sits
    /// in but not the one it finally points into, so a test can leave that missing. Relative
    /// targets count from the link's own folder: in the chain, save.json leads to links/step, and
    /// "../synced/save.json" from there is synced/save.json beside links.
    /// </summary>
    void MakeLinks(string shape)
    {
        foreach (var (link, to) in LinkShapes[shape])
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(_dir, link))!);
            File.CreateSymbolicLink(Path.Combine(_dir, link), to.Replace("{dir}", _dir));
        }
    }

    [Theory]
    [MemberData(nameof(LinkShapeNames))]
    public void A_save_behind_a_link_is_read_and_written_through_it_and_the_link_stays(string shape)
    {
        var target = Path.Combine(_dir, "synced", "save.json");
        var log = new GameLog();
        // Written by a store on the real path before any link exists, so that the links lead to a
        // genuine save.
        var first = new FileKeyValueStore(target, log);
        first.SetInt("Gold", 4321);
        first.Flush();
        MakeLinks(shape);

        var store = new FileKeyValueStore(SavePath, log);
        Assert.Equal(4321, store.GetInt("Gold"));
        // Saves twice, because the second write has to work with whatever the first one left in
        // place of the link.
        for (var gold = 5; gold <= 6; gold++)
        {
            store.SetInt("Gold", gold);
            store.Flush();
            foreach (var (link, to) in LinkShapes[shape])
                Assert.Equal(to.Replace("{dir}", _dir), new FileInfo(Path.Combine(_dir, link)).LinkTarget);
            Assert.Equal(gold, new FileKeyValueStore(target, log).GetInt("Gold"));
        }
        Assert.Null(store.BackupPath);
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("warning: ", StringComparison.Ordinal));
        // No temp or backup file may stay behind on either side: not next to the real save, nor
        // next to the link.
        Assert.Equal(["save.json"], Directory.GetFileSystemEntries(Path.GetDirectoryName(target)!).Select(Path.GetFileName));
        Assert.DoesNotContain(Directory.GetFileSystemEntries(_dir), e => Path.GetFileName(e).StartsWith("save.json.", StringComparison.Ordinal));
    }

    /// <summary>
    /// The place where each shape in LinkShapes ends once its links are followed.
    /// </summary>
    string Synced => Path.Combine(_dir, "synced", "save.json");

    /// <summary>The links of <paramref name="shape"/> as they stand: (link, where it points).</summary>
    List<(string, string?)> Links(string shape) =>
        [.. LinkShapes[shape].Select(l => (l.Link, new FileInfo(Path.Combine(_dir, l.Link)).LinkTarget))];

    [Theory]
    [MemberData(nameof(LinkShapeNames))]
    public void A_link_to_a_file_not_there_yet_gets_that_file_at_the_first_save_and_stays(string shape)
    {
        // The folder is there but the file is not, so the links dangle at the last step only. That
        // counts as a save not made yet, not as a corrupt one: no backup and no log line.
        Directory.CreateDirectory(Path.GetDirectoryName(Synced)!);
        MakeLinks(shape);
        var links = Links(shape);
        var log = new GameLog();
        var store = new FileKeyValueStore(SavePath, log);
        Assert.Null(store.BackupPath);
        Assert.Empty(log.Lines);

        store.SetInt("Gold", 5);
        store.Flush();

        Assert.Equal(links, Links(shape));
        Assert.Equal(5, new FileKeyValueStore(Synced, log).GetInt("Gold"));
        Assert.Equal(5, new FileKeyValueStore(SavePath, log).GetInt("Gold"));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [MemberData(nameof(LinkShapeNames))]
    public void A_link_into_a_folder_that_is_not_there_is_left_as_it_is_and_nothing_is_written_this_run(string shape)
    {
        MakeLinks(shape);
        var links = Links(shape);
        // Sorted, since the file system promises no order. Comparing the same list later shows
        // that neither the missing folder nor any stray file was created.
        var entries = Directory.GetFileSystemEntries(_dir, "*", SearchOption.AllDirectories).Order().ToList();
        var files = new FailingFiles();
        var log = new GameLog();
        var store = new FileKeyValueStore(SavePath, log, files);
        Assert.Equal(0, store.GetInt("Gold"));

        for (var gold = 5; gold <= 6; gold++)
        {
            store.SetInt("Gold", gold);
            // A changed value does not make a flush due here, and the explicit Flush below writes
            // nothing either, so the store stays off the disk for as long as it lives.
            Assert.False(store.FlushDue);
            store.Flush(); // as on quitting
        }

        Assert.Equal(0, files.Writes);
        Assert.Equal(links, Links(shape));
        Assert.Equal(entries, Directory.GetFileSystemEntries(_dir, "*", SearchOption.AllDirectories).Order());
        // One warning covers the whole run; the two flushes must not repeat it.
        var line = Assert.Single(log.Lines);
        Assert.StartsWith($"warning: the save file '{SavePath}' leads through links to '{Synced}', but the folder '{Path.GetDirectoryName(Synced)}' is not there", line);
        Assert.Contains("not saved: check that the folder is there", line);

        // The next run, with the folder back (the drive mounted), goes on from the save in it.
        var before = new FileKeyValueStore(Synced, log);
        before.SetInt("Gold", 4321);
        // Flushing on the real path creates the missing folder. Only a store that gets there
        // through links refuses to.
        before.Flush();
        var again = new FileKeyValueStore(SavePath, log, files);
        Assert.Equal(4321, again.GetInt("Gold"));
        again.SetInt("Gold", 7);
        again.Flush();
        Assert.Equal(links, Links(shape));
        Assert.Equal(7, new FileKeyValueStore(Synced, log).GetInt("Gold"));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_link_whose_folder_goes_away_during_a_run_is_not_replaced_and_the_save_follows_when_it_is_back()
    {
        var log = new GameLog();
        var first = new FileKeyValueStore(Synced, log);
        first.SetInt("Gold", 4321);
        first.Flush();
        MakeLinks("a relative link");
        var store = new FileKeyValueStore(SavePath, log);
        Assert.Equal(4321, store.GetInt("Gold"));

        // The store has already loaded by now, which sets this apart from a folder missing at the
        // start: the failed flush is logged without throwing, and later flushes try again.
        Directory.Delete(Path.GetDirectoryName(Synced)!, recursive: true); // the drive is unmounted
        store.SetInt("Gold", 5);
        store.Flush();
        Assert.Equal("synced/save.json", new FileInfo(SavePath).LinkTarget);
        Assert.False(Directory.Exists(Path.GetDirectoryName(Synced)));
        Assert.Single(log.Lines, l => l.StartsWith("warning: the save could not be written", StringComparison.Ordinal) && l.Contains("is not there"));

        Directory.CreateDirectory(Path.GetDirectoryName(Synced)!);
        store.SetInt("Gold", 6);
        store.Flush();
        Assert.Equal("synced/save.json", new FileInfo(SavePath).LinkTarget);
        Assert.Equal(6, new FileKeyValueStore(Synced, log).GetInt("Gold"));
        // The recovery is logged as well, so the earlier warning does not stand as the last word.
        Assert.Contains($"the save is written to '{SavePath}' again", log.Lines);
    }

    [Fact]
    public void A_loop_of_links_is_moved_aside_as_not_a_save_and_the_game_saves_in_its_place()
    {
        Directory.CreateDirectory(_dir);
        // save.json points to other.json and other.json back to save.json, so following them never
        // arrives at a file.
        File.CreateSymbolicLink(SavePath, "other.json");
        File.CreateSymbolicLink(Path.Combine(_dir, "other.json"), "save.json");
        var log = new GameLog();
        var store = new FileKeyValueStore(SavePath, log);
        Assert.Equal(SavePath + ".corrupt-1", store.BackupPath);
        // The link itself was renamed, with its target text unchanged.
        Assert.Equal("other.json", new FileInfo(store.BackupPath!).LinkTarget);
        Assert.Single(log.Lines, l => l.Contains($"'{SavePath}' could not be read"));
        store.SetInt("Gold", 5);
        store.Flush();
        // A null LinkTarget means that a plain file now stands where the link was.
        Assert.Null(new FileInfo(SavePath).LinkTarget);
        Assert.Equal(5, new FileKeyValueStore(SavePath, log).GetInt("Gold"));
    }
}
