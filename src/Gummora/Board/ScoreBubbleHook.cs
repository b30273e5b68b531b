using System.Numerics;

namespace Gummora.Board;

/// <summary>
/// Where the board asks for a floating score label. The content registry fills <see cref="spawn"/>
/// with a spawner of its pooled "ScoreBubble"; until then scoring shows nothing.
/// </summary>
public static class ScoreBubbleHook
{
    /// <summary>World position, points and colour id (−1 for no colour).</summary>
    public static Action<Vector3, int, int>? spawn;

    public static void Bubbling(Vector3 position, int points, int colorId) => spawn?.Invoke(position, points, colorId);
}
