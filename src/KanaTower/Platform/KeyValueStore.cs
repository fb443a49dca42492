using System.Text;
using System.Text.Json;

namespace KanaTower.Platform;

/// <summary>
/// The persistent store of ints and floats by key. A key never written reads as 0 (or the given default).
/// Writes are kept in memory and reach the disk on <see cref="Flush"/>, which the game calls at the end of
/// every frame where <see cref="FlushDue"/> holds. This base keeps everything in memory only.
/// </summary>
public class KeyValueStore
{
    protected readonly Dictionary<string, int> Ints = [];
    protected readonly Dictionary<string, float> Floats = [];

    /// <summary>Something was written that has not reached the disk yet.</summary>
    public bool IsDirty { get; protected set; }

    /// <summary>Whether the game should flush at the end of this frame.</summary>
    public virtual bool FlushDue => IsDirty;

    public int GetInt(string key, int fallback = 0) => Ints.TryGetValue(key, out var v) ? v : fallback;

    public float GetFloat(string key, float fallback = 0f) => Floats.TryGetValue(key, out var v) ? v : fallback;

    public bool HasKey(string key) => Ints.ContainsKey(key) || Floats.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        Floats.Remove(key);
        Ints[key] = value;
        Wrote(key);
    }

    /// <summary>Adds to a stored count, stopping at the ends of an int (<see cref="Counter"/>).</summary>
    public void AddCapped(string key, int amount) => SetInt(key, Counter.Add(GetInt(key), amount));

    public void SetFloat(string key, float value)
    {
        Ints.Remove(key);
        Floats[key] = float.IsFinite(value) ? value : 0f;
        Wrote(key);
    }

    protected virtual void Wrote(string key) => IsDirty = true;

    /// <summary>Writes changes through; the in-memory store has nowhere to write.</summary>
    public virtual void Flush() => IsDirty = false;

    protected byte[] Serialize() => JsonSerializer.SerializeToUtf8Bytes(new SaveFile { Ints = new(Ints), Floats = new(Floats) },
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
/// A store kept in one JSON file, written all at once (<see cref="ISaveFiles.Replace"/>) so a crash never leaves half
/// a save. Only a regular file of at most <see cref="MaxSaveBytes"/> is read; anything else at the save's path (a
/// file that does not parse, a folder, a pipe, a device, a huge file) is not a save: it is moved aside as
/// "save.json.corrupt-N" and the game starts fresh.
/// A save that is there but cannot be looked at or read (its permissions, an I/O error) is not known to be bad: it
/// is left as it is, the game plays from the defaults in memory and nothing is written during this run. The same
/// holds for a link into a folder that is not there (a drive not mounted): the link stays and nothing is made.
/// No failure of the file system escapes: a failed read, move or write is logged once (with the path and the
/// reason) until that kind of operation succeeds again, and the game plays on from memory. A failed write is
/// tried again at the next change, and by an explicit <see cref="Flush"/> (on quitting).
/// </summary>
public sealed class FileKeyValueStore : KeyValueStore
{
    /// <summary>A save is about 1 KB; anything larger is not one.</summary>
    public const int MaxSaveBytes = 1 << 20;

    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    readonly ISaveFiles _files;
    readonly GameLog _log;
    /// <summary>Kinds of failure ("move", "write") logged since that kind last succeeded.</summary>
    readonly HashSet<string> _reported = [];

    /// <summary>Something that is not a save but could not be moved aside yet; no save is written over it.</summary>
    string? _inTheWay;

    /// <summary>The last write failed; the frame loop waits for the next change before trying again.</summary>
    bool _failedSinceChange;

    /// <summary>The save could not be read: it is kept as it is and this run writes nothing.</summary>
    bool _heldOff;

    public FileKeyValueStore(string path, GameLog log, ISaveFiles? files = null)
    {
        FilePath = path;
        _log = log;
        _files = files ?? DiskFiles.Instance;
        Load();
    }

    public string FilePath { get; }

    /// <summary>Where an unreadable save was moved, if it was.</summary>
    public string? BackupPath { get; private set; }

    public override bool FlushDue => IsDirty && !_failedSinceChange && !_heldOff;

    /// <summary>The user's data folder for saves: $XDG_DATA_HOME/KanaTower, else ~/.local/share/KanaTower.</summary>
    public static string DefaultDirectory()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "KanaTower");
    }

    /// <summary>Exceptions of the file system and of a damaged save, which the store survives.</summary>
    static bool IsSurvivable(Exception e) => e is IOException or UnauthorizedAccessException or NotSupportedException
        or ArgumentException or JsonException or System.Security.SecurityException;

    void Load()
    {
        var entry = FileEntry.Missing;
        byte[] bytes = [];
        Resolution where;
        try
        {
            // One resolution of the path, as the system follows it, for the read and for the check of its folder (a
            // write resolves it the same way).
            where = _files.Resolve(FilePath);
            if (where.Loops) entry = new(EntryKind.Other, 0);
            else if (!where.Unreachable) (entry, bytes) = _files.ReadIfFile(where.Path, MaxSaveBytes);
        }
        catch (Exception e) when (IsSurvivable(e))
        {
            // Not a fault of the save itself: it may hold the player's progress, so it is neither moved nor written over.
            HoldOff($"the save file '{FilePath}' is there but could not be read ({e.Message}); it is left as it is",
                $"check the file's permissions (chmod u+rw '{FilePath}') or the disk");
            return;
        }
        if (where.Unreachable)
        {
            // A save kept elsewhere (a drive, a synced folder) that is not there yet: nothing is made in its place.
            HoldOff($"the save file '{FilePath}' leads through links to '{where.Path}', but the folder '{where.Folder}' is not there; " +
                    "the link is left as it is",
                "check that the folder is there (the drive mounted, the synced folder ready) or where the link leads");
            return;
        }
        try
        {
            _inTheWay = entry switch
            {
                { Kind: EntryKind.Missing } => null,
                { Kind: EntryKind.Directory } => "it is a folder",
                { Kind: EntryKind.Other } => "it is not a regular file",
                { Length: > MaxSaveBytes } => $"it is {entry.Length} bytes, too large for a save",
                _ => Parse(bytes),
            };
        }
        catch (Exception e) when (IsSurvivable(e))
        {
            _inTheWay = e.Message;
        }
        if (_inTheWay == null) return;
        Ints.Clear();
        Floats.Clear();
        MoveAside("a new game starts");
    }

    /// <summary>Plays this run from memory and writes nothing, saying once why and what to check.</summary>
    void HoldOff(string what, string check)
    {
        _heldOff = true;
        _log.Warn($"{what} and this run plays a new game that is not saved: {check}, then start the game again");
    }

    /// <summary>Fills the store from the file's bytes; the reason when they are not a save.</summary>
    string? Parse(byte[] bytes)
    {
        if (bytes.Length > MaxSaveBytes) return "it is too large for a save";
        var text = StrictUtf8.GetString(bytes).TrimStart('\uFEFF');
        var data = JsonSerializer.Deserialize<SaveFile>(text, SaveJson.Options);
        if (data == null) return "it holds no save";
        foreach (var (k, v) in data.Ints ?? []) Ints[k] = v;
        foreach (var (k, v) in data.Floats ?? []) Floats[k] = float.IsFinite(v) ? v : 0f;
        return null;
    }

    /// <summary>Moves what stands in the save's way to the first free "save.json.corrupt-N"; false if it cannot.</summary>
    bool MoveAside(string then)
    {
        if (_inTheWay is not { } reason) return true;
        try
        {
            for (var n = 1; n < 1000; n++)
            {
                var backup = $"{FilePath}.corrupt-{n}";
                if (_files.Inspect(backup).Kind != EntryKind.Missing) continue;
                _files.Move(FilePath, backup);
                BackupPath = backup;
                _inTheWay = null;
                _reported.Remove("move");
                _log.Warn($"the save file '{FilePath}' could not be read ({reason}); it was moved to '{backup}' and {then}");
                return true;
            }
            throw new IOException("every backup name is taken");
        }
        catch (Exception e) when (IsSurvivable(e))
        {
            Failed("move", $"the save file '{FilePath}' could not be read ({reason}) nor moved aside ({e.Message}); " +
                           "the game plays on without it and tries again at the next save");
            return false;
        }
    }

    protected override void Wrote(string key)
    {
        base.Wrote(key);
        _failedSinceChange = false;
    }

    public override void Flush()
    {
        if (!IsDirty || _heldOff) return;
        _failedSinceChange = true; // cleared by success below or by the next change
        if (!MoveAside("the game saves again")) return;
        try
        {
            _files.Replace(FilePath, Serialize());
        }
        catch (Exception e) when (IsSurvivable(e))
        {
            Failed("write", $"the save could not be written to '{FilePath}' ({e.Message}); the game plays on and tries again at the next save");
            return;
        }
        if (_reported.Remove("write")) _log.Info($"the save is written to '{FilePath}' again");
        _failedSinceChange = false;
        IsDirty = false;
    }

    void Failed(string kind, string line)
    {
        if (_reported.Add(kind)) _log.Warn(line);
    }
}
