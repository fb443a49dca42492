/*
 * Checks the bag page by playing it: each test writes a save through the fixture, opens the page,
 * taps slots and buttons or calls the page directly, then reads back the stored counts and what
 * the widgets show. Item n is stored under "Prop_" + n, but its slot sits one lower, as "Bag_Prop"
 * + (n - 1) and bag.Prop[n - 1]; slot 0 is the gold, stored under its own key. Opening a backpack
 * (item 2) consumes three random draws, so a test that expects certain contents queues them before
 * the tap.
 */
using KanaTower.Pages;
using KanaTower.Shell;

namespace KanaTower.Tests.Pages;

public class BagPageTests
{
    const int BagPage = 3;

    static PageFixture Bag(Action<KanaTower.Platform.KeyValueStore>? prepare = null, int language = 0) => new(prepare, language);

    /// <summary>Taps the backpack's slot, then the open button in the commentary window.</summary>
    static void TapOpen(PageFixture f)
    {
        // Slot 1 is item 2, the backpack. This tap has to come first, because the open button
        // shows only with the backpack's description.
        f.Host.Tap("Bag_Prop1");
        f.Host.Tap("Bag_Open");
    }

    /// <summary>
    /// In each row gold is an amount, while potion and material are item numbers. The second row's
    /// draws 500, 2, 3 give 299 + 500 = 799 gold, item 6 + 2 = 8 and item 12 + 3 = 15.
    /// </summary>
    [Theory]
    // raw draws: gold 299 + d0, potion 6 + d1, material 12 + d2
    [InlineData(0, 0, 0, 299, 6, 12)]
    [InlineData(500, 2, 3, 799, 8, 15)]
    [InlineData(700, 5, 5, 999, 11, 17)]
    public void A_backpack_gives_gold_five_of_a_potion_and_ten_of_a_material(int d0, int d1, int d2, int gold, int potion, int material)
    {
        var f = Bag(s =>
        {
            // Two backpacks, so that the 1 left afterwards shows a single one was spent. The
            // potion starts at 1 to test adding to a stack, the material at 0 to test a slot that
            // must appear.
            s.SetInt("Prop_2", 2);
            s.SetInt("Gold", 1000);
            s.SetInt("Prop_" + potion, 1);
            s.SetInt("Prop_" + material, 0);
        });
        var bag = f.Open<isBag_Page>(BagPage);
        Assert.False(f.Find("Bag_Prop" + (material - 1)).ActiveSelf);

        f.Random.QueueInts(d0, d1, d2);
        TapOpen(f);

        Assert.Equal(1, f.Count("Prop_2"));
        Assert.Equal(1000 + gold, f.Count("Gold"));
        Assert.Equal(1 + 5, f.Count("Prop_" + potion));
        Assert.Equal(10, f.Count("Prop_" + material));
        // The result names the gold and shows both stacks.
        var post = bag.m_BagOpen_Post!;
        Assert.True(post.Object.ActiveInHierarchy);
        Assert.Equal(" x " + gold, post.Gold!.Content);
        Assert.Equal("Image/Material/Prop_" + potion, post.isGet[0]!.Sprite!.Path);
        Assert.Equal("Image/Material/Prop_" + material, post.isGet[1]!.Sprite!.Path);
        Assert.Equal(1, f.Times("Buy"));
        // Gold bar, gold slot and the new material's slot are redrawn.
        Assert.Equal((1000 + gold).ToString(), f.Hub.Gold_Text!.Content);
        Assert.Equal((1000 + gold).ToString(), bag.Prop[0]!.thisQuantity!.Content);
        Assert.True(f.Find("Bag_Prop" + (material - 1)).ActiveSelf);
        Assert.Equal("10", bag.Prop[material - 1]!.thisQuantity!.Content);
    }

