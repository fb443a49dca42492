using Raylib_cs;
using static Raylib_cs.Raylib;

// Compares the screenshots of two folders, file by file (the names of the first): for each pair, how many pixels
// differ by more than 1/255 in a channel, the largest difference and where the first such pixel is. Prints a line
// for each pair that differs and a summary. Usage: Compare DIR_A DIR_B

if (args.Length != 2)
{
    Console.Error.WriteLine("usage: Compare DIR_A DIR_B");
    return 64;
}
SetTraceLogLevel(TraceLogLevel.Warning);
int frames = 0, framesOff = 0, worst = 0;
foreach (var a in Directory.GetFiles(args[0], "*.png").Order(StringComparer.Ordinal))
{
    var name = Path.GetFileName(a);
    var b = Path.Combine(args[1], name);
    if (!File.Exists(b))
    {
        Console.WriteLine($"{name}: missing in {args[1]}");
        framesOff++;
        continue;
    }
    frames++;
    var (off, max, at) = Differ(a, b);
    worst = Math.Max(worst, max);
    if (off == 0) continue;
    framesOff++;
    Console.WriteLine($"{name}: {off} pixels off, by up to {max}/255, the first at {at}");
}
Console.WriteLine($"{framesOff} of {frames} frames have pixels off by more than 1/255 (the largest difference {worst}/255)");
return 0;

static unsafe (int Off, int Max, string At) Differ(string pathA, string pathB)
{
    var a = LoadImage(pathA);
    var b = LoadImage(pathB);
    try
    {
        ImageFormat(ref a, PixelFormat.UncompressedR8G8B8A8);
        ImageFormat(ref b, PixelFormat.UncompressedR8G8B8A8);
        if (a.Width != b.Width || a.Height != b.Height) return (a.Width * a.Height, 255, "(sizes differ)");
        byte* p = (byte*)a.Data, q = (byte*)b.Data;
        int off = 0, max = 0;
        var at = "";
        for (var i = 0; i < a.Width * a.Height; i++)
        {
            var d = 0;
            for (var c = 0; c < 3; c++) d = Math.Max(d, Math.Abs(p[4 * i + c] - q[4 * i + c]));
            max = Math.Max(max, d);
            if (d <= 1) continue;
            if (off++ == 0) at = $"({i % a.Width}, {i / a.Width})";
        }
        return (off, max, at);
    }
    finally
    {
        UnloadImage(a);
        UnloadImage(b);
    }
}
