/*
 * Drives the tutorial books through a HubFixture and checks what the player would see. Open starts
 * a hub with a stored language, goes to the system page and taps a book's button; Turn taps a
 * paging button and lets the slide finish. The tests then compare page number, strip offset, dot
 * row, text and button states. Some call ReBook directly, and they advance the host only where the
 * strip's position matters.
 */
using KanaTower.Pages;
using KanaTower.Platform;

namespace KanaTower.Tests.Shell;

public class TutorialBookTests
{
    /// <summary>
    /// The number serves twice: as the suffix of the button's name and as the book's child index
    /// under Book_CanvasObj, so both orders must agree. The language is written in the fixture's
    /// settings callback because the book picks its text from the stored value.
    /// </summary>
    static (HubFixture F, TBook Book) Open(int book, int language = 0)
    {
        var f = new HubFixture(s => s.SetInt("Player_Language", language));
        f.Host.Advance(0.6);
        f.Hub.isSystem_Page(true);
        f.Host.Tap("Book_Btn" + book);
        var tbook = f.Hub.Book_CanvasObj!.GetChild(book)!.GetComponent<TBook>()!;
        return (f, tbook);
    }

    /// <summary>
    /// Waits 0.04 s longer than the slide, so that the strip is at rest when its offset is read.
    /// </summary>
    static void Turn(HubFixture f, string button)
    {
        f.Host.Tap(button);
        f.Host.Advance(TBook.SlideTime + 0.04);
    }

    [Theory]
    [InlineData(0, typeof(TBook_1), 7)]
    [InlineData(1, typeof(TBook_2), 7)]
    [InlineData(2, typeof(TBook_3), 4)]
    public void A_book_pages_through_to_its_last_page_and_back_sliding_2000_a_page(int number, Type kind, int pages)
    {
        var (f, book) = Open(number);
        Assert.IsType(kind, book);
        Assert.Equal(pages, book.OOOText.Length);
        Assert.Equal(pages - 1, book.LastPage);

        // The strip moves left by 2000 for each page, so page 3 rests at -6000. Row 0 of TalkText
        // is the right one here because Open was called with its default language.
        void AtPage(int p)
        {
            Assert.Equal(p, book.Page);
            Assert.Equal(-2000f * p, book.BookObj!.LocalX, 2);
            Assert.Equal(book.OOOText[p], book.OOO!.Content);
            Assert.Equal(book.TalkText[0][p], book.isTalkText!.Content);
            Assert.Equal(p != pages - 1, book.NNN!.Interactable);
            Assert.Equal(p != 0, book.PPP!.Interactable);
        }

        f.Host.Advance(0.3);
        AtPage(0);
        for (var p = 1; p < pages; p++)
        {
            Turn(f, "NNN" + number);
            AtPage(p);
        }
        Turn(f, "NNN" + number); // the disabled button does nothing
        AtPage(pages - 1);
        for (var p = pages - 2; p >= 0; p--)
        {
            Turn(f, "PPP" + number);
            AtPage(p);
        }
    }

    [Fact]
    public void A_page_turn_takes_0_2_s()
    {
        var (f, book) = Open(1);
        f.Host.Advance(0.3);
        book.ReBook(1);
        f.Host.Advance(0.1);
        // Halfway through the slide the strip must have left 0 without having reached -2000; the
        // wide band avoids tying the test to an exact curve.
        Assert.InRange(book.BookObj!.LocalX, -1500f, -500f);
        f.Host.Advance(0.12);
        Assert.Equal(-2000f, book.BookObj.LocalX, 2);
    }

    [Fact]
    public void Every_opening_starts_at_page_0_with_previous_disabled()
    {
        var (f, book) = Open(0);
        // Two turns leave the book on page 2, so the checks after reopening fail if the old page
        // survives the close.
        book.ReBook(1);
        book.ReBook(1);
        f.Host.Back();
        Assert.False(f.Hub.Book_CanvasObj!.ActiveSelf);

        f.Hub.Goto_Teacher_Book(0);
        f.Host.Advance(0.3);
        Assert.Equal(0, book.Page);
        Assert.Equal(0f, book.BookObj!.LocalX, 2);
        Assert.Equal("●○○○○○○", book.OOO!.Content);
        Assert.False(book.PPP!.Interactable);
        Assert.True(book.NNN!.Interactable);
    }

