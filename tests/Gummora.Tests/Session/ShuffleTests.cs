/*
 * Drives the full game from a board without moves through the notice page and back to play. The
 * test first proves that the board is dead, then waits for play to stop and resume, and last
 * checks the rearranged board.
 */
using Gummora.Board;
using Gummora.Session;
using Gummora.Shell;
using Gummora.Tests.Board;
using Gummora.Tests.Support;

namespace Gummora.Tests.Session;

/// <summary>The whole game with a board: a dead board shows "NoMatchMore" and is rearranged.</summary>
public class ShuffleTests : GameFixture
{
    [Fact]
    public void A_dead_board_shows_NoMatchMore_and_is_rearranged_until_a_move_exists_and_no_match_lies()
    {
        var shown = new List<string>();
        // Page names are collected as they are shown, so the notice is still found after the game
        // has moved on to another page.
        UIAssistant.onShowPage += shown.Add;
        // Neighbouring columns share no colour and each row holds every colour once, so a swap
        // lines up two alike at most.
        var level = BoardPicture.Parse(new[]
        {
            "0 1 2 3",
            "2 3 0 1",
            "0 1 2 3",
            "2 3 0 1",
        });
        level.limit = 20;
        loop.RunFrames(1);
        host.field.PlayBoard(level);
        loop.RunUntil(() => ui.CurrentPage == "Field", 5f, "the board page");
        Assert.Empty(host.session.FindHints());

        loop.RunUntil(() => shown.Contains("NoMatchMore"), 5f, "the no-more-matches page");
        Assert.False(host.session.isPlaying);
        loop.RunUntil(() => host.session.isPlaying, 5f, "play to resume");

        Assert.Equal("Field", ui.CurrentPage);
        Assert.NotEmpty(host.session.FindHints());
        Assert.Empty(host.session.FindSolutions());
        Assert.Contains(sound.sounds, s => s.clip.StartsWith("Shuffle"));
        BoardPicture.AssertBoard(
            "* * * *",
            "* * * *",
            "* * * *",
            "* * * *");
    }
}
