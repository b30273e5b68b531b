using System.Collections;
using Gummora.Board;

namespace Gummora.Boosters;

/// <summary>The vertical bomb: the chosen simple chip becomes a line bomb of its colour and fires along its column.</summary>
public sealed class BoosterVLine : TargetBooster
{
    public override string itemId => "vbomb";

    protected override IEnumerator Act(Slot slot) => Fire(slot, "VLineBomb");
}
