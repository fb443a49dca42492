using System.Numerics;
using KanaTower.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlImage = Raylib_cs.Image;

namespace KanaTower.Desktop;

/// <summary>
/// The 1280×720 canvas the game draws on, drawn straight into the window at the window's own size: letterboxed
/// (as large as fits, centred, black bars around) by a transform and a scissor. Drawing between <see cref="Begin"/>
/// and <see cref="End"/> is in canvas pixels: origin at the top-left corner, y down. The grey-out is a shader on
/// every draw (greying is linear, so greying each draw before blending equals greying the finished picture).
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

    // GL blend factors: colour blends as usual, alpha adds up so the picture stays opaque.
    const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    static readonly int Width = (int)Game.CanvasSize.X;
    static readonly int Height = (int)Game.CanvasSize.Y;

    readonly Shader _shader;
    readonly int _amountLoc;
    readonly bool _hasShader;
    bool _shaded, _scissored;
    float _amount;
    (Vector2 Offset, float Scale) _box;

    public Canvas(GameLog log)
    {
        _shader = LoadShaderFromMemory(null, GreyShader);
        _hasShader = IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
        if (_hasShader) _amountLoc = GetShaderLocation(_shader, "amount");
        else log.Warn("the grey-out shader could not be built; a grey veil stands in for it");
    }

    /// <summary>Window pixels per canvas pixel in the current frame.</summary>
    public float PixelScale => _box.Scale;

    /// <summary>Starts a frame; <paramref name="luminosity"/> (0..1) greys it out. The canvas starts black, or in
    /// <paramref name="backdrop"/> (the bars around it stay black).</summary>
    public void Begin(float luminosity, Color4? backdrop = null)
    {
        int windowW = GetScreenWidth(), windowH = GetScreenHeight();
        _box = Letterbox(windowW, windowH);
        _amount = Math.Clamp(luminosity, 0f, 1f);
        BeginDrawing();
        ClearBackground(RlColor.Black);
        _shaded = _hasShader && _amount > 0;
        if (_shaded)
        {
            BeginShaderMode(_shader);
            var amount = _amount;
            unsafe { SetShaderValue(_shader, _amountLoc, &amount, ShaderUniformDataType.Float); }
        }
        var (offset, scale) = _box;
        _scissored = offset != Vector2.Zero || scale != 1;
        if (_scissored)
            BeginScissorMode((int)MathF.Round(offset.X), (int)MathF.Round(offset.Y), (int)MathF.Round(Width * scale), (int)MathF.Round(Height * scale));
        if (backdrop is { } colour) ClearBackground(Shapes.ToRl(colour)); // within the scissor: the canvas only
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);
        Rlgl.DisableBackfaceCulling(); // mirrored objects (negative scale) flip the winding
        Rlgl.PushMatrix();
        Rlgl.Translatef(offset.X, offset.Y, 0);
        Rlgl.Scalef(scale, scale, 1);
    }

    /// <summary>Ends the drawing of the canvas; the frame is shown by <see cref="Present"/>.</summary>
    public void End()
    {
        if (!_hasShader && _amount > 0)
        {
            // Without the shader: a grey veil.
            DrawRectangle(0, 0, Width, Height, Shapes.ToRl(new Color4(0.5f, 0.5f, 0.5f, _amount * Look.GreyVeil)));
        }
        Rlgl.PopMatrix();
        Rlgl.DrawRenderBatchActive(); // culling is GL state: draw what is batched before turning it back on
        Rlgl.EnableBackfaceCulling();
        EndBlendMode();
        if (_scissored) EndScissorMode();
        if (_shaded) EndShaderMode();
    }

    public void Present() => EndDrawing();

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

    /// <summary>Writes the canvas as just drawn (call between <see cref="End"/> and <see cref="Present"/>) to a
    /// 1280×720 PNG, creating folders as needed.</summary>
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
        RlImage image = LoadImageFromScreen();
        var (offset, scale) = _box;
        var canvas = new Rectangle(MathF.Round(offset.X), MathF.Round(offset.Y), MathF.Round(Width * scale), MathF.Round(Height * scale));
        if (canvas.X != 0 || canvas.Y != 0 || canvas.Width != image.Width || canvas.Height != image.Height) ImageCrop(ref image, canvas);
        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        if (image.Width != Width || image.Height != Height) ImageResize(ref image, Width, Height);
        DropAlpha(ref image);
        var ok = ExportImage(image, path);
        UnloadImage(image);
        if (ok) log.Info($"screenshot {path}");
        else log.Warn($"screenshot '{path}' could not be written");
        return ok;
    }

    /// <summary>RGBA texels to RGB in their own buffer (Raylib's own conversion goes through a copy of four floats
    /// a texel, some 15 MB for a screenshot).</summary>
    static unsafe void DropAlpha(ref RlImage image)
    {
        var p = (byte*)image.Data;
        long n = (long)image.Width * image.Height;
        for (long i = 0; i < n; i++)
        {
            p[3 * i] = p[4 * i];
            p[3 * i + 1] = p[4 * i + 1];
            p[3 * i + 2] = p[4 * i + 2];
        }
        image.Format = PixelFormat.UncompressedR8G8B8;
    }

    public void Dispose()
    {
        if (_hasShader) UnloadShader(_shader);
    }
}
