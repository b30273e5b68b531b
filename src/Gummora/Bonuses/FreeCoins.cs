using Gummora.Economy;
using Gummora.Engine;
using Gummora.Shell;

namespace Gummora.Bonuses;

/// <summary>
/// Coins for a video, offered on the map whenever a rewarded video is at hand. Once earned, the
/// offer stays away until the component is shown again.
/// </summary>
public sealed class FreeCoins : Behaviour
{
    /// <summary>The offer itself, shown and hidden.</summary>
    public GameObject? content;
    /// <summary>Where the coins fly to (the map's coin counter).</summary>
    public Transform? target;
    public string placement = nameof(AdsAssistantS.Placement.Main_Menu);
    public bool regenBlock;
    public Button? bnt;
    public Label? txtCoins;
    public Func<bool> takesPresses = () => true;
    Routine? video;

    public int coins => BonusRules.config.free_coins;

    protected override void Awake()
    {
        if (bnt != null) bnt.onClick += () =>
        {
            if (takesPresses()) Claim(coins);
        };
        AdsAssistantS.onVideoAvailabilityChanged += OnAvailability;
    }

    protected override void OnDestroy() => AdsAssistantS.onVideoAvailabilityChanged -= OnAvailability;

    protected override void OnEnable()
    {
        placement = BonusRules.config.free_coins_placement;
        regenBlock = false;
        if (txtCoins != null) txtCoins.text = "+" + coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Refresh();
    }

    // The availability event says when a video loads or goes; the offer also looks each frame, as a video may start elsewhere.
    void OnAvailability(bool available) => Refresh();

    protected internal override void Update() => Refresh();

    public bool IsOffered => !regenBlock && video == null && (AdsAssistantS.main?.IsRewardVideoAvailable(placement) ?? false);

    void Refresh()
    {
        bool show = IsOffered;
        if (content != null && content.activeSelf != show) content.SetActive(show);
    }

    public void Claim(int coins)
    {
        if (!IsOffered || AdsAssistantS.main is not { } ads) return;
        video = StartRoutine(BonusRules.WatchVideo(ads, placement, rewarded =>
        {
            video = null;
            if (rewarded) Earn(coins);
        }));
    }

    void Earn(int coins)
    {
        AudioAssistant.main?.Shot(Sounds.GoldCoins);
        BonusRules.Grant("coins", coins);
        BonusRules.Save();
        BonusRules.Track("c_ad_reward", "coins", coins);
        regenBlock = true;
        Refresh();
    }
}
