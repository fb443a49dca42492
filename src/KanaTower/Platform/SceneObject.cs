using System.Numerics;

namespace KanaTower.Platform;

/// <summary>
/// An object of a scene: a name, an active flag, a parent and ordered children, a local transform
/// (position of its centre relative to the parent's centre, y up, in canvas pixels; scale; size) and components.
/// An object is live once it hangs under a loaded scene; components wake (Awake, OnEnable) when their object
/// is live and active in the hierarchy for the first time, so builders can wire fields before anything runs.
/// </summary>
public sealed class SceneObject
{
    readonly List<SceneObject> _children = [];
    readonly List<Component> _components = [];
    Scene? _rootScene;

    /// <summary>Grows whenever any object tree changes shape (activation, parents, components); caches compare it.</summary>
    internal static long StructureVersion;

    /// <summary>Marks a change of shape. Atomic, so games run side by side (as tests do) never lose one.</summary>
    internal static void Touch() => Interlocked.Increment(ref StructureVersion);

    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        if (parent != null) SetParent(parent);
    }

    public string Name { get; set; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    public Vector2 LocalPosition { get; set; }
    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>Width and height in canvas pixels (before scale); used for drawing and hit tests.</summary>
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>Rotation in degrees, counter-clockwise; used by drawing only.</summary>
    public float Rotation { get; set; }

    /// <summary>Visual offset, scale and tint written by animators; composed at draw time only.</summary>
    public Pose AnimPose { get; set; } = Pose.Identity;

    public bool ActiveSelf { get; private set; } = true;
    public bool IsDestroyed { get; private set; }

    public bool ActiveInHierarchy => ActiveSelf && !IsDestroyed && (Parent == null || Parent.ActiveInHierarchy);

    public Scene? Scene => Parent != null ? Parent.Scene : _rootScene;

    /// <summary>The game this object runs in, once it is live.</summary>
    public Game? Game => Scene?.Game;

    internal bool IsLive => !IsDestroyed && Scene is { IsLive: true };

    internal void SetRootScene(Scene? scene) => _rootScene = scene;

    public float LocalX
    {
        get => LocalPosition.X;
        set => LocalPosition = LocalPosition with { X = value };
    }

    public float LocalY
    {
        get => LocalPosition.Y;
        set => LocalPosition = LocalPosition with { Y = value };
    }

    /// <summary>Centre in canvas coordinates (y up, origin at the canvas centre), without animator poses.</summary>
    public Vector2 WorldPosition => Parent == null ? LocalPosition : Parent.WorldPosition + LocalPosition * Parent.WorldScale;

    /// <summary>Places the object so that its centre lands on a canvas point.</summary>
    public void SetWorldPosition(Vector2 world)
    {
        if (Parent == null) { LocalPosition = world; return; }
        var scale = Parent.WorldScale;
        var offset = world - Parent.WorldPosition;
        LocalPosition = new Vector2(scale.X == 0 ? 0 : offset.X / scale.X, scale.Y == 0 ? 0 : offset.Y / scale.Y);
    }

    public Vector2 WorldScale => Parent == null ? LocalScale : Parent.WorldScale * LocalScale;

    public void SetActive(bool active)
    {
        if (IsDestroyed || ActiveSelf == active) return;
        var wasActive = ActiveInHierarchy;
        ActiveSelf = active;
        Touch();
        if (!IsLive) return;
        if (!wasActive && ActiveInHierarchy) Wake(this);
        else if (wasActive && !ActiveInHierarchy) Sleep(this, force: true);
    }

    /// <summary>Moves this object under <paramref name="parent"/> (or makes it a detached root when null), as its last child.</summary>
    public void SetParent(SceneObject? parent)
    {
        if (parent == Parent) return;
        var wasActive = IsLive && ActiveInHierarchy;
        Touch();
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        var nowActive = IsLive && ActiveInHierarchy;
        if (!wasActive && nowActive) Wake(this);
        else if (wasActive && !nowActive) Sleep(this);
    }

    public void SetAsLastSibling()
    {
        if (Parent == null) return;
        Touch();
        Parent._children.Remove(this);
        Parent._children.Add(this);
    }

    public void SetAsFirstSibling()
    {
        if (Parent == null) return;
        Touch();
        Parent._children.Remove(this);
        Parent._children.Insert(0, this);
    }

    public SceneObject? GetChild(int index) => index >= 0 && index < _children.Count ? _children[index] : null;

    /// <summary>Depth-first search of this object and its descendants by name (active or not).</summary>
    public SceneObject? Find(string name)
    {
        if (Name == name) return this;
        foreach (var child in _children)
        {
            var hit = child.Find(name);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>A direct child by name, or a path "A/B/C" of children.</summary>
    public SceneObject? FindChild(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            current = current._children.FirstOrDefault(c => c.Name == part);
            if (current == null) return null;
        }
        return current;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        _components.Add(component);
        Touch();
        if (IsLive && ActiveInHierarchy) component.Wake();
        return component;
    }

    /// <summary>The first component of type T not removed (a plain loop: the renderer asks this of every object each frame).</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsRemoved) return t;
        return null;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in _children)
        {
            var hit = child.GetComponentInChildren<T>();
            if (hit != null) return hit;
        }
        return null;
    }

    public IEnumerable<T> GetComponentsInChildren<T>() where T : class
    {
        foreach (var c in _components.OfType<T>()) yield return c;
        foreach (var child in _children)
        foreach (var c in child.GetComponentsInChildren<T>())
            yield return c;
    }

    internal void RemoveComponent(Component component)
    {
        _components.Remove(component);
        Touch();
    }

    /// <summary>
    /// Destroys this object and its children: components get OnDisable and OnDestroy, sequences, timed calls
    /// and tweens tied to them end, and the object leaves its parent. Safe to call again.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        Touch();
        var wasActive = IsLive && ActiveInHierarchy;
        if (wasActive) Sleep(this);
        MarkDestroyed(this);
        Parent?._children.Remove(this);
        Parent = null;
        _rootScene?.RemoveRoot(this);
    }

    static void MarkDestroyed(SceneObject obj)
    {
        foreach (var child in obj._children.ToArray()) MarkDestroyed(child);
        foreach (var c in obj._components.ToArray()) c.NotifyDestroyed();
        obj.IsDestroyed = true;
    }

    internal static void Wake(SceneObject obj)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        foreach (var c in obj._components.ToArray()) c.Wake();
        foreach (var child in obj._children.ToArray()) Wake(child);
    }

    /// <summary>Disables the components of a subtree that was active; children hidden on their own were asleep already.</summary>
    internal static void Sleep(SceneObject obj, bool force = false)
    {
        if (!obj.ActiveSelf && !force) return;
        foreach (var c in obj._components.ToArray()) c.Sleep();
        foreach (var child in obj._children.ToArray()) Sleep(child);
    }

    /// <summary>This object and every descendant, in drawing order (parents before children).</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in _children.ToArray())
        foreach (var d in child.SelfAndDescendants())
            yield return d;
    }

    public override string ToString() => Name;
}

/// <summary>Visual modifiers an animator puts on its object: offset in pixels, scale factor, tint, and a turn in degrees
/// (counter-clockwise, added to the object's own rotation; drawing only).</summary>
public readonly record struct Pose(Vector2 Offset, Vector2 Scale, Color4 Tint, float Turn = 0)
{
    public static readonly Pose Identity = new(Vector2.Zero, Vector2.One, Color4.White);
}
