/*
 * Checks who gets a press when a popup lies over the board. The theory presses on the goal popup
 * in several ways, makes sure that no chip is picked or moved, then repeats the press at the same
 * point with the popup gone to show that the board takes it. The other test presses every cell
 * with no popup up. Points are worked out in screen pixels from the interface or the camera, and
 * events take effect when a frame runs.
 */
using System.Numerics;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Shell;
using Xunit;

namespace Gummora.Tests.Session;

/// <summary>Presses that land on the interface over the board: the interface takes them, the board never sees them.</summary>
public sealed class PopupInputTests : GameSessionFixture
{
    public enum Gesture { Click, ClickWithinOneFrame, PressAndDragOntoTheBoard, ClickOnTheCardAsThePopupCloses }

    [Theory]
    [InlineData(Gesture.Click)]
    [InlineData(Gesture.ClickWithinOneFrame)]
    [InlineData(Gesture.PressAndDragOntoTheBoard)]
    [InlineData(Gesture.ClickOnTheCardAsThePopupCloses)]
    public void A_press_on_the_goal_popup_over_the_board_selects_and_swaps_nothing(Gesture gesture)
    {
        host.launcher.StartLevel(Level(limit: 10));
        loop.RunUntil(() => ui.CurrentPage == "GoalMoves" && CPanel.uiAnimation == 0, 10f, "the goal popup");
        var play = CentreOf("PlayButton");
        if (gesture == Gesture.ClickOnTheCardAsThePopupCloses)
        {
            // The popup leaves on its own: the board page is up while the card is still on screen.
            loop.RunUntil(() => ui.CurrentPage == "Field", 5f, "the popup to close");
            // Two frames into the closing, the card is still visible though the page is already
            // "Field"; the assertion after it makes sure the test really hits that moment.
            loop.RunFrames(2);
            Assert.True(Panel("GoalMoves").GetVisible() && CPanel.uiAnimation > 0, "the popup is still closing");
            play = CentreOf("GoalsBack");
        }
        var under = SlotUnder(play);
        // Without a chip beneath the button, nothing could be picked and the test would pass for
        // no reason.
        Assert.True(under?.chip != null, "the play button sits over a chip of the board");
        var neighbour = under![Quorvel.Utils.Side.Top] ?? under[Quorvel.Utils.Side.Bottom]!;
        // `ToList` takes the chips now; a lazy query would read the board again later and compare
        // it with itself.
        var chips = Slot.all.Values.Select(s => s.chip).ToList();

        var input = loop.input;
        input.FeedPointerDown(play);
        // Press and release are both queued before a single frame runs, so neither may get lost or
        // reach the board.
        if (gesture == Gesture.ClickWithinOneFrame) input.FeedPointerUp(play);
        loop.RunFrames(1);
        if (gesture == Gesture.PressAndDragOntoTheBoard)
        {
            // Off the button, down onto a neighbour: far enough to be a swap if the board owned the press.
            var to = CentreOfSlot(neighbour);
            // Four steps of a quarter each, one to a frame, so the pointer is seen moving and does
            // not just jump to the neighbour.
            for (int i = 1; i <= 4; i++)
            {
                input.FeedPointer(Vector2.Lerp(play, to, i / 4f));
                loop.RunFrames(1);
            }
            input.FeedPointerUp(to);
        }
        else if (gesture != Gesture.ClickWithinOneFrame) input.FeedPointerUp(play);
        loop.RunFrames(1);
        // A click has to leave the board page up one frame after the release. The drag ends off
        // the button, so there the popup is left to close in its own time.
        if (gesture != Gesture.PressAndDragOntoTheBoard) Assert.Equal("Field", ui.CurrentPage);
        loop.RunUntil(() => ui.CurrentPage == "Field" && CPanel.uiAnimation == 0, 5f, "the board page");
        // Half a second or so of frames at a usual rate gives a late pick or swap time to show.
        loop.RunFrames(30);

        Assert.False(host.control.gameCursor!.isActive(), $"selected {host.control.gameCursor.GetSlot()?.name}");
        Assert.False(session.swaping);
        Assert.Equal(0, session.swapEvent);
        Assert.True(chips.SequenceEqual(Slot.all.Values.Select(s => s.chip)), "no chip moved");

        // The same press with the popup gone is the board's.
        input.FeedPointerDown(play);
        loop.RunFrames(1);
        input.FeedPointerUp(play);
        loop.RunFrames(1);
        Assert.True(host.control.gameCursor.GetSlot() == under, $"selected {host.control.gameCursor.GetSlot()?.name ?? "nothing"}");
    }

    [Fact]
    public void With_no_popup_up_every_cell_of_the_board_page_takes_its_press()
    {
        Start(Level(limit: 10));
        Settle();
        foreach (var slot in Slot.all.Values)
        {
            // Each cell starts with a newly set up cursor, so the pick from the last cell cannot
            // turn this press into a swap.
            host.control.InitCursor();
            var at = CentreOfSlot(slot);
            loop.input.FeedPointerDown(at);
            loop.RunFrames(1);
            loop.input.FeedPointerUp(at);
            loop.RunFrames(1);
            Assert.True(host.control.gameCursor!.GetSlot() == slot, $"{slot.name} selected {host.control.gameCursor.GetSlot()?.name ?? "nothing"}");
        }
    }

    Vector2 CentreOf(string name)
    {
        // The rectangle holds its corner in X and Y and its size in Z and W, so the centre is the
        // corner plus half the size.
        var rect = loop.Find(name)!.GetComponent<UiRect>()!.GetScreenRect(loop.input.screenWidth, loop.input.screenHeight);
        return new Vector2(rect.X + rect.Z / 2, rect.Y + rect.W / 2);
    }

    Vector2 CentreOfSlot(Slot slot) => loop.camera.WorldToScreen(slot.transform.position, loop.input.screenWidth, loop.input.screenHeight);

    Slot? SlotUnder(Vector2 screen)
    {
        var point = loop.camera.ScreenToWorld(screen, loop.input.screenWidth, loop.input.screenHeight);
        // A cell reaches half the slot spacing each way from its centre, so neighbours meet
        // without a gap. On a shared edge the first slot found wins, and off the board the result
        // is null.
        float half = ProjectParameters.main.slot_offset / 2;
        return Slot.all.Values.FirstOrDefault(s =>
            MathF.Abs(point.X - s.transform.position.X) <= half && MathF.Abs(point.Y - s.transform.position.Y) <= half);
    }
}
