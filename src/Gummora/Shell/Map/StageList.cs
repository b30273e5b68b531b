using System.Collections;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Levels;

namespace Gummora.Shell.Map;

/// <summary>
/// The level map's list: the stages of <see cref="levelsPerStage"/> levels up to
/// <see cref="totalLevels"/>, with the advert card just before the stage ahead of the current
/// level's. Each time the map shows it places the card, refreshes every stage on screen and
/// scrolls to the current level.
/// </summary>
public sealed class StageList : Behaviour
{
    public const string AdTemplate = "InnerAd";

    public static StageList? main { get; private set; }

    public LoopListView mLoopListView = null!;
    /// <summary>Levels the map offers; the start-up sets it to the episodes' count.</summary>
    public int totalLevels = 1000;
    public int levelsPerStage = 4;
    public int crossAdIndex;
    public int totalStages;
    public bool initialized;

    /// <summary>The page the map's presses belong to: any other page over it takes them.</summary>
    public string page = "LevelList";

    Routine? starting;

    protected override void Awake()
    {
        main = this;
        mLoopListView.acceptsInput = OnTop;
    }

    protected override void OnDestroy()
    {
        if (main == this) main = null;
    }

    protected override void OnEnable()
    {
        if (!initialized) Build();
        crossAdIndex = CrossAdIndexFor(LevelButton.CurrentLevel, levelsPerStage);
        mLoopListView.RefreshAllShownItem();
        ScrollToCurrent();
    }

    /// <summary>Entries for the stages of every level plus the card.</summary>
    public static int TotalStagesFor(int totalLevels, int levelsPerStage)
    {
        int q = Math.DivRem(Math.Max(totalLevels, 1) - 1, levelsPerStage, out int r);
        return q + 1 + (r > 0 ? 1 : 0);
    }

    /// <summary>The card's place: just before the stage ahead of the current level's.</summary>
    public static int CrossAdIndexFor(int currentLevel, int levelsPerStage) =>
        Math.Max(0, (currentLevel - 1) / levelsPerStage - 1);

    void Build()
    {
        levelsPerStage = Math.Max(1, levelsPerStage);
        totalStages = TotalStagesFor(totalLevels, levelsPerStage);
        initialized = true;
        mLoopListView.InitListView(totalStages, GetItemByIndex, HeightOf);
    }

    float HeightOf(int index) =>
        index == crossAdIndex ? MapPath.CardHeight
        : MapPath.StageHeight(levelsPerStage) + (index == totalStages - 1 ? MapPath.EndHeight : 0);

    /// <summary>The stage number an entry shows: entries after the card show the one before their index.</summary>
    public int StageOf(int index) => index > crossAdIndex ? index - 1 : index;

    GameObject? GetItemByIndex(LoopListView view, int index)
    {
        if (index < 0 || index > totalStages) return null;
        if (index == crossAdIndex)
        {
            var card = view.NewListViewItem(AdTemplate);
            if (card?.GetComponent<InnerAd>() is { } ad) ad.Refresh(StageOf(index + 1));
            return card;
        }
        var item = view.NewListViewItem(Stage.TemplateName);
        item?.GetComponent<Stage>()?.Refresh(StageOf(index));
        return item;
    }

    /// <summary>The list point (above entry 0's bottom) where a level's button sits.</summary>
    public float PositionOf(int level)
    {
        level = Math.Clamp(level, 1, Math.Max(1, totalLevels));
        int stage = (level - 1) / levelsPerStage;
        int index = stage >= crossAdIndex ? stage + 1 : stage;
        int slot = (level - 1) % levelsPerStage;
        return mLoopListView.StartOf(index) + (slot + 0.5f) * MapPath.LevelSpacing;
    }

    public void ScrollToCurrent() => mLoopListView.CenterOn(PositionOf(LevelButton.CurrentLevel), immediate: true);

    /// <summary>The map is the page on top and no card covers it.</summary>
    bool OnTop() => UIAssistant.main is not { } ui || (ui.CurrentPage == page && ui.modal == null);

    /// <summary>A press on a map control counts: the map is on top and the press did not scroll it.</summary>
    public bool TakesPresses() => OnTop() && !mLoopListView.dragMoved;

    /// <summary>Loads the stage that holds the level, then opens the level's popup.</summary>
    public void StartLevel(int level)
    {
        if (starting is { IsRunning: true }) return;
        starting = StartRoutine(Starting(level));
    }

    static IEnumerator Starting(int level)
    {
        if (FieldAssistant.main is { } field) yield return field.LoadEpisode(FieldAssistant.GetStage(level), true);
        // The popup would be refused while a panel still animates.
        yield return new WaitWhile(() => CPanel.uiAnimation > 0);
        Level.LoadLevel(level, true);
    }
}
