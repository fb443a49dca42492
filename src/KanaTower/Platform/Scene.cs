namespace KanaTower.Platform;

/// <summary>A loaded scene: a name and its root objects.</summary>
public sealed class Scene
{
    readonly List<SceneObject> _roots = [];

    internal Scene(string name, Game game)
    {
        Name = name;
        Game = game;
    }

    public string Name { get; }
    public Game Game { get; }
    public bool IsLive { get; internal set; }
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Creates a root object of this scene.</summary>
    public SceneObject CreateRoot(string name)
    {
        var obj = new SceneObject(name);
        AddRoot(obj);
        return obj;
    }

    public void AddRoot(SceneObject obj)
    {
        obj.SetParent(null);
        obj.SetRootScene(this);
        _roots.Add(obj);
        SceneObject.Touch();
        if (IsLive && obj.ActiveInHierarchy) SceneObject.Wake(obj);
    }

    internal void RemoveRoot(SceneObject obj)
    {
        _roots.Remove(obj);
        obj.SetRootScene(null);
        SceneObject.Touch();
    }

    /// <summary>The first object with this name, depth first over the roots (active or not).</summary>
    public SceneObject? Find(string name)
    {
        foreach (var root in _roots)
        {
            var hit = root.Find(name);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>The first component of this type anywhere in the scene.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var root in _roots)
        {
            var hit = root.GetComponentInChildren<T>();
            if (hit != null) return hit;
        }
        return null;
    }

    List<SceneObject>? _all;
    List<SceneObject>? _active;
    long _allVersion = -1, _activeVersion = -1;

    /// <summary>Every object in drawing order (a snapshot, safe to change the tree while walking it).</summary>
    public IReadOnlyList<SceneObject> AllObjects()
    {
        if (_all != null && _allVersion == SceneObject.StructureVersion) return _all;
        var list = new List<SceneObject>();
        foreach (var root in _roots) Collect(root, list, activeOnly: false);
        _allVersion = SceneObject.StructureVersion;
        return _all = list;
    }

    /// <summary>The objects active in the hierarchy, in drawing order (a snapshot).</summary>
    public IReadOnlyList<SceneObject> ActiveObjects()
    {
        if (_active != null && _activeVersion == SceneObject.StructureVersion) return _active;
        var list = new List<SceneObject>();
        foreach (var root in _roots) Collect(root, list, activeOnly: true);
        _activeVersion = SceneObject.StructureVersion;
        return _active = list;
    }

    static void Collect(SceneObject obj, List<SceneObject> into, bool activeOnly)
    {
        if (activeOnly && (!obj.ActiveSelf || obj.IsDestroyed)) return;
        into.Add(obj);
        foreach (var child in obj.Children) Collect(child, into, activeOnly);
    }

    internal void Activate()
    {
        IsLive = true;
        foreach (var root in _roots.ToArray()) SceneObject.Wake(root);
    }

    internal void Unload()
    {
        foreach (var root in _roots.ToArray()) root.Destroy();
        IsLive = false;
    }
}
