using System.Collections;

namespace Gummora.Boosters;

/// <summary>"bombs": two area bombs on the new board.</summary>
public sealed class SUBoosterBombs : PreLevelBooster
{
    public override string id => "bombs";

    protected override IEnumerator Effect() => TwoPowerups(() => "SimpleBomb");
}
