namespace KanaTower.Platform;

/// <summary>A picture by resource path. A missing one is drawn as a visible placeholder.</summary>
public sealed class Sprite(string path, bool isMissing)
{
    public string Path { get; } = path;
    public bool IsMissing { get; } = isMissing;
    public override string ToString() => Path;
}

/// <summary>A sound by resource path.</summary>
public sealed class AudioClip(string path)
{
    public string Path { get; } = path;
    public override string ToString() => Path;
}
