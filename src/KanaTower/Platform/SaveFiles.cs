using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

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

    /// <summary>Where a link (or a chain of links) at <paramref name="path"/> finally leads, as a full path, whether
    /// anything is there or not; a relative link is read from the link's own folder. Null when the path is no link
    /// (or nothing). A loop of links throws <see cref="IOException"/>.</summary>
    string? LinkTarget(string path);

    /// <summary>Reads a file, but never more than <paramref name="limit"/> bytes.</summary>
    byte[] Read(string path, int limit);

    /// <summary>Renames whatever is at <paramref name="path"/> (file, link, pipe, folder) to <paramref name="target"/>,
    /// which must not exist.</summary>
    void Move(string path, string target);

    /// <summary>Replaces the file at <paramref name="path"/> with <paramref name="data"/> all at once: a temporary file
    /// beside it, under a name of this write alone and made new (nothing already at a path is opened), is written,
    /// forced to disk and renamed over it, and the folder is forced to disk; a crash leaves the old file or the new
    /// one. The new file keeps the mode of the file it replaces and, where the process may set them, its owner and
    /// group. A link (or a chain of links) to a regular file is written through: the file it leads to is replaced
    /// and the link stays. A link that leads nowhere yet makes that file when its folder is there, and throws
    /// <see cref="DirectoryNotFoundException"/> (creating nothing) when it is not. Anything else at the path (a
    /// loop, a link to a folder or a device) is replaced by the file. Temporary files of earlier writes that were
    /// killed are removed; one that a write still holds never is.</summary>
    void Replace(string path, byte[] data);
}

/// <summary>The real file system.</summary>
public sealed class DiskFiles : ISaveFiles
{
    public static readonly DiskFiles Instance = new();

    /// <summary>A temporary file is "&lt;file&gt;.&lt;32 hex digits&gt;.tmp": unique to its write, and known to the cleaner.</summary>
    const string TempEnd = ".tmp";
    const int TempIdLength = 32;

    /// <summary>At most this many leftovers are looked at once a run.</summary>
    const int MaxLeftovers = 64;

    /// <summary>Files whose folder was cleaned of leftovers in this run (once each).</summary>
    readonly HashSet<string> _cleaned = [];

    public FileEntry Inspect(string path) => Native.TryInspect(path) ?? PortableInspect(path);

    /// <summary>Where the file type cannot be asked: folders and files as .NET sees them (the read stays bounded).</summary>
    static FileEntry PortableInspect(string path)
    {
        if (Directory.Exists(path)) return new(EntryKind.Directory, 0);
        var info = new FileInfo(path);
        return info.Exists ? new(EntryKind.File, info.Length) : FileEntry.Missing;
    }

