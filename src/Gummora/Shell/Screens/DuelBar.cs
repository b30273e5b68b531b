using System.Numerics;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Session;

namespace Gummora.Shell.Screens;

/// <summary>
/// The duel's tug-of-war bar in the goals card below the board: the player's jam from the left, the
/// opponent's from the right. It shows only on levels with the duel goal.
/// </summary>
public sealed class DuelBar : Behaviour
{
    public GameObject? bar;

    public static void Build(Transform parent, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var holder = UiFactory.Rect("DuelGoal", parent, anchor, at, size);
        var bar = UiFactory.Rect("DuelTargetPanel", holder.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-1, -1));
        bar.AddComponent(new Sprite { key = SpriteKeys.UiDuelBar, sortingLayer = Board.BoardLayers.UI });
        var clips = bar.AddComponent<ClipPlayer>();
        clips.AddClip(DuelTargetPanel.fillClip, 1f);
        bar.AddComponent(new DuelTargetPanel { progressBar = clips });
        bar.SetActive(false);
        holder.AddComponent(new DuelBar { bar = bar });
    }

    protected internal override void Update()
    {
        bool duel = LevelProfile.main?.target.Has(FieldTarget.Duel) == true && Board.Slot.all.Count > 0;
        if (bar != null && bar.activeSelf != duel) bar.SetActive(duel);
    }
}
