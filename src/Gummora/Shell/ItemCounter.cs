using System.Collections;
using System.Globalization;
using Gummora.Engine;
using Quorvel.Utils;

namespace Gummora.Shell;

/// <summary>
/// A label that shows the count of one inventory item. Every counter refreshes on
/// <see cref="RefreshAll"/>; coins count up or down to the new value, the rest change at once.
/// </summary>
public sealed class ItemCounter : Behaviour
{
    const float CoinRunSeconds = 3f;

    /// <summary>Every counter's refresh; parts that change the inventory call <see cref="RefreshAll"/>.</summary>
    public static Action? refresh;

    /// <summary>
    /// The inventory count of an item id in the live profile, set by the profile's owner; null
    /// while there is no live profile, when every counter shows 0.
    /// </summary>
    public static Func<string, int>? itemCount;

    public Label? label;
    public string itemID = "coins";
    public bool isInitialized;

    int shown;
    Routine? run;

    public static void RefreshAll() => refresh?.Invoke();

    protected override void Awake()
    {
        label ??= gameObject.GetComponent<Label>();
        refresh += Refresh;
    }

    protected override void OnEnable()
    {
        isInitialized = false;
        Refresh();
    }

    protected override void OnDestroy() => refresh -= Refresh;

    public void Refresh()
    {
        StopRoutine(run);
        run = null;
        int count = itemCount?.Invoke(itemID) ?? 0;
        if (itemCount != null && itemID == "coins" && isInitialized && gameObject.activeInHierarchy && count != shown)
            run = StartRoutine(RunTo(shown, count));
        else
            Show(count);
        isInitialized = true;
    }

    IEnumerator RunTo(int from, int to)
    {
        float t = 0;
        while (t < CoinRunSeconds)
        {
            yield return null;
            t += Time.unscaledDeltaTime;
            float k = EasingFunctions.easeInOutCirc(Math.Clamp(t / CoinRunSeconds, 0f, 1f));
            Show((int)Math.Round(from + (to - from) * (double)k));
        }
        Show(to);
    }

    void Show(int value)
    {
        shown = value;
        if (label != null) label.text = value.ToString(CultureInfo.InvariantCulture);
    }
}
