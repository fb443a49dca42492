using System.Runtime.InteropServices;
using System.Text;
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

/// <summary>What a read found at a path once it was open, and the bytes read (none unless it is a regular file).</summary>
public readonly record struct FileContents(FileEntry Entry, byte[] Bytes);

/// <summary>
/// Where a path leads, followed as the system follows it when it opens the path: folder by folder, each link's words
/// read from the real folder the link stands in, and a ".." taken from the real folder reached so far (so after a
/// linked folder it leads out of the folder the link points to, not back to the link's own folder).
/// </summary>
/// <param name="Path">The full path, with no link left in it, of the file the path opens or a write would make. When a
/// folder on the way is missing, the rest of the words are joined to it as they stand.</param>
/// <param name="MissingFolder">The first folder on the way that is not there (or is no folder), if any.</param>
/// <param name="NamedByLink">The missing folder is named by a link's words (a drive not mounted, a synced folder not
/// there yet), not by the path itself (a save folder that a first save makes).</param>
/// <param name="Loops">The links loop, or are too many to follow: the path opens nothing.</param>
public sealed record Resolution(string Path, string? MissingFolder = null, bool NamedByLink = false, bool Loops = false)
{
    /// <summary>The path leads through a link into a folder that is not there: nothing may be made in its place.</summary>
    public bool Unreachable => MissingFolder != null && NamedByLink;

    /// <summary>The folder the file is (or would be) in.</summary>
    public string Folder => System.IO.Path.GetDirectoryName(Path) ?? "/";
}

/// <summary>
/// The file operations of the save store (the script is read through them too). <see cref="DiskFiles"/> is the real one; tests put in one that fails.
/// Failures are thrown as the usual file exceptions (<see cref="IOException"/>, <see cref="UnauthorizedAccessException"/>).
/// </summary>
public interface ISaveFiles
{
    /// <summary>What is at <paramref name="path"/>, following links, without opening it.</summary>
    FileEntry Inspect(string path);

    /// <summary>Where <paramref name="path"/> leads, as the system follows it (<see cref="Resolution"/>). A folder on the
    /// way that may not be searched throws.</summary>
    Resolution Resolve(string path);

    /// <summary>Opens <paramref name="path"/> without waiting (a pipe or a device swapped in since it was looked at
    /// never holds the reader), asks the open file what it is, and reads it only if it is a regular file: never more
    /// than <paramref name="limit"/> bytes.</summary>
    FileContents Read(string path, int limit);

    /// <summary>Renames whatever is at <paramref name="path"/> (file, link, pipe, folder) to <paramref name="target"/>,
    /// which must not exist.</summary>
    void Move(string path, string target);

    /// <summary>Replaces the file at <paramref name="path"/> with <paramref name="data"/> all at once: a temporary file
    /// beside it, under a name of this write alone and made new (nothing already at a path is opened), is written,
    /// forced to disk and renamed over it, and the folder is forced to disk; a crash leaves the old file or the new
    /// one. The new file keeps the mode of the file it replaces and, where the process may set them, its owner and
    /// group. A link (or a chain of links) to a regular file is written through: the file it leads to as
    /// <see cref="Resolve"/> finds it (where reading it opens) is replaced and the link stays. A link that leads
    /// nowhere yet makes that file when its folder is there, and throws <see cref="DirectoryNotFoundException"/>
    /// (creating nothing) when it is not; missing folders that the path names itself are made. Anything else at the
    /// path (a loop, a link to a folder or a device) is replaced by the file. Temporary files of earlier writes that
    /// were killed are removed; one that a write still holds never is.</summary>
    void Replace(string path, byte[] data);
}

public static class SaveFilesReading
{
    /// <summary>
    /// Looks at <paramref name="path"/>, and reads it only when it is a regular file of at most <paramref name="limit"/>
    /// bytes; the open file is asked again what it is, so a pipe or a device swapped in since the look is found out,
    /// not waited on. What was found, and the bytes read: up to one more than the limit (a file that grew), none for
    /// anything else.
    /// </summary>
    public static FileContents ReadIfFile(this ISaveFiles files, string path, int limit)
    {
        var entry = files.Inspect(path);
        return entry is { Kind: EntryKind.File } && entry.Length <= limit ? files.Read(path, limit + 1) : new(entry, []);
    }
}

