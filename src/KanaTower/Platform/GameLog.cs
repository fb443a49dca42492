namespace KanaTower.Platform;

/// <summary>
/// The game's log. Lines are passed on to the host's writer and, unless <see cref="KeepsLines"/> is off, kept (the
/// last few thousand) for tests to read.
/// </summary>
public sealed class GameLog
{
    readonly List<string> _lines = [];

    /// <summary>Where lines go besides the list; the desktop writes them to standard error.</summary>
    public Action<string>? Writer { get; set; }

    /// <summary>Whether lines are kept in <see cref="Lines"/>; the desktop, which writes them out, keeps none.</summary>
    public bool KeepsLines { get; init; } = true;

    public IReadOnlyList<string> Lines => _lines;

    public void Info(string line) => Add(line);

    public void Warn(string line) => Add("warning: " + line);

    void Add(string line)
    {
        if (KeepsLines)
        {
            if (_lines.Count > 5000) _lines.RemoveRange(0, 1000);
            _lines.Add(line);
        }
        Writer?.Invoke(line);
    }
}
