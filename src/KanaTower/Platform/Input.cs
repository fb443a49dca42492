using System.Numerics;

namespace KanaTower.Platform;

/// <summary>
/// The pointer and the back key as the game sees them this frame. Hosts feed the raw state once per frame;
/// the press and release edges are worked out here. Positions are canvas coordinates (y up, origin at the centre).
/// </summary>
public sealed class InputState
{
    bool _wasHeld;
    bool _backWasHeld;
    bool _queuedBack;
    readonly Queue<(Vector2 Position, bool Held)> _queuedPointer = new();

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }
    public bool BackPressed { get; private set; }

    /// <summary>Raw device state for the coming frame.</summary>
    public void Feed(Vector2 pointer, bool pointerHeld, bool backHeld)
    {
        if (_queuedPointer.Count > 0) (pointer, pointerHeld) = _queuedPointer.Dequeue();
        PointerPosition = pointer;
        PointerHeld = pointerHeld;
        PointerPressed = pointerHeld && !_wasHeld;
        PointerReleased = !pointerHeld && _wasHeld;
        _wasHeld = pointerHeld;
        BackPressed = (backHeld && !_backWasHeld) || _queuedBack;
        _backWasHeld = backHeld;
        _queuedBack = false;
    }

    /// <summary>Queues a tap (press on one frame, release on the next) at a canvas point, for scripts and tests.</summary>
    public void QueueTap(Vector2 position)
    {
        _queuedPointer.Enqueue((position, true));
        _queuedPointer.Enqueue((position, false));
    }

    /// <summary>Queues a pointer drag along the given points (held throughout, released at the end).</summary>
    public void QueueDrag(IEnumerable<Vector2> points)
    {
        Vector2 last = default;
        foreach (var p in points)
        {
            _queuedPointer.Enqueue((p, true));
            last = p;
        }
        _queuedPointer.Enqueue((last, false));
    }

    public bool HasQueuedInput => _queuedPointer.Count > 0;

    /// <summary>Queues one back-key press for the coming frame.</summary>
    public void QueueBack() => _queuedBack = true;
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
/// pointer is pressed and released on the same widget, interactable at both moments.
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
            // A press on a greyed button or toggle is no press, even if it turns live before the release.
            _pressed = hit is Button { Interactable: false } or Toggle { Interactable: false } ? null : hit;
            _pressedObject = (hit as Component)?.Object;
            // Any press outside an open list closes it.
            foreach (var o in scene.ActiveObjects())
                if (o.GetComponent<Dropdown>() is { IsOpen: true } d && d != openDropdown) d.IsOpen = false;
            switch (hit)
            {
                case Button b when b.Interactable: b.IsPressed = true; break;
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
