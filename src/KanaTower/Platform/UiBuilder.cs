using System.Numerics;

namespace KanaTower.Platform;

/// <summary>Small helpers for building screens in code: panels, labels, pictures and buttons.</summary>
public static class UiBuilder
{
    public static SceneObject Node(SceneObject parent, string name, float x = 0, float y = 0, float w = 100, float h = 100)
    {
        var o = new SceneObject(name, parent) { LocalPosition = new Vector2(x, y), Size = new Vector2(w, h) };
        return o;
    }

    /// <summary>A flat panel (rounded rectangle) of the given colour.</summary>
    public static Image Panel(SceneObject parent, string name, float x, float y, float w, float h, Color4 color,
        ImageShape shape = ImageShape.Rounded, Color4? outline = null)
    {
        var img = Node(parent, name, x, y, w, h).AddComponent<Image>();
        img.Color = color;
        img.Shape = shape;
        if (outline is { } o) img.Outline = o;
        return img;
    }

    /// <summary>A picture loaded by resource path.</summary>
    public static Image Picture(Game game, SceneObject parent, string name, string path, float x, float y, float w, float h)
    {
        var img = Node(parent, name, x, y, w, h).AddComponent<Image>();
        img.Sprite = game.Resources.LoadSprite(path);
        return img;
    }

    public static Text Label(SceneObject parent, string name, string content, int fontSize, float x, float y, float w, float h,
        Color4? color = null, TextAlign align = TextAlign.Center)
    {
        var t = Node(parent, name, x, y, w, h).AddComponent<Text>();
        t.Content = content;
        t.FontSize = fontSize;
        t.Align = align;
        t.Color = color ?? Color4.White;
        return t;
    }

    /// <summary>A button: a panel with a label child named <paramref name="name"/> + "_Text".</summary>
    public static Button MakeButton(SceneObject parent, string name, string caption, float x, float y, float w, float h,
        Action? onClick = null, Color4? color = null, int fontSize = 24)
    {
        var bg = Panel(parent, name, x, y, w, h, color ?? new Color4(0.93f, 0.55f, 0.25f), outline: new Color4(0.2f, 0.12f, 0.08f));
        var button = bg.Object.AddComponent<Button>();
        Label(bg.Object, name + "_Text", caption, fontSize, 0, 0, w - 8, h);
        if (onClick != null) button.AddListener(onClick);
        return button;
    }

    /// <summary>The label of a button made by <see cref="MakeButton"/>.</summary>
    public static Text? CaptionOf(Button button) => button.Object.FindChild(button.Object.Name + "_Text")?.GetComponent<Text>();
}
