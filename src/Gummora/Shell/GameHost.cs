using Gummora.Blockers;
using Gummora.Board;
using Gummora.Boosters;
using Gummora.Chips;
using Gummora.Economy;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Online;
using Gummora.Platform;
using Gummora.Profile;
using Gummora.Session;
using Gummora.Shell.Screens;

namespace Gummora.Shell;

/// <summary>
/// The composition root: boots the start scene in the order of the game's start-up, for the
/// desktop and for tests alike, and tears it all down again, clearing every static, so each run
/// starts from a clean game. One host runs at a time. A content file that does not load, or a
/// controller that fails while starting, stops the boot with a message naming the file and key.
/// </summary>
public sealed partial class GameHost : IDisposable
{
    public GameLoop loop { get; }
    public PlatformServices services { get; }

    public ContentAssistant content { get; private set; } = null!;
    public AudioAssistant audio { get; private set; } = null!;
    public LocalizationAssistant localization { get; private set; } = null!;
    public AchievementsAssistant achievements { get; private set; } = null!;
    public ProfileAssistant profile { get; private set; } = null!;
    public UIAssistant ui { get; private set; } = null!;
    public LoadingSequence loading { get; private set; } = null!;
    public SessionAssistant session { get; private set; } = null!;
    public FieldAssistant field { get; private set; } = null!;
    public GameCamera camera { get; private set; } = null!;
    public ControlAssistant control { get; private set; } = null!;
    public StoreAssistant store { get; private set; } = null!;
    public TrackingAssistant tracking { get; private set; } = null!;
    public AdsAssistantS ads { get; private set; } = null!;
    public LevelLauncher launcher { get; private set; } = null!;
    public SaveNotice saveNotice { get; private set; } = null!;
    public FrameAssistant frames { get; private set; } = null!;
    public NotificationAssistant notifications { get; private set; } = null!;
    public ServiceAssistant service { get; private set; } = null!;

