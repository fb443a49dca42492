/*
 * Runs top to bottom as one script: arguments, window, textures and font, then a frame loop timed
 * by a stopwatch that starts only after loading. The loop ends at the second mark or when the
 * window is closed. Mark reads the shared frame counter, so the difference between two marks gives
 * the frame rate.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

// The reference scene of the benchmark: a full-screen textured background, 200 alpha-blended 64×64 sprites and
// 30 lines of CJK text in the game's font, at 1280×720 and 60 fps. It draws for a warm-up, then holds for the
// given seconds and prints the same "mark" lines as the game does under --debug, then quits.
// Usage: Reference ASSETS_DIR [HOLD_SECONDS] [WARMUP_SECONDS]

var assets = args.Length > 0 ? args[0] : "assets";
// The invariant culture keeps "2.5" meaning two and a half on machines that use a decimal comma.
var hold = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 10;
var warmup = args.Length > 2 ? double.Parse(args[2], CultureInfo.InvariantCulture) : 2;

string[] lines = [.. Enumerable.Range(0, 30).Select(i =>
    $"{i + 1,2}. 第{i + 1}層　商店 日語 戰鬥 道具 角色 天賦 解鎖　あいうえお かきくけこ アイウエオ カキクケコ")];

SetTraceLogLevel(TraceLogLevel.Warning);
SetConfigFlags(ConfigFlags.VSyncHint);
InitWindow(1280, 720, "Kana Tower reference scene");
SetTargetFPS(60);

// Textures and the font are uploaded to the GPU, so loading has to follow InitWindow.
var background = LoadTexture(Path.Combine(assets, "Resources/Image/Map/Map0.png"));
SetTextureFilter(background, TextureFilter.Bilinear);
var spriteImage = LoadImage(Path.Combine(assets, "Resources/Image/Boss/Boss101.png"));
ImageResize(ref spriteImage, 64, 64);
var sprite = LoadTextureFromImage(spriteImage);
UnloadImage(spriteImage);
SetTextureFilter(sprite, TextureFilter.Bilinear);
// Only characters found in the lines get a glyph. Runes keep a surrogate pair together as one
// codepoint.
var codepoints = string.Concat(lines).EnumerateRunes().Select(r => r.Value).Distinct().Order().ToArray();
var font = LoadFontEx(Path.Combine(assets, "fonts/KanaTower-Regular.otf"), 32, codepoints, codepoints.Length);
SetTextureFilter(font.Texture, TextureFilter.Bilinear);

var clock = Stopwatch.StartNew();
long frames = 0;
var phase = 0;
while (!WindowShouldClose())
{
    var t = (float)clock.Elapsed.TotalSeconds;
    BeginDrawing();
    ClearBackground(Color.Black);
    DrawTexture(background, 0, 0, Color.White);
    for (var i = 0; i < 200; i++)
    {
        // Integer division makes 10 rows of 20: sprite 45 is in column 5, row 2, centred on (364,
        // 188).
        var centre = new Vector2(64 + i % 20 * 60, 60 + i / 20 * 64);
        var wobble = new Vector2(MathF.Cos(t * 2 + i), MathF.Sin(t * 3 + i)) * 12;
        DrawTextureV(sprite, centre + wobble - new Vector2(32), new Color(255, 255, 255, 200));
    }
    // The last line starts at 2 + 29 * 24 = 698, so 20-pixel text still fits in 720.
    for (var i = 0; i < lines.Length; i++)
        DrawTextEx(font, lines[i], new Vector2(20, 2 + i * 24), 20, 0, Color.White);
    EndDrawing();
    frames++;

    var now = clock.Elapsed.TotalSeconds;
    if (frames == 1) Mark("first frame");
    // The hold counts from the warm-up limit, not from the moment the first mark is printed.
    if (phase == 0 && now >= warmup)
    {
        Mark("mark reference");
        phase = 1;
    }
    else if (phase == 1 && now >= warmup + hold)
    {
        Mark("mark -");
        break;
    }
}
UnloadFont(font);
UnloadTexture(sprite);
UnloadTexture(background);
CloseWindow();

void Mark(string what)
{
    // Counts from process start, so it includes runtime start-up and loading, unlike the loop's
    // clock.
    var since = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
    Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{what} pid={Environment.ProcessId} t={since:0.000} frames={frames}"));
}
