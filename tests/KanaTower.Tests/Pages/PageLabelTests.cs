/*
 * Checks the captions and font sizes that the home pages carry in each stored language. The
 * language goes into the store before the scene loads, and the tests then read the text objects
 * without opening a page, so labels on pages that are not showing must be written as well. Objects
 * are reached by scene name, or through the page's row arrays where a child name repeats from row
 * to row.
 */
using KanaTower.Pages;

namespace KanaTower.Tests.Pages;

/// <summary>The fixed labels of the home pages, written by the scene localizer in the stored language.</summary>
public class PageLabelTests
{
    [Fact]
    public void In_English_the_tabs_read_their_names_at_size_23()
    {
        var f = new PageFixture(language: 2);
        // The expected order is the tab index, 0 to 6, which also picks the page in the hub.
        Assert.Equal(["Shop", "Jpn", "Fight", "Items", "Char", "Mastery", "Boss"],
            Enumerable.Range(0, 7).Select(i => f.TextOf("Tab" + i + "_Text").Content));
        Assert.All(Enumerable.Range(0, 7), i => Assert.Equal(23, f.TextOf("Tab" + i + "_Text").FontSize));
    }

    /// <summary>
    /// One row per language, sampling one label from each of five pages. In English the first
    /// good's caption carries its own size tag, so the tag is part of the expected text.
    /// </summary>
    [Theory]
    [InlineData(0, "力量：", "賢者之石1個", "點擊可查看道具說明", "金幣", "使用答題點數升級全隊技能！")]
    [InlineData(1, "力量：", "贤者之石1个", "点击可查看道具说明", "金币", "使用答题点数升级全队技能！")]
    [InlineData(2, "STR：", "<size=20>Sage's Stone(1)</size>", "Click to view items", "", "Use smart points to upgrade Masterys")]
    public void The_pages_labels_are_written_in_the_stored_language(int language, string stat, string good, string bagHint, string goldCaption,
        string mastery)
    {
        var f = new PageFixture(language: language);
        Assert.Equal(stat, f.TextOf("Hero_BigValue0").Content);
        // Searched for inside the first card, because each card has a child called ProductName.
        Assert.Equal(good, f.Find("Commodity0").FindChild("ProductName")!.GetComponent<KanaTower.Platform.Text>()!.Content);
        Assert.Equal(bagHint, f.TextOf("BagDescriptionText").Content);
        Assert.Equal(goldCaption, f.Find("Bag_Prop0").GetChild(2)!.GetComponent<KanaTower.Platform.Text>()!.Content);
        Assert.Equal(mastery, f.TextOf("MasteryText").Content);
    }

    [Fact]
    public void The_heroes_page_captions_all_four_stats()
    {
        var f = new PageFixture(language: 2);
        Assert.Equal(["STR：", "VIT：", "AGI：", "LUK："], Enumerable.Range(0, 4).Select(k => f.TextOf("Hero_BigValue" + k).Content));
    }

    /// <summary>
    /// This is the component's own font size, separate from a size tag in the caption: the first
    /// English good has 25 here while its text asks for 20.
    /// </summary>
    [Theory]
    [InlineData(0, 22)]
    [InlineData(2, 25)]
    public void Only_English_changes_the_size_of_the_goods_names(int language, int size)
    {
        var f = new PageFixture(language: language);
        var shop = f.Hub.isPage[0]!.GetComponent<isShop>()!;
        Assert.All(shop.Commodity, row => Assert.Equal(size, row!.Object.FindChild("ProductName")!.GetComponent<KanaTower.Platform.Text>()!.FontSize));
    }

    [Fact]
    public void Each_bag_slot_has_its_items_caption()
    {
        var f = new PageFixture(language: 1);
        var bag = f.Hub.isPage[3]!.GetComponent<isBag_Page>()!;
        // The caption is the slot's third child, so reordering a slot's children would break this
        // lookup. Slots count from 0 and store keys from 1: caption 16 names the stone the shop
        // sells as Prop_17.
        var captions = bag.Prop.Select(p => p!.Object.GetChild(2)!.GetComponent<KanaTower.Platform.Text>()!.Content).ToArray();
        Assert.Equal(18, captions.Length);
        Assert.Equal("冒险背包", captions[1]);
        Assert.Equal("贤者之石", captions[16]);
        Assert.Equal("王者之石", captions[17]);
    }
}
