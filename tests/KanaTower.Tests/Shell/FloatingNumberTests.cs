/*
 * Checks the numbers that float up when a fighter is hit or healed. Plain hits go through ReUse,
 * which takes hidden copies from a pool and gives them back when their time is up. Critical, heal
 * and poison numbers are separate objects that are destroyed afterwards. The tests tell the two
 * apart by the pool's count and the number of children under HP_pool.
 */
using System.Numerics;
using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Tests.Shell;

public class FloatingNumberTests
{
    static (HubFixture F, _01_ClickSakura Pool) Pool()
    {
        var f = new HubFixture();
        return (f, f.Hub.HP_Pool!);
    }

    static IEnumerable<SceneObject> Shown(_01_ClickSakura pool) => pool.HP_pool!.Children.Where(c => c.ActiveSelf);

    static string TextOf(SceneObject number) => number.GetComponent<_02_Sakura>()!.HPText!.Content;

    [Fact]
    public void The_pool_starts_with_five_hidden_copies()
    {
        var (_, pool) = Pool();
        Assert.Equal(5, pool._pool.Count);
        Assert.Empty(Shown(pool));
    }

    [Fact]
    public void A_sixth_hit_at_once_makes_a_new_copy_and_all_six_return_to_the_pool()
    {
        var (f, pool) = Pool();
        // The six calls come with no frame between them, so no copy can return in time and the
        // sixth finds the pool empty.
        for (var i = 0; i < 6; i++) pool.ReUse("", new Vector2(10 * i, 0), -10 - i);
        Assert.Empty(pool._pool);
        Assert.Equal(6, Shown(pool).Count());
        f.Host.Advance(1.5);
        // The extra copy joins the pool, which now holds six and no longer five.
        Assert.Equal(6, pool._pool.Count);
        Assert.Empty(Shown(pool));
        Assert.Equal(6, pool.HP_pool!.Children.Count);
    }

    [Fact]
    public void A_hit_shows_the_number_with_its_label_small_below_it_at_the_victims_place()
    {
        var (_, pool) = Pool();
        pool.ReUse("沉默", new Vector2(-150, -60), -35);
        var number = Shown(pool).Single();
        Assert.Equal("-35\n<size=15>沉默</size>", TextOf(number));
        // The number itself sits exactly at the given place; the random offset is put on its text
        // child, so the two are checked separately.
        Assert.Equal(new Vector2(-150, -60), number.WorldPosition);
        var jitter = number.GetComponent<_02_Sakura>()!.HPText!.Object.LocalPosition;
        Assert.InRange(jitter.X, -0.3f, 0.4f);
        Assert.InRange(jitter.Y, -0.6f, 1.0f);
    }

    [Fact]
    public void Critical_heal_and_poison_numbers_are_made_for_once_and_destroyed()
    {
        var (f, pool) = Pool();
        pool.Cri("暈眩", Vector2.Zero, -80);
        pool.Cure(Vector2.Zero, 40);
        pool.Poison(Vector2.Zero, -12);
        var texts = Shown(pool).Select(TextOf).ToList();
        // The formats differ: a heal has a small plus sign and no second line, and poison has an
        // empty second line without a size tag.
        Assert.Equal(["-80\n<size=15>暈眩</size>", "<size=17>+</size>40", "-12\n"], texts);
        f.Host.Advance(1.5);
        Assert.Empty(Shown(pool));
        // Five in the pool and five children show that the three numbers neither used the pool nor
        // joined it.
        Assert.Equal(5, pool._pool.Count);
        Assert.Equal(5, pool.HP_pool!.Children.Count);
    }

    [Fact]
    public void A_hit_without_a_label_leaves_the_second_line_empty()
    {
        var (_, pool) = Pool();
        pool.ReUse(null, Vector2.Zero, -5);
        // A null label is treated as empty text: the size tag and the line break stay.
        Assert.Equal("-5\n<size=15></size>", TextOf(Shown(pool).Single()));
    }
}
