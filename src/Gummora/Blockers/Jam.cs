using Gummora.Engine;

namespace Gummora.Blockers;

/// <summary>The jam layer on a cell's floor.</summary>
public class Jam : Behaviour
{
}
