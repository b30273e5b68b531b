using Gummora.Engine;

namespace Gummora.Boosters;

/// <summary>The confirmation of the "BoosterUse" page: the shaker waits for it.</summary>
public sealed class BoosterUse : Behaviour
{
    public static bool busy;

    public void UseItem() => busy = true;
}
