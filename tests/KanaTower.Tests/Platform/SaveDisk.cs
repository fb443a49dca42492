using System.Runtime.InteropServices;

namespace KanaTower.Tests.Platform;

/// <summary>Makes the things that can stand where the save should be, on the real disk.</summary>
public static class SaveDisk
{
    /// <summary>Names of what <see cref="Make"/> can put in the save's place instead of a save.</summary>
    public static readonly string[] NotASave = ["folder", "pipe", "link to /dev/zero", "oversized"];

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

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

    public byte[] Read(string path, int limit) =>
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
