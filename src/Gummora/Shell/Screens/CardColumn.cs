using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>
/// Keeps a popup card's column of buttons free of holes: the shown ones stack a gap apart from
/// where the first one begins, the card ends a margin under the last, and the card with all on it
/// stays centred on the screen. The other pieces keep their places on the card.
/// </summary>
public sealed class CardColumn : Behaviour
{
    public UiRect? card;
    public readonly List<UiRect> rows = new();
    public float gap = 22;
    public float margin = 44;

    /// <summary>Where each piece sat as built, and the card's height then.</summary>
    readonly Dictionary<UiRect, float> built = new();
    float builtHeight;

    public void Layout()
    {
        if (card == null || rows.Count == 0) return;
        if (built.Count == 0)
        {
            foreach (var child in transform.Children)
                if (child.gameObject.GetComponent<UiRect>() is { } rect) built[rect] = rect.offset.Y;
            builtHeight = card.size.Y;
        }
        float top = built[card] - builtHeight / 2;
        float y = built[rows[0]] - rows[0].size.Y / 2;
        var placed = new Dictionary<UiRect, float>();
        foreach (var row in rows)
        {
            if (!row.gameObject.activeSelf) continue;
            placed[row] = y + row.size.Y / 2;
            y += row.size.Y + gap;
        }
        float bottom = placed.Count > 0 ? y - gap + margin : top + builtHeight;
        float shift = -(top + bottom) / 2;
        card.size.Y = bottom - top;
        foreach (var (rect, at) in built)
            rect.offset.Y = (rect == card ? (top + bottom) / 2 : placed.GetValueOrDefault(rect, at)) + shift;
    }
}
