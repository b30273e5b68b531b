using System.Globalization;
using System.Numerics;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Shell.Screens;

namespace Gummora.Session;

/// <summary>
/// One goal item of the level's goal panel, bound to a goal flag (and for colours a chip colour).
/// Every 0.3 s of real time its label shows the goal's counter, and its check mark shows once the
/// counter is 0. Each registers its screen anchor under its object name, so that collected chips
/// can fly to the matching item ("Target" + colour name, "TargetBoss").
/// </summary>
public class TargetMission : Behaviour
{
    /// <summary>The registered goal items by object name.</summary>
    public static readonly Dictionary<string, Transform> targets = new();

    public FieldTarget target = FieldTarget.Score;
    public int colorId = -1;
    public Label? label;
    public GameObject? check;

    /// <summary>Whether collectibles fly to this item (the board page's items, not the popups' copies).</summary>
    public bool anchor = true;

    float nextRefresh;

    protected override void OnEnable()
    {
        if (anchor) targets[name] = transform;
        nextRefresh = 0;
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (targets.GetValueOrDefault(name) == transform) targets.Remove(name);
    }

    protected internal override void Update()
    {
        nextRefresh -= Time.unscaledDeltaTime;
        if (nextRefresh > 0) return;
        nextRefresh = 0.3f;
        Refresh();
    }

    /// <summary>Whether the level being played shows this item.</summary>
    public bool IsShown()
    {
        if (LevelProfile.main is not { } level || target == FieldTarget.Duel || !level.target.Has(target)) return false;
        return target != FieldTarget.Color || (SessionAssistant.main is { } s && colorId >= 0 && colorId < s.countOfEachTargetCount.Length && s.countOfEachTargetCount[colorId] > 0);
    }

    void Refresh()
    {
        if (SessionAssistant.main is not { } s || LevelProfile.main is not { } level) return;
        if (target == FieldTarget.Score)
        {
            if (label != null) Show(label, s.score, level.firstStarScore);
            check?.SetActive(false);
            return;
        }
        int count = Math.Max(0, Counter(s, level));
        if (label != null) Show(label, count, null);
        check?.SetActive(count == 0);
        label?.gameObject.SetActive(count != 0);
    }

    /// <summary>Shows a count, or points out of a score to reach; the text is made again only when they change.</summary>
    void Show(Label shown, int value, int? of)
    {
        if (value == shownValue && of == shownOf && ReferenceEquals(shown.text, shownText)) return;
        (shownValue, shownOf) = (value, of);
        shownText = of is int goal ? SessionView.Score(value) + "/" + SessionView.Score(goal) : value.ToString(CultureInfo.InvariantCulture);
        shown.text = shownText;
    }

    int shownValue;
    int? shownOf;
    string? shownText;

    int Counter(SessionAssistant s, LevelProfile level)
    {
        switch (target)
        {
            case FieldTarget.Biscuit: return s.biscuitCountTotal;
            case FieldTarget.Block: return s.blockCountTotal;
            case FieldTarget.Color: return colorId >= 0 && colorId < s.countOfEachTargetCount.Length ? s.countOfEachTargetCount[colorId] : 0;
            case FieldTarget.SugarDrop:
                int left = level.targetSugarDropsCount - s.targetSugarDropsCount;
                if (left == 0) s.creatingSugarDropsCount = 0;
                return left;
            case FieldTarget.Jam: return s.jamCountRemain;
            case FieldTarget.Chocolate: return s.chocolateCountTotal;
            case FieldTarget.Stone: return s.stoneCountRemain;
            case FieldTarget.Boss: return s.bossCountRemain;
            case FieldTarget.Bunny: return s.bunnyCountRemain;
            case FieldTarget.Candle: return s.cakeCountTotal;
            case FieldTarget.Bag: return s.bagCountTotal;
            case FieldTarget.Weed: return s.weedCountTotal;
            case FieldTarget.Lollipop: return s.lollipopCountTotal;
            case FieldTarget.Glass: return s.glassCountTotal;
            default: return 0;
        }
    }

    /// <summary>The goal item for a key such as "Red" or "Boss", or none.</summary>
    public static Transform? GetTargetItem(string name) =>
        targets.TryGetValue("Target" + name, out var item) && item.gameObject.alive && item.gameObject.activeInHierarchy ? item : null;

    /// <summary>Where an item stands in the world: a screen item is seen through the game camera.</summary>
    public static Vector3 WorldPosition(Transform item)
    {
        if (item.gameObject.GetComponent<UiRect>() is not { } rect) return item.position;
        var loop = GameLoop.Current;
        int w = loop.input.screenWidth, h = loop.input.screenHeight;
        var r = rect.GetScreenRect(w, h);
        return loop.camera.ScreenToWorld(new Vector2(r.X + r.Z / 2, r.Y + r.W / 2), w, h);
    }
}
