using KanaTower.Desktop;
using Raylib_cs;

namespace KanaTower.Tests.Desktop;

/// <summary>Tests that enter the renderer's frame (<see cref="Occlusion"/>, one for the whole renderer) take turns.</summary>
[CollectionDefinition(Name)]
public sealed class RendererFrame
{
    public const string Name = "the renderer's frame";
}

[Collection(RendererFrame.Name)]
public class ShapeAtlasTests
{
    /// <summary>The corners of one quad that lie inside a side of another (not at its ends): the T's where, once
    /// turned and snapped to the GL's subpixel grid, the two quads no longer meet and a pixel may be left out.</summary>
    static List<string> Ts(List<ShapeAtlas.Cell> quads)
    {
        var ts = new List<string>();
        foreach (var a in quads)
        foreach (var (x, y) in new[] { (a.X1, a.Y1), (a.X2, a.Y1), (a.X1, a.Y2), (a.X2, a.Y2) })
        foreach (var b in quads)
            if (((x == b.X1 || x == b.X2) && b.Y1 < y && y < b.Y2) || ((y == b.Y1 || y == b.Y2) && b.X1 < x && x < b.X2))
                ts.Add($"({x}, {y}) on the side of [{b.X1}, {b.Y1}, {b.X2}, {b.Y2}]");
        return ts;
    }

    /// <summary>The quads of an outline band on a w×h shape, drawn at one screen pixel a unit, in a frame turned
    /// <paramref name="rotation"/> degrees; radius and width in pixels.</summary>
    static List<ShapeAtlas.Cell> Outline(float w, float h, float radius, float width, float rotation)
    {
        var key = new ShapeAtlas.Key((int)(radius * 4), (int)(radius * 4), (int)(width * 4), (int)(width * 4));
        var (tw, th) = ShapeAtlas.CornerTexels(key);
        Occlusion.Enter([], new(640, 360), new(1, 1), rotation);
        try
        {
            return [.. ShapeAtlas.Cells(key, new Rectangle(1, 1, tw, th), new(1, 1), w, h, ringed: true, white: new(300, 3))];
        }
        finally
        {
            Occlusion.Leave();
        }
    }

    static float Area(List<ShapeAtlas.Cell> quads) => quads.Sum(q => (q.X2 - q.X1) * (q.Y2 - q.Y1));

    [Theory]
    [InlineData(200, 120, 20, 3)]   // a panel's outline
    [InlineData(26, 9, 4.5f, 1.5f)] // a firework's spark
    [InlineData(300, 64, 12, 4)]
    public void An_outline_turned_meets_edge_to_edge_and_unturned_keeps_its_strips_short(float w, float h, float radius, float width)
    {
        foreach (var rotation in new[] { 30f, -7.5f, 90f })
        {
            var ts = Ts(Outline(w, h, radius, width, rotation));
            Assert.True(ts.Count == 0, $"turned {rotation}°: {string.Join("; ", ts)}");
        }
        // Unturned, T's meet exactly: the straight edges stop past the band and draw less.
        Assert.True(Area(Outline(w, h, radius, width, 0)) < Area(Outline(w, h, radius, width, 30)));
    }
}