    [Fact]
    public void A_backpack_opened_near_the_top_stops_gold_the_potion_and_the_material_at_the_top()
    {
        var f = Bag(s =>
        {
            s.SetInt("Prop_2", 1);
            // Each count would pass the top of an int: the gold by one (max - 298 + 299), item 6
            // by one (max - 4 + 5) and item 12 by ten. Unchecked sums would wrap round to negative
            // counts.
            s.SetInt("Gold", int.MaxValue - 298);
            s.SetInt("Prop_6", int.MaxValue - 4);
            s.SetInt("Prop_12", int.MaxValue);
        });
        var bag = f.Open<isBag_Page>(BagPage);
        f.Random.QueueInts(0, 0, 0); // 299 gold, five of item 6, ten of item 12

        TapOpen(f);

        Assert.Equal(0, f.Count("Prop_2"));
        foreach (var (key, slot) in new[] { ("Gold", 0), ("Prop_6", 5), ("Prop_12", 11) })
        {
            Assert.Equal(int.MaxValue, f.Count(key));
            Assert.Equal("2147483647", bag.Prop[slot]!.thisQuantity!.Content);
        }
        Assert.Equal("2147483647", f.Hub.Gold_Text!.Content);
    }

    [Fact]
    public void The_last_backpack_hides_the_open_button_and_a_stale_tap_opens_nothing()
    {
        var f = Bag(s => { s.SetInt("Prop_2", 1); s.SetInt("Gold", 50); });
        var bag = f.Open<isBag_Page>(BagPage);
        f.Random.QueueInts(100, 0, 0);
        TapOpen(f);
        Assert.Equal(0, f.Count("Prop_2"));
        Assert.Equal(50 + 399, f.Count("Gold"));
        Assert.False(bag.Bag_Open!.ActiveSelf);
        Assert.False(f.Find("Bag_Prop1").ActiveSelf);

        // The button of an older frame, or a second call: nothing is taken or given.
        f.Random.QueueInts(100, 0, 0);
        // Calling the page directly goes past the hidden button, so the refusal must come from
        // Open_Bag itself. Had it opened, the queued draws would have brought the gold to 449 +
        // 399 = 848.
        bag.Open_Bag();
        Assert.Equal(0, f.Count("Prop_2"));
        Assert.Equal(449, f.Count("Gold"));
        Assert.Equal(1 + 5, f.Count("Prop_6"));
        Assert.Equal(1, f.Times("Buy"));
    }

    [Fact]
    public void A_broken_save_with_a_negative_backpack_count_opens_nothing()
    {
        // A negative count tells a test for "more than zero" from one for "not zero", which would
        // let -3 through.
        var f = Bag(s => s.SetInt("Prop_2", -3));
        var bag = f.Open<isBag_Page>(BagPage);
        var gold = f.Count("Gold");
        bag.Display_Value(2);
        Assert.False(bag.Bag_Open!.ActiveSelf);
        bag.Open_Bag();
        Assert.Equal(-3, f.Count("Prop_2"));
        Assert.Equal(gold, f.Count("Gold"));
    }

