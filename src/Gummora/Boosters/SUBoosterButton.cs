using System.Globalization;
using Gummora.Economy;
using Gummora.Engine;
using Gummora.Profile;
using Gummora.Shell;

namespace Gummora.Boosters;

/// <summary>
/// A booster toggle on the level's popup. Equipped boosters wait in <see cref="bag"/> for the
/// next board; the choice carries over from level to level while the player owns units of it.
/// With none owned, a press buys one for coins and equips it in the same press.
/// </summary>
public sealed class SUBoosterButton : Behaviour
{
    /// <summary>The effect template each booster of the bag makes on a new board.</summary>
    public static readonly IReadOnlyDictionary<string, string> effects = new Dictionary<string, string>
    {
        ["bombs"] = TemplateNames.SUBoosterBombs,
        ["vhbomb"] = TemplateNames.SUBoosterVHLine,
        ["move"] = TemplateNames.SUBoosterMove,
    };

    /// <summary>The equipped boosters' item ids, in the order they were equipped; lives for the whole run.</summary>
    public static readonly List<string> bag = new();

    public string boosterItemId = "bombs";
    public int limit_level = 1;
    public int SeedsCount;

    public GameObject? selected;
    public GameObject? unselected;

    /// <summary>The units owned, shown when there are some.</summary>
    public Label? count;

    /// <summary>What the count sits on; shown with it.</summary>
    public GameObject? countBadge;

    /// <summary>The price tag, shown instead when there are none.</summary>
    public GameObject? price;
    public Label? priceLabel;

    bool isEquiped;

    public bool equiped
    {
        get => isEquiped;
        set
        {
            if (value == isEquiped) return;
            isEquiped = value;
            ShowLook();
            if (value && !bag.Contains(boosterItemId)) bag.Add(boosterItemId);
            else if (!value) bag.Remove(boosterItemId);
        }
    }

    static UserProfile? Profile => ProfileAssistant.main?.local_profile;

    protected override void Awake() => ItemCounter.refresh += Refresh;

    protected override void OnDestroy() => ItemCounter.refresh -= Refresh;

    protected override void OnEnable()
    {
        equiped = false;
        if ((Profile?.current_level ?? 0) < limit_level) bag.Remove(boosterItemId);
        equiped = bag.Contains(boosterItemId);
        ShowLook();
        Refresh();
    }

    public void OnClick()
    {
        if (Profile is not { } profile) return;
        int n = profile[boosterItemId];
        if (n < 0) return;
        if (n > 0)
        {
            equiped = !equiped;
            return;
        }
        // None owned: one unit for coins, equipped at once; without the coins, the coin store.
        if (StoreAssistant.main is not { } store || !store.CanPurchase(SeedsCount)) return;
        store.Purchase(SeedsCount, boosterItemId, new Dictionary<string, int> { [boosterItemId] = 1 });
        equiped = !equiped;
        ItemCounter.RefreshAll();
    }

    /// <summary>Makes each equipped booster's effect under the new board's folder; it starts at once.</summary>
    public static void Generate(Transform parent)
    {
        foreach (string id in bag.ToList())
        {
            if (!effects.TryGetValue(id, out var template)) continue;
            if (ContentAssistant.main?.GetItem(template) is { } obj) obj.transform.SetParent(parent, false);
        }
    }

    void ShowLook()
    {
        selected?.SetActive(isEquiped);
        unselected?.SetActive(!isEquiped);
    }

    void Refresh()
    {
        int n = Profile?[boosterItemId] ?? 0;
        bool locked = gameObject.GetComponent<SUBoosterLocker>()?.locked ?? false;
        if (count != null)
        {
            count.gameObject.SetActive(n > 0 && !locked);
            countBadge?.SetActive(n > 0 && !locked);
            count.text = n.ToString(CultureInfo.InvariantCulture);
        }
        price?.SetActive(n <= 0 && !locked);
        if (priceLabel != null) priceLabel.text = SeedsCount.ToString(CultureInfo.InvariantCulture);
    }
}
