namespace Gummora.Platform;

/// <summary>Which failure the house advert service plays out, so the failure paths can be seen and tested.</summary>
public enum AdSimulation
{
    /// <summary>Every request loads and every advert plays.</summary>
    none,

    /// <summary>No advert is ever available: every request fails to load.</summary>
    no_fill,

    /// <summary>Adverts load, but a rewarded video fails as it starts to play.</summary>
    play_fail,
}
