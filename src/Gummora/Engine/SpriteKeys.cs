namespace Gummora.Engine;

/// <summary>
/// The sprite keys the game library draws with, one constant each. The desktop draws every key
/// with art of its own, filed by the part before the slash; a key it has no art for shows as a
/// plain box.
/// </summary>
public static class SpriteKeys
{
    public const string UiButton = "ui/button";
    public const string UiCheck = "ui/check";
    public const string UiDim = "ui/dim";
    public const string UiDots = "ui/dots";
    public const string UiDuelBar = "ui/duel-bar";
    public const string UiGlow = "ui/glow";
    public const string UiIconBattery = "ui/icon-battery";
    public const string UiIconBooster = "ui/icon-booster";
    public const string UiIconBell = "ui/icon-bell";
    public const string UiIconClock = "ui/icon-clock";
    public const string UiIconCoin = "ui/icon-coin";
    public const string UiIconGear = "ui/icon-gear";
    public const string UiIconHeart = "ui/icon-heart";
    public const string UiIconMusic = "ui/icon-music";
    public const string UiIconOff = "ui/icon-off";
    public const string UiIconPause = "ui/icon-pause";
    public const string UiIconPlus = "ui/icon-plus";
    public const string UiIconSfx = "ui/icon-sfx";
    public const string UiIconShare = "ui/icon-share";
    public const string UiIconVideo = "ui/icon-video";
    public const string UiLoadingBackground = "ui/loading-background";
    public const string UiLogoCandies = "ui/logo-candies";
    public const string UiMapBackground = "ui/map-background";
    public const string UiNotch = "ui/notch";
    public const string UiPanel = "ui/panel";
    public const string UiPill = "ui/pill";
    public const string UiPopup = "ui/popup";
    public const string UiRibbon = "ui/ribbon";
    public const string UiRoundButton = "ui/round-button";
    public const string UiSliderKnob = "ui/slider-knob";
    public const string UiSpinner = "ui/spinner";
    public const string UiStar = "ui/star";
    public const string UiSwitch = "ui/switch";
    public const string UiSwitchOff = "ui/switch-off";
    public const string UiTitleBackground = "ui/title-background";
    public const string UiTopbar = "ui/topbar";
    public const string UiVideo = "ui/video";
    public const string UiVideoBackground = "ui/video-background";

    public const string BoardBackdrop = "board/backdrop";
    public const string BoardCell = "board/cell";
    public const string BoardCursor = "board/cursor";
    public const string BoardSugarExit = "board/sugar-exit";
    public const string BoardWall = "board/wall";
    public const string BoardWarp = "board/warp";

    public const string ChipAreaBomb = "chip/area-bomb";
    public const string ChipBunny = "chip/bunny";
    public const string ChipColorBomb = "chip/color-bomb";
    public const string ChipCross = "chip/cross";
    public const string ChipHline = "chip/hline";
    public const string ChipLadybird = "chip/ladybird";
    public const string ChipLadybirdSeed = "chip/ladybird-seed";
    public const string ChipRainbow = "chip/rainbow";
    public const string ChipSimple = "chip/simple";
    public const string ChipStone = "chip/stone";
    public const string ChipSugar = "chip/sugar";
    public const string ChipVline = "chip/vline";

    public const string BlockerBag = "blocker/bag";
    public const string BlockerCandle = "blocker/candle";
    public const string BlockerChocolate = "blocker/chocolate";
    public const string BlockerFlame = "blocker/flame";
    public const string BlockerKeybox = "blocker/keybox";
    public const string BlockerLollipop = "blocker/lollipop";
    public const string BlockerThorn = "blocker/thorn";
    public const string BlockerWafer = "blocker/wafer";
    public const string BlockerWeed = "blocker/weed";

    public const string LayerGlass = "layer/glass";
    public const string LayerJam = "layer/jam";
    public const string LayerJelly = "layer/jelly";

    public const string FxArea = "fx/area";
    public const string FxBand = "fx/band";
    public const string FxBlockerBurst = "fx/blocker-burst";
    public const string FxDiamond = "fx/diamond";
    public const string FxFlash = "fx/flash";
    public const string FxMoxosHand = "fx/moxos-hand";
    public const string FxRay = "fx/ray";
    public const string FxRubble = "fx/rubble";
    public const string FxStar = "fx/star";

    public const string GoalChip = "goal/chip";
    public const string GoalScore = "goal/score";

    /// <summary>The icon of a goal that counts a thing on the board, by the goal's name ("Block" → "goal/block").</summary>
    public static string Goal(string goal) => "goal/" + goal.ToLowerInvariant();

    public const string MapCard = "map/card";
    public const string MapCardGround = "map/card-ground";
    public const string MapCrown = "map/crown";
    public const string MapGear = "map/gear";
    public const string MapHalo = "map/halo";
    public const string MapHard = "map/hard";
    public const string MapLevel = "map/level";
    public const string MapLock = "map/lock";
    public const string MapPin = "map/pin";
    public const string MapRoad = "map/road";
    public const string MapShelf = "map/shelf";
    public const string MapSign = "map/sign";
    public const string MapStage = "map/stage";
    public const string MapSweet = "map/sweet";
    public const string MapTrophy = "map/trophy";

    // The boosters chosen before a level, the field bombs meter and the board's video offer.
    public const string PreBoosterToggle = "pre-booster/toggle";
    public const string PreBoosterSelected = "pre-booster/selected";
    public const string PreBoosterLock = "pre-booster/lock";
    public const string PreBoosterMeter = "pre-booster/meter";
    public const string PreBoosterMeterFill = "pre-booster/meter-fill";
    public const string PreBoosterMeterIcon = "pre-booster/meter-icon";
    public const string PreBoosterAd = "pre-booster/ad";

    /// <summary>An in-game booster's character, by variant (the boosters' order in BoosterTemplates.characters).</summary>
    public const string BoosterCharacter = "booster/character";

    /// <summary>The cross of a button that closes or cancels.</summary>
    public const string UiIconClose = "ui/icon-close";

    // The achievements page and the map's button: an achievement's icon (variant: its AchievementType
    // value), the tier stars lit and unlit, the "done" stamp, the medal on the map and its badge.
    public const string AchievementIcon = "achievement/icon";
    public const string AchievementStar = "achievement/star";
    public const string AchievementStarOff = "achievement/star-off";
    public const string AchievementStamp = "achievement/stamp";
    public const string AchievementMedal = "achievement/medal";
    public const string AchievementBadge = "achievement/badge";

    // The timed bonuses: the wheel and its pointer, the gift box, the calendar's days, and their buttons and prizes on the map.
    public const string BonusWheel = "bonus/wheel";
    public const string BonusPointer = "bonus/pointer";
    public const string BonusHub = "bonus/hub";
    public const string BonusRays = "bonus/rays";
    public const string BonusBox = "bonus/box";
    public const string BonusGift = "bonus/gift";
    public const string BonusCalendar = "bonus/calendar";
    public const string BonusDay = "bonus/day";
    public const string BonusStamp = "bonus/stamp";
    public const string BonusPrize = "bonus/prize";

    // Play by keys or gamepad: the ring around the focused button.
    public const string UiFocusRing = "ui/focus-ring";

    // A cross-promotion picture, by its id: the desktop draws the pixels the game hands over.
    public static string CrossAd(string id) => "crossad/" + id;

    // The tutorials' pointing hand, and the darkening under the cells they lift.
    public const string TutorialHand = "tutorial/hand";
    public const string TutorialDim = "tutorial/dim";
}
