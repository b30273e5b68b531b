/*
 * Breaks over two steps: score, sound and burst come first, then a frame later the chip leaves its
 * parent and its object is destroyed.
 */
using System.Collections;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Session;

namespace Gummora.Chips;

/// <summary>The stone: inert; a match beside it or any blast breaks it.</summary>
public sealed class StoneChip : ChipKind, IChipLogic
{
    public string GetChipType() => "Stone";
    public bool IsMatchable() => false;
    public bool IsBombBreaker() => false;

    /// <summary>
    /// Gives 5 only while stones are a level target and some remain; a null level or session fails
    /// the comparison, giving 1.
    /// </summary>
    public int GetPotencial() =>
        LevelProfile.main?.target.Has(FieldTarget.Stone) == true && SessionAssistant.main?.stoneCountRemain > 0 ? 5 : 1;

    public IEnumerator Destroying()
    {
        chip.busy = true;
        chip.SetScore(1);
        Blast.Sound(Sounds.StoneCrush);
        Blast.Effect(TemplateNames.StoneBurst, transform.position);
        yield return null;
        chip.busy = false;
        chip.ParentRemove();
        GameObject.Destroy(gameObject);
    }
}
