namespace Gummora.Economy;

/// <summary>
/// Everything the achievements count. A member's name is the achievement id used as the key in
/// the profile, in the tier tables and in purchase records, so names and values must not change.
/// </summary>
public enum AchievementType
{
    use_booster = 0,
    quest_attendance = 1,
    quest_giftbox = 2,
    quest_spin = 3,
    quest_dailyquest = 4,
    game_win = 5,
    game_lose = 6,
    video_getlife = 7,
    collect_macaron = 8,
    collect_cupcake = 9,
    facebook_login = 10,
    facebook_share = 11,
    facebook_sendlife = 12,
    facebook_recievelife = 13,
    facebook_gamefreinds = 14,
    starterpack = 15,
    extrapack = 16,
    bronzepack = 17,
    silverpack = 18,
    goldpack = 19,
    plantiumpack = 20,
    diamondpack = 21,
    smallpack = 22,
    deliciouspack = 23,
    snackpack = 24,
    sweetpack = 25,
    samplerpack = 26,
    jumbopack = 27,
    kingsizepack = 28,
}