    GameHost(BootOptions options)
    {
        services = options.services ?? PlatformServices.Headless();
        PlatformServices.Current = services;
        try
        {
            // Tuning values before all: every controller may read them as it wakes.
            ProjectParameters.main = ProjectParameters.Load(services.contentDirectory);
        }
        catch
        {
            ClearStatics();
            throw;
        }
        loop = new GameLoop(options.seed);
        try
        {
            Build();
            if (loop.Errors.Count > 0)
                throw new InvalidOperationException("start-up stopped: " + loop.Errors[0].Split(Environment.NewLine)[0]);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Boots the start scene. Built-in content that does not load stops it with a <see cref="ContentLoadException"/>.</summary>
    public static GameHost Boot(BootOptions? options = null) => new(options ?? new BootOptions());

    void Build()
    {
        string dir = services.contentDirectory;

        // Every content file is read before anything starts, so a bad one never half-boots the game.
        var chips = ChipCatalog.Load(dir);
        var blockers = BlockerCatalog.Load(dir);
        var tutorials = Tutorials.TutorialConfig.Load(dir);
        var boosters = BoosterConfig.Load(dir);
        var templates = ContentCatalog.Load(dir, ShellTemplates.All().Concat(BoardTemplates.All(chips)).Concat(SessionTemplates.All()).Concat(BlockerTemplates.All(blockers)).Concat(ChipTemplates.All(chips)).Concat(BoosterTemplates.All(boosters)).Concat(PreLevelTemplates.All()).Concat(Tutorials.TutorialTemplates.All(tutorials, boosters)));
        var audioConfig = AudioConfig.Load(dir);
        var languageConfig = LocalizationConfig.Load(dir);
        var uiConfig = UiConfig.Load(dir);
        var profileConfig = ProfileConfig.Load(dir);
        var levelsConfig = LevelsConfig.Load(dir);
        var sessionController = new SessionAssistant { chipInfos = chips.chipInfos, bonusTimeScale = levelsConfig.bonus_time_scale };
        PowerChips.Register(sessionController);
        var matchTables = MatchTables.Load(dir, chips, sessionController.mixFunctions.Keys);
        sessionController.combinations = matchTables.combinations;
        sessionController.mixes = matchTables.mixes;
        var adsConfig = AdsConfig.Load(dir);
        var serviceConfig = ServiceConfig.Load(dir);
        var storeConfig = StoreConfig.Load(dir);
        var achievementsConfig = AchievementsConfig.Load(dir);
        var crossAdsConfig = CrossAdsConfig.Load(dir);
        var onlineConfig = OnlineConfig.Load(dir);
        PreLevelScreens.config = PreLevelConfig.Load(dir);
        Bonuses.BonusRules.config = Bonuses.BonusConfig.Load(dir);

        // 1. Controllers register themselves; the profile is read; the audio, language and power-saving settings are applied.
        content = Controller(new ContentAssistant { cItems = templates });
        var tuning = ProjectParameters.main;
        audio = Controller(new AudioAssistant
        {
            sounds = audioConfig.sounds,
            tracks = audioConfig.tracks,
            music_volume_max = tuning.music_volume_max,
            sfx_volume_max = tuning.sfx_volume_max,
        });
        localization = Controller(new LocalizationAssistant
        {
            languages = languageConfig.languages,
            default_language = languageConfig.default_language,
            use_system_language_by_default = languageConfig.use_system_language_by_default,
        });
        frames = Controller(new FrameAssistant());
        session = Controller(sessionController);
        ConnectBoard(sessionController);
        // The field assistant reads the episode version table as it starts.
        field = Controller(new FieldAssistant
        {
            episodes = FieldAssistant.StoreFor(services, levelsConfig),
            goalPopupSeconds = levelsConfig.goal_popup_seconds,
        });
        camera = Controller(new GameCamera());
        control = Controller(new ControlAssistant());
        LevelStartHooks.createField = () => FieldAssistant.main?.CreateField();
        BoardSeams.placePreLevelBoosters = SUBoosterButton.Generate;
        LevelStartHooks.resetSession = () =>
        {
            if (SessionAssistant.main is { } s) s.enabled = false;
            SessionAssistant.Reset();
        };
        LevelStartHooks.startSession = (target, limitation) =>
        {
            if (SessionAssistant.main is not { } s) return;
            s.enabled = true;
            s.eventCount += 1;
            s.StartSession(target, limitation);
        };
        // The achievements exist before the profile is read, so reading it binds their counters.
        achievements = Controller(new AchievementsAssistant { aItems = achievementsConfig.aItems, listed = achievementsConfig.page });
        profile = Controller(new ProfileAssistant
        {
            firstStartInventory = profileConfig.firstStartInventory,
            lifes_limit = profileConfig.lifes_limit,
        });
        // The store and its purchase service (the sandbox of config/store.json unless the platform gives one), and the event log.
        tracking = Controller(new TrackingAssistant());
        ProfileSeams.trackEvent = (name, args) => TrackingAssistant.main?.LogEvent(name, args);
        Controller(new CrossAdsAssistant { config = crossAdsConfig, timeOut = () => ProjectParameters.main.server_time_out });
        var receipts = new ReceiptValidator(storeConfig.sandbox_receipt_key);
        var purchases = services.purchases ?? new SandboxPurchaseService(storeConfig.sandbox_currency, storeConfig.sandbox_prices, receipts, services.dataDirectory, services.clock);
        store = Controller(StoreAssistant.From(storeConfig, purchases, receipts));
        // The adverts, through our own house service unless the platform gives one; the level start offers the interstitial.
        var adService = services.ads ?? new HouseAdService(adsConfig.simulate, adsConfig.load_seconds, adsConfig.interstitial_close_seconds, adsConfig.rewarded, adsConfig.house_adverts.Count, services.network);
        ads = Controller(new AdsAssistantS
        {
            service = adService,
            BannerUnitId = adsConfig.BannerUnitId,
            InterstitialUnitId = adsConfig.InterstitialUnitId,
            RewardedUnitId = adsConfig.RewardedUnitId,
            rewarded = adsConfig.rewarded,
            house_adverts = adsConfig.house_adverts,
            countInterstitial = () => ProjectParameters.main.count_interstitial,
            blockInterstitialLevel = () => ProjectParameters.main.block_interstitial_level,
            capTimePauseAds = () => ProjectParameters.main.cap_time_pause_ads,
        });
        LevelStartHooks.offerInterstitial = () => AdsAssistantS.main?.ShowInterstitial(AdsAssistantS.Placement.Level_Start, false);
        LevelStartHooks.advertOnScreen = () => AdsAssistantS.main?.isInterstitialShowing ?? false;
        notifications = Controller(new NotificationAssistant());
        launcher = Controller(new LevelLauncher());
        ProfileSeams.levelStars = level => LevelLauncher.main?.Stars(level);
        ItemCounter.itemCount = id => ProfileAssistant.main?.local_profile[id] ?? 0;
        ProfileSeams.interfaceAnimating = PanelsAnimating;
        ProfileSeams.refreshItemCounters = ItemCounter.RefreshAll;
        ProfileSeams.sessionLevel = () => LevelProfile.main?.level;
        ProfileSeams.rewardTableLength = key => key switch
        {
            "daily" => ProjectParameters.main.dailyRewards.Count,
            "hourly" => ProjectParameters.main.hourlyRewards.Count,
            _ => 0,
        };

        // Before the interface, so the back key is the service's before any popup's button takes it.
        service = Controller(new ServiceAssistant { config = serviceConfig });

        // 2. The interface; the page manager shows the default page on the first frame, and every
        // page shown writes the profile.
        ui = UiSceneBuilder.Build(uiConfig, content);
        // The level map ends where the episodes end.
        if (field.episodes.totalLevels == 0) field.LoadLocalEpiversion();
        foreach (var map in ui.gameObject.GetComponentsInChildren<Map.StageList>(includeInactive: true)) map.totalLevels = field.episodes.totalLevels;
        if (purchases is SandboxPurchaseService sandbox) ui.gameObject.AddComponent(new PurchaseSheetOpener { sandbox = sandbox });
        if (adService is HouseAdService house) ui.gameObject.AddComponent(new HouseAdPresenter { house = house });
        ui.gameObject.AddComponent<KeyFocus>();
        // Last under the interface, so it lies over every page; the first page shown makes the first save.
        saveNotice = SaveNotice.Build(ui.transform, services.settings);
        saveNotice.onOpen += () => SessionAssistant.main?.OnApplicationPause(true);
        UIAssistant.onShowPage += page => ProfileAssistant.main?.TryToSaveProfile(page);
        loading = Controller(new LoadingSequence());
        ConnectTutorials(tutorials);
        ConnectOnline(onlineConfig);
    }

    static T Controller<T>(T controller) where T : Behaviour =>
        new GameObject(typeof(T).Name).AddComponent(controller);

    public void Dispose()
    {
        if (PlatformServices.HasCurrent) PlatformServices.Current.settings.Save();
        loop.Dispose();
        ClearStatics();
    }

    /// <summary>Every static the game keeps, cleared for the next run (controllers clear their own main).</summary>
    internal static void ClearStatics()
    {
        CPanel.uiAnimation = 0;
        UIAssistant.onShowPage = _ => { };
        UIAssistant.onScreenResize = () => { };
        ItemCounter.refresh = null;
        ItemCounter.itemCount = null;
        AudioAssistant.mixBuffer.Clear();
        ProfileAssistant.main = null;
        ProfileAssistant.IsServerTimeCheck = false;
        AchievementsAssistant.main = null;
        ProfileSeams.Reset();
        ProjectParameters.Clear();
        LevelProfile.main = null;
        Level.all.Clear();
        LevelStartHooks.Reset();
        BoardSeams.Reset();
        Slot.all.Clear();
        Slot.folder = null;
        SlotGravity.Clear();
        Chip.busyList.Clear();
        Chip.gravityBlockers.Clear();
        Weed.all.Clear();
        Weed.seed = 0;
        Weed.lastWeedCrush = 0;
        Glass.all.Clear();
        Glass.seed = 0;
        Glass.lastJamCCrush = 0;
        Thorn.all.Clear();
        FieldArea.Clear();
        FieldAssistant.main = null;
        GameCamera.main = null;
        TargetMission.targets.Clear();
        DuelTargetPanel.Clear();
        ScoreBubbleHook.spawn = null;
        PowerChips.ClearStatics();
        SessionAssistant.main = null;
        ControlAssistant.main = null;
        ControlAssistant.swap = (_, _) => { };
        ScoreBar.onStarGet = _ => { };
        SessionScreen.reported.Clear();
        Map.NextLevelsDate.nextTimeLevels = DateTime.MinValue;
        SUBoosterButton.bag.Clear();
        BombsFill.boosterTransform = null;
        PreLevelScreens.config = null;
        BoosterButton.ClearStatics();
        AdsAssistantS.ClearStatics();
        Bonuses.BonusRules.ClearStatics();
        ClearTutorials();
        OnlineSeams.Reset();
        PlayerActions.Reset();
        PlatformServices.Clear();
        Log.Reset();
    }
}
