namespace KanaTower.Platform;

/// <summary>Tells which resource files exist. The desktop looks in its asset folder; headless says yes to all.</summary>
public interface IAssetSource
{
    bool HasSprite(string path);
    bool HasClip(string path);
}

/// <summary>Builds an object tree for a template path (an enemy, an effect). Built detached; the caller parents it.</summary>
public delegate SceneObject TemplateBuilder(Game game);

/// <summary>
/// Resources by path: sprites, clips and templates. A missing sprite is a placeholder, a missing clip is
/// silence and a missing template is null; each miss is logged once, never thrown.
/// </summary>
public sealed class ResourceLibrary(IAssetSource assets, GameLog log)
{
    readonly Dictionary<string, Sprite> _sprites = [];
    readonly Dictionary<string, AudioClip?> _clips = [];
    readonly Dictionary<string, TemplateBuilder> _templates = [];
    readonly HashSet<string> _missReported = [];

    public IAssetSource Assets { get; } = assets;

    public Sprite LoadSprite(string path)
    {
        if (_sprites.TryGetValue(path, out var sprite)) return sprite;
        var exists = Assets.HasSprite(path);
        if (!exists) Miss("sprite", path);
        return _sprites[path] = new Sprite(path, !exists);
    }

    public AudioClip? LoadClip(string path)
    {
        if (_clips.TryGetValue(path, out var clip)) return clip;
        var exists = Assets.HasClip(path);
        if (!exists) Miss("sound", path);
        return _clips[path] = exists ? new AudioClip(path) : null;
    }

    public void RegisterTemplate(string path, TemplateBuilder builder) => _templates[path] = builder;

    public void RemoveTemplate(string path) => _templates.Remove(path);

    public TemplateBuilder? LoadTemplate(string path)
    {
        if (_templates.TryGetValue(path, out var t)) return t;
        Miss("template", path);
        return null;
    }

    void Miss(string kind, string path)
    {
        if (_missReported.Add(kind + ":" + path)) log.Warn($"missing {kind} '{path}'");
    }
}
