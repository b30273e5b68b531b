using System.Collections;
using Gummora.Engine;

namespace Gummora.Boosters;

/// <summary>"vhbomb": two line bombs on the new board, each upright or level at random.</summary>
public sealed class SUBoosterVHLine : PreLevelBooster
{
    public override string id => "vhbomb";

    protected override IEnumerator Effect() => TwoPowerups(() => Random.value >= 0.5f ? "VLineBomb" : "HLineBomb");
}
