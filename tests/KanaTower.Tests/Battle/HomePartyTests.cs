/*
 * Checks the home page's line-up by geometry: each hero's figure becomes a rectangle on the
 * canvas, which must lie left of the button column and clear of the others.
 */
using KanaTower.Battle;
using KanaTower.Platform;
using KanaTower.Tests.Shell;

namespace KanaTower.Tests.Battle;

public class HomePartyTests
{
    /// <summary>Canvas span of a hero's drawn figure as it stands now: its width from the figure's edges, its height the picture's.</summary>
    static (float Left, float Right, float Bottom, float Top) Figure(Player hero)
    {
        var r = VisualRect.Of(hero.Object);
        var unit = MathF.Abs(r.Scale.X);
        // The table holds a figure's edges relative to the picture's centre, before scaling. With
        // centre 100, scale 2 and edges −30 and 20, the span is 40 to 140.
        var (left, right) = isPlayer_All.Figure[hero.Number_Player - 1];
        var half = MathF.Abs(r.HalfExtent.Y);
        return (r.Centre.X + left * unit, r.Centre.X + right * unit, r.Centre.Y - half, r.Centre.Y + half);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(3)]
    public void After_the_walk_in_every_hero_is_seen_whole_left_of_the_battle_buttons(int heroes)
    {
        var f = new HubFixture().Ready();
        var party = f.Hub.BT!.m_Player!;
        if (heroes < 6)
        {
            for (var i = heroes; i < 6; i++)
            {
                party.Player_Hero[i]!.Object.SetActive(false);
                party.Player_Hero[i] = null;
            }
            party.Normal_Pos();
            // CanBattel may still be true from the first walk-in, so the new walk gets a moment to
            // begin before the wait.
            f.Host.Advance(0.1);
            Assert.True(f.Host.RunUntil(() => party.CanBattel, 5));
        }
        var standing = party.Player_Hero.OfType<Player>().Select(Figure).ToList();
        Assert.Equal(heroes, standing.Count);
        var column = VisualRect.Of(f.Host.Game.Scene!.Find("Adventure")!);
        var columnLeft = column.Centre.X - MathF.Abs(column.HalfExtent.X);
        foreach (var a in standing)
        {
            Assert.InRange(a.Left, -Game.CanvasSize.X / 2, columnLeft);
            Assert.InRange(a.Right, -Game.CanvasSize.X / 2, columnLeft);
            // Two figures overlap only if their spans cross on both axes; touching edges are
            // allowed.
            foreach (var b in standing.Where(b => b != a))
                Assert.False(a.Left < b.Right && b.Left < a.Right && a.Bottom < b.Top && b.Bottom < a.Top,
                    $"figures at x {a.Left:0}..{a.Right:0} and {b.Left:0}..{b.Right:0} overlap");
        }
    }
}
