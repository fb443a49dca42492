using System.Globalization;
using System.Runtime.InteropServices;
using KanaTower.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace KanaTower.Desktop;

/// <summary>
/// The desktop game. Options: --save-dir DIR (default: the user's data folder; the save is DIR/save.json),
/// --script FILE (plays a <see cref="ScriptPlayer"/> script), --debug (debug tools), --seed N (random seed).
/// Exit codes: 0 done, 1 a fault (logged; the save is flushed first), 2 no display that can be opened, 64 bad
/// arguments or a script that cannot be read.
/// </summary>
internal static class Program
{
    internal const string Usage = "usage: KanaTower [--save-dir DIR] [--script FILE] [--debug] [--seed N]";

    internal sealed class Options
    {
        public string SaveDir = FileKeyValueStore.DefaultDirectory();
        public string? Script;

        /// <summary>The script's lines, read before anything else starts.</summary>
        public string[]? ScriptLines;

        public bool Debug;
        public int? Seed;
    }

    static int Main(string[] args)
    {
        if (ReadArguments(args, Console.Error) is not { } options) return 64;
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("KanaTower needs a graphical display, but neither DISPLAY nor WAYLAND_DISPLAY is set.");
            Console.Error.WriteLine("Start it from a desktop session, or inside a virtual one: xvfb-run -a dotnet run --project src/KanaTower.Desktop");
            return 2;
        }
        // The window library inside Raylib speaks X11 only (under Wayland through XWayland), and it crashes when
        // the display named cannot be reached: ask first.
        if (OperatingSystem.IsLinux() && !CanOpenX11Display())
        {
            var display = Environment.GetEnvironmentVariable("DISPLAY");
            Console.Error.WriteLine(string.IsNullOrEmpty(display)
                ? "KanaTower draws through X11, but DISPLAY is not set (under Wayland it needs XWayland)."
                : $"KanaTower cannot open the X display '{display}'.");
            return 2;
        }

        if (OperatingSystem.IsLinux()) ReturnLargeBuffers();
        var log = new GameLog { Writer = line => Console.Error.WriteLine(line), KeepsLines = false };