/// <summary>The real file system.</summary>
public sealed class DiskFiles : ISaveFiles
{
    public static readonly DiskFiles Instance = new();

    /// <summary>A temporary file is "&lt;file&gt;.&lt;32 hex digits&gt;.tmp", the file's name cut short where the whole
    /// would not fit in a folder entry: unique to its write, and known to the cleaner.</summary>
    const string TempEnd = ".tmp";
    const int TempIdLength = 32;
    const int TempAdded = 1 + TempIdLength + 4;

    /// <summary>Links followed for one path before it counts as a loop, as the system counts them.</summary>
    const int MaxLinks = 40;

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

    public Resolution Resolve(string path)
    {
        if (!Native.Available) return PortableResolve(path);
        var rest = new Stack<(string Name, bool ByLink)>();
        Push(rest, Path.IsPathRooted(path) ? path : Path.Join(Environment.CurrentDirectory, path), byLink: false);
        var real = "/";
        var links = 0;
        while (rest.TryPop(out var part))
        {
            if (part.Name == "..")
            {
                real = Path.GetDirectoryName(real) ?? "/";
                continue;
            }
            var next = real == "/" ? "/" + part.Name : real + "/" + part.Name;
            if (Native.LookAt(next) is not { } kind) return PortableResolve(path);
            if (kind == Native.Step.Link)
            {
                if (++links > MaxLinks) return new(next, Loops: true);
                var words = new FileInfo(next).LinkTarget ?? throw new IOException($"the link '{next}' changed as it was followed");
                if (words.StartsWith('/')) real = "/";
                Push(rest, words, byLink: true);
            }
            else if (kind == Native.Step.Folder) real = next;
            else if (rest.Count == 0) return new(next); // the file itself, there or not
            else return new(string.Join('/', [next, .. rest.Select(r => r.Name)]), next, part.ByLink); // a folder that is not there
        }
        return new(real);
    }