    public string? LinkTarget(string path)
    {
        try
        {
            return File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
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
        var full = Path.GetFullPath(path);
        var target = WriteTarget(full);
        var dir = Path.GetDirectoryName(target)!;
        if (target == full) Directory.CreateDirectory(dir);
        else if (Inspect(dir).Kind != EntryKind.Directory)
            throw new DirectoryNotFoundException($"'{path}' is a link into the folder '{dir}', which is not there");
        RemoveLeftovers(target);
        var (stream, temp) = CreateTemp(target, Native.OwnerOf(target));
        try
        {
            using (stream)
            {
                stream.Write(data);
                stream.Flush(flushToDisk: true);
                // Renamed while still open and locked, so no cleaner takes it for a leftover in between
                // (Windows renames no open file, and runs no cleaner).
                if (OperatingSystem.IsWindows()) stream.Dispose();
                File.Move(temp, target, overwrite: true);
            }
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        Native.SyncFolder(dir);
    }

    /// <summary>The file that a link at <paramref name="path"/> finally leads to, if it is a regular file or nothing
    /// yet; else the path itself.</summary>
    string WriteTarget(string path)
    {
        try
        {
            return LinkTarget(path) is { } target && Inspect(target).Kind is EntryKind.File or EntryKind.Missing ? target : path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return path; // a loop, or a link that cannot be read: written in place as it stands
        }
    }

    /// <summary>
    /// A new temporary file beside <paramref name="target"/>, open for writing and held by this write alone, with the
    /// mode and owner of <paramref name="like"/> (the file it will replace) when there is one.
    /// </summary>
    static (FileStream Stream, string Path) CreateTemp(string target, Native.Owner? like)
    {
        for (var attempt = 1; ; attempt++)
        {
            var temp = $"{target}.{Guid.NewGuid():N}{TempEnd}";
            var handle = Native.CreateNew(temp, like?.Mode ?? Native.DefaultMode);
            if (handle == null) return (new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None), temp);
            if (Native.HoldAlone(handle))
            {
                if (like is { } owner) Native.Take(handle, owner);
                return (new FileStream(handle, FileAccess.Write, 1), temp);
            }
            // A cleaner took it for a leftover in the instant before it was held, and removes it.
            handle.Dispose();
            if (attempt == 3) throw new IOException($"the temporary file '{temp}' was taken away as it was made");
        }
    }

    /// <summary>Once a run for each file: removes the temporary files beside it that no write holds any more (those
    /// of a copy of the game killed as it wrote). Quietly does nothing where it cannot.</summary>
    void RemoveLeftovers(string target)
    {
        if (!Native.Available) return;
        lock (_cleaned)
        {
            if (!_cleaned.Add(target)) return; // the one instance may be shared by tests running side by side
        }
        try
        {
            var name = Path.GetFileName(target);
            var leftovers = Directory.EnumerateFiles(Path.GetDirectoryName(target)!, name + ".*" + TempEnd)
                .Where(f => IsTempName(Path.GetFileName(f), name)).Take(MaxLeftovers);
            foreach (var file in leftovers) Native.RemoveIfUnheld(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed keeps its leftovers; they harm nothing.
        }
    }

    static bool IsTempName(string file, string name) =>
        file.Length == name.Length + 1 + TempIdLength + TempEnd.Length && file.StartsWith(name + ".", StringComparison.Ordinal)
        && file.EndsWith(TempEnd, StringComparison.Ordinal) && file.AsSpan(name.Length + 1, TempIdLength).IndexOfAnyExcept("0123456789abcdef") < 0;

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temp file that cannot be removed is removed by a later run.
        }
    }

    /// <summary>
    /// The calls of Linux's C library that .NET does not offer: statx (whose record has one layout on every
    /// architecture), a file made new with a mode, advisory locks, an owner, a folder forced to disk. Where they are
    /// not available (another system, an old C library) each answers null or does nothing.
    /// </summary>
    internal static class Native
    {
        const int AtFdCwd = -100, AtSymlinkNoFollow = 0x100, AtEmptyPath = 0x1000;
        const uint StatxType = 0x1, StatxMode = 0x2, StatxNlink = 0x4, StatxUid = 0x8, StatxGid = 0x10, StatxSize = 0x200;
        const int ENOENT = 2, EWOULDBLOCK = 11, ENOTDIR = 20, ELOOP = 40;
        const ushort TypeMask = 0xF000, Regular = 0x8000, Folder = 0x4000;
        const int ReadOnly = 0x0, WriteOnly = 0x1, Create = 0x40, Exclusive = 0x80, NonBlocking = 0x800, CloseOnExec = 0x80000;
        const int LockExclusive = 2, LockNonBlocking = 4;

        /// <summary>O_NOFOLLOW, whose value differs between architectures; null where it is not known (no cleaning).</summary>
        static readonly int? NoFollow = RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.X64 or Architecture.X86 => 0x20000,
            Architecture.Arm64 or Architecture.Arm => 0x8000,
            _ => null,
        };

        /// <summary>What a new file is made with before the umask: what .NET gives a file it creates.</summary>
        public const UnixFileMode DefaultMode = (UnixFileMode)0x1B6; // 0666

        static bool _unavailable = !OperatingSystem.IsLinux();

        public static bool Available => !_unavailable;

        /// <summary>The mode (all its bits), owner and group of a file.</summary>
        public readonly record struct Owner(UnixFileMode Mode, uint User, uint Group);

        [StructLayout(LayoutKind.Explicit, Size = 256)]
        struct Statx
        {
            [FieldOffset(16)] public uint Links;
            [FieldOffset(20)] public uint User;
            [FieldOffset(24)] public uint Group;
            [FieldOffset(28)] public ushort Mode;
            [FieldOffset(40)] public ulong Size;
        }

        [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
        static extern int NativeStatx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, out Statx buffer);

