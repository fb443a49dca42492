using KanaTower.Platform;

namespace KanaTower.Desktop;

/// <summary>
/// The asset folder: assets/Resources/&lt;path&gt;.png for sprites, .ogg, .wav or .mp3 for clips, assets/fonts/ for
/// the font. It is looked for next to the executable (the build copies it there), then in the repository.
/// Resource paths are kept ASCII: Raylib passes file names to the C library in the platform's narrow encoding.
/// </summary>
internal sealed class DesktopAssets(string root, GameLog log) : IAssetSource
{
    static readonly string[] SpriteExtensions = [".png"];
    static readonly string[] ClipExtensions = [".ogg", ".wav", ".mp3"];

    readonly HashSet<string> _badPaths = [];

    public string Root { get; } = root;
    public string ResourcesDir => Path.Combine(Root, "Resources");
    public string FontFile(string name) => Path.Combine(Root, "fonts", name);

    /// <summary>Finds the asset folder: next to the executable, else in the repository holding KanaTower.slnx.</summary>
    public static DesktopAssets Locate(GameLog log)
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "assets");
        if (Directory.Exists(beside)) return new DesktopAssets(beside, log);
        foreach (var start in new[] { AppContext.BaseDirectory, Environment.CurrentDirectory })
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "KanaTower.slnx")) && Directory.Exists(Path.Combine(dir.FullName, "assets")))
                    return new DesktopAssets(Path.Combine(dir.FullName, "assets"), log);
        log.Warn($"no asset folder found (looked in '{beside}' and above); pictures, sounds and the font are missing");
        return new DesktopAssets(beside, log);
    }

    public bool HasSprite(string path) => SpriteFile(path) != null;
    public bool HasClip(string path) => ClipFile(path) != null;

    public string? SpriteFile(string path) => Find(path, SpriteExtensions);
    public string? ClipFile(string path) => Find(path, ClipExtensions);

    string? Find(string path, string[] extensions)
    {
        if (!IsSafe(path))
        {
            if (_badPaths.Add(path)) log.Warn($"resource path '{path}' is not a plain relative ASCII path; treated as missing");
            return null;
        }
        path = OnDisk(path);
        foreach (var ext in extensions)
        {
            var file = Path.Combine(ResourcesDir, path + ext);
            if (File.Exists(file)) return file;
        }
        return null;
    }

    /// <summary>
    /// Where a resource lives on disk. The commentary pictures "Image/skill/skill…" differ from the icons
    /// "Image/Skill/Skill…" only in case, which case-blind file systems would merge, so they live in "Image/SkillArt/".
    /// </summary>
    public static string OnDisk(string path) =>
        path.StartsWith("Image/skill/", StringComparison.Ordinal) ? "Image/SkillArt/" + path["Image/skill/".Length..] : path;

    static bool IsSafe(string path) =>
        path.Length > 0 && !Path.IsPathRooted(path) && path.All(c => c is >= ' ' and < (char)0x7F && c != '\\')
        && !path.Split('/').Any(part => part is "" or "." or "..");
}
