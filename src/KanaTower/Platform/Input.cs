using System.Numerics;

namespace KanaTower.Platform;

/// <summary>
/// The pointer and the back key as the game sees them this frame. Positions are canvas coordinates (y up, origin
/// at the centre).
/// <para>Nothing the player does between two frames is lost. Hosts report each press and release of the pointer
/// and each press of the back key as it happened (<see cref="PointerChange"/>, <see cref="BackPress"/>); a host
/// that knows only whether the pointer's button is held feeds that once a frame and the changes are found here.
/// Each frame delivers at most one pointer change and one back press; the rest wait, in order, for the following
/// frames. So a click whose press and release fell between the same two frames is a press on one frame and a
/// release on the next, and five back presses in one frame are five back presses on five frames, each seeing what
/// the one before it left behind.</para>
/// </summary>
public sealed class InputState
{
    bool _wasHeld;
    bool _levelHeld;
    int _queuedBacks;
    readonly Queue<(Vector2 Position, bool Held)> _queuedPointer = new();

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }
    public bool BackPressed { get; private set; }

    /// <summary>The pointer's button went down (or up) at a canvas point since the last frame.</summary>
    public void PointerChange(Vector2 position, bool held) => _queuedPointer.Enqueue((position, held));

    /// <summary>The back key was pressed once since the last frame.</summary>
    public void BackPress() => _queuedBacks++;

    /// <summary>
    /// Starts a frame from the pointer's raw state: its place now and whether its button is held. A change
    /// against the last state fed here counts as one press or release, after any reported ones.
    /// </summary>
    public void Feed(Vector2 pointer, bool pointerHeld)
    {
        if (pointerHeld != _levelHeld) PointerChange(pointer, pointerHeld);
        _levelHeld = pointerHeld;
        Feed(pointer);
    }

    /// <summary>
    /// Starts a frame for a host that reports every change: the pointer is at <paramref name="pointer"/> now and
    /// the oldest waiting change, if any, is delivered.
    /// </summary>
    public void Feed(Vector2 pointer)
    {
        var held = _wasHeld;
        if (_queuedPointer.Count > 0) (pointer, held) = _queuedPointer.Dequeue();
        PointerPosition = pointer;
        PointerHeld = held;
        PointerPressed = held && !_wasHeld;
        PointerReleased = !held && _wasHeld;
        _wasHeld = held;
        BackPressed = _queuedBacks > 0;
        if (BackPressed) _queuedBacks--;
    }

    /// <summary>Queues a tap (press on one frame, release on the next) at a canvas point, for scripts and tests.</summary>
    public void QueueTap(Vector2 position)
    {
        PointerChange(position, true);
        PointerChange(position, false);
    }

    /// <summary>Queues a pointer drag along the given points (held throughout, released at the end).</summary>
    public void QueueDrag(IEnumerable<Vector2> points)
    {
        Vector2 last = default;
        foreach (var p in points)
        {
            PointerChange(p, true);
            last = p;
        }
        PointerChange(last, false);
    }

    public bool HasQueuedInput => _queuedPointer.Count > 0 || _queuedBacks > 0;
}

/// <summary>Where an object appears on the canvas once animator poses are applied.</summary>
public readonly record struct VisualRect(Vector2 Centre, Vector2 Scale, Vector2 Size, Color4 Tint)
{
    public Vector2 HalfExtent => Size * Scale / 2;

    public bool Contains(Vector2 p) =>
        MathF.Abs(p.X - Centre.X) <= MathF.Abs(HalfExtent.X) && MathF.Abs(p.Y - Centre.Y) <= MathF.Abs(HalfExtent.Y);

    public static VisualRect Of(SceneObject obj)
    {
        if (obj.Parent == null)
            return new VisualRect(obj.LocalPosition + obj.AnimPose.Offset, obj.LocalScale * obj.AnimPose.Scale, obj.Size, obj.AnimPose.Tint);
        var p = Of(obj.Parent);
        var centre = p.Centre + (obj.LocalPosition + obj.AnimPose.Offset) * p.Scale;
        return new VisualRect(centre, p.Scale * obj.LocalScale * obj.AnimPose.Scale, obj.Size, p.Tint * obj.AnimPose.Tint);
    }
}

/// <summary>
/// Routes the pointer to widgets: the topmost raycast target under the pointer (in drawing order, skipping
/// ones faded out) is hit, and the press goes to the nearest widget at or above it. A click happens when the
/// pointer is pressed and released on the same widget and the widget is interactable at the release: a button
/// that turns live while it is held (a quiz option as its question opens) clicks, and one that is greyed at the
/// release does not.
/// </summary>
public sealed class PointerRouter
{
    object? _pressed;
    SceneObject? _pressedObject;
    readonly List<IPointerHandler> _handlers = [];

