using Gummora.Session;

namespace Gummora.Tools.Levels;

/// <summary>The move each bot makes.</summary>
public static class Bots
{
    /// <summary>The bot's move for one play; the random and weak bots draw from the play's seed.</summary>
    public static Action<SessionAssistant> For(BotKind bot, int seed) => bot switch
    {
        BotKind.random => BotMoves.RandomMove(seed),
        BotKind.weak => BotMoves.Weak(seed),
        _ => LevelRunner.bestMove,
    };
}
