using System.Collections;
using Gummora.Board;

namespace Gummora.Boosters;

/// <summary>The horizontal bomb: the chosen simple chip becomes a line bomb of its colour and fires along its row.</summary>
public sealed class BoosterHLine : TargetBooster
{
    public override string itemId => "hbomb";

    protected override IEnumerator Act(Slot slot) => Fire(slot, "HLineBomb");
}
