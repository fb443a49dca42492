using System.Numerics;
using KanaTower.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Image = KanaTower.Platform.Image;
using RlImage = Raylib_cs.Image;
using Text = KanaTower.Platform.Text;

namespace KanaTower.Desktop;

/// <summary>
/// Draws the current scene: every active object in tree order (parents before children, siblings in order)
/// at its <see cref="VisualRect"/>, each with its image, slider, drop-down caption and text; open drop-down
/// lists go on top of everything. Each object is drawn in its own local frame (pixels, origin at its centre,
/// y down), so scale, mirroring and rotation apply to whatever it shows. A pressed button shrinks with its
/// children. Screenshots asked for during a frame are taken once it is drawn.
/// </summary>
internal sealed class RaylibRenderer : IDisposable
{
    static readonly Vector2 CanvasHalf = Game.CanvasSize / 2;

    readonly DesktopAssets _assets;
    readonly GameLog _log;
    readonly Canvas _canvas;
    readonly GameFont _font;
    readonly Atlas _atlas;
    readonly ShapeAtlas _shapes;
    readonly TextCache _text;
    readonly Texture2D _checker;
    readonly Dictionary<string, Texture2D?> _textures = [];
    readonly Dictionary<string, long> _lastDrawn = [];
    readonly List<string> _shots = [];
    readonly List<(Dropdown List, Color4 Tint)> _openLists = [];

    public RaylibRenderer(DesktopAssets assets, GameLog log)
    {
        _assets = assets;
        _log = log;
        _canvas = new Canvas(log);
        _atlas = new Atlas();
        var faces = new FontFaces(assets, log);
        _font = new GameFont(faces, _atlas, log);
        _shapes = new ShapeAtlas(_atlas);
        _text = new TextCache(faces.Advance);
        _checker = CheckerTexture();
    }

    public void QueueShot(string path) => _shots.Add(path);

    /// <summary>A press scales everything under a button about the button's centre: p → p·K + Offset.</summary>
    readonly record struct Press(float K, Vector2 Offset)
    {
        public static readonly Press None = new(1, Vector2.Zero);
        public Vector2 Apply(Vector2 p) => p * K + Offset;
        public Press Then(Vector2 pivot, float k) => new(K * k, (Offset - pivot) * k + pivot);
    }

    /// <summary>Draws a frame into the window: canvas, grey-out, letterbox; then takes queued screenshots.</summary>
    public void Draw(Game game)
    {
        _openLists.Clear();
        _items.Clear();
        if (game.Scene is { } scene)
            foreach (var root in scene.Roots) Collect(root, Press.None);
        FindCovers();
        var backdrop = game.LuminosityAmount > 0 ? null : FoldVeil();
        _canvas.Begin(game.LuminosityAmount, backdrop);
        for (var i = Math.Max(_first, 0); i < _items.Count; i++)
            if (i != _veil) DrawItem(i);
        Occlusion.Leave();
        foreach (var (list, tint) in _openLists) DrawOptionList(list, tint, game.Input.PointerPosition);
        _canvas.End();

        foreach (var shot in _shots) _canvas.SaveShot(shot, _log);
        _shots.Clear();
        _canvas.Present();
        FrameStats.EndFrame();
        if (FrameStats.Frames % Look.SweepFrames == 0) _text.Sweep();
        ReleaseUnseenTextures();
    }

    /// <summary>Keeps the pictures' memory within its budget: past it, the pictures longest unseen (and not drawn
    /// for a while) are let go, to be loaded again when drawn.</summary>
    void ReleaseUnseenTextures()
    {
        if (FrameStats.Frames % Look.SweepFrames != 0) return;
        var bytes = _textures.Values.Sum(t => t is { } x ? TextureBytes(x) : 0);
        if (bytes <= Look.TextureBudgetBytes) return;
        foreach (var path in _lastDrawn.Where(p => FrameStats.Frames - p.Value > Look.SweepFrames).OrderBy(p => p.Value).Select(p => p.Key).ToList())
        {
            if (bytes <= Look.TextureBudgetBytes) break;
            if (_textures.Remove(path, out var t) && t is { } texture)
            {
                bytes -= TextureBytes(texture);
                FrameStats.Unloaded(texture);
                UnloadTexture(texture);
            }
            _lastDrawn.Remove(path);
        }
    }

