namespace Gummora.Tools.Levels;

/// <summary>The bots the difficulty tool can play with; the curve is read from <see cref="weak"/>.</summary>
public enum BotKind
{
    best,
    random,
    weak,
}