    /// <summary>Puts the names of <paramref name="path"/> on the stack, its first name on top.</summary>
    static void Push(Stack<(string, bool)> rest, string path, bool byLink)
    {
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries).Reverse())
            if (name != ".") rest.Push((name, byLink));
    }

    /// <summary>Where links cannot be followed step by step: the final target as .NET finds it.</summary>
    static Resolution PortableResolve(string path)
    {
        try
        {
            var target = File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(target)!;
            return Directory.Exists(dir) ? new(target) : new(target, dir, NamedByLink: target != Path.GetFullPath(path));
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new(Path.GetFullPath(path));
        }
        catch (IOException)
        {
            return new(Path.GetFullPath(path), Loops: true);
        }
    }

    /// <summary>The path of the entry at <paramref name="path"/> itself (a link not followed), in its real folder.</summary>
    string EntryPath(string path)
    {
        var full = Path.IsPathRooted(path) ? path : Path.Join(Environment.CurrentDirectory, path);
        var name = Path.GetFileName(full.TrimEnd('/'));
        if (name is "" or "." or "..") return Resolve(full).Path;
        var folder = Resolve(Path.GetDirectoryName(full.TrimEnd('/'))!);
        if (folder.Loops) throw new IOException($"cannot reach '{path}': its folder is a loop of links");
        return Path.Join(folder.Path, name);
    }

    public FileContents Read(string path, int limit)
    {
        var (entry, stream) = Native.OpenToRead(path) ?? PortableOpen(path);
        if (stream == null) return new(entry, []);
        using (stream)
        {
            var buffer = new byte[limit];
            var total = 0;
            int n;
            while (total < limit && (n = stream.Read(buffer, total, limit - total)) > 0) total += n;
            return new(entry, buffer[..total]);
        }
    }

    static (FileEntry, Stream?) PortableOpen(string path)
    {
        var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
        return (new(EntryKind.File, stream.Length), stream);
    }

    public void Move(string path, string target)
    {
        var from = EntryPath(path);
        var to = EntryPath(target);
        if (Directory.Exists(from)) Directory.Move(from, to);
        else File.Move(from, to, overwrite: false);
    }

    public void Replace(string path, byte[] data)
    {
        var target = WriteTarget(path);
        var dir = Path.GetDirectoryName(target)!;
        var prefix = TempPrefix(target);
        RemoveLeftovers(target, prefix);
        var (stream, temp) = CreateTemp(target, prefix, Native.OwnerOf(target));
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

    /// <summary>Where a write of <paramref name="path"/> goes: the file it leads to if that is a regular file or nothing
    /// yet, else the entry at the path itself. Missing folders named by the path are made, one at a time (each is
    /// looked for again from its real parent); one named by a link is not.</summary>
    string WriteTarget(string path)
    {
        var where = Resolve(path);
        for (var made = 0; where is { MissingFolder: { } missing, NamedByLink: false } && made < 256; made++)
        {
            Directory.CreateDirectory(missing);
            where = Resolve(path);
        }
        if (where.MissingFolder != null)
            throw new DirectoryNotFoundException($"'{path}' is a link into the folder '{where.Folder}', which is not there");
        return !where.Loops && Inspect(where.Path).Kind is EntryKind.File or EntryKind.Missing ? where.Path : EntryPath(path);
    }

    /// <summary>
    /// A new temporary file beside <paramref name="target"/>, named from <paramref name="prefix"/>, open for writing and
    /// held by this write alone, with the mode and owner of <paramref name="like"/> (the file it will replace) when
    /// there is one.
    /// </summary>
    static (FileStream Stream, string Path) CreateTemp(string target, string prefix, Native.Owner? like)
    {
        var dir = Path.GetDirectoryName(target)!;
        for (var attempt = 1; ; attempt++)
        {
            var temp = Path.Join(dir, $"{prefix}.{Guid.NewGuid():N}{TempEnd}");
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

    /// <summary>The start of a temporary file's name: the file's own name, cut (at a character's edge) so that the
    /// whole temporary name fits in an entry of its folder.</summary>
    static string TempPrefix(string target)
    {
        var name = Path.GetFileName(target);
        var room = Native.NameMax(Path.GetDirectoryName(target)!) - TempAdded;
        if (Encoding.UTF8.GetByteCount(name) <= room) return name;
        var cut = new StringBuilder();
        var used = 0;
        foreach (var rune in name.EnumerateRunes())
        {
            if ((used += rune.Utf8SequenceLength) > room) break;
            cut.Append(rune.ToString());
        }
        return cut.ToString();
    }

    /// <summary>Once a run for each file: removes the temporary files beside it that no write holds any more (those
    /// of a copy of the game killed as it wrote). Quietly does nothing where it cannot.</summary>
    void RemoveLeftovers(string target, string prefix)
    {
        if (!Native.Available) return;
        lock (_cleaned)
        {
            if (!_cleaned.Add(target)) return; // the one instance may be shared by tests running side by side
        }
        try
        {
            var leftovers = Directory.EnumerateFiles(Path.GetDirectoryName(target)!, "*" + TempEnd)
                .Where(f => IsTempName(Path.GetFileName(f), prefix)).Take(MaxLeftovers);
            foreach (var file in leftovers) Native.RemoveIfUnheld(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed keeps its leftovers; they harm nothing.
        }
    }

    static bool IsTempName(string file, string prefix) =>
        file.Length == prefix.Length + TempAdded && file.StartsWith(prefix + ".", StringComparison.Ordinal)
        && file.EndsWith(TempEnd, StringComparison.Ordinal) && file.AsSpan(prefix.Length + 1, TempIdLength).IndexOfAnyExcept("0123456789abcdef") < 0;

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
    /// architecture), a file opened without waiting, a file made new with a mode, advisory locks, an owner, a folder
    /// forced to disk, the longest name a folder holds. Where they are
    /// not available (another system, an old C library) each answers null or does nothing.
    /// </summary>
    internal static class Native
    {
        const int AtFdCwd = -100, AtSymlinkNoFollow = 0x100, AtEmptyPath = 0x1000;
        const uint StatxType = 0x1, StatxMode = 0x2, StatxNlink = 0x4, StatxUid = 0x8, StatxGid = 0x10, StatxSize = 0x200;
        const int EPERM = 1, ENOENT = 2, ENXIO = 6, EWOULDBLOCK = 11, EACCES = 13, ENOTDIR = 20, ELOOP = 40;
        const ushort TypeMask = 0xF000, Regular = 0x8000, Folder = 0x4000, SymbolicLink = 0xA000;
        const int ReadOnly = 0x0, WriteOnly = 0x1, Create = 0x40, Exclusive = 0x80, NoTerminal = 0x100, NonBlocking = 0x800, CloseOnExec = 0x80000;
        const int NameMaxName = 3; // _PC_NAME_MAX
        const int UsualNameMax = 255;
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

        [DllImport("libc", EntryPoint = "pathconf", SetLastError = true)]
        static extern nint NativePathconf([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int name);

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
            // The path as given, so the system resolves it (a ".." after a linked folder included) as it opens it.
            if (!TryCall(() => result = NativeStatx(AtFdCwd, path, 0, StatxType | StatxSize, out st))) return null;
            if (result != 0)
            {
                var errno = Marshal.GetLastPInvokeError();
                if (errno is ENOENT or ENOTDIR) return FileEntry.Missing;
                if (errno == ELOOP) return new(EntryKind.Other, 0);
                throw new IOException($"cannot look at '{path}': {Marshal.GetPInvokeErrorMessage(errno)}");
            }
            return Entry(st);
        }

        static FileEntry Entry(in Statx st) => (st.Mode & TypeMask) switch
        {
            Regular => new(EntryKind.File, (long)Math.Min(st.Size, long.MaxValue)),
            Folder => new(EntryKind.Directory, 0),
            _ => new(EntryKind.Other, 0),
        };

        /// <summary>What one step of a path is, a link not followed.</summary>
        public enum Step { Missing, Link, Folder, Else }

        /// <summary>What is at <paramref name="path"/> itself (a link is not followed); a path that cannot be looked at
        /// (a folder that may not be searched) throws. Null where it cannot be asked.</summary>
        public static Step? LookAt(string path)
        {
            int result = 0;
            Statx st = default;
            if (!TryCall(() => result = NativeStatx(AtFdCwd, path, AtSymlinkNoFollow, StatxType, out st))) return null;
            if (result != 0)
            {
                var errno = Marshal.GetLastPInvokeError();
                if (errno is ENOENT or ENOTDIR) return Step.Missing;
                throw new IOException($"cannot look at '{path}': {Marshal.GetPInvokeErrorMessage(errno)}");
            }
            return (st.Mode & TypeMask) switch
            {
                SymbolicLink => Step.Link,
                Folder => Step.Folder,
                _ => Step.Else,
            };
        }

        /// <summary>
        /// Opens <paramref name="path"/> to read without waiting (a pipe with no writer, a device) and without making
        /// it the process's terminal, then asks the open file what it is: a stream only for a regular file. Null where
        /// this cannot be asked for.
        /// </summary>
        public static (FileEntry Entry, Stream? Stream)? OpenToRead(string path)
        {
            var fd = -1;
            if (!TryCall(() => fd = NativeOpen(path, ReadOnly | NonBlocking | NoTerminal | CloseOnExec, 0))) return null;
            if (fd < 0)
            {
                var errno = Marshal.GetLastPInvokeError();
                return errno switch
                {
                    ENOENT or ENOTDIR => (FileEntry.Missing, null),
                    ELOOP or ENXIO => (new(EntryKind.Other, 0), null),
                    EACCES or EPERM => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
                    _ => throw new IOException($"cannot open '{path}': {Marshal.GetPInvokeErrorMessage(errno)}"),
                };
            }
            var file = new SafeFileHandle(fd, ownsHandle: true);
            if (NativeStatx(file, "", AtEmptyPath, StatxType | StatxSize, out var st) != 0)
            {
                var errno = Marshal.GetLastPInvokeError();
                file.Dispose();
                throw new IOException($"cannot look at '{path}': {Marshal.GetPInvokeErrorMessage(errno)}");
            }
            var entry = Entry(st);
            if (entry.Kind == EntryKind.File) return (entry, new FileStream(file, FileAccess.Read, 1));
            file.Dispose();
            return (entry, null);
        }

        /// <summary>The longest name, in bytes, that the folder at <paramref name="dir"/> holds (255 where it cannot be
        /// asked).</summary>
        public static int NameMax(string dir)
        {
            nint max = -1;
            TryCall(() => max = NativePathconf(dir, NameMaxName));
            return max > 0 ? (int)Math.Min(max, 4096) : UsualNameMax;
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
