using System.Numerics;
using KanaTower.Platform;

namespace KanaTower.Tests.Battle;

/// <summary>
/// Taps as a player makes them: only on a widget that is on screen, can be pressed and is not covered by
/// anything drawn above it, through the headless input and the pointer routing.
/// </summary>
public static class Taps
{
    /// <summary>Whether a canvas point lies on the picture (a press outside it never reaches the game).</summary>
    public static bool OnCanvas(Vector2 p) =>
        MathF.Abs(p.X) <= Game.CanvasSize.X / 2 && MathF.Abs(p.Y) <= Game.CanvasSize.Y / 2;

    /// <summary>Whether a press could act on the widget: buttons, toggles, sliders and lists when interactable, pointer handlers always.</summary>
    static bool Usable(Component widget) => widget switch
    {
        Button b => b.Interactable,
        Toggle t => t.Interactable,
        Slider s => s.Interactable,
        Dropdown d => d.Interactable,
        IPointerHandler => true,
        _ => false,
    };

    /// <summary>True when a tap at the centre of the widget would reach it.</summary>
    public static bool IsLive(this HeadlessHost host, Component widget)
    {
        if (!widget.ActiveAndEnabled || !widget.Object.ActiveInHierarchy || !Usable(widget)) return false;
        var scene = host.Game.Scene;
        var centre = VisualRect.Of(widget.Object).Centre;
        return scene != null && OnCanvas(centre) && ReferenceEquals(PointerRouter.HitTest(scene, centre, out _, out _), widget);
    }

    /// <summary>The live buttons and toggles under the given objects, in drawing order.</summary>
    public static List<Component> LiveWidgets(this HeadlessHost host, params SceneObject?[] roots)
    {
        var live = new List<Component>();
        foreach (var root in roots)
        {
            if (root is not { ActiveInHierarchy: true }) continue;
            foreach (var widget in root.GetComponentsInChildren<Component>())
                if (widget is Button or Toggle && host.IsLive(widget)) live.Add(widget);
        }
        return live;
    }

    /// <summary>
    /// Every widget of the scene that is shown and usable, whether or not something covers it: the candidates
    /// for <see cref="IsLive"/>. A pointer handler that rides on another widget (press feedback) is left out.
    /// </summary>
    public static List<Component> ShownWidgets(this HeadlessHost host)
    {
        var shown = new List<Component>();
        if (host.Game.Scene is not { } scene) return shown;
        foreach (var o in scene.ActiveObjects())
        foreach (var c in o.Components)
        {
            if (!c.ActiveAndEnabled || !Usable(c)) continue;
            if (c is IPointerHandler && o.Components.Any(w => w is Button or Toggle or Slider or Dropdown)) continue;
            shown.Add(c);
        }
        return shown;
    }

    /// <summary>The live widget on the object of this name, if any (names repeat across hidden panels).</summary>
    public static Button? LiveButton(this HeadlessHost host, string name) =>
        host.Game.Scene!.ActiveObjects().Where(o => o.Name == name).Select(o => o.GetComponent<Button>())
            .FirstOrDefault(b => b != null && host.IsLive(b));

    /// <summary>Taps the centre of a widget: press on one frame, release on the next. <paramref name="afterFrame"/> runs after each.</summary>
    public static void TapOn(this HeadlessHost host, Component widget, Action? afterFrame = null) =>
        host.TapAt(VisualRect.Of(widget.Object).Centre, afterFrame);

    /// <summary>Taps a canvas point: press on one frame, release on the next. <paramref name="afterFrame"/> runs after each.</summary>
    public static void TapAt(this HeadlessHost host, Vector2 point, Action? afterFrame = null) =>
        host.Drag([point], afterFrame);

    /// <summary>Presses at the first point, moves through the others one frame each and releases at the last.</summary>
    public static void Drag(this HeadlessHost host, IReadOnlyList<Vector2> points, Action? afterFrame = null)
    {
        host.Game.Input.QueueDrag(points);
        while (host.Game.Input.HasQueuedInput)
        {
            host.Frame();
            afterFrame?.Invoke();
        }
    }

    /// <summary>Taps the live button of this name; fails when none is live.</summary>
    public static void TapLive(this HeadlessHost host, string name)
    {
        var button = host.LiveButton(name);
        Assert.True(button != null, $"'{name}' should be live on screen");
        host.TapOn(button);
    }
}
