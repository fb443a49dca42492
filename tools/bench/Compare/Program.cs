using Raylib_cs;
using static Raylib_cs.Raylib;

// Compares the screenshots of two folders, file by file: for each pair, how many pixels differ by more than the
// tolerance in a channel, the largest difference and where the first such pixel is. Prints a line for each frame
// that fails (pixels off, unreadable, or in one folder only) and a summary. Usage: Compare DIR_A DIR_B
// Exits 0 only when there were frames and every one is within the tolerance; 1 otherwise; 64 for a wrong usage.

// A picture drawn in parts rounds its texture coordinates a little differently from the whole quad, which leaves
// a pixel up to 2/255 off; a pixel left out shows the ground behind, far more.
const int Tolerance = 2;

if (args.Length != 2)
{
    Console.Error.WriteLine("usage: Compare DIR_A DIR_B");
    return 64;
}
foreach (var dir in args)
{
    if (Directory.Exists(dir)) continue;
    Console.WriteLine($"Compare: {dir} is not a folder");
    return 1;
}
SetTraceLogLevel(TraceLogLevel.Warning);
var names = Directory.GetFiles(args[0], "*.png").Concat(Directory.GetFiles(args[1], "*.png"))
    .Select(Path.GetFileName).OfType<string>().Distinct().Order(StringComparer.Ordinal).ToList();
if (names.Count == 0)
{
    Console.WriteLine($"Compare: no frames to compare: neither {args[0]} nor {args[1]} holds a .png");
    return 1;
}
int failed = 0, worst = 0;
foreach (var name in names)
{
    var (a, b) = (Path.Combine(args[0], name), Path.Combine(args[1], name));
    var max = 0;
    var fault = !File.Exists(a) ? $"missing in {args[0]}"
        : !File.Exists(b) ? $"missing in {args[1]}"
        : Differ(a, b, out max);
    worst = Math.Max(worst, max);
    if (fault == null) continue;
    failed++;
    Console.WriteLine($"{name}: {fault}");
}
Console.WriteLine($"{failed} of {names.Count} frames fail (pixels off by more than {Tolerance}/255, unreadable, or in one "
    + $"folder only); the largest difference {worst}/255");
return failed == 0 ? 0 : 1;

// What makes the pair fail, or null when every pixel is within the tolerance; max is the largest difference found.
static unsafe string? Differ(string pathA, string pathB, out int max)
{
    max = 0;
    var a = LoadImage(pathA);
    var b = LoadImage(pathB);
    try
    {
        if (a.Data == null || b.Data == null) return $"cannot be read as a picture in {(a.Data == null ? pathA : pathB)}";
        if (a.Width != b.Width || a.Height != b.Height) return $"sizes differ: {a.Width}x{a.Height} and {b.Width}x{b.Height}";
        ImageFormat(ref a, PixelFormat.UncompressedR8G8B8A8);
        ImageFormat(ref b, PixelFormat.UncompressedR8G8B8A8);
        byte* p = (byte*)a.Data, q = (byte*)b.Data;
        int off = 0, first = 0;
        for (var i = 0; i < a.Width * a.Height; i++)
        {
            var d = 0;
            for (var c = 0; c < 3; c++) d = Math.Max(d, Math.Abs(p[4 * i + c] - q[4 * i + c]));
            max = Math.Max(max, d);
            if (d <= Tolerance) continue;
            if (off++ == 0) first = i;
        }
        if (off == 0) return null;
        return $"{off} pixel{(off == 1 ? "" : "s")} off, by up to {max}/255, the first at ({first % a.Width}, {first / a.Width})";
    }
    finally
    {
        UnloadImage(a);
        UnloadImage(b);
    }
}