        // The store is built inside the handler, though it survives every failure of the file system itself.
        FileKeyValueStore? store = null;
        try
        {
            store = new FileKeyValueStore(Path.Combine(options.SaveDir, "save.json"), log);
            Run(options, store, log);
            store.Flush();
            return 0;
        }
        catch (Exception e)
        {
            log.Info($"fatal error: {e}");
            try
            {
                store?.Flush();
            }
            catch (Exception flush)
            {
                log.Info($"the save could not be written: {flush.Message}");
            }
            return 1;
        }
    }

    static void Run(Options options, FileKeyValueStore store, GameLog log)
    {
        // Raylib's own lines only with --debug, and then all of them; else only its errors. What can fail and
        // matters to the player (no sound device, a picture or shader that will not load) is said in our own words.
        SetTraceLogLevel(options.Debug ? TraceLogLevel.Info : TraceLogLevel.Error);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        InitWindow((int)Game.CanvasSize.X, (int)Game.CanvasSize.Y, "Kana Tower");
        if (!IsWindowReady()) throw new InvalidOperationException("the window could not be opened");
        try
        {
            SetExitKey(KeyboardKey.Null); // Escape is the game's back key, never "close"
            var refresh = GetMonitorRefreshRate(GetCurrentMonitor());
            SetTargetFPS(refresh > 0 ? refresh : 60);

            var assets = DesktopAssets.Locate(log);
            using var audio = new RaylibAudio(assets, log);
            using var renderer = new RaylibRenderer(assets, log);
            var host = new DesktopHost(log);
            var seed = options.Seed ?? Environment.TickCount;
            log.Info($"seed {seed}");
            var game = new Game(store, audio, assets, host, new SeededRandomSource(seed), log) { DebugMode = options.Debug };
            // Ctrl+C, a terminal hang-up or a polite kill leave through the loop, so the save is flushed.
            using var signals = new SignalQuit(host);

            KanaTower.Shell.GameSetup.Configure(game);
            game.LoadScene("Home");
            // With --debug a script's marks carry the renderer's counters, for the benchmark (tools/bench/).
            Action<string>? mark = options.Debug ? label => log.Info($"mark {label} pid={Environment.ProcessId} {FrameStats.Line()}") : null;
            var script = options.ScriptLines != null ? new ScriptPlayer(options.ScriptLines, renderer.QueueShot, mark) : null;

            MouseButtons.Install(log);
            if (options.Debug) log.Info(MouseButtons.Hooked ? "mouse clicks: every change" : "mouse clicks: the state once a frame");

            // One frame: device input (every key press and mouse change since the last frame, in canvas
            // coordinates; the game takes them one a frame), the script's due lines, the game's step
            // (frame time held to 0.1 s so a stall does not leap), the sound streams, then drawing.
            while (!WindowShouldClose() && !game.QuitRequested && !host.QuitRequested)
            {
                var pointer = Canvas.ToCanvas(GetMousePosition(), GetScreenWidth(), GetScreenHeight());
                for (var key = GetKeyPressed(); key != 0; key = GetKeyPressed())
                    if ((KeyboardKey)key is KeyboardKey.Escape or KeyboardKey.Backspace) game.Input.BackPress();
                if (MouseButtons.Hooked)
                {
                    MouseButtons.Deliver(game.Input);
                    game.Input.Feed(pointer);
                }
                else game.Input.Feed(pointer, IsMouseButtonDown(MouseButton.Left));
                script?.Update(game);
                game.Step(Math.Min(GetFrameTime(), 0.1));
                audio.Update();
                renderer.Draw(game);
                if (options.Debug && FrameStats.Frames == 1) log.Info($"first frame pid={Environment.ProcessId} {FrameStats.Line()}");
            }
            if (options.Debug) log.Info($"{game.Clock.Frame} frames in {game.Clock.UnscaledTime:0.0} s");
        }
        finally
        {
            CloseWindow();
        }
    }

    [DllImport("libX11.so.6")]
    static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(nint display);

    static bool CanOpenX11Display()
    {
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    static extern int MallOpt(int param, int value);

    /// <summary>
    /// Large native buffers (decoded pictures on their way to the renderer) are mapped on their own and go back to
    /// the system when freed; by default the C library would keep them after the first, so memory only grows.
    /// The free top of the heap is kept up to <see cref="Look.HeapKeepBytes"/>: the software renderer takes a few
    /// MB of small blocks for every frame and frees them, and returning them each time had every frame fault them
    /// in again.
    /// </summary>
    static void ReturnLargeBuffers()
    {
        const int TrimThreshold = -1, MmapThreshold = -3; // M_TRIM_THRESHOLD, M_MMAP_THRESHOLD
        try
        {
            MallOpt(MmapThreshold, Look.LargeBufferBytes);
            MallOpt(TrimThreshold, Look.HeapKeepBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not the GNU C library: its own defaults stay.
        }
    }

    /// <summary>Turns SIGINT, SIGTERM and SIGHUP into a request to quit while it is alive.</summary>
    sealed class SignalQuit : IDisposable
    {
        readonly List<PosixSignalRegistration> _registrations = [];

        public SignalQuit(DesktopHost host)
        {
            foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
            {
                try
                {
                    _registrations.Add(PosixSignalRegistration.Create(signal, context =>
                    {
                        context.Cancel = true;
                        host.Quit();
                    }));
                }
                catch (PlatformNotSupportedException)
                {
                    // Not every signal exists everywhere; the window's close button still works.
                }
            }
        }

        public void Dispose()
        {
            foreach (var r in _registrations) r.Dispose();
        }
    }

    /// <summary>
    /// The options of the command line, with the script read. Null once the reason is written to
    /// <paramref name="error"/> (the game then ends with 64): an argument it does not know or a value missing (that
    /// line and the usage), or a script it cannot read (one line with its path and why).
    /// </summary>
    internal static Options? ReadArguments(string[] args, TextWriter error, ISaveFiles? files = null)
    {
        if (!TryParse(args, out var options, out var problem))
        {
            error.WriteLine(problem);
            error.WriteLine(Usage);
            return null;
        }
        if (options.Script == null) return options;
        options.ScriptLines = ScriptPlayer.ReadFile(options.Script, out var why, files);
        if (options.ScriptLines != null) return options;
        error.WriteLine($"cannot read the script '{options.Script}': {why}");
        return null;
    }

    static bool TryParse(string[] args, out Options options, out string error)
    {
        options = new Options();
        error = "";
        for (var i = 0; i < args.Length; i++)
        {
            // An empty value names no folder or file (an empty save folder would be the current one).
            var needsValue = args[i] is "--save-dir" or "--script" or "--seed";
            if (needsValue && (i + 1 >= args.Length || args[i + 1].Length == 0))
            {
                error = $"{args[i]} needs a value";
                return false;
            }
            switch (args[i])
            {
                case "--save-dir": options.SaveDir = args[++i]; break;
                case "--script": options.Script = args[++i]; break;
                case "--debug": options.Debug = true; break;
                case "--seed" when int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed):
                    options.Seed = seed;
                    i++;
                    break;
                case "--seed":
                    error = $"--seed needs a whole number, not '{args[i + 1]}'";
                    return false;
                default:
                    error = $"unknown argument '{args[i]}'";
                    return false;
            }
        }
        return true;
    }
}
