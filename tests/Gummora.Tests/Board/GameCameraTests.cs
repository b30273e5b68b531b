using System.Numerics;
using Gummora.Board;
using Gummora.Shell;
using Gummora.Tests.Support;

namespace Gummora.Tests.Board;

/// <summary>The camera fits a base-size board into the board area of the "Field" page.</summary>
public class GameCameraTests : GameFixture
{
    [Fact]
    public void A_nine_by_nine_board_fills_the_area_and_its_centre_sits_in_the_middle_of_it()
    {
        loop.input.FeedScreenSize(720, 1280);
        loop.RunFrames(1);
        // A square area 630 pixels wide, 100 pixels above the screen's centre.
        (FieldArea.size, FieldArea.screen_size, FieldArea.position) = (new Vector2(630, 630), new Vector2(720, 1280), new Vector2(0, 100));

        var (size, centre) = host.camera.GetTarget();
        // 9 cells of 0.7 over 630 of 1280 pixels: half the screen is 6.4 units tall either way.
        Assert.Equal(6.4f, size, 4);
        Assert.Equal(new Vector2(0, -1f), centre);
    }

    [Fact]
    public void The_board_page_shows_the_board_framed_and_a_resize_glides_to_the_new_frame()
    {
        host.field.PlayBoard(BoardPicture.Parse(["G G G", "* . *"]));
        loop.RunUntil(() => ui.CurrentPage == "Field", 5f, "the board page");
        Settle();
        Assert.NotNull(Slot.folder);
        Assert.True(host.session.isPlaying);
        var target = host.camera.GetTarget();
        Assert.Equal(target, (loop.camera.orthographicSize, loop.camera.position));

        // The area is 690 of 720 reference units; a 9 × 9 board of 0.7 fills it edge to edge.
        float pixelsPerUnit = loop.camera.PixelsPerUnit(loop.input.screenHeight);
        Assert.Equal(FieldArea.size.X, 9 * ProjectParameters.main.slot_offset * pixelsPerUnit, 1);

        // A taller window: the interface is now as wide as the screen, so the board needs more height.
        loop.input.FeedScreenSize(450, 1000);
        loop.RunFrames(2);
        var wanted = host.camera.GetTarget();
        Assert.NotEqual(target, wanted);
        Assert.NotEqual(wanted, (loop.camera.orthographicSize, loop.camera.position)); // gliding, not jumping
        loop.RunUntil(() => (loop.camera.orthographicSize, loop.camera.position) == wanted, 2f, "the camera to arrive");
    }

}
