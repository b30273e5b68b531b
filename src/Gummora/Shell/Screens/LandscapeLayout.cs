using System.Numerics;
using Gummora.Board;
using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>
/// The board page on a window lying on its side: the board's place in the middle, as large as the
/// height below the header allows, and a column of cards on each side of it. A wide window grows
/// the columns a little; one too narrow for both shrinks the columns first, then the board. It lays out when it appears
/// and after every resize, and then has the board area refit the camera.
/// </summary>
public sealed class LandscapeLayout : Behaviour
{
    public const float ColumnWidth = 400;
    const float gap = 40, minColumnScale = 0.6f, maxColumnScale = 1.25f;

    public UiRect? board, left, right;

    protected override void Awake() => UIAssistant.onScreenResize += Resized;

    protected override void OnDestroy() =>
        UIAssistant.onScreenResize = (Action?)Delegate.Remove(UIAssistant.onScreenResize, (Action)Resized) ?? (() => { });

    protected override void OnEnable() => Arrange();

    void Resized()
    {
        if (!isActiveAndEnabled) return;
        Arrange();
        board?.gameObject.GetComponent<FieldArea>()?.Refit();
    }

    /// <summary>The board's side and the columns' scale, in reference units, for a screen of that size.</summary>
    public static (float board, float columns) Measure(int screenWidth, int screenHeight)
    {
        float width = screenWidth / UiRect.Scale(screenWidth, screenHeight);
        float height = screenHeight / UiRect.Scale(screenWidth, screenHeight);
        float tallest = height - FieldScreen.HeaderHeight - gap;
        float columns = Math.Clamp((width - 4 * gap - tallest) / (2 * ColumnWidth), minColumnScale, maxColumnScale);
        float side = Math.Min(tallest, width - 4 * gap - 2 * ColumnWidth * columns);
        return (side, columns);
    }

    void Arrange()
    {
        if (board == null || left == null || right == null) return;
        var (side, k) = Measure(Input.screenWidth, Input.screenHeight);
        board.size = new Vector2(side, side);
        float x = side / 2 + gap + ColumnWidth * k / 2;
        foreach (var (column, sign) in new[] { (left, -1f), (right, 1f) })
        {
            column.transform.localScale = new Vector3(k, k, 1);
            // A scaled rectangle's offset is scaled with it.
            column.offset = new Vector2(sign * x / k, FieldScreen.HeaderHeight / 2 / k);
        }
    }
}
