using System.Collections;
using Gummora.Engine;

namespace Gummora.Blockers;

/// <summary>
/// A wafer block of layers 0..3: each accepted hit takes one layer for 100 points; the hit on the
/// last layer removes the block. A hit that lands while one is still running finishes it at once.
/// </summary>
public sealed class Block : IBlock
{
    public Sprite? sprite;

    /// <summary>The looks by level; the renderer draws <see cref="sprite"/> with the variant of the level shown.</summary>
    public int[] sprs = [0, 1, 2, 3];

    public ClipPlayer? clips;
    Routine? hit;

    public override int GetLevels() => 4;

    protected override void Awake()
    {
        sprite ??= gameObject.GetComponent<Sprite>();
        clips ??= gameObject.GetComponent<ClipPlayer>();
    }

    public override void Initialize()
    {
        base.Initialize();
        ShowLevel();
    }

    public override void BlockCrush(bool force)
    {
        if (destroying)
        {
            StopRoutine(hit);
            Finish();
            return;
        }
        if (!AcceptHit(force)) return;
        hit = StartRoutine(Hit());
    }

    IEnumerator Hit()
    {
        destroying = true;
        SetSortingLayer("SlotFront", 0);
        BlockerFx.Bubbling(TemplateNames.WaferBurst, transform.position);
        BlockerFx.Shot(Sounds.BlockCrush);
        clips?.Play("hit");
        yield return null;
        Finish();
    }

    void Finish()
    {
        hit = null;
        if (level <= 0)
        {
            RemoveFromSlot();
            return;
        }
        level--;
        ShowLevel();
        destroying = false;
        slot?.SetScore(1);
    }

    void ShowLevel() => BlockerFx.Look(sprite, sprs[Math.Clamp(level, 0, sprs.Length - 1)]);
}
