using System.Numerics;
using Gummora.Engine;
using Gummora.Levels;

namespace Gummora.Boosters;

/// <summary>
/// The booster bar's buttons: each time it shows, only those offered under the level's limit are
/// visible, packed into rows of <see cref="columns"/> at <see cref="pitch"/> apart.
/// </summary>
public sealed class BoosterList : Behaviour
{
    /// <summary>(limit, button) for every limit each child button is offered under, in child order.</summary>
    public List<(Limitation limitation, BoosterButton button)>? limitationPairs;

    public int columns = 7;
    public Vector2 pitch = new(96, 110);

    // The level the buttons were chosen for: the board page may stay up into the next level.
    LevelProfile? shownFor;

    protected override void OnEnable() => Refresh();

    protected internal override void Update()
    {
        if (LevelProfile.main != shownFor) Refresh();
    }

    public void Refresh()
    {
        limitationPairs ??= Pairs();
        shownFor = LevelProfile.main;
        var buttons = gameObject.GetComponentsInChildren<BoosterButton>(includeInactive: true);
        foreach (var button in buttons) button.gameObject.SetActive(false);
        var limit = LevelProfile.main?.limitation;
        var shown = new List<BoosterButton>();
        foreach (var (limitation, button) in limitationPairs)
        {
            if (limitation != limit || shown.Contains(button)) continue;
            button.gameObject.SetActive(true);
            shown.Add(button);
        }
        Arrange(shown);
    }

    List<(Limitation, BoosterButton)> Pairs()
    {
        var pairs = new List<(Limitation, BoosterButton)>();
        foreach (var button in gameObject.GetComponentsInChildren<BoosterButton>(includeInactive: true))
            foreach (var limitation in button.limitationMask) pairs.Add((limitation, button));
        return pairs;
    }

    /// <summary>Rows centred on the list, the last one centred too.</summary>
    void Arrange(List<BoosterButton> shown)
    {
        int perRow = Math.Max(1, columns), rows = (shown.Count + perRow - 1) / perRow;
        for (int i = 0; i < shown.Count; i++)
        {
            if (shown[i].gameObject.GetComponent<UiRect>() is not { } rect) continue;
            int row = i / perRow, inRow = Math.Min(perRow, shown.Count - row * perRow), column = i % perRow;
            rect.offset = new Vector2((column - (inRow - 1) / 2f) * pitch.X, (row - (rows - 1) / 2f) * pitch.Y);
        }
    }
}
