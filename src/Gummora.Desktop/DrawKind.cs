namespace Gummora.Desktop;

/// <summary>What a prepared drawing is: an art key with its context (and a scissor cut), or a text.</summary>
public enum DrawKind : byte
{
    Art,
    Text,
}
