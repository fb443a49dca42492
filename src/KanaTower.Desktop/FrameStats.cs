using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace KanaTower.Desktop;

/// <summary>
/// Counters for measuring the renderer (shown with --debug): frames drawn, draw calls of the last frame (a new one
/// starts whenever the bound texture changes, as in Raylib's batch), and the textures alive with their memory.
/// </summary>
internal static class FrameStats
{
    static readonly Dictionary<uint, long> Alive = [];
    static uint _bound;
    static int _drawCalls;

    public static long Frames { get; private set; }

    /// <summary>How many times the run-time atlas started packing (the first time included).</summary>
    public static int AtlasRounds { get; set; }
    public static int LastDrawCalls { get; private set; }
    public static int TexturesAlive => Alive.Count;
    public static long TextureBytes => Alive.Values.Sum();

    /// <summary>Notes the texture about to be drawn with.</summary>
    public static void Bind(uint textureId)
    {
        if (textureId == _bound) return;
        _bound = textureId;
        _drawCalls++;
    }

    public static void EndFrame()
    {
        Frames++;
        LastDrawCalls = _drawCalls;
        _drawCalls = 0;
        _bound = 0;
    }

    public static void Loaded(Texture2D t, bool mipmaps = false)
    {
        long bytes = (long)t.Width * t.Height * BytesPerPixel(t.Format);
        Alive[t.Id] = mipmaps ? bytes * 4 / 3 : bytes;
    }

    public static void Unloaded(Texture2D t) => Alive.Remove(t.Id);

    static int BytesPerPixel(PixelFormat format) => format switch
    {
        PixelFormat.UncompressedGrayscale => 1,
        PixelFormat.UncompressedGrayAlpha => 2,
        PixelFormat.UncompressedR8G8B8 => 3,
        _ => 4,
    };

    /// <summary>Seconds since the process started.</summary>
    public static double SinceStart => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

    /// <summary>The counters as one log line.</summary>
    public static string Line() => string.Create(CultureInfo.InvariantCulture,
        $"t={SinceStart:0.000} frames={Frames} drawcalls={LastDrawCalls} textures={TexturesAlive} texmem={TextureBytes / 1048576.0:0.0}MB atlas={AtlasRounds} gcheap={GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:0.0}MB");
}
