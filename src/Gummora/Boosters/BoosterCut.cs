using System.Collections;
using Gummora.Blockers;
using Gummora.Board;
using Gummora.Session;
using Gummora.Shell;

namespace Gummora.Boosters;

/// <summary>The hammer: destroys the chip of one cell and hits its blocker and jelly; an empty cell too, never a sugar drop.</summary>
public sealed class BoosterCut : TargetBooster
{
    public override string itemId => "hammer";

    protected override bool Accepts(Slot slot) => slot.chip is not { chipType: "Sugar" };

    protected override IEnumerator Act(Slot slot)
    {
        var session = SessionAssistant.main;
        var field = FieldAssistant.main;
        CPanel.uiAnimation++;
        try
        {
            session?.EventCounter();
            field?.BlockCrush(slot.coord, 0, false);
            field?.BiscuitCrush(slot.coord);
            session?.EventCounter();
            if (slot.chip is { } chip)
            {
                chip.jamType = Jam.GetType(slot);
                chip.DestroyChip();
            }
        }
        finally
        {
            CPanel.uiAnimation--;
        }
        yield break;
    }
}
