namespace Gummora.Session;

/// <summary>How a played level ended: won or lost (or not at all within the frames allowed), score, stars, moves left, shuffles and frames.</summary>
public sealed record LevelOutcome(bool finished, bool won, int score, int stars, int movesLeft, int shuffles, long frames);
