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
        if (IsLive && obj.ActiveInHierarchy) SceneObject.Wake(obj);
    }

    internal void RemoveRoot(SceneObject obj)
    {
        _roots.Remove(obj);
        obj.SetRootScene(null);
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

    /// <summary>Every object in drawing order.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        foreach (var root in _roots.ToArray())
        foreach (var obj in root.SelfAndDescendants())
            yield return obj;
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
