/*
 * Wires the online layer to the game through static delegates, then creates the two controllers
 * that work with it. The delegates look up their targets when called, not when wired, so with no
 * such controller alive they do nothing or return a default. They are assigned before the
 * controllers are added, so a controller can already use them as it wakes. ClearStatics resets the
 * seams on teardown.
 */
using Gummora.Board;
using Gummora.Economy;
using Gummora.Online;
using Gummora.Profile;
using Gummora.Session;

namespace Gummora.Shell;

public sealed partial class GameHost
{
    public ServerAssistant server { get; private set; } = null!;
    public SyncAssistant sync { get; private set; } = null!;

    /// <summary>
    /// The backend client and the online start-up, connected to the tuning values, episodes, reward
    /// tables and pages they adjust. With no gateway configured the start-up runs as well and
    /// simply receives nothing.
    /// </summary>
    void ConnectOnline(OnlineConfig config)
    {
        OnlineSeams.serverTimeOut = () => ProjectParameters.main.server_time_out;
        OnlineSeams.identityPoolId = () => ProjectParameters.main.cognitoIdentityPoolId;
        OnlineSeams.setTuning = SetRemoteTuning;
        OnlineSeams.updateEpisodeVer = data => FieldAssistant.main?.UpdateEpisodeVer(data);
        OnlineSeams.rewardTableLength = table => RewardTable(table)?.Count ?? 0;
        OnlineSeams.setReward = (table, i, id, count) =>
        {
            // Replaces existing entries only: with 7 rewards, i = 6 is written and i = 7 is
            // ignored, as is an unknown table, so a table never grows.
            if (RewardTable(table) is { } list && i < list.Count) list[i] = new PieceReward { id = id, count = count };
        };
        // The published list fills the map's card: the first picture starts loading at once.
        OnlineSeams.crossAds = data =>
        {
            if (CrossAdsAssistant.main is not { } cross) return;
            cross.GenerateCrossAds(data);
            cross.StartRoutine(cross.LoadCrossAds(true));
        };
        OnlineSeams.interfaceAnimating = PanelsAnimating;
        OnlineSeams.showPage = page => UIAssistant.main?.ShowPage(page);
        OnlineSeams.stackPage = page => UIAssistant.main?.StackPage(page, true);
        OnlineSeams.currentPage = () => UIAssistant.main?.CurrentPage ?? "";
        OnlineSeams.startLoading = () => LoadingSequence.main?.StartImmediate();
        ProfileSeams.termsVersion = () => SyncAssistant.main?.TermsVersion ?? 0;
        server = Controller(new ServerAssistant());
        // The server gets its configuration before the sync controller is created.
        server.Configure(config);
        sync = Controller(new SyncAssistant());
    }

    /// <summary>
    /// Returns the live list of the tuning values, not a copy, so a reward set through it takes
    /// effect for all later readers.
    /// </summary>
    static List<PieceReward>? RewardTable(string table) => table switch
    {
        "daily" => ProjectParameters.main.dailyRewards,
        "hourly" => ProjectParameters.main.hourlyRewards,
        "tournament" => ProjectParameters.main.tournamentRewards,
        _ => null,
    };

    /// <summary>
    /// Returns whether the key is known, not whether the value was used; an unknown key changes
    /// nothing and gives false.
    /// </summary>
    static bool SetRemoteTuning(string key, int value)
    {
        var tuning = ProjectParameters.main;
        switch (key)
        {
            case "ct_moves":
                // The move adjustment lives on the session, not in the tuning values; without a
                // session the value is dropped, yet the key still counts as known.
                if (SessionAssistant.main is { } session) session.moveCountAdj = value;
                return true;
            case "ct_wait_time_reward_ads": tuning.wait_time_reward_ads = value; return true;
            case "ct_count_interstitial": tuning.count_interstitial = value; return true;
            case "ct_block_interstitial_level": tuning.block_interstitial_level = value; return true;
            case "on_move_video": tuning.on_move_video = value; return true;
            case "on_move_extra": tuning.on_move_extra = value; return true;
            default: return false;
        }
    }
}
