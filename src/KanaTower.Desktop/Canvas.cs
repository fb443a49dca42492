using System.Numerics;
using KanaTower.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlImage = Raylib_cs.Image;

namespace KanaTower.Desktop;

/// <summary>
/// The 1280×720 canvas the game draws on (kept at <see cref="Look.Supersample"/>× and filtered down), the grey-out
/// pass, and its letterboxed showing in a window of any size. Drawing between <see cref="Begin"/> and
/// <see cref="End"/> is in canvas pixels: origin at the top-left corner, y down.
/// </summary>
internal sealed class Canvas : IDisposable
{
    const string GreyShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float amount;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float grey = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(mix(c.rgb, vec3(grey), amount), c.a);
        }
        """;

    // GL blend factors: colour blends as usual, alpha adds up so the canvas stays opaque.
    const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    static readonly int Width = (int)Game.CanvasSize.X;
    static readonly int Height = (int)Game.CanvasSize.Y;

    readonly RenderTexture2D _scene;
    readonly RenderTexture2D _grey;
    readonly Shader _shader;
    readonly int _amountLoc;
    readonly bool _hasShader;
    bool _greyed;

    public Canvas(GameLog log)
    {
        _scene = Target();
        _grey = Target();
        _shader = LoadShaderFromMemory(null, GreyShader);
        _hasShader = IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
        if (_hasShader) _amountLoc = GetShaderLocation(_shader, "amount");
        else log.Warn("the grey-out shader could not be built; a grey veil stands in for it");
    }

    static RenderTexture2D Target()
    {
        var t = LoadRenderTexture(Width * Look.Supersample, Height * Look.Supersample);
        SetTextureFilter(t.Texture, TextureFilter.Bilinear);
        FrameStats.Loaded(t.Texture);
        return t;
    }

    Texture2D Shown => _greyed ? _grey.Texture : _scene.Texture;

    public void Begin()
    {
        BeginTextureMode(_scene);
        ClearBackground(RlColor.Black);
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);
        Rlgl.DisableBackfaceCulling(); // mirrored objects (negative scale) flip the winding
        Rlgl.PushMatrix();
        Rlgl.Scalef(Look.Supersample, Look.Supersample, 1);
    }

    /// <summary>Ends the canvas; <paramref name="luminosity"/> (0..1) greys it out.</summary>
    public void End(float luminosity)
    {
        var amount = Math.Clamp(luminosity, 0f, 1f);
        if (!_hasShader && amount > 0)
        {
            // Without the shader: a grey veil.
            DrawRectangle(0, 0, Width, Height, Shapes.ToRl(new Color4(0.5f, 0.5f, 0.5f, amount * Look.GreyVeil)));
        }
        Rlgl.PopMatrix();
        Rlgl.DrawRenderBatchActive(); // culling is GL state: draw what is batched before turning it back on
        Rlgl.EnableBackfaceCulling();
        EndBlendMode();
        EndTextureMode();

        _greyed = _hasShader && amount > 0;
        if (!_greyed) return;
        BeginTextureMode(_grey);
        BeginShaderMode(_shader);
        unsafe { SetShaderValue(_shader, _amountLoc, &amount, ShaderUniformDataType.Float); }
        FrameStats.Bind(_scene.Texture.Id);
        DrawTexturePro(_scene.Texture, FlippedSource(_scene.Texture), new Rectangle(0, 0, _grey.Texture.Width, _grey.Texture.Height),
            Vector2.Zero, 0, RlColor.White);
        EndShaderMode();
        EndTextureMode();
    }

    static Rectangle FlippedSource(Texture2D t) => new(0, 0, t.Width, -t.Height);

    /// <summary>Where the canvas sits in a window of the given size: as large as fits, centred, black bars around.</summary>
    public static (Vector2 Offset, float Scale) Letterbox(int windowW, int windowH)
    {
        var scale = MathF.Min(windowW / (float)Width, windowH / (float)Height);
        return (new Vector2((windowW - Width * scale) / 2, (windowH - Height * scale) / 2), scale);
    }

    /// <summary>A window point in game canvas coordinates (origin at the centre, y up).</summary>
    public static Vector2 ToCanvas(Vector2 window, int windowW, int windowH)
    {
        var (offset, scale) = Letterbox(windowW, windowH);
        var px = (window - offset) / scale;
        return new Vector2(px.X - Width / 2f, Height / 2f - px.Y);
    }

    /// <summary>Draws the canvas into the window (call between BeginDrawing and EndDrawing).</summary>
    public void Present(int windowW, int windowH)
    {
        ClearBackground(RlColor.Black);
        var (offset, scale) = Letterbox(windowW, windowH);
        FrameStats.Bind(Shown.Id);
        DrawTexturePro(Shown, FlippedSource(Shown), new Rectangle(offset.X, offset.Y, Width * scale, Height * scale),
            Vector2.Zero, 0, RlColor.White);
    }

    /// <summary>Writes the canvas as it was last drawn to a 1280×720 PNG, creating folders as needed.</summary>
    public bool SaveShot(string path, GameLog log)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            log.Warn($"screenshot '{path}': {e.Message}");
            return false;
        }
        RlImage image = LoadImageFromTexture(Shown);
        ImageFlipVertical(ref image);
        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        ImageResize(ref image, Width, Height);
        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        var ok = ExportImage(image, path);
        UnloadImage(image);
        if (ok) log.Info($"screenshot {path}");
        else log.Warn($"screenshot '{path}' could not be written");
        return ok;
    }

    public void Dispose()
    {
        FrameStats.Unloaded(_scene.Texture);
        FrameStats.Unloaded(_grey.Texture);
        UnloadRenderTexture(_scene);
        UnloadRenderTexture(_grey);
        if (_hasShader) UnloadShader(_shader);
    }
}
