using System.Collections;
using Gummora.Board;
using Gummora.Chips;
using Gummora.Session;

namespace Gummora.Boosters;

/// <summary>The candy pack: the chosen simple chip becomes a rainbow bomb that mixes with itself and clears the whole board.</summary>
public sealed class BoosterCandyPack : TargetBooster
{
    public override string itemId => "candypack";

    protected override IEnumerator Act(Slot slot)
    {
        int colour = slot.chip?.id ?? -1;
        var made = FieldAssistant.main?.AddPowerup(slot.coord, "UltraColorBomb");
        if (made == null) yield break;
        made.id = colour;
        yield return null;
        SessionAssistant.main?.EventCounter();
        made.gameObject.GetComponent<UltraColorBomb>()?.UltraColorMix(made);
    }
}
