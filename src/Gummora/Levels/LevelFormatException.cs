namespace Gummora.Levels;

/// <summary>A level object the reader rejects; the message names the level and the key.</summary>
public sealed class LevelFormatException(string message) : Exception(message);
