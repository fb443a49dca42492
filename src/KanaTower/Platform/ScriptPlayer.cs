using System.Buffers;
using System.Globalization;
using System.Numerics;
using System.Text.Unicode;

namespace KanaTower.Platform;

/// <summary>
/// Plays a small script of timed actions against the running game, one line each:
/// <c>wait S</c> (S a finite number of seconds, at least 0, of the game's clock, not slowed by its slow motion),
/// <c>click OBJECT_NAME</c> (taps the centre of the shown object of that name; one that is not shown is reported and
/// nothing is tapped), <c>tap X Y</c> (two finite numbers: canvas pixels from the top-left corner), <c>key back</c>,
/// <c>shot PATH.png</c>, <c>mark LABEL</c> (tells the host that the script has reached this point, e.g. to read its
/// counters; by default it is logged), <c>quit</c>.
/// Blank lines and lines starting with '#' are skipped. A bad line is reported and skipped.
/// </summary>
public sealed class ScriptPlayer
{
    /// <summary>A script is a few KB; anything larger is not one.</summary>
    public const int MaxScriptBytes = 4 << 20;

    readonly Queue<string[]> _lines = new();
    readonly Action<string> _shot;
    readonly Action<string>? _mark;
    double _resumeAt;

    public ScriptPlayer(IEnumerable<string> lines, Action<string> shot, Action<string>? mark = null)
    {
        _shot = shot;
        _mark = mark;
        foreach (var raw in lines)
        {
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            _lines.Enqueue(line.Split(' ', 2, StringSplitOptions.TrimEntries));
        }
    }

    public bool IsFinished => _lines.Count == 0;

    /// <summary>
    /// The lines of the script file at <paramref name="path"/>, read as the save is: only a regular file (or a link to
    /// one) of at most <see cref="MaxScriptBytes"/>, in UTF-8 (a leading byte order mark is dropped). Anything else at
    /// the path is not opened, so a device or a pipe never holds the reader. Null when it is not a script, with why in
    /// <paramref name="problem"/> ("it is a folder").
    /// </summary>
    public static string[]? ReadFile(string path, out string problem, ISaveFiles? files = null)
    {
        var bytes = ReadBytes(path, files ?? DiskFiles.Instance, out problem);
        return bytes != null ? Lines(bytes, out problem) : null;
    }

    static byte[]? ReadBytes(string path, ISaveFiles files, out string problem)
    {
        try
        {
            var (entry, bytes) = files.ReadIfFile(path, MaxScriptBytes);
            problem = entry.Kind switch
            {
                EntryKind.Missing => "there is no such file",
                EntryKind.Directory => "it is a folder",
                EntryKind.Other => "it is not a regular file",
                // Also a file that grew after it was looked at.
                _ when entry.Length > MaxScriptBytes || bytes.Length > MaxScriptBytes => $"it is larger than {MaxScriptBytes >> 20} MB",
                _ => "",
            };
            return problem.Length == 0 ? bytes : null;
        }
        catch (UnauthorizedAccessException)
        {
            problem = "its permissions do not let it be read";
        }
        catch (Exception e) when (e is IOException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
        }
        return null;
    }

    /// <summary>The lines of UTF-8 text, split where a reader splits them: at "\r\n", "\n" or "\r".</summary>
    static string[]? Lines(byte[] bytes, out string problem)
    {
        var text = new char[bytes.Length];
        if (Utf8.ToUtf16(bytes, text, out var valid, out var length, replaceInvalidSequences: false) != OperationStatus.Done)
        {
            var before = bytes.AsSpan(0, valid);
            problem = $"line {1 + before.Count((byte)'\n') + before.Count((byte)'\r') - before.Count("\r\n"u8)} is not UTF-8 text";
            return null;
        }
        problem = "";
        var lines = new List<string>();
        using var reader = new StringReader(new string(text, 0, length).TrimStart('\uFEFF'));
        for (var line = reader.ReadLine(); line != null; line = reader.ReadLine()) lines.Add(line);
        return [.. lines];
    }

    /// <summary>Runs the lines that are due; call once per frame before the game's step.</summary>
    public void Update(Game game)
    {
        while (_lines.Count > 0 && game.Clock.UnscaledTime >= _resumeAt && !game.Input.HasQueuedInput)
        {
            var cmd = _lines.Dequeue();
            var arg = cmd.Length > 1 ? cmd[1] : "";
            switch (cmd[0])
            {
                case "wait" when TryNumber(arg, out var s) && s >= 0:
                    _resumeAt = game.Clock.UnscaledTime + s;
                    return;
                case "click":
                    var obj = FindShown(game, arg);
                    if (obj == null) game.Log.Warn($"script: cannot click '{arg}': no object of that name is shown");
                    else game.Input.QueueTap(VisualRect.Of(obj).Centre);
                    return;
                case "tap" when arg.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [var xs, var ys] &&
                                 TryNumber(xs, out var x) && TryNumber(ys, out var y):
                    game.Input.QueueTap(new Vector2(x - Game.CanvasSize.X / 2, Game.CanvasSize.Y / 2 - y));
                    return;
                case "key" when arg == "back":
                    game.Input.BackPress();
                    return;
                case "shot" when arg.Length > 0:
                    _shot(arg);
                    return;
                case "mark" when arg.Length > 0:
                    if (_mark != null) _mark(arg);
                    else game.Log.Info($"mark {arg}");
                    return;
                case "quit":
                    _lines.Clear();
                    game.Quit();
                    return;
                default:
                    game.Log.Warn($"script: cannot read '{string.Join(' ', cmd)}'");
                    break;
            }
        }
    }

    /// <summary>A finite number: NaN and the infinities (also a number too large for a float) are no time or place.</summary>
    static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>The first object of that name that is on screen: active and not faded out.</summary>
    static SceneObject? FindShown(Game game, string name) =>
        game.Scene?.AllObjects().FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy && VisualRect.Of(o).Tint.A >= 0.01f);
}
