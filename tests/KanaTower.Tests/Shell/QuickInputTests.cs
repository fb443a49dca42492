using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Tests.Shell;

/// <summary>
/// Presses quicker than a frame: the device reports them between two frames, and each must still act once, in
/// order, as if the player had pressed slowly.
/// </summary>
public class QuickInputTests
{
    /// <summary>Reports a click (press and release) on the named object to the input, without running a frame.</summary>
    static void QuickClick(HubFixture f, string name)
    {
        var at = VisualRect.Of(f.Host.Game.Scene!.Find(name)!).Centre;
        f.Host.Game.Input.PointerChange(at, true);
        f.Host.Game.Input.PointerChange(at, false);
    }

    /// <summary>The hub on the heroes page with every window the back key closes open.</summary>
    static HubFixture EverythingOpen()
    {
        var f = new HubFixture();
        f.Host.Advance(0.6); // the entry transition uncovers the screen
        f.Host.Tap("Tab4");
        f.Host.Tap("System_Btn");
        Assert.True(f.Hub.Black_System!.ActiveInHierarchy);
        f.Hub.isCommentary("t", "b", "Material/Prop_4");
        f.Hub.ConfirmObj!.SetActive(true);
        f.Hub.BattelNoteObj!.SetActive(true);
        f.Hub.Goto_Teacher_Book(0);
        return f;
    }

    [Fact]
    public void Five_back_presses_in_one_frame_close_the_windows_one_a_frame_then_go_home()
    {
        var f = EverythingOpen();
        var hub = f.Hub;
        for (var i = 0; i < 5; i++) f.Host.Game.Input.BackPress();

        // What is still open after each frame: book, system window, confirmation and note, commentary, page 4.
        var open = new List<string>();
        for (var frame = 0; frame < 6; frame++)
        {
            f.Host.Frame();
            open.Add(string.Concat(
                hub.Book_CanvasObj!.ActiveSelf ? "B" : "", hub.Black_System!.ActiveSelf ? "S" : "",
                hub.ConfirmObj!.ActiveSelf ? "C" : "", hub.BattelNoteObj!.ActiveSelf ? "N" : "",
                hub.CommentaryObj!.ActiveSelf ? "M" : "", hub.isPage[4]!.ActiveSelf ? "4" : "",
                hub.isPage[2]!.ActiveSelf ? "2" : ""));
        }
        Assert.Equal(["SCNM4", "CNM4", "M4", "4", "2", "2"], open);
    }

    [Fact]
    public void A_click_pressed_and_released_inside_one_frame_still_taps_the_button()
    {
        var f = new HubFixture();
        f.Host.Advance(0.6);
        QuickClick(f, "Tab3");
        f.Host.Frame();
        f.Host.Frame();
        Assert.True(f.Hub.isPage[3]!.ActiveSelf);
        Assert.False(f.Hub.isPage_Btn[3]!.Interactable);
    }

    [Fact]
    public void Two_quick_clicks_on_different_tabs_in_one_frame_both_act_in_order()
    {
        var f = new HubFixture();
        f.Host.Advance(0.6);
        f.Host.Audio.Clear();
        QuickClick(f, "Tab3");
        QuickClick(f, "Tab5");
        var shown = new List<int>();
        for (var frame = 0; frame < 4; frame++)
        {
            f.Host.Frame();
            shown.Add(Array.FindIndex(f.Hub.isPage, p => p!.ActiveSelf));
        }
        Assert.Equal([2, 3, 3, 5], shown);
        Assert.Equal(2, f.Host.Audio.Played.Count(c => c == "SE/Touch"));
    }
}
