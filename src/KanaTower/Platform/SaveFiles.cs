using System.Runtime.InteropServices;

namespace KanaTower.Platform;

/// <summary>What stands at a path, as seen without opening it.</summary>
public enum EntryKind
{
    Missing,

    /// <summary>A regular file (or a link to one).</summary>
    File,
    Directory,

    /// <summary>A named pipe, a device, a socket, a loop of links: nothing a save can be.</summary>
    Other,
}

public readonly record struct FileEntry(EntryKind Kind, long Length)
{
    public static readonly FileEntry Missing = new(EntryKind.Missing, 0);
}

/// <summary>
/// The file operations of the save store (the script is read through them too). <see cref="DiskFiles"/> is the real one; tests put in one that fails.
/// Failures are thrown as the usual file exceptions (<see cref="IOException"/>, <see cref="UnauthorizedAccessException"/>).
/// </summary>
public interface ISaveFiles
{
    /// <summary>What is at <paramref name="path"/>, following links, without opening it.</summary>
    FileEntry Inspect(string path);

    /// <summary>Reads a file, but never more than <paramref name="limit"/> bytes.</summary>
    byte[] Read(string path, int limit);

    /// <summary>Renames whatever is at <paramref name="path"/> (file, link, pipe, folder) to <paramref name="target"/>,
    /// which must not exist.</summary>
    void Move(string path, string target);

    /// <summary>Replaces the file at <paramref name="path"/> with <paramref name="data"/> all at once: a temporary file
    /// beside it is written, forced to disk and renamed over it, so a crash leaves the old file or the new one.
    /// A link (or a chain of links) to a regular file is written through: the file it leads to is replaced and
    /// the link stays. Anything else at the path (a dangling link, a loop) is replaced by the file.</summary>
    void Replace(string path, byte[] data);
}

/// <summary>The real file system.</summary>
public sealed class DiskFiles : ISaveFiles
{
    public static readonly DiskFiles Instance = new();

    public FileEntry Inspect(string path) => UnixStat.TryInspect(path) ?? PortableInspect(path);

    /// <summary>Where the file type cannot be asked: folders and files as .NET sees them (the read stays bounded).</summary>
    static FileEntry PortableInspect(string path)
    {
        if (Directory.Exists(path)) return new(EntryKind.Directory, 0);
        var info = new FileInfo(path);
        return info.Exists ? new(EntryKind.File, info.Length) : FileEntry.Missing;
    }

    public byte[] Read(string path, int limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
        var buffer = new byte[limit];
        var total = 0;
        int n;
        while (total < limit && (n = stream.Read(buffer, total, limit - total)) > 0) total += n;
        return buffer[..total];
    }

    public void Move(string path, string target)
    {
        if (Directory.Exists(path)) Directory.Move(path, target);
        else File.Move(path, target, overwrite: false);
    }

    public void Replace(string path, byte[] data)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        path = WriteTarget(path);
        var temp = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(data);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>The regular file that a link at <paramref name="path"/> finally leads to, else the path itself.</summary>
    string WriteTarget(string path)
    {
        try
        {
            var target = File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName;
            return target != null && Inspect(target).Kind == EntryKind.File ? target : path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return path; // nothing there yet, a loop, or a link that cannot be read: written in place as it stands
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temp file that cannot be removed is replaced by the next write.
        }
    }

    /// <summary>
    /// The file type from Linux's statx, whose record has one layout on every architecture. Null where it is not
    /// available (another system, an old C library).
    /// </summary>
    static class UnixStat
    {
        const int AtFdCwd = -100;
        const uint StatxType = 0x1, StatxSize = 0x200;
        const int ENOENT = 2, ENOTDIR = 20, ELOOP = 40;
        const ushort TypeMask = 0xF000, Regular = 0x8000, Folder = 0x4000;

        static bool _unavailable = !OperatingSystem.IsLinux();

        [StructLayout(LayoutKind.Explicit, Size = 256)]
        struct Statx
        {
            [FieldOffset(28)] public ushort Mode;
            [FieldOffset(40)] public ulong Size;
        }

        [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
        static extern int NativeStatx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, out Statx buffer);

        public static FileEntry? TryInspect(string path)
        {
            if (_unavailable) return null;
            int result;
            Statx st;
            try
            {
                result = NativeStatx(AtFdCwd, Path.GetFullPath(path), 0, StatxType | StatxSize, out st);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                _unavailable = true;
                return null;
            }
            if (result != 0)
            {
                var errno = Marshal.GetLastPInvokeError();
                if (errno is ENOENT or ENOTDIR) return FileEntry.Missing;
                if (errno == ELOOP) return new(EntryKind.Other, 0);
                throw new IOException($"cannot look at '{path}': {Marshal.GetPInvokeErrorMessage(errno)}");
            }
            return (st.Mode & TypeMask) switch
            {
                Regular => new(EntryKind.File, (long)Math.Min(st.Size, long.MaxValue)),
                Folder => new(EntryKind.Directory, 0),
                _ => new(EntryKind.Other, 0),
            };
        }
    }
}
