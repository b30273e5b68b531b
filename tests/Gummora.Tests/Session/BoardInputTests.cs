/*
 * Checks that a pointer press reaches the board only while the "Field" page is showing, by
 * pressing the same screen point under two different pages.
 */
using Gummora.Board;
using Gummora.Shell;
using Gummora.Tests.Board;
using Gummora.Tests.Support;

namespace Gummora.Tests.Session;

/// <summary>Presses in the whole game: the board framed by its camera, under the interface.</summary>
public class BoardInputTests : GameFixture
{
    [Fact]
    public void A_press_selects_the_chip_under_it_only_while_the_board_page_is_up()
    {
        loop.RunFrames(1);
        host.field.PlayBoard(BoardPicture.Parse(new[] { "0 1 2", "1 0 0", "2 1 1" }));
        loop.RunUntil(() => ui.CurrentPage == "Field", 5f, "the board page");
        Settle();
        var cell = Slot.GetSlot(1, 1)!;
        // The middle cell's world position becomes a screen point, because presses are fed in
        // screen coordinates.
        var point = loop.camera.WorldToScreen(cell.transform.position, loop.input.screenWidth, loop.input.screenHeight);

        // The board still exists behind this page, so only the page can be what keeps the press
        // from selecting.
        ui.ShowPage("GoalMoves");
        Settle();
        Press(point);
        Assert.False(host.control.gameCursor!.isActive());

        ui.ShowPage("Field");
        Settle();
        Press(point);
        Assert.True(host.control.gameCursor.GetSlot() == cell, $"selected {host.control.gameCursor.GetSlot()?.name ?? "nothing"}");
        Assert.True(host.control.gameCursor.transform.parent == Slot.folder, "the cursor lives with the board");
    }

    /// <summary>
    /// Down and up each get a frame of their own, so the game sees them as two separate events.
    /// </summary>
    void Press(System.Numerics.Vector2 at)
    {
        loop.input.FeedPointerDown(at);
        loop.RunFrames(1);
        loop.input.FeedPointerUp(at);
        loop.RunFrames(1);
    }
}
