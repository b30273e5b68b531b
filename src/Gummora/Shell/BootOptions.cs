using Gummora.Platform;

namespace Gummora.Shell;

/// <summary>What a run of the game is booted with: the seed of its rules and its platform services.</summary>
public sealed class BootOptions
{
    public int seed;
    public PlatformServices? services;
}
