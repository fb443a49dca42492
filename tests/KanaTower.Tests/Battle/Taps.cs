using KanaTower.Platform;

namespace KanaTower.Tests.Battle;

/// <summary>
/// Taps as a player makes them: only on a widget that is on screen, can be pressed and is not covered by
/// anything drawn above it, through the headless input and the pointer routing.
/// </summary>
public static class Taps
{
    /// <summary>True when a tap at the centre of the widget would reach it.</summary>
    public static bool IsLive(this HeadlessHost host, Component widget)
    {
        if (!widget.ActiveAndEnabled || !widget.Object.ActiveInHierarchy) return false;
        if (widget is Button { Interactable: false } or Toggle { Interactable: false }) return false;
        var scene = host.Game.Scene;
        return scene != null && ReferenceEquals(PointerRouter.HitTest(scene, VisualRect.Of(widget.Object).Centre, out _, out _), widget);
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

    /// <summary>The live widget on the object of this name, if any (names repeat across hidden panels).</summary>
    public static Button? LiveButton(this HeadlessHost host, string name) =>
        host.Game.Scene!.ActiveObjects().Where(o => o.Name == name).Select(o => o.GetComponent<Button>())
            .FirstOrDefault(b => b != null && host.IsLive(b));

    /// <summary>Taps the centre of a widget: press on one frame, release on the next. <paramref name="afterFrame"/> runs after each.</summary>
    public static void TapOn(this HeadlessHost host, Component widget, Action? afterFrame = null)
    {
        host.Game.Input.QueueTap(VisualRect.Of(widget.Object).Centre);
        host.Frame();
        afterFrame?.Invoke();
        host.Frame();
        afterFrame?.Invoke();
    }

    /// <summary>Taps the live button of this name; fails when none is live.</summary>
    public static void TapLive(this HeadlessHost host, string name)
    {
        var button = host.LiveButton(name);
        Assert.True(button != null, $"'{name}' should be live on screen");
        host.TapOn(button);
    }
}