    [Fact]
    public void Empty_items_are_hidden_gold_always_shows_and_the_grid_closes_up()
    {
        var f = Bag(s =>
        {
            s.SetInt("Gold", 0);
            // Clears the items first; the two counts below must be set after this loop or it would
            // wipe them.
            for (var n = 2; n <= 18; n++) s.SetInt("Prop_" + n, 0);
            s.SetInt("Prop_5", 3);
            s.SetInt("Prop_17", 12);
        });
        var bag = f.Open<isBag_Page>(BagPage);
        var shown = bag.Prop.Where(p => p!.Object.ActiveSelf).ToList();
        Assert.Equal([bag.Prop[0], bag.Prop[4], bag.Prop[16]], shown);
        Assert.Equal(["0", "3", "12"], shown.Select(p => p!.thisQuantity!.Content));
        // The three sit in the first three cells of the top row.
        Assert.Equal(shown[0]!.Object.LocalY, shown[2]!.Object.LocalY);
        // Slots 0, 4 and 16 end up one cell apart, so a place in the grid follows from the order
        // among the shown slots, not from the item number.
        Assert.Equal(bag.Cell.X, shown[1]!.Object.LocalX - shown[0]!.Object.LocalX);
        Assert.Equal(bag.Cell.X, shown[2]!.Object.LocalX - shown[1]!.Object.LocalX);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(4, false)]
    [InlineData(17, false)]
    public void Only_the_backpacks_description_offers_the_open_button(int item, bool open)
    {
        var f = Bag(s => { s.SetInt("Prop_2", 1); s.SetInt("Prop_17", 1); });
        var bag = f.Open<isBag_Page>(BagPage);
        // Shows the backpack first so that the button is already on; the next call then has to
        // switch it off for another item, not merely leave it off.
        bag.Display_Value(2);
        Assert.True(bag.Bag_Open!.ActiveInHierarchy);
        bag.Display_Value(item);
        Assert.True(f.Hub.Commentary_windows!.ActiveSelf);
        Assert.Equal(open, bag.Bag_Open.ActiveInHierarchy);
    }

    [Fact]
    public void Closing_the_description_hides_the_open_button_and_the_result()
    {
        // With three backpacks two remain after the opening, so the button disappears because the
        // window closed and not because the bag ran out.
        var f = Bag(s => s.SetInt("Prop_2", 3));
        var bag = f.Open<isBag_Page>(BagPage);
        TapOpen(f);
        Assert.True(bag.m_BagOpen_Post!.Object.ActiveInHierarchy);
        f.Host.Back();
        Assert.False(bag.Bag_Open!.ActiveInHierarchy);
        Assert.False(bag.m_BagOpen_Post.Object.ActiveInHierarchy);
        // Another item's description opens without the old result over it.
        f.Host.Tap("Bag_Prop3");
        Assert.False(bag.m_BagOpen_Post.Object.ActiveInHierarchy);
        Assert.False(bag.Bag_Open.ActiveInHierarchy);
    }

    [Fact]
    public void The_heroes_page_never_shows_the_open_button_in_the_shared_window()
    {
        var f = Bag(s => s.SetInt("Prop_2", 2));
        f.Open<isBag_Page>(BagPage);
        // Brings the button up in the window that both pages use, so the heroes page would show it
        // if it were left on.
        f.Host.Tap("Bag_Prop1");
        f.Host.Back(); // closes the window only
        f.Host.Tap("Tab4");
        f.Host.Tap("Hero_Skill1");
        Assert.True(f.Hub.Commentary_windows!.ActiveSelf);
        Assert.False(f.Find("Bag_Open").ActiveInHierarchy);
        f.Host.Tap("Bag_Open"); // where it would be
        // Both backpacks are still there, so the tap had something to open and still spent
        // nothing.
        Assert.Equal(2, f.Count("Prop_2"));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 3)]
    [InlineData(18, 17)]
    public void An_items_description_has_its_caption_text_and_picture(int item, int row)
    {
        // An item with a count of zero has no visible slot to tap, so item 18 needs a stock.
        // Language 2 is also the column read from the description table below, where the row is
        // the item number less one.
        var f = Bag(s => s.SetInt("Prop_18", 2), language: 2);
        f.Open<isBag_Page>(BagPage);
        f.Host.Tap("Bag_Prop" + (item - 1));
        var texts = f.Hub.Language!;
        Assert.Equal("Items", f.Hub.Commentary_Title!.Content);
        Assert.Equal(texts.PropDescription_Language[row][2], f.Hub.Commentary_Article!.Content);
        Assert.Equal("Image/Material/Prop_" + item, f.Hub.Commentary_Image!.Sprite!.Path);
        Assert.Contains("SE/Touch2", f.Host.Audio.Played);
    }
}