    static long TextureBytes(Texture2D t) => (long)t.Width * t.Height * 4 * (t.Mipmaps > 1 ? 4 : 3) / 3;

    /// <summary>An object to draw this frame, with its frame: centre in canvas pixels, rotation, scale.</summary>
    readonly record struct Item(SceneObject Obj, Vector2 Px, float Rotation, Vector2 Scale, Color4 Tint, Button? Button);

    readonly List<Item> _items = [];
    readonly List<(int Index, Box Box)> _covers = [];
    readonly List<Box> _coversAbove = [];
    readonly HashSet<string> _opaque = [];
    readonly Dictionary<string, List<Box>> _footprints = [];
    int _first, _veil;

    /// <summary>Lists the objects to draw in tree order (parents before children, siblings in order), and the open
    /// drop-downs, whose lists go on top of everything.</summary>
    void Collect(SceneObject obj, Press press)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var rect = VisualRect.Of(obj);
        if (rect.Tint.A <= 0.002f) return; // children multiply the tint: they are invisible too
        var centre = press.Apply(rect.Centre);
        var button = obj.GetComponent<Button>();
        if (button is { Interactable: true, IsPressed: true, IsHovered: true }) press = press.Then(centre, Look.PressedScale);
        var scale = rect.Scale * press.K;
        var px = new Vector2(CanvasHalf.X + centre.X, CanvasHalf.Y - centre.Y);
        if (scale.X != 0 && scale.Y != 0)
        {
            _items.Add(new Item(obj, px, obj.Rotation + obj.AnimPose.Turn, scale, rect.Tint, button));
            if (obj.GetComponent<Dropdown>() is { IsOpen: true } dropdown) _openLists.Add((dropdown, rect.Tint));
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i], press);
    }

    static readonly Box CanvasBox = new(0, 0, Game.CanvasSize.X, Game.CanvasSize.Y);

    /// <summary>Finds the large opaque rectangles (canvas pixels) that objects will paint: unrotated opaque
    /// pictures, and the solid middle of opaque rectangles and rounded rectangles. What lies under the last one
    /// that fills the canvas (<see cref="_first"/>, -1 when none does) is never seen, so drawing starts there.</summary>
    void FindCovers()
    {
        _covers.Clear();
        _first = -1;
        for (var i = 0; i < _items.Count; i++)
        {
            if (Solid(_items[i]) is not ({ } box, { A: >= Look.OpaqueAlpha }, _) || box.Area < Look.CoverMinArea) continue;
            _covers.Add((i, box));
            if (box.Contains(CanvasBox)) _first = i;
        }
    }

    /// <summary>The part of an item's image painted evenly to its edges, in canvas pixels: an unrotated opaque
    /// picture's area, or the middle of a rectangle or rounded rectangle (kept a pixel inside the edge, where shapes
    /// blend their smooth border); with the image's colour, and whether it is a flat colour (no picture).</summary>
    (Box Box, Color4 Color, bool Flat)? Solid(Item it)
    {
        if (it.Rotation != 0 || it.Obj.GetComponent<Image>() is not { } image || image.FillAmount < 1) return null;
        var size = image.Object.Size;
        Vector2 solid;
        if (image.Sprite is { } sprite)
        {
            if (Texture(sprite) is not { } t || !_opaque.Contains(sprite.Path)) return null;
            solid = image.PreserveAspect && t.Width > 0 && t.Height > 0
                ? new Vector2(t.Width, t.Height) * MathF.Min(size.X / t.Width, size.Y / t.Height)
                : size;
        }
        else if (image.Shape is ImageShape.Rectangle or ImageShape.Rounded)
        {
            var r = image.Shape == ImageShape.Rounded ? Math.Clamp(image.CornerRadius, 0, Math.Min(size.X, size.Y) / 2) : 0;
            solid = size.X >= size.Y ? new Vector2(size.X - 2 * r, size.Y) : new Vector2(size.X, size.Y - 2 * r);
        }
        else return null;
        var half = Vector2.Abs(solid * it.Scale) / 2 - Vector2.One;
        if (half.X <= 0 || half.Y <= 0) return null;
        var box = new Box(it.Px.X - half.X, it.Px.Y - half.Y, it.Px.X + half.X, it.Px.Y + half.Y);
        return (box, ButtonLook(image.Color * it.Tint, it.Button), image.Sprite == null);
    }

    /// <summary>
    /// A translucent flat rectangle over the whole canvas drawn right over the picture that fills the canvas (the
    /// battle's darkened map) would cost a second pass over every pixel. One pass gives the same picture: the
    /// canvas starts in the veil's colour, and the picture is drawn with the veil's opacity taken from its own,
    /// so it blends over that colour by the veil's share. Returns that colour (or null: no such veil); the veil's
    /// item is <see cref="_veil"/>, left undrawn.
    /// </summary>
    Color4? FoldVeil()
    {
        _veil = -1;
        if (_first < 0 || !DrawsOnlyImage(_items[_first].Obj, out _)) return null;
        for (var j = _first + 1; j < _items.Count; j++)
        {
            if (!DrawsOnlyImage(_items[j].Obj, out var shows)) return null;
            if (!shows) continue; // draws nothing
            if (Solid(_items[j]) is not ({ } box, var color, true) || color.A >= Look.OpaqueAlpha || !box.Contains(CanvasBox))
                return null;
            _veil = j;
            var below = _items[_first];
            _items[_first] = below with { Tint = below.Tint.WithAlpha(below.Tint.A * (1 - color.A)) };
            return color.WithAlpha(1);
        }
        return null;
    }

    /// <summary>Whether an object draws at most its image, with no outline; <paramref name="shows"/>: whether it
    /// draws that.</summary>
    static bool DrawsOnlyImage(SceneObject obj, out bool shows)
    {
        var image = obj.GetComponent<Image>();
        shows = image is { Sprite: not null } or { Shape: not ImageShape.None };
        if (image is { Sprite: null, OutlineWidth: > 0, Outline.A: > 0 }) return false;
        return obj.GetComponent<Text>() is not { Content.Length: > 0 } && obj.GetComponent<Slider>() == null && obj.GetComponent<Dropdown>() == null;
    }

    void DrawItem(int index)
    {
        var (obj, px, rotation, scale, tint, button) = _items[index];
        _coversAbove.Clear();
        if (rotation == 0)
            foreach (var (i, box) in _covers)
                if (i > index) _coversAbove.Add(box);
        if (obj.GetComponent<Image>() is { } image)
            using (InFrame(px, rotation, scale)) DrawImage(image, tint, button, scale);
        if (obj.GetComponent<Slider>() is { } slider)
            using (InFrame(px, rotation, scale)) DrawSlider(slider, tint, scale);
        if (obj.GetComponent<Dropdown>() is { } dropdown)
            using (InFrame(px, rotation, scale)) DrawCaption(dropdown, tint, scale);
        // Text never mirrors.
        if (obj.GetComponent<Text>() is { } text)
            using (InFrame(px, rotation, Vector2.Abs(scale))) DrawText(text, tint, scale);
        _coversAbove.Clear();
    }

    /// <summary>Enters an object's local frame (origin at its centre, y down, scaled and rotated) until the scope
    /// ends: <c>using (InFrame(...)) draw;</c></summary>
    FrameScope InFrame(Vector2 px, float rotation, Vector2 scale)
    {
        Occlusion.Enter(_coversAbove, px, scale, rotation);
        Rlgl.PushMatrix();
        Rlgl.Translatef(px.X, px.Y, 0);
        if (rotation != 0) Rlgl.Rotatef(-rotation, 0, 0, 1); // counter-clockwise on screen
        Rlgl.Scalef(scale.X, scale.Y, 1);
        return default;
    }

    readonly struct FrameScope : IDisposable
    {
        public void Dispose()
        {
            Rlgl.PopMatrix();
            Occlusion.Leave();
        }
    }

    /// <summary>Starts an extra transform of the current frame (the caller multiplies it in), until the scope ends;
    /// what is drawn there is not cut by the covers, which are in the frame's own units.</summary>
    static UnderScope Under()
    {
        Occlusion.Pause();
        Rlgl.PushMatrix();
        return default;
    }

    readonly struct UnderScope : IDisposable
    {
        public void Dispose()
        {
            Rlgl.PopMatrix();
            Occlusion.Resume();
        }
    }

    // ---- images ----

    void DrawImage(Image image, Color4 tint, Button? button, Vector2 scale)
    {
        var size = image.Object.Size;
        var color = ButtonLook(image.Color * tint, button);
        if (image.Sprite is { } sprite)
        {
            var texture = Texture(sprite);
            var area = size;
            if (texture is { } t && image.PreserveAspect && t.Width > 0 && t.Height > 0)
            {
                var fit = MathF.Min(size.X / t.Width, size.Y / t.Height);
                area = new Vector2(t.Width, t.Height) * fit;
            }
            if (texture is { Mipmaps: <= 1 } drawn && drawn.Width > 0 && drawn.Height > 0)
            {
                var onScreen = Vector2.Abs(area * Pixels(scale)) / new Vector2(drawn.Width, drawn.Height);
                if (MathF.Min(onScreen.X, onScreen.Y) < Look.MipmapBelow) texture = Mipmapped(sprite.Path, drawn);
            }
            var uv = new Rectangle(-area.X / 2, -area.Y / 2, area.X, area.Y);
            if (texture is { } tex && image.FillMethod != FillMethod.Radial)
            {
                // Mipmaps sample wider than a texel: a mipmapped picture is drawn whole.
                var footprint = tex.Mipmaps <= 1 ? _footprints.GetValueOrDefault(sprite.Path) : null;
                Shapes.FillBox(Shapes.CutBox(area.X, area.Y, image.FillMethod, image.FillAmount), color, tex, uv, footprint);
                return;
            }
            var fan = Shapes.Cut(Shapes.Outline(ImageShape.Rectangle, area.X, area.Y, 0), image.FillMethod, image.FillAmount, area.X, area.Y);
            if (texture != null) Shapes.Fill(fan, color, texture, uv);
            else DrawMissing(sprite.Path, fan, area, tint, scale);
            return;
        }
        if (image.Shape == ImageShape.None) return;
        var pixels = Pixels(scale);
        _shapes.Fill(image.Shape, size.X, size.Y, image.CornerRadius, color, pixels, image.FillMethod, image.FillAmount);
        if (image.Outline.A > 0 && image.OutlineWidth > 0)
            _shapes.Outline(image.Shape, size.X, size.Y, image.CornerRadius, image.OutlineWidth, ButtonLook(image.Outline * tint, button), pixels);
    }

    /// <summary>The placeholder of a missing picture; its checker, outline and label are sized in canvas pixels
    /// (<paramref name="frameScale"/> is how many canvas pixels one local unit covers, negative when mirrored).</summary>
    void DrawMissing(string path, List<Vector2> fan, Vector2 area, Color4 tint, Vector2 frameScale)
    {
        var scale = Vector2.Abs(frameScale);
        var uv = new Rectangle(-area.X / 2, -area.Y / 2, area.X, area.Y);
        var onScreen = area * scale;
        var cell = MathF.Max(Look.MissingCell, MathF.Max(onScreen.X, onScreen.Y) / 16);
        Shapes.Fill(fan, Color4.White.WithAlpha(tint.A), _checker, uv, onScreen / (2 * cell));
        var edge = Look.MissingOutline / MathF.Min(scale.X, scale.Y);
        Shapes.Ring(Shapes.Outline(ImageShape.Rectangle, area.X, area.Y, 0), Shapes.Outline(ImageShape.Rectangle, area.X, area.Y, 0, edge),
            Look.MissingA.WithAlpha(tint.A));
        if (onScreen.X < 60 || onScreen.Y < 24) return;
        // The label is drawn in canvas pixels, undoing the object's scale (and mirroring).
        using (Under())
        {
            Rlgl.Scalef(1 / frameScale.X, 1 / frameScale.Y, 1);
            DrawLabel(path, Look.MissingLabelSize, Color4.White.WithAlpha(tint.A), onScreen.X - 8, onScreen.Y, TextAlign.Center, _canvas.PixelScale,
                Color4.Black.WithAlpha(tint.A));
        }
    }

    Texture2D? Texture(Sprite sprite)
    {
        if (sprite.IsMissing) return null;
        _lastDrawn[sprite.Path] = FrameStats.Frames;
        if (_textures.TryGetValue(sprite.Path, out var cached)) return cached;
        Texture2D? texture = null;
        if (_assets.SpriteFile(sprite.Path) is { } file)
        {
            // Drawn at about their own size, pictures need no mipmaps (see Mipmapped).
            var picture = LoadImage(file);
            var (opaque, footprint) = Coverage(picture);
            if (opaque) _opaque.Add(sprite.Path);
            else _opaque.Remove(sprite.Path);
            if (footprint != null) _footprints[sprite.Path] = footprint;
            else _footprints.Remove(sprite.Path);
            var t = LoadTextureFromImage(picture);
            UnloadImage(picture);
            if (IsTextureValid(t))
            {
                SetTextureFilter(t, TextureFilter.Bilinear);
                FrameStats.Loaded(t);
                texture = t;
            }
            else _log.Warn($"picture '{file}' could not be read; drawn as a placeholder");
        }
        else _log.Warn($"missing sprite '{sprite.Path}'");
        return _textures[sprite.Path] = texture;
    }

    /// <summary>Whether every pixel of a picture is fully opaque (it may then hide what is under it), and else where
    /// it shows anything (<see cref="Footprint"/>; null: all over, or not known for its pixel format).</summary>
    static unsafe (bool Opaque, List<Box>? Footprint) Coverage(RlImage image)
    {
        var data = (byte*)image.Data;
        if (data == null) return (false, null);
        int step, offset;
        switch (image.Format)
        {
            case PixelFormat.UncompressedR8G8B8:
            case PixelFormat.UncompressedGrayscale:
                return (true, null);
            case PixelFormat.UncompressedR8G8B8A8: (step, offset) = (4, 3); break;
            case PixelFormat.UncompressedGrayAlpha: (step, offset) = (2, 1); break;
            default: return (false, null);
        }
        var pixels = new ReadOnlySpan<byte>(data, image.Width * image.Height * step);
        for (var i = offset; i < pixels.Length; i += step)
            if (pixels[i] != 255) return (false, Footprint.Of(pixels, image.Width, image.Height, step, offset, Look.FootprintBand));
        return (true, null);
    }

    /// <summary>A picture drawn well below its own size gets mipmaps and trilinear filtering, for smooth edges.</summary>
    Texture2D Mipmapped(string path, Texture2D t)
    {
        FrameStats.Unloaded(t);
        GenTextureMipmaps(ref t);
        SetTextureFilter(t, TextureFilter.Trilinear);
        FrameStats.Loaded(t, mipmaps: true);
        _textures[path] = t;
        return t;
    }

    static Texture2D CheckerTexture()
    {
        var image = GenImageColor(2, 2, Shapes.ToRl(Look.MissingB));
        ImageDrawPixel(ref image, 0, 0, Shapes.ToRl(Look.MissingA));
        ImageDrawPixel(ref image, 1, 1, Shapes.ToRl(Look.MissingA));
        var t = LoadTextureFromImage(image);
        UnloadImage(image);
        SetTextureFilter(t, TextureFilter.Point);
        SetTextureWrap(t, TextureWrap.Repeat);
        FrameStats.Loaded(t);
        return t;
    }

    /// <summary>A button's state shown on its own image: hover lightens, a press darkens, not interactable greys.</summary>
    static Color4 ButtonLook(Color4 c, Button? button)
    {
        if (button == null) return c;
        if (!button.Interactable)
        {
            var g = c.R * 0.299f + c.G * 0.587f + c.B * 0.114f;
            var grey = Color4.Lerp(c, new Color4(g, g, g, c.A), Look.DisabledGrey);
            return grey * new Color4(Look.DisabledDim, Look.DisabledDim, Look.DisabledDim);
        }
        if (button is { IsPressed: true, IsHovered: true }) return c * new Color4(Look.PressedDarken, Look.PressedDarken, Look.PressedDarken);
        if (button.IsHovered) return Color4.Lerp(c, Color4.White.WithAlpha(c.A), Look.HoverLighten);
        return c;
    }

    // ---- widgets ----

    /// <summary>Screen pixels per local unit of a frame drawn at <paramref name="scale"/> canvas pixels per unit.</summary>
    Vector2 Pixels(Vector2 scale) => Vector2.Abs(scale) * _canvas.PixelScale;

    /// <summary>Screen pixels per local unit that glyphs are baked for: an object's own scale counts in steps of √2,
    /// so text that grows or shrinks in an animation is baked at a few sizes and stretched in between.</summary>
    float GlyphPixels(Vector2 scale)
    {
        var s = MathF.Abs(scale.Y);
        if (s <= 0) return 0;
        return _canvas.PixelScale * MathF.Pow(2, MathF.Round(2 * MathF.Log2(s)) / 2);
    }

    void DrawSlider(Slider slider, Color4 tint, Vector2 scale)
    {
        var pixels = Pixels(scale);
        var size = slider.Object.Size;
        var track = Math.Min(size.Y, Math.Max(Look.SliderTrackMin, size.Y * Look.SliderTrack));
        var look = (Color4 c) => slider.Interactable ? c * tint : Grey(c) * tint;
        _shapes.Fill(ImageShape.Rounded, size.X, track, track / 2, look(slider.TrackColor), pixels);
        _shapes.Fill(ImageShape.Rounded, size.X, track, track / 2, look(slider.FillColor), pixels, FillMethod.Horizontal, slider.Normalized);

        var knob = size.Y * Look.SliderKnob * 2;
        using (Under())
        {
            Rlgl.Translatef(-size.X / 2 + slider.Normalized * size.X, 0, 0);
            _shapes.Shape(ImageShape.Circle, knob, knob, 0, look(Look.SliderKnobColor), look(Look.SliderKnobOutline), Look.SliderKnobOutlineWidth, pixels);
        }
    }

    static Color4 Grey(Color4 c)
    {
        var g = c.R * 0.299f + c.G * 0.587f + c.B * 0.114f;
        return Color4.Lerp(c, new Color4(g, g, g, c.A), Look.DisabledGrey);
    }

    /// <summary>The closed drop-down: its caption and a ▼ marker, on a box of its own when the object has no image.</summary>
    void DrawCaption(Dropdown dropdown, Color4 tint, Vector2 scale)
    {
        var size = dropdown.Object.Size;
        var image = dropdown.Object.GetComponent<Image>();
        if (image == null)
            _shapes.Shape(ImageShape.Rounded, size.X, size.Y, Look.DropdownCorner, Look.DropdownBox * tint, Look.DropdownOutline * tint,
                Look.DropdownOutlineWidth, Pixels(scale));
        var textColor = (image == null ? Look.LightText : TextOn(image.Color)) * tint;
        if (!dropdown.Interactable) textColor = Grey(textColor);
        var marker = dropdown.FontSize * Look.DropdownMarker;
        var captionWidth = size.X - 2 * Look.DropdownPadding - marker - Look.DropdownPadding / 2;
        using (Under())
        {
            Rlgl.Translatef(-(marker + Look.DropdownPadding / 2) / 2, 0, 0);
            DrawLabel(dropdown.Caption, dropdown.FontSize, textColor, captionWidth, size.Y, TextAlign.Left, GlyphPixels(scale));
        }
        using (Under())
        {
            Rlgl.Translatef(size.X / 2 - Look.DropdownPadding - marker / 2, 0, 0);
            DrawLabel("▼", marker, textColor, marker * 2, size.Y, TextAlign.Center, GlyphPixels(scale));
        }
    }

    /// <summary>An open drop-down's options, at the rows the pointer router tests against.</summary>
    void DrawOptionList(Dropdown dropdown, Color4 tint, Vector2 pointer)
    {
        var n = dropdown.Options.Count;
        if (n == 0) return;
        var scale = dropdown.Object.WorldScale;
        if (scale.X == 0 || scale.Y == 0) return;
        var local = new Vector2(dropdown.Object.Size.X, dropdown.RowHeight);
        var (first, _) = dropdown.OptionRect(0);
        var (last, _) = dropdown.OptionRect(n - 1);
        var pixels = Pixels(scale);
        using (InFrame(ToPixels((first + last) / 2), 0, Vector2.Abs(scale)))
            _shapes.Shape(ImageShape.Rounded, local.X, local.Y * n, Look.DropdownCorner, Look.DropdownList * tint,
                Look.DropdownOutline * tint, Look.DropdownOutlineWidth, pixels);
        for (var i = 0; i < n; i++)
        {
            var (centre, size) = dropdown.OptionRect(i);
            var hovered = MathF.Abs(pointer.X - centre.X) <= MathF.Abs(size.X) / 2 && MathF.Abs(pointer.Y - centre.Y) <= MathF.Abs(size.Y) / 2;
            using (InFrame(ToPixels(centre), 0, Vector2.Abs(scale)))
            {
                var inset = Look.DropdownOutlineWidth;
                if (i == dropdown.Value)
                    _shapes.Fill(ImageShape.Rounded, local.X - 2 * inset, local.Y - inset, Look.DropdownCorner, Look.DropdownSelected * tint, pixels);
                if (hovered) _shapes.Fill(ImageShape.Rounded, local.X - 2 * inset, local.Y - inset, Look.DropdownCorner, Look.DropdownHover * tint, pixels);
                DrawLabel(dropdown.Options[i], dropdown.FontSize, Look.LightText * tint, local.X - 2 * Look.DropdownPadding, local.Y, TextAlign.Left,
                    GlyphPixels(scale));
            }
        }
    }

    static Vector2 ToPixels(Vector2 canvas) => new(CanvasHalf.X + canvas.X, CanvasHalf.Y - canvas.Y);

    /// <summary>Dark text on light colours, light text on dark ones.</summary>
    static Color4 TextOn(Color4 background) =>
        background.R * 0.299f + background.G * 0.587f + background.B * 0.114f > 0.6f ? Look.DarkText : Look.LightText;

    // ---- text ----

    void DrawText(Text text, Color4 tint, Vector2 scale)
    {
        if (text.Content.Length == 0) return;
        var size = text.Object.Size;
        var lines = _text.Lines(text, text.Wrap ? size.X : float.PositiveInfinity);
        DrawLines(lines, size, text.Align, text.VerticalCenter, tint, text.Shadow, GlyphPixels(scale));
    }

    /// <summary>One line of plain text, vertically centred in a w×h box around the origin.</summary>
    void DrawLabel(string content, float fontSize, Color4 color, float w, float h, TextAlign align, float pixels, Color4? shadow = null)
    {
        DrawLines(_text.Line(content, fontSize, color), new Vector2(w, h), align, true, Color4.White, shadow ?? Color4.Clear, pixels);
    }

    /// <remarks><paramref name="pixels"/>: screen pixels per local unit, for the size glyphs are baked at.</remarks>
    void DrawLines(List<TextLine> lines, Vector2 box, TextAlign align, bool verticalCenter, Color4 tint, Color4 shadow, float pixels)
    {
        var height = 0f;
        foreach (var line in lines) height += line.Height;
        var top = verticalCenter ? -height / 2 : -box.Y / 2;
        for (var pass = shadow.A > 0 ? 0 : 1; pass < 2; pass++)
        {
            var y = top;
            foreach (var line in lines)
            {
                var x = align switch
                {
                    TextAlign.Left => -box.X / 2,
                    TextAlign.Right => box.X / 2 - line.Width,
                    _ => -line.Width / 2,
                };
                foreach (var g in line.Glyphs)
                {
                    var pos = new Vector2(x + g.X, y + g.Y);
                    if (pass == 0)
                    {
                        var offset = MathF.Max(Look.ShadowMinOffset, g.Size * Look.ShadowOffset);
                        DrawGlyph(g, pos + new Vector2(offset, offset), shadow.WithAlpha(shadow.A * g.Color.A) * tint, pixels);
                    }
                    else DrawGlyph(g, pos, g.Color * tint, pixels);
                }
                y += line.Height;
            }
        }
    }

    void DrawGlyph(PlacedGlyph g, Vector2 pos, Color4 color, float pixels)
    {
        if (color.A <= 0) return;
        if (!g.Italic)
        {
            _font.Draw(g.Codepoint, pos, g.Size, Shapes.ToRl(color), g.Bold, pixels);
            return;
        }
        // Italic: lean the glyph over its baseline.
        var baseline = pos.Y + g.Size * Look.Baseline;
        using (Under())
        {
            Rlgl.Translatef(pos.X, baseline, 0);
            var shear = Matrix4x4.Identity;
            shear.M12 = -Look.ItalicShear; // x leans by y (Raylib-cs hands M12 to rlgl as m4)
            Rlgl.MultMatrixf(shear);
            _font.Draw(g.Codepoint, new Vector2(0, pos.Y - baseline), g.Size, Shapes.ToRl(color), g.Bold, pixels);
        }
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values)
            if (t is { } texture)
            {
                FrameStats.Unloaded(texture);
                UnloadTexture(texture);
            }
        _textures.Clear();
        FrameStats.Unloaded(_checker);
        UnloadTexture(_checker);
        _atlas.Dispose();
        _canvas.Dispose();
    }
}
