using System.Runtime.InteropServices;

namespace KanaTower.Tests.Platform;

/// <summary>Makes the things that can stand where the save should be, on the real disk.</summary>
public static class SaveDisk
{
    /// <summary>Names of what <see cref="Make"/> can put in the save's place instead of a save.</summary>
    public static readonly string[] NotASave = ["folder", "pipe", "link to /dev/zero", "oversized"];

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    static extern int Flock(Microsoft.Win32.SafeHandles.SafeFileHandle fd, int operation);

    [DllImport("libc", EntryPoint = "chown", SetLastError = true)]
    static extern int Chown([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint owner, uint group);

    /// <summary>A name such as a copy of the game gives the temporary file of one write of <paramref name="target"/>: the
    /// target's name, cut at a character's edge where the whole would pass the 255 bytes a folder entry holds.</summary>
    public static string TempName(string target)
    {
        var name = Path.GetFileName(target);
        var cut = new System.Text.StringBuilder();
        var bytes = 0;
        foreach (var rune in name.EnumerateRunes())
        {
            if ((bytes += rune.Utf8SequenceLength) > 255 - 37) break;
            cut.Append(rune.ToString());
        }
        return Path.Combine(Path.GetDirectoryName(target)!, $"{cut}.{Guid.NewGuid():N}.tmp");
    }

    /// <summary>What is in the folder of <paramref name="file"/>, in order.</summary>
    public static string[] Beside(string file) => [.. Directory.GetFileSystemEntries(Path.GetDirectoryName(file)!).Order()];

    /// <summary>
    /// A file another copy of the game is writing: made with <paramref name="content"/> and held open under its lock
    /// (as a write holds its temporary file) until the stream is disposed, as when that copy ends or is killed.
    /// </summary>
    public static FileStream BeingWritten(string path, string content)
    {
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        Assert.Equal(0, Flock(stream.SafeFileHandle, 2 | 4)); // LOCK_EX | LOCK_NB
        stream.Write(System.Text.Encoding.UTF8.GetBytes(content));
        stream.Flush();
        return stream;
    }

    /// <summary>Whether the tests run as root, who may give a file to another user.</summary>
    public static bool IsRoot => EffectiveUser() == 0;

    [DllImport("libc", EntryPoint = "geteuid")]
    static extern uint EffectiveUser();

    public static void GiveTo(string path, uint user, uint group) => Assert.Equal(0, Chown(path, user, group));

    /// <summary>The owner and group of a file (following links).</summary>
    public static (uint User, uint Group) OwnerOf(string path)
    {
        var owner = KanaTower.Platform.DiskFiles.Native.OwnerOf(path);
        Assert.NotNull(owner);
        return (owner.Value.User, owner.Value.Group);
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public static UnixFileMode Mode(string path) => File.GetUnixFileMode(path);

    public static UnixFileMode Octal(string mode) => (UnixFileMode)Convert.ToInt32(mode, 8);

    public static void Make(string kind, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "keep.txt"), "someone's file");
                break;
            case "pipe":
                Assert.Equal(0, MakeFifo(path, 0b110_100_100));
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "oversized":
                // A well-formed save padded past any size a real one reaches.
                File.WriteAllText(path, "{\"Ints\": {\"Gold\": 5}" + new string(' ', 2 << 20) + "}");
                break;
            default:
                throw new ArgumentException(kind);
        }
    }

    /// <summary>Deletes a test folder, with the links and pipes in it (never following a link).</summary>
    public static void Remove(string dir)
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }
}

/// <summary>
/// The real disk, but the first regular file looked at is swapped, right after the look and before it is opened,
/// for <paramref name="kind"/> (any of <see cref="SaveDisk.Make"/>'s, or "link to a file": a link to another
/// regular file, which holds <paramref name="linked"/>), as a file can be swapped under a reader that looks before it
/// opens.
/// </summary>
public sealed class SwappedAfterTheLook(string kind, string linked = "") : KanaTower.Platform.ISaveFiles
{
    static KanaTower.Platform.DiskFiles Disk => KanaTower.Platform.DiskFiles.Instance;

    bool _swapped;

    public KanaTower.Platform.FileEntry Inspect(string path)
    {
        var entry = Disk.Inspect(path);
        if (_swapped || entry.Kind != KanaTower.Platform.EntryKind.File) return entry;
        _swapped = true;
        File.Delete(path);
        if (kind == "link to a file")
        {
            File.WriteAllText(path + ".other", linked);
            File.CreateSymbolicLink(path, path + ".other");
        }
        else SaveDisk.Make(kind, path);
        return entry;
    }

    public KanaTower.Platform.Resolution Resolve(string path) => Disk.Resolve(path);
    public KanaTower.Platform.FileContents Read(string path, int limit) => Disk.Read(path, limit);
    public void Move(string path, string target) => Disk.Move(path, target);
    public void Replace(string path, byte[] data) => Disk.Replace(path, data);
}

/// <summary>
/// The real disk, but reads, moves and writes fail while their switch is on, as in a folder that cannot be
/// read or written (a read-only folder or medium, a full disk), which a test running as root cannot make.
/// </summary>
public sealed class FailingFiles : KanaTower.Platform.ISaveFiles
{
    /// <summary>Reads fail as on a failing disk.</summary>
    public bool FailReads { get; set; }

    /// <summary>Reads are refused, as for a file the player may not read.</summary>
    public bool DenyReads { get; set; }

    /// <summary>Looking at a path is refused, as in a folder the player may not search.</summary>
    public bool DenyLooks { get; set; }


    public bool FailMoves { get; set; }
    public bool FailWrites { get; set; }

    /// <summary>Writes asked for, failed or not.</summary>
    public int Writes { get; private set; }

    /// <summary>A folder the game may not write: neither moves nor writes.</summary>
    public bool ReadOnly
    {
        set => FailMoves = FailWrites = value;
    }

    static KanaTower.Platform.DiskFiles Disk => KanaTower.Platform.DiskFiles.Instance;

    public KanaTower.Platform.FileEntry Inspect(string path) =>
        DenyLooks ? throw new IOException($"cannot look at '{path}': Permission denied") : Disk.Inspect(path);

    public KanaTower.Platform.Resolution Resolve(string path) =>
        DenyLooks ? throw new IOException($"cannot look at '{path}': Permission denied") : Disk.Resolve(path);

    public KanaTower.Platform.FileContents Read(string path, int limit) =>
        FailReads ? throw new IOException($"Input/output error : '{path}'")
        : DenyReads ? throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.")
        : Disk.Read(path, limit);

    public void Move(string path, string target)
    {
        if (FailMoves) throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
        Disk.Move(path, target);
    }

    public void Replace(string path, byte[] data)
    {
        Writes++;
        if (FailWrites) throw new UnauthorizedAccessException($"Access to the path '{path}.tmp' is denied.");
        Disk.Replace(path, data);
    }
}
