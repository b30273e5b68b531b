namespace Gummora.Boosters;

/// <summary>What a booster button opens: a target page, a confirmation page, or a tutorial's free booster.</summary>
public enum BoosterButtonType
{
    Page = 0,
    Use = 1,
    Tutorial = 2,
}
