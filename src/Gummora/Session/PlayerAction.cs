using Quorvel.Utils;

namespace Gummora.Session;

/// <summary>
/// One thing the player did that changes the game, as the rule entry points see it: a swap of two
/// cells, a cell picked for a booster, a booster chosen, a continue offer taken, a pause, the end
/// bonus hurried, a press of a named button, or a move of the window's bot (`--autoplay`), whose
/// choice draws from the game's random numbers and so is made again on playback. See <see cref="PlayerActions"/>.
/// </summary>
public readonly record struct PlayerAction(string kind, string name = "", int2? a = null, int2? b = null, int value = 0)
{
    public const string Swap = "swap";
    public const string Pick = "pick";
    public const string Booster = "booster";
    public const string ContinueCoins = "coins";
    public const string ContinueVideo = "video";
    public const string ContinueTime = "time";
    public const string Pause = "pause";
    public const string Hurry = "hurry";
    public const string Button = "button";
    public const string Back = "back";
    public const string BotMove = "bot";
}
