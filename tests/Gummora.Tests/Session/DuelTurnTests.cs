using Gummora.Blockers;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Session;
using Gummora.Shell;
using Gummora.Tests.Board;
using Quorvel.Utils;

namespace Gummora.Tests.Session;

public class DuelTurnTests : GameSessionFixture
{
    /// <summary>
    /// No generators, so nothing refills. The player's move is the top colour-0 line over "Jam A";
    /// the opponent may answer on the bottom line over "Jam B" or with two lines of colour 5 on no jam.
    /// </summary>
    static LevelProfile Duel(float aiDifficult = 1f)
    {
        var level = DuelOf(aiDifficult, "0 0 3 4 5", "2 4 0 5 4", "5 5 2 5 3", "1 1 2 1 3");
        SetJam(level, 0, 3, DuelTargetPanel.jamA);
        SetJam(level, 4, 2, DuelTargetPanel.jamA);
        SetJam(level, 0, 0, DuelTargetPanel.jamB);
        return level;
    }

    /// <summary>A five-move duel of the picture, without jam yet.</summary>
    static LevelProfile DuelOf(float aiDifficult, params string[] rows)
    {
        var level = BoardPicture.Parse(rows);
        level.limitation = Limitation.Moves;
        level.limit = 5;
        level.target = FieldTarget.Duel;
        level.ai_difficult = aiDifficult;
        return level;
    }

    static void SetJam(LevelProfile level, int x, int y, string type) =>
        level.slots.Single(c => c.position == new int2(x, y)).jam = type;

    static Slot At(int x, int y) => Slot.GetSlot(new int2(x, y))!;

    [Fact]
    public void After_the_players_move_the_opponent_plays_its_best_move_spreading_its_jam_and_spends_no_move()
    {
        Start(Duel());
        loop.RunUntil(() => session.CanIWait() && session.iteraction, 10f, "a calm board");

        session.SwapByPlayer(At(2, 3).chip, At(2, 2).chip, false, false);
        loop.RunUntil(() => session.swapEvent == 2, 10f, "the opponent's answer");
        Assert.False(DuelTargetPanel.playerTurn);
        loop.RunUntil(() => DuelTargetPanel.playerTurn && session.iteraction, 10f, "the player's turn again");

        // The player's line took "Jam A" over the top row; the opponent's took "Jam B" over the bottom one.
        Assert.Equal(new[] { "Jam A", "Jam A", "Jam A" }, new[] { 0, 1, 2 }.Select(x => Jam.GetType(At(x, 3))));
        Assert.Equal(new[] { "Jam B", "Jam B", "Jam B" }, new[] { 0, 1, 2 }.Select(x => Jam.GetType(At(x, 0))));
        Assert.Equal(4, session.GetMovesCount());

        // No answer without another player move.
        loop.RunSeconds(3f);
        Assert.Equal(2, session.swapEvent);
    }

    [Theory]
    [InlineData("Jam A", true, false)]   // the opponent's last jam is gone: won
    [InlineData("Jam B", false, true)]   // the player's last jam is gone: lost
    public void The_duel_ends_when_one_sides_jam_is_all_gone(string left, bool won, bool lost)
    {
        Start(Duel());
        foreach (var slot in Slot.all.Values)
            if (Jam.GetType(slot).Length > 0) Jam.JamIt(slot, left);
        loop.RunUntil(() => session.targetRoutineIsOver, 10f, "the goal check");
        Assert.Equal((won, lost), (session.CheckReachedTheTarget(), session.outOfLimit));
    }

    [Fact]
    public void A_mix_beside_the_opponents_jam_outranks_every_match_and_is_turned_onto_that_jam()
    {
        // The only match is a line over "Jam B"; two area bombs wait above it, the lower one on "Jam B".
        var level = DuelOf(1f, "1 2 3 1", "2 3 1 2", "0 0 4 0");
        SetJam(level, 0, 0, DuelTargetPanel.jamB);
        SetJam(level, 0, 1, DuelTargetPanel.jamB);
        SetJam(level, 3, 2, DuelTargetPanel.jamA);
        Start(level);
        loop.RunUntil(() => session.CanIWait() && session.iteraction, 10f, "a calm board");
        host.field.AddPowerup(new int2(0, 2), "SimpleBomb");
        host.field.AddPowerup(new int2(0, 1), "SimpleBomb");

        var candidates = DuelModeAI.Candidates(session);
        Assert.Contains(candidates, m => m.solution != null);
        var best = DuelModeAI.Choose(candidates, m => m.potencial, 1f, new GameRandom(1))!;
        Assert.Null(best.solution);
        Assert.Equal((new int2(0, 2), new int2(0, 1)), (best.from, best.to));

        // From the player's side the same mix lies on no "Jam A" and is no candidate.
        Assert.DoesNotContain(DuelModeAI.Candidates(session, DuelTargetPanel.jamA), m => m.solution == null);
    }

    [Fact]
    public void The_bot_plays_the_players_side_of_a_duel_spreading_the_players_jam()
    {
        Start(Duel());
        loop.RunUntil(() => session.CanIWait() && session.iteraction, 10f, "a calm board");
        AutoPlayer.PlayBestMove(session);
        loop.RunUntil(() => session.swapEvent == 2 && DuelTargetPanel.playerTurn && session.iteraction, 10f, "the opponent's answer");
        // The top line lay on "Jam A": the bot chose it over the lines that spread no jam.
        Assert.Equal(new[] { "Jam A", "Jam A", "Jam A" }, new[] { 0, 1, 2 }.Select(x => Jam.GetType(At(x, 3))));
    }
}
