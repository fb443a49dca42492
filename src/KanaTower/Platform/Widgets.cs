using System.Numerics;

namespace KanaTower.Platform;

/// <summary>A drawable widget with a colour; <see cref="RaycastTarget"/> makes it catch the pointer.</summary>
public abstract class Graphic : Component
{
    public Color4 Color { get; set; } = Color4.White;
    public bool RaycastTarget { get; set; } = true;
}

/// <summary>A pointer press or release, in canvas coordinates (y up, origin at the centre).</summary>
public readonly record struct PointerEvent(Vector2 Position);

/// <summary>Components that answer the pointer's press and release on their object.</summary>
public interface IPointerHandler
{
    void OnPointerDown(PointerEvent e);
    void OnPointerUp(PointerEvent e);
}

public enum ImageShape { Rectangle, Rounded, Circle, None }

public enum FillMethod { Horizontal, Vertical, Radial }

/// <summary>
/// A picture. With no sprite it draws a flat shape in its colour (with an optional outline), so panels,
/// bars and dimmers need no picture. <see cref="FillAmount"/> shows only that share (0..1).
/// </summary>
public sealed class Image : Graphic
{
    float _fill = 1f;

    public Sprite? Sprite { get; set; }
    public ImageShape Shape { get; set; } = ImageShape.Rounded;
    public float CornerRadius { get; set; } = 12f;
    public Color4 Outline { get; set; } = Color4.Clear;
    public float OutlineWidth { get; set; } = 3f;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    public bool PreserveAspect { get; set; } = true;

    public float FillAmount
    {
        get => _fill;
        set => _fill = Math.Clamp(value, 0f, 1f);
    }
}

public enum TextAlign { Left, Center, Right }

/// <summary>A text label with rich-text tags (size, color, b, i); wraps inside its object's width.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Content { get; set; } = "";
    public int FontSize { get; set; } = 24;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool VerticalCenter { get; set; } = true;
    public bool RichText { get; set; } = true;
    public bool Wrap { get; set; } = true;
    public Color4 Shadow { get; set; } = Color4.Clear;

    /// <summary>How the rich text's sizes become pixels; by default a &lt;size=N&gt; tag draws at N.</summary>
    public TextSizes? Sizes { get; set; }

    /// <summary>The styled runs this label draws.</summary>
    public List<TextRun> Runs() => Platform.RichText.Parse(Content, FontSize, Color, RichText, Sizes);
}

/// <summary>A pressable widget: clicks when pressed and released on it while interactable.</summary>
public sealed class Button : Component
{
    readonly List<Action> _listeners = [];

    public bool Interactable { get; set; } = true;
    public bool IsHovered { get; internal set; }
    public bool IsPressed { get; internal set; }

    public void AddListener(Action action) => _listeners.Add(action);

    /// <summary>Fires the click as the pointer would (nothing when not interactable or not active).</summary>
    public void Click()
    {
        if (!Interactable || !ActiveAndEnabled) return;
        foreach (var l in _listeners.ToArray()) l();
    }
}

/// <summary>An on/off switch; a click flips it.</summary>
public sealed class Toggle : Component
{
    bool _isOn;
    readonly List<Action<bool>> _listeners = [];

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic shown while on (its object's active flag follows the value).</summary>
    public SceneObject? Checkmark { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            _isOn = value;
            Checkmark?.SetActive(value);
            foreach (var l in _listeners.ToArray()) l(value);
        }
    }

    /// <summary>Sets the value without telling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        Checkmark?.SetActive(value);
    }

    public void AddListener(Action<bool> action) => _listeners.Add(action);

    public void Click()
    {
        if (Interactable && ActiveAndEnabled) IsOn = !IsOn;
    }
}

/// <summary>A horizontal slider; dragging sets its value between <see cref="Min"/> and <see cref="Max"/>.</summary>
public sealed class Slider : Component
{
    float _value;
    readonly List<Action<float>> _listeners = [];

    public float Min { get; set; }
    public float Max { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public Color4 TrackColor { get; set; } = new(0.2f, 0.2f, 0.25f);
    public Color4 FillColor { get; set; } = new(0.95f, 0.75f, 0.3f);

    public float Value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(value, Min, Max);
            if (v == _value) return;
            _value = v;
            foreach (var l in _listeners.ToArray()) l(v);
        }
    }

    public float Normalized => Max > Min ? (_value - Min) / (Max - Min) : 0f;

    public void SetValueWithoutNotify(float value) => _value = Math.Clamp(value, Min, Max);

    public void AddListener(Action<float> action) => _listeners.Add(action);

    /// <summary>Sets the value from a pointer at canvas x.</summary>
    internal void DragTo(float canvasX)
    {
        var left = Object.WorldPosition.X - Object.Size.X * Object.WorldScale.X / 2;
        var width = Object.Size.X * Object.WorldScale.X;
        if (width <= 0) return;
        Value = Min + (Max - Min) * Math.Clamp((canvasX - left) / width, 0f, 1f);
    }
}

/// <summary>A drop-down list: a click opens its options below it; choosing one sets <see cref="Value"/>.</summary>
public sealed class Dropdown : Component
{
    int _value;
    readonly List<Action<int>> _listeners = [];

    public List<string> Options { get; } = [];
    public bool IsOpen { get; internal set; }
    public bool Interactable { get; set; } = true;
    public int FontSize { get; set; } = 24;

    /// <summary>Height of one option row in the open list, in canvas pixels.</summary>
    public float RowHeight { get; set; } = 48f;

    public int Value
    {
        get => _value;
        set
        {
            var v = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
            if (v == _value) return;
            _value = v;
            foreach (var l in _listeners.ToArray()) l(v);
        }
    }

    public void SetValueWithoutNotify(int value) => _value = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);

    public void AddListener(Action<int> action) => _listeners.Add(action);

    public string Caption => _value < Options.Count ? Options[_value] : "";

    /// <summary>Canvas rectangle (centre, size) of option row i of the open list.</summary>
    public (Vector2 Centre, Vector2 Size) OptionRect(int i)
    {
        var size = new Vector2(Object.Size.X, RowHeight) * Object.WorldScale;
        var half = Object.Size.Y * Object.WorldScale.Y / 2;
        // The list opens below the box, or above it when there is no room below.
        var fitsBelow = Object.WorldPosition.Y - half - size.Y * Options.Count >= -KanaTower.Platform.Game.CanvasSize.Y / 2;
        var y = fitsBelow
            ? Object.WorldPosition.Y - half - size.Y * (i + 0.5f)
            : Object.WorldPosition.Y + half + size.Y * (Options.Count - i - 0.5f);
        return (new Vector2(Object.WorldPosition.X, y), size);
    }

    /// <summary>Chooses option i as a click on its row would, and closes the list.</summary>
    public void Choose(int i)
    {
        IsOpen = false;
        if (i >= 0 && i < Options.Count) Value = i;
    }
}
