using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using KanaTower.Platform;
using static Raylib_cs.Raylib;

namespace KanaTower.Desktop;

/// <summary>
/// Every press and release of the left mouse button, in order. Raylib keeps only the button's state at the end of
/// each frame, so a click whose press and release fall between two frames (a touchpad tap often does) would be
/// lost. The window library inside Raylib calls a function for each button change; its setter is not exported, so
/// it is found in the library's symbol table, and our function is put in front of Raylib's, which it calls first.
/// Where that cannot be done (another platform, a stripped library) <see cref="Hooked"/> stays false and the
/// frame loop falls back to the button's state once a frame.
/// </summary>
internal static unsafe class MouseButtons
{
    const int LeftButton = 0, Release = 0, Press = 1;

    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _raylib;
    static readonly List<(Vector2 Window, bool Held)> Changes = new(8);

    public static bool Hooked { get; private set; }

    /// <summary>Puts the hook in place; call once the window is open.</summary>
    public static void Install(GameLog log)
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            var path = LoadedRaylib();
            if (path == null) return;
            var symbols = LocalFunctions(path, "InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback");
            if (symbols.Count < 3) return;
            var bias = NativeLibrary.GetExport(NativeLibrary.Load(path), "InitWindow") - (nint)symbols["InitWindow"];
            var current = (delegate* unmanaged[Cdecl]<nint>)(bias + (nint)symbols["glfwGetCurrentContext"]);
            var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, nint>)
                (bias + (nint)symbols["glfwSetMouseButtonCallback"]);
            var window = current();
            if (window == 0) return;
            _raylib = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)set(window, &OnButton);
            Hooked = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or
                                      EntryPointNotFoundException or ArgumentException or BadImageFormatException)
        {
            log.Info($"mouse clicks are read once a frame: {e.Message}");
        }
    }

    /// <summary>Hands the changes since the last call, in canvas coordinates, to the game's input.</summary>
    public static void Deliver(InputState input)
    {
        int w = GetScreenWidth(), h = GetScreenHeight();
        foreach (var (at, held) in Changes) input.PointerChange(Canvas.ToCanvas(at, w, h), held);
        Changes.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(nint window, int button, int action, int mods)
    {
        if (_raylib != null) _raylib(window, button, action, mods);
        if (button == LeftButton && action is Press or Release) Changes.Add((GetMousePosition(), action == Press));
    }

    /// <summary>The file of the Raylib library mapped into this process.</summary>
    static string? LoadedRaylib()
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var slash = line.IndexOf('/');
            if (slash > 0 && line.EndsWith("/libraylib.so", StringComparison.Ordinal)) return line[slash..];
        }
        return null;
    }

    /// <summary>The addresses (in the file's own numbering) of the named functions in a 64-bit little-endian
    /// library's full symbol table.</summary>
    static Dictionary<string, ulong> LocalFunctions(string path, params string[] names)
    {
        const int SymbolTable = 2, Function = 2, SectionHeader = 64, Symbol = 24;
        var found = new Dictionary<string, ulong>();
        using var file = File.OpenRead(path);
        var head = Read(file, 0, 64);
        if (head[0] != 0x7F || head[1] != 'E' || head[2] != 'L' || head[3] != 'F' || head[4] != 2 || head[5] != 1) return found;
        var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(head.AsSpan(0x28));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(head.AsSpan(0x3C));
        var sections = Read(file, sectionsAt, count * SectionHeader);
        for (var i = 0; i < count; i++)
        {
            var s = sections.AsSpan(i * SectionHeader, SectionHeader);
            if (BinaryPrimitives.ReadUInt32LittleEndian(s[4..]) != SymbolTable) continue;
            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(s[0x28..]);
            if (link >= count) return found;
            var strings = sections.AsSpan(link * SectionHeader, SectionHeader);
            var table = Read(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(s[0x18..]), (int)BinaryPrimitives.ReadUInt64LittleEndian(s[0x20..]));
            var text = Read(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]), (int)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x20..]));
            for (var at = 0; at + Symbol <= table.Length; at += Symbol)
            {
                var sym = table.AsSpan(at, Symbol);
                if ((sym[4] & 0xF) != Function) continue;
                var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(sym);
                if (nameAt >= text.Length) continue;
                var end = text.AsSpan(nameAt).IndexOf((byte)0);
                if (end < 0) continue;
                var name = Encoding.ASCII.GetString(text, nameAt, end);
                if (Array.IndexOf(names, name) >= 0) found[name] = BinaryPrimitives.ReadUInt64LittleEndian(sym[8..]);
            }
        }
        return found;
    }

    static byte[] Read(FileStream file, long at, int length)
    {
        var bytes = new byte[length];
        file.Position = at;
        file.ReadExactly(bytes);
        return bytes;
    }
}
