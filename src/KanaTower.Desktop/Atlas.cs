using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace KanaTower.Desktop;

/// <summary>
/// One texture that holds what the renderer bakes at run time (shape corners, glyphs at the sizes drawn), packed
/// in rows, plus a block of white texels for flat areas. Everything baked into it draws without changing
/// textures. When it is full it is cleared and its users forget what they had baked, then bake again on demand.
/// </summary>
internal sealed class Atlas : IDisposable
{
    const int Gap = 1; // transparent texels around each cell, so filtering never reaches a neighbour

    readonly List<Action> _forget = [];
    int _x, _y, _rowHeight;

    public Atlas()
    {
        var image = GenImageColor(Look.AtlasWidth, Look.AtlasHeight, Color.Blank);
        Texture = LoadTextureFromImage(image);
        UnloadImage(image);
        SetTextureFilter(Texture, TextureFilter.Bilinear);
        SetTextureWrap(Texture, TextureWrap.Clamp);
        FrameStats.Loaded(Texture);
        Clear();
    }

    public Texture2D Texture { get; }

    /// <summary>The centre of the white block, in texels.</summary>
    public Vector2 White { get; private set; }

    /// <summary>Registers what a user does when the atlas is cleared (forget its cells).</summary>
    public void OnClear(Action forget) => _forget.Add(forget);

    /// <summary>Stores w×h RGBA texels and returns where they went, in texels.</summary>
    public Rectangle Add(int w, int h, byte[] rgba)
    {
        if (!Place(w, h, out var x, out var y))
        {
            Rlgl.DrawRenderBatchActive(); // what is already batched still shows the old cells
            Clear();
            foreach (var forget in _forget) forget();
            if (!Place(w, h, out x, out y)) throw new InvalidOperationException($"a {w}×{h} cell cannot fit the atlas");
        }
        // The cell goes in with its transparent border, over whatever an earlier round left there.
        int bw = w + 2 * Gap, bh = h + 2 * Gap;
        var bordered = new byte[bw * bh * 4];
        for (var row = 0; row < h; row++) Array.Copy(rgba, row * w * 4, bordered, ((row + Gap) * bw + Gap) * 4, w * 4);
        unsafe
        {
            fixed (byte* p = bordered) UpdateTextureRec(Texture, new Rectangle(x - Gap, y - Gap, bw, bh), p);
        }
        return new Rectangle(x, y, w, h);
    }

    /// <summary>Starts the quads of one draw from the atlas in <paramref name="color"/> (end with Rlgl.End).</summary>
    public void Begin(Raylib_cs.Color color)
    {
        FrameStats.Bind(Texture.Id);
        Rlgl.SetTexture(Texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
    }

    /// <summary>A quad from (x1,y1) to (x2,y2) showing the texels from (u1,v1) to (u2,v2), less what is covered.</summary>
    public static void Quad(float x1, float y1, float x2, float y2, float u1, float v1, float u2, float v2) =>
        Shapes.Quad(new Box(x1, y1, x2, y2), u1 / Look.AtlasWidth, v1 / Look.AtlasHeight, u2 / Look.AtlasWidth, v2 / Look.AtlasHeight);

    bool Place(int w, int h, out int x, out int y)
    {
        if (_x + w + Gap > Look.AtlasWidth)
        {
            _x = Gap;
            _y += _rowHeight + 2 * Gap;
            _rowHeight = 0;
        }
        (x, y) = (_x, _y);
        if (_y + h + Gap > Look.AtlasHeight || w + 2 * Gap > Look.AtlasWidth) return false;
        _x += w + 2 * Gap;
        _rowHeight = Math.Max(_rowHeight, h);
        return true;
    }

    /// <summary>Starts the packing over; the first cell is the white block.</summary>
    void Clear()
    {
        _x = _y = Gap;
        _rowHeight = 0;
        FrameStats.AtlasRounds++;
        var white = new byte[4 * 4 * 4];
        Array.Fill(white, (byte)255);
        White = new Vector2(Gap + 2, Gap + 2);
        Add(4, 4, white);
    }


    public void Dispose()
    {
        FrameStats.Unloaded(Texture);
        UnloadTexture(Texture);
    }
}