    Button? _hovered;
    Vector2 _lastPointer = new(float.NaN, float.NaN);
    long _lastVersion = -1;
    (object? Hit, Dropdown? Open, int Option) _last;

    public void Route(Scene? scene, InputState input)
    {
        if (scene == null) return;
        // The hit test walks the scene; redo it only when the pointer or the scene has changed.
        var changed = input.PointerPosition != _lastPointer || SceneObject.StructureVersion != _lastVersion ||
                      input.PointerPressed || input.PointerReleased;
        if (changed)
        {
            var h = HitTest(scene, input.PointerPosition, out var od, out var oi);
            _last = (h, od, oi);
            _lastPointer = input.PointerPosition;
            _lastVersion = SceneObject.StructureVersion;
        }
        var (hit, openDropdown, optionIndex) = _last;
        if (_hovered != null && !ReferenceEquals(_hovered, hit)) _hovered.IsHovered = false;
        _hovered = hit as Button;
        if (_hovered != null) _hovered.IsHovered = true;

        if (input.PointerPressed)
        {
            _pressed = hit;
            _pressedObject = (hit as Component)?.Object;
            // Any press outside an open list closes it.
            foreach (var o in scene.ActiveObjects())
                if (o.GetComponent<Dropdown>() is { IsOpen: true } d && d != openDropdown) d.IsOpen = false;
            switch (hit)
            {
                // Held even while greyed: it shows pressed (and clicks) once it turns live under the pointer.
                case Button b: b.IsPressed = true; break;
                case Slider s when s.Interactable: s.DragTo(input.PointerPosition.X); break;
            }
            _handlers.Clear();
            if (_pressedObject != null)
                for (var o = _pressedObject; o != null; o = o.Parent)
                {
                    var hs = o.Components.OfType<IPointerHandler>().ToArray();
                    if (hs.Length == 0) continue;
                    _handlers.AddRange(hs);
                    break;
                }
            foreach (var h in _handlers) h.OnPointerDown(new PointerEvent(input.PointerPosition));
        }
        else if (input.PointerHeld && _pressed is Slider s && s.Interactable && s.ActiveAndEnabled)
        {
            s.DragTo(input.PointerPosition.X);
        }

        if (!input.PointerReleased) return;
        foreach (var h in _handlers.ToArray()) h.OnPointerUp(new PointerEvent(input.PointerPosition));
        _handlers.Clear();
        var pressed = _pressed;
        _pressed = null;
        if (pressed is Button pb) pb.IsPressed = false;
        if (pressed == null || !ReferenceEquals(pressed, hit)) return;
        switch (pressed)
        {
            case Button b: b.Click(); break;
            case Toggle t: t.Click(); break;
            case Dropdown d when openDropdown == d && optionIndex >= 0: d.Choose(optionIndex); break;
            case Dropdown d when d.Interactable: d.IsOpen = !d.IsOpen; break;
        }
    }

    static bool HasWidget(SceneObject o) =>
        o.GetComponent<Button>() != null || o.GetComponent<Slider>() != null || o.GetComponent<Toggle>() != null ||
        o.GetComponent<Dropdown>() != null || o.GetComponent<IPointerHandler>() != null;

    /// <summary>The widget (or pointer handler) that a press at <paramref name="p"/> would reach.</summary>
    public static object? HitTest(Scene scene, Vector2 p, out Dropdown? openDropdown, out int optionIndex)
    {
        openDropdown = null;
        optionIndex = -1;
        // An open drop-down's list is drawn above everything and takes the pointer first.
        var active = scene.ActiveObjects();
        foreach (var o in active)
        {
            var d = o.GetComponent<Dropdown>();
            if (d is not { IsOpen: true }) continue;
            openDropdown = d;
            for (var i = 0; i < d.Options.Count; i++)
            {
                var (c, size) = d.OptionRect(i);
                if (MathF.Abs(p.X - c.X) <= size.X / 2 && MathF.Abs(p.Y - c.Y) <= size.Y / 2)
                {
                    optionIndex = i;
                    return d;
                }
            }
        }

        SceneObject? top = null;
        foreach (var o in active)
        {
            var g = o.GetComponent<Graphic>();
            if (g is not { RaycastTarget: true }) continue;
            var rect = VisualRect.Of(o);
            // A see-through graphic still catches the pointer when it carries a widget (a slider's clear track).
            if (rect.Tint.A * g.Color.A < 0.01f && !HasWidget(o)) continue;
            if (rect.Tint.A < 0.01f) continue;
            if (rect.Contains(p)) top = o;
        }
        for (var o = top; o != null; o = o.Parent)
        {
            var w = (object?)o.GetComponent<Button>() ?? (object?)o.GetComponent<Toggle>() ??
                (object?)o.GetComponent<Slider>() ?? (object?)o.GetComponent<Dropdown>() ?? o.GetComponent<IPointerHandler>();
            if (w != null) return w;
        }
        return null;
    }
}
