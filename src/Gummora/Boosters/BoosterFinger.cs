using System.Collections;
using Gummora.Board;

namespace Gummora.Boosters;

/// <summary>The finger: the chosen simple chip becomes a rainbow bomb of its colour and goes off, clearing that colour.</summary>
public sealed class BoosterFinger : TargetBooster
{
    public override string itemId => "finger";

    protected override IEnumerator Act(Slot slot) => Fire(slot, "UltraColorBomb");
}
