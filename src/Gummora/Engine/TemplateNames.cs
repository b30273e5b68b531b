namespace Gummora.Engine;

/// <summary>
/// The content templates the code asks for by name, one constant each; content/config/content.json
/// declares every template. Chips, cells and blockers made by their catalogue's names are not here.
/// </summary>
public static class TemplateNames
{
    /// <summary>The flash where a simple chip breaks.</summary>
    public const string FlashEffect = "fx_flash_04_gold";

    /// <summary>The selection marker the input controller shows on the board.</summary>
    public const string GameCursor = "GameCursor";

    /// <summary>The duel opponent's hand.</summary>
    public const string MoxosHand = "MoxosHand";

    /// <summary>The field bombs a full bomb meter drops on a timed level.</summary>
    public const string FieldBombs = "FieldBombs";

    public const string Lollipop = "Lollipop";
    public const string Glass = "Glass";
    public const string Weed = "Weed";
    public const string Lightning = "Lightning";

    // Bursts where a blocker or layer breaks.
    public const string WaferBurst = "wafer";
    public const string JellyBurstLight = "bis_light";
    public const string JellyBurstDark = "bis_dark";
    public const string IceBurst = "fx_blocker_ice";
    public const string StoneBurst = "smore";

    // The looks of bombs going off.
    public const string HLineEffect = "HLineEffect";
    public const string VLineEffect = "VLineEffect";
    public const string RLineEffect = "RLineEffect";
    public const string RRLineMixEffect = "RRLineMixEffect";
    public const string RVHLineMixEffect = "RVHLineMixEffect";
    public const string CrossMixEffect = "CrossMixEffect";

    // The boosters chosen before a level, at work on the new board.
    public const string SUBoosterBombs = "SUBoosterBombs";
    public const string SUBoosterVHLine = "SUBoosterVHLine";
    public const string SUBoosterMove = "SUBoosterMove";

    // The hand a tutorial page points with.
    public const string TutorialHand = "TutorialHand";
}
