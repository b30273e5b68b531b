using Gummora.Board;
using Gummora.Engine;

namespace Gummora.Session;

/// <summary>
/// The bots the balancing tool plays with, beside the best-move bot (<see cref="AutoPlayer.PlayBestMove"/>).
/// Each draws from its own generator seeded from the play's seed, so a play is repeatable and the
/// bot's draws leave the game's own random sequence alone.
/// </summary>
public static class BotMoves
{
    /// <summary>How often the weak bot plays the best move; the rest of the time it plays a random useful swap.</summary>
    public const double weakBestShare = 0.5;

    /// <summary>How long the weak bot looks at a resting board before it moves, as a player does; it tells on timed levels.</summary>
    public const double weakThinkSeconds = 1.5;

    /// <summary>One move: a random swap among those that make a match or a mix.</summary>
    public static Action<SessionAssistant> RandomMove(int seed)
    {
        var random = new Random(Mix(seed, 0x52));
        return session => PlayRandom(session, random);
    }

    /// <summary>
    /// The stand-in for a human: once the board has rested <see cref="weakThinkSeconds"/>, each move
    /// is the best one with chance <see cref="weakBestShare"/>, otherwise a random useful swap.
    /// </summary>
    public static Action<SessionAssistant> Weak(int seed)
    {
        var random = new Random(Mix(seed, 0x57));
        double? lookedFrom = null;
        return session =>
        {
            double now = GameLoop.Current.time.time;
            lookedFrom ??= now;
            if (now - lookedFrom < weakThinkSeconds) return;
            lookedFrom = null;
            if (random.NextDouble() < weakBestShare) AutoPlayer.PlayBestMove(session);
            else PlayRandom(session, random);
        };
    }

    static void PlayRandom(SessionAssistant session, Random random)
    {
        if (!session.isPlaying) return;
        var moves = session.FindHints();
        if (moves.Count == 0) return;
        var pick = moves[random.Next(moves.Count)];
        Chip.Swap(Slot.GetSlot(pick.from)?.chip, Slot.GetSlot(pick.to)?.chip);
    }

    // Each bot gets a stream of its own for the same play seed.
    static int Mix(int seed, int salt) => unchecked(seed * 31 + salt);
}
