/*
 * Checks the parts of a duel one at a time: how a match is valued by the jam under it, how the
 * opponent picks among its moves, how the panel counts jam, and how the hand turns. The pure
 * functions are called with plain numbers; the others run on a small built board. "Jam A" is the
 * player's and "Jam B" the opponent's.
 */
using Gummora.Blockers;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Session;
using Gummora.Tests.Blockers;
using Quorvel.Utils;

namespace Gummora.Tests.Session;

public class DuelTests : BlockerFixture
{
    /// <summary>
    /// Jam A cells under a match raise its value only when it also touches Jam B: two of them help
    /// in the first row and cost 2000 in the second.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 1, 6000)]   // touches the opponent's jam: worth the match and the player's jam it takes
    [InlineData(3, 2, 0, -2000)]  // only the player's jam: avoided
    [InlineData(5, 0, 0, 0)]
    [InlineData(3, 0, 3, 1000)]
    public void A_match_is_valued_by_the_jam_under_it(int chips, int onA, int onB, int bonus) =>
        Assert.Equal(bonus, DuelModeAI.Bonus(chips, onA, onB));

    sealed record Candidate(int potencial);

    [Fact]
    public void At_full_difficulty_the_best_move_is_played_and_at_none_one_of_the_upper_seventy_percent()
    {
        var moves = new[] { new Candidate(10), new Candidate(3000), new Candidate(250) };
        // Twenty picks in a row must agree, so a single lucky draw cannot pass for the best move.
        var random = new GameRandom(7);
        for (int i = 0; i < 20; i++)
            Assert.Equal(3000, DuelModeAI.Choose(moves, m => m.potencial, 1f, random)!.potencial);

        var seen = new HashSet<int>();
        // Sweeps the roll from 0 to 1 in steps of 0.01. Of 11 moves only indices 3 to 10 may come
        // up, as the lowest three fall outside the upper seventy percent.
        for (int i = 0; i <= 100; i++) seen.Add(DuelModeAI.ChooseIndex(11, 0f, i / 100f));
        Assert.Equal(Enumerable.Range(3, 8).ToHashSet(), seen);
        // A roll of exactly 1 still gives the last index, 10, and a difficulty above 1 acts as
        // full difficulty.
        Assert.Equal((3, 10, 10), (DuelModeAI.ChooseIndex(11, 0f, 0f), DuelModeAI.ChooseIndex(11, 0f, 1f), DuelModeAI.ChooseIndex(11, 2f, 0f)));
        Assert.Null(DuelModeAI.Choose(Array.Empty<Candidate>(), m => m.potencial, 0.5f, random));
    }

    [Fact]
    public void The_panel_counts_both_sides_once_the_board_is_calm_and_eases_the_bar()
    {
        var level = Picture("1 2 3 4");
        level.target = FieldTarget.Duel;
        // Cells 0 to 2 go to the player and cell 3 to the opponent, so the player's share is 3 / 4
        // = 0.75.
        foreach (var cell in level.slots) cell.jam = cell.position.x < 3 ? "Jam A" : "Jam B";
        Build(level);
        var panel = new GameObject("Duel").AddComponent<DuelTargetPanel>();
        panel.progressBar = panel.gameObject.AddComponent<ClipPlayer>();
        panel.progressBar.AddClip(DuelTargetPanel.fillClip, 1f);
        loop.RunSeconds(1f);
        Assert.Equal((3, 1, 0.75f), (DuelTargetPanel.jamAcount, DuelTargetPanel.jamBcount, panel.target));
        loop.RunSeconds(1f);
        Assert.Equal(0.75f, panel.progress, 3);
        Assert.Equal(0.75f, panel.progressBar.progress, 3);

        // The player's last match over the opponent's jam leaves it none: the duel is won.
        var chip = At(3, 0).chip!;
        // Set by hand in place of a real match: the destroyed chip leaves this jam on its cell.
        chip.jamType = "Jam A";
        chip.DestroyChip();
        loop.RunSeconds(0.5f);
        Assert.Equal((4, 0), (DuelTargetPanel.jamAcount, DuelTargetPanel.jamBcount));
    }

    [Fact]
    public void Matches_are_valued_by_the_jam_of_their_cells_and_the_end_of_the_duel_jams_every_cell_that_can_take_it()
    {
        var level = Picture("1 2 3 K", "2 3 4 1");
        level.target = FieldTarget.Duel;
        Cell(level, 0, 0).jam = "Jam B";
        Cell(level, 1, 0).jam = "Jam A";
        Cell(level, 2, 0).jam = "Jam A";
        Build(level);
        // One cell of Jam B, two of Jam A and one bare are the (4, 2, 1) case above; without (0,
        // 0) they become (3, 2, 0).
        Assert.Equal(6000, DuelModeAI.Bonus([At(0, 0), At(1, 0), At(2, 0), At(3, 0)], DuelTargetPanel.jamB));
        Assert.Equal(-2000, DuelModeAI.Bonus([At(1, 0), At(2, 0), At(3, 0)], DuelTargetPanel.jamB));

        DuelModeAI.FillWithPlayersJam();
        // Seven of the eight cells: the K cell at (3, 1) takes no jam, and the former Jam B cell
        // has changed sides.
        Assert.Equal((7, 0), (BlockerCensus.JamOf("Jam A"), BlockerCensus.JamOf("Jam B")));
        Assert.Equal("", Jam.GetType(At(3, 1)));
    }

    /// <summary>
    /// Angle 0 points down the board and 180 up; a direction that is not straight, such as (1, 1),
    /// falls back to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 180f)]
    [InlineData(0, -1, 0f)]
    [InlineData(1, 0, 90f)]
    [InlineData(-1, 0, -90f)]
    [InlineData(1, 1, 0f)]
    public void The_hand_points_along_its_drag(int dx, int dy, float angle) =>
        Assert.Equal(angle, MoxosHand.Angle(new int2(dx, dy)));
}
