using System.Text.Json;
using System.Text.Json.Serialization;
using Gummora.Blockers;
using Gummora.Board;
using Gummora.Bonuses;
using Gummora.Boosters;
using Gummora.Economy;
using Gummora.Levels;
using Gummora.Online;
using Gummora.Profile;
using Gummora.Session;
using Gummora.Shell;
using Gummora.Shell.Tutorials;

namespace Gummora.Platform;

/// <summary>
/// The readers of the built-in content files, made when the game is compiled: comments and trailing
/// commas allowed, fields and properties by their exact names, enums by name, required members and
/// non-null annotations enforced, an unknown key refused. Every type a content file is read into is
/// listed here.
/// </summary>
[JsonSourceGenerationOptions(
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    IncludeFields = true,
    UseStringEnumConverter = true)]
[JsonSerializable(typeof(AchievementsConfig))]
[JsonSerializable(typeof(AdsConfig))]
[JsonSerializable(typeof(AudioConfig))]
[JsonSerializable(typeof(BlockerCatalog))]
[JsonSerializable(typeof(BonusConfig))]
[JsonSerializable(typeof(BoosterConfig))]
[JsonSerializable(typeof(ChipCatalog))]
[JsonSerializable(typeof(ProfileConfig.ConfigFile))]
[JsonSerializable(typeof(ContentCatalog))]
[JsonSerializable(typeof(CrossAdsConfig))]
[JsonSerializable(typeof(LevelsConfig))]
[JsonSerializable(typeof(LocalizationConfig))]
[JsonSerializable(typeof(MatchTables))]
[JsonSerializable(typeof(OnlineConfig))]
[JsonSerializable(typeof(PreLevelConfig))]
[JsonSerializable(typeof(PrefsConfig))]
[JsonSerializable(typeof(ProjectParameters))]
[JsonSerializable(typeof(ServiceConfig))]
[JsonSerializable(typeof(StoreConfig))]
[JsonSerializable(typeof(TutorialConfig))]
[JsonSerializable(typeof(UiConfig))]
sealed partial class ContentJson : JsonSerializerContext;
