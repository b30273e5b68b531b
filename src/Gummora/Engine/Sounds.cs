/*
 * Holds compile-time string keys and nothing else, so there is no state and no order of calls to
 * respect. Each value repeats its constant's identifier exactly, and the same text has to appear
 * in the audio config for the sound to have clips. Because these are const, a calling assembly
 * keeps the old text until it is rebuilt after a value changes.
 */
namespace Gummora.Engine;

/// <summary>
/// The sound names the game plays, one constant each; content/config/audio.json gives each its
/// clips. The names are the game's own, spellings included.
/// </summary>
public static class Sounds
{
    public const string Buy = "Buy";
    public const string BlockCrush = "BlockCrush";
    public const string BombCrush = "BombCrush";
    /// <summary>
    /// The verb comes first here, unlike the names ending in Crush, so this key cannot be formed by
    /// adding that suffix to a piece's name.
    /// </summary>
    public const string BreakIce = "BreakIce";
    public const string BunnyCrush = "BunnyCrush";
    public const string CandleCrush = "CandleCrush";
    public const string ChipCrush = "ChipCrush";
    public const string ChipDrop = "ChipDrop";
    public const string ChocolateCrush = "ChocolateCrush";
    public const string ColorBombCrush = "ColorBombCrush";
    public const string CreateBomb = "CreateBomb";
    public const string CreateColorBomb = "CreateColorBomb";
    public const string CreateCrossBomb = "CreateCrossBomb";
    public const string CrossBombCrush = "CrossBombCrush";
    public const string GlassCreate = "GlassCreate";
    public const string GlassCrush = "GlassCrush";
    public const string JamCreate = "JamCreate";
    public const string JellyCrush = "JellyCrush";
    public const string KeyBoxCrush = "KeyBoxCrush";
    public const string LadybirdCreate = "LadybirdCreate";
    public const string LadybirdCrush = "LadybirdCrush";
    public const string MissionGet = "MissionGet";
    /// <summary>
    /// Same text as Pages.NoMoreMoves but a separate constant: changing one leaves the other as it
    /// was. TargetIsReached, YouLose and YouWin are paired with pages in the same way.
    /// </summary>
    public const string NoMoreMoves = "NoMoreMoves";
    public const string RainbowHeartCreate = "RainbowHeartCreate";
    public const string RainbowHeartCrush = "RainbowHeartCrush";
    public const string Shuffle = "Shuffle";
    public const string StoneCrush = "StoneCrush";
    public const string SugarCreate = "SugarCreate";
    public const string SugarCrush = "SugarCrush";
    public const string TargetIsReached = "TargetIsReached";
    /// <summary>
    /// A key apart from TargetIsReached, so the voice can have clips of its own.
    /// </summary>
    public const string TargetIsReachedVoice = "TargetIsReachedVoice";
    /// <summary>
    /// The doubled r is part of the key; correcting it only here would part it from a config entry
    /// spelled this way.
    /// </summary>
    public const string TimeWarrning = "TimeWarrning";
    public const string WeedCreate = "WeedCreate";
    public const string WeedCrush = "WeedCrush";
    public const string YouLose = "YouLose";
    public const string YouLoseVoice = "YouLoseVoice";
    public const string YouWin = "YouWin";
    public const string YouWinFire = "YouWinFire";
    public const string YouWinVoice = "YouWinVoice";

    public const string BoosterHand = "BoosterHand";
    public const string BoosterShaker = "BoosterShaker";
    public const string BoosterSpoon = "BoosterSpoon";

    // The timed bonuses and the achievements: the wheel's win, coins arriving, the stamp of a claimed day or a finished ladder.
    public const string DailySpinBonus = "DailySpinBonus";
    public const string GoldCoins = "GoldCoins";
    public const string Stamp = "Stamp";
}