        [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
        static extern int NativeStatx(SafeFileHandle file, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, out Statx buffer);

        [DllImport("libc", EntryPoint = "open", SetLastError = true)]
        static extern int NativeOpen([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mode);

        [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
        static extern int NativeFlock(SafeFileHandle fd, int operation);

        [DllImport("libc", EntryPoint = "fchown", SetLastError = true)]
        static extern int NativeFchown(SafeFileHandle fd, uint owner, uint group);

        [DllImport("libc", EntryPoint = "fchmod", SetLastError = true)]
        static extern int NativeFchmod(SafeFileHandle fd, uint mode);

        [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
        static extern int NativeFsync(SafeFileHandle fd);

        /// <summary>Runs a call of the C library; false (and never again) where it is missing.</summary>
        static bool TryCall(Action call)
        {
            if (_unavailable) return false;
            try
            {
                call();
                return true;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                _unavailable = true;
                return false;
            }
        }

        public static FileEntry? TryInspect(string path)
        {
            int result = 0;
            Statx st = default;
            if (!TryCall(() => result = NativeStatx(AtFdCwd, Path.GetFullPath(path), 0, StatxType | StatxSize, out st))) return null;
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

        /// <summary>The mode and owner of the regular file at <paramref name="path"/>; null if there is none (or it
        /// cannot be asked).</summary>
        public static Owner? OwnerOf(string path)
        {
            int result = -1;
            Statx st = default;
            TryCall(() => result = NativeStatx(AtFdCwd, path, 0, StatxType | StatxMode | StatxUid | StatxGid, out st));
            return result == 0 && (st.Mode & TypeMask) == Regular ? new((UnixFileMode)(st.Mode & 0xFFF), st.User, st.Group) : null;
        }

        /// <summary>A new file made for writing, refusing anything already at the path (a file or a link); null where it
        /// cannot be asked for this way.</summary>
        public static SafeFileHandle? CreateNew(string path, UnixFileMode mode)
        {
            var fd = -1;
            if (!TryCall(() => fd = NativeOpen(path, WriteOnly | Create | Exclusive | CloseOnExec, (uint)mode & 0x1FF))) return null;
            if (fd < 0) throw new IOException($"cannot create '{path}': {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
            return new SafeFileHandle(fd, ownsHandle: true);
        }

        /// <summary>Takes the file's lock without waiting; true if it is held now (or the file system keeps no locks)
        /// and the file is still in its folder.</summary>
        public static bool HoldAlone(SafeFileHandle file)
        {
            if (NativeFlock(file, LockExclusive | LockNonBlocking) != 0 && Marshal.GetLastPInvokeError() == EWOULDBLOCK) return false;
            return NativeStatx(file, "", AtEmptyPath, StatxNlink, out var st) != 0 || st.Links > 0;
        }

        /// <summary>Gives the file <paramref name="owner"/>'s owner and group, where the process may (else they stay
        /// its own), then its mode, whatever the umask took off.</summary>
        public static void Take(SafeFileHandle file, Owner owner)
        {
            NativeFchown(file, owner.User, owner.Group); // where the process may not (not root), quietly kept
            NativeFchmod(file, (uint)owner.Mode);
        }

        /// <summary>Removes a regular file (never a link) whose lock nothing holds; quietly leaves it otherwise. A write
        /// holds its temporary file from the instant after making it (and then checks it is still there), so only the
        /// files of writes that ended without their rename are taken.</summary>
        public static void RemoveIfUnheld(string path)
        {
            if (NoFollow is not { } noFollow) return;
            if (NativeStatx(AtFdCwd, path, AtSymlinkNoFollow, StatxType, out var st) != 0 || (st.Mode & TypeMask) != Regular) return;
            // Opened without following a link, and asked again once open: something put there in between is left alone.
            var fd = NativeOpen(path, ReadOnly | NonBlocking | CloseOnExec | noFollow, 0);
            if (fd < 0) return;
            using var file = new SafeFileHandle(fd, ownsHandle: true);
            if (NativeStatx(file, "", AtEmptyPath, StatxType, out st) != 0 || (st.Mode & TypeMask) != Regular) return;
            if (NativeFlock(file, LockExclusive | LockNonBlocking) != 0) return;
            try
            {
                File.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Left for a later run.
            }
        }

        /// <summary>Forces a folder's entries to disk, so a rename in it survives a power cut; quietly skipped where the
        /// system or the file system does not allow it.</summary>
        public static void SyncFolder(string dir)
        {
            var fd = -1;
            if (!TryCall(() => fd = NativeOpen(dir, ReadOnly | NonBlocking | CloseOnExec, 0)) || fd < 0) return;
            using var folder = new SafeFileHandle(fd, ownsHandle: true);
            NativeFsync(folder);
        }
    }
}
