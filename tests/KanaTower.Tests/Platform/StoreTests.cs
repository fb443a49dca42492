using KanaTower.Platform;

namespace KanaTower.Tests.Platform;

public sealed class StoreTests : IDisposable
{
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
        Assert.Equal(0, again.GetInt("Player_Language"));
        Assert.Equal(0f, again.GetFloat("SE_Value"));
        Assert.False(File.Exists(SavePath + ".tmp"));
    }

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
        store.Flush();
        store.AddCapped("Gold", amount);
        Assert.Equal(after, store.GetInt("Gold"));
        Assert.True(store.IsDirty);
    }

    [Theory]
    [InlineData(3, 400, 1200)]
    [InlineData(3, int.MaxValue / 3 + 1, int.MaxValue)]
    [InlineData(2, int.MaxValue, int.MaxValue)]
    [InlineData(2, int.MinValue, int.MinValue)]
    public void A_multiplied_count_stops_at_the_ends_of_an_int(int factor, int count, int product) =>
        Assert.Equal(product, Counter.Times(factor, count));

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
        if (kind == "folder") Assert.True(File.Exists(Path.Combine(SavePath + ".corrupt-1", "keep.txt")));

        store.SetInt("Gold", 5);
        store.Flush();
        var again = new FileKeyValueStore(SavePath, log);
        Assert.Null(again.BackupPath);
        Assert.Equal(5, again.GetInt("Gold"));
    }
}