    [Fact]
    public void The_close_button_closes_the_book_and_its_canvas()
    {
        var (f, book) = Open(2);
        f.Host.Tap("Book_Close2");
        Assert.False(f.Hub.Book_CanvasObj!.ActiveSelf);
        f.Hub.Goto_Teacher_Book(2);
        Assert.True(book.Object.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(0, 0, 0, "點擊「<color=#CF3C57>日語</color>」，記熟已開放的日文假名，在之後的戰鬥中可進行測驗。")]
    [InlineData(0, 1, 3, "玩家可用「<color=#CF3C57>贤者之石</color>」来增加英雄的基本数值。 \n( 按住数值名称可查看内容 )")]
    [InlineData(1, 2, 6, "After defeating the Boss, you can enter a higher level, and unlock Japanese according to the level. Come and try to see what level of your Japanese ability is!\n(Maximum is 30 etc.)")]
    [InlineData(2, 1, 2, "游戏中有些地方点击会跳出解说小视窗，可以寻找看看哦。")]
    [InlineData(2, 2, 3, "For other things you don’t know, please ask us on FB!")]
    public void Pages_show_their_text_in_the_stored_language(int number, int language, int page, string text)
    {
        var (_, book) = Open(number, language);
        // No time is advanced, as the text must change within the ReBook call and not at the end
        // of the slide.
        for (var p = 0; p < page; p++) book.ReBook(1);
        Assert.Equal(text, book.isTalkText!.Content);
    }

    [Fact]
    public void Every_page_has_a_text_in_every_language_including_the_last_simplified_page_of_book_3()
    {
        foreach (var book in new TBook[] { new TBook_1(), new TBook_2(), new TBook_3() })
        {
            Assert.Equal(3, book.TalkText.Length);
            // Each language needs one text per dot row, since the page number indexes both arrays.
            Assert.All(book.TalkText, row => Assert.Equal(book.OOOText.Length, row.Length));
            Assert.All(book.TalkText.SelectMany(r => r), t => Assert.False(string.IsNullOrWhiteSpace(t)));
        }
        var (_, third) = Open(2, language: 1);
        for (var p = 0; p < 3; p++) third.ReBook(1);
        Assert.Equal("其他有不了解或遗漏、Bug的地方，欢迎到粉专询问我们！", third.isTalkText!.Content);
    }

    [Fact]
    public void A_page_missing_in_a_language_shows_the_first_language_instead_of_failing()
    {
        var (_, book) = Open(2, language: 1);
        // Cuts language 1 to pages 0 to 2. Page 3 then has no entry in that row and must come from
        // row 0, while the page number still reaches 3.
        book.TalkText = [book.TalkText[0], book.TalkText[1][..3], book.TalkText[2]];
        for (var p = 0; p < 3; p++) book.ReBook(1);
        Assert.Equal(3, book.Page);
        Assert.Equal("其他有不瞭解或遺漏、Bug的地方，歡迎到粉專詢問我們！", book.isTalkText!.Content);
    }

    /// <summary>
    /// Dots gives one row per page, each as long as the page count, with the filled mark at the
    /// page's own index.
    /// </summary>
    [Theory]
    [InlineData(7, new[] { "●○○○○○○", "○●○○○○○", "○○●○○○○", "○○○●○○○", "○○○○●○○", "○○○○○●○", "○○○○○○●" })]
    [InlineData(4, new[] { "●○○○", "○●○○", "○○●○", "○○○●" })]
    public void The_dot_rows_mark_the_current_page(int pages, string[] dots) =>
        Assert.Equal(dots, TutorialBookTexts.Dots(pages));
}
