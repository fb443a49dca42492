using System.Text.Json;

namespace KanaTower.Platform;

/// <summary>
/// The persistent store of ints and floats by key. A key never written reads as 0 (or the given default).
/// Writes are kept in memory and reach the disk on <see cref="Flush"/>, which the game calls at the end of
/// every frame that changed something.
/// </summary>
public class KeyValueStore
{
    protected readonly Dictionary<string, int> Ints = [];
    protected readonly Dictionary<string, float> Floats = [];
    readonly List<string> _writes = [];

    public bool IsDirty { get; protected set; }

    /// <summary>Every key written, in order (tests read the write order).</summary>
    public IReadOnlyList<string> WriteLog => _writes;

    public int GetInt(string key, int fallback = 0) => Ints.TryGetValue(key, out var v) ? v : fallback;

    public float GetFloat(string key, float fallback = 0f) => Floats.TryGetValue(key, out var v) ? v : fallback;

    public bool HasKey(string key) => Ints.ContainsKey(key) || Floats.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        Floats.Remove(key);
        Ints[key] = value;
        Wrote(key);
    }

    public void SetFloat(string key, float value)
    {
        Ints.Remove(key);
        Floats[key] = float.IsFinite(value) ? value : 0f;
        Wrote(key);
    }

    void Wrote(string key)
    {
        _writes.Add(key);
        IsDirty = true;
    }

    /// <summary>Writes changes through; the in-memory store has nowhere to write.</summary>
    public virtual void Flush() => IsDirty = false;

    protected string Serialize() => JsonSerializer.Serialize(new SaveFile { Ints = new(Ints), Floats = new(Floats) },
        SaveJson.Options);

    internal sealed class SaveFile
    {
        public int Version { get; set; } = 1;
        public Dictionary<string, int> Ints { get; set; } = [];
        public Dictionary<string, float> Floats { get; set; } = [];
    }
}

static class SaveJson
{
    public static readonly JsonSerializerOptions Options = new() { WriteIndented = true };
}

/// <summary>
/// A store kept in one JSON file. Each flush writes a temporary file beside it and renames it over the old
/// one, so a crash never leaves half a save. A file that cannot be read is moved aside as a backup and the
/// game starts from a fresh store.
/// </summary>
public sealed class FileKeyValueStore : KeyValueStore
{
    public FileKeyValueStore(string path, GameLog log)
    {
        FilePath = path;
        Load(log);
    }

    public string FilePath { get; }

    /// <summary>Where an unreadable save was moved, if it was.</summary>
    public string? BackupPath { get; private set; }

    /// <summary>The user's data folder for saves: $XDG_DATA_HOME/KanaTower, else ~/.local/share/KanaTower.</summary>
    public static string DefaultDirectory()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "KanaTower");
    }

    void Load(GameLog log)
    {
        if (!File.Exists(FilePath)) return;
        try
        {
            var data = JsonSerializer.Deserialize<SaveFile>(File.ReadAllText(FilePath), SaveJson.Options)
                       ?? throw new JsonException("empty save");
            foreach (var (k, v) in data.Ints ?? []) Ints[k] = v;
            foreach (var (k, v) in data.Floats ?? []) Floats[k] = float.IsFinite(v) ? v : 0f;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Ints.Clear();
            Floats.Clear();
            BackupPath = MoveAside();
            log.Warn($"the save file '{FilePath}' could not be read ({e.Message}); it was moved to '{BackupPath}' and a new game starts");
        }
    }

    string? MoveAside()
    {
        for (var n = 1; n < 1000; n++)
        {
            var backup = $"{FilePath}.corrupt-{n}";
            if (File.Exists(backup)) continue;
            try
            {
                File.Move(FilePath, backup);
                return backup;
            }
            catch (IOException)
            {
                return null;
            }
        }
        return null;
    }

    public override void Flush()
    {
        if (!IsDirty) return;
        var dir = Path.GetDirectoryName(Path.GetFullPath(FilePath))!;
        Directory.CreateDirectory(dir);
        var temp = FilePath + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        using (var writer = new StreamWriter(stream))
        {
            writer.Write(Serialize());
            writer.Flush();
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, FilePath, overwrite: true);
        IsDirty = false;
    }
}
