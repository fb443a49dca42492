namespace KanaTower.Platform;

/// <summary>The game's log. Lines are kept (tests read them) and passed on to the host's writer.</summary>
public sealed class GameLog
{
    readonly List<string> _lines = [];

    /// <summary>Where lines go besides the list; the desktop writes them to standard error.</summary>
    public Action<string>? Writer { get; set; }

    public IReadOnlyList<string> Lines => _lines;

    public void Info(string line) => Add(line);

    public void Warn(string line) => Add("warning: " + line);

    void Add(string line)
    {
        if (_lines.Count > 5000) _lines.RemoveRange(0, 1000);
        _lines.Add(line);
        Writer?.Invoke(line);
    }
}
