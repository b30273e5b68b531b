using System.Collections;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Online;
using Gummora.Profile;
using Gummora.Session;
using Quorvel.Utils;

namespace Gummora.Shell.Tutorials;

/// <summary>
/// One sub-page of a tutorial: it darkens the board, lifts its cells above the darkening (only
/// they take presses while it waits for a move), may move a hand from the first cell to the
/// second, and goes on with a button or once the player's move has played out.
/// </summary>
public sealed class TutorialPage : Behaviour
{
    public bool waitforuserinter;
    public bool tutorialHand;
    public int2[] slotpoint = [];

    /// <summary>The darkening.</summary>
    public GameObject? imgBG;

    /// <summary>An optional highlight, hidden once the move starts.</summary>
    public GameObject? area;

    public Button? bntSkip;
    public Button? bntNext;
    public TutorialPage? nextPage;

    /// <summary>The hand while it exists.</summary>
    public GameObject? objHand;

    /// <summary>The tutorial this page belongs to.</summary>
    public TutorialType tutorial;

    /// <summary>The cells lifted now.</summary>
    public readonly List<Slot> liftedSlots = new();

    readonly List<(Sprite sprite, int layer, int order)> lifted = new();
    readonly List<(GameObject obj, int layer)> liftedObjects = new();

    /// <summary>Where the lifted parts draw: the cell 1, jam 2, jelly 3, chip 8, block 9, over the darkening at 0.</summary>
    public const int orderCell = 1, orderJam = 2, orderBiscuit = 3, orderChip = 8, orderBlock = 9, orderHand = 10;

    protected override void Awake()
    {
        if (bntNext != null) bntNext.onClick += PressNext;
        if (bntSkip != null) bntSkip.onClick += PressSkip;
    }

    protected override void OnEnable() => Show();

    protected override void OnDisable()
    {
        SetRestoreLayer();
        // The game moved on (the goal met at once) while the last page's move played out: the move was made.
        if (moveMade && nextPage == null && LevelProfile.main?.tutorial == tutorial && tutorial != TutorialType.NONE) Finish("complete");
        moveMade = false;
    }

    bool moveMade;

    /// <summary>The page stands and waits for the player's move (it steps aside as the swap starts).</summary>
    public bool awaitingMove { get; private set; }

    void Show()
    {
        moveMade = false;
        awaitingMove = waitforuserinter;
        if (waitforuserinter) StartRoutine(WaitingForMove());
        string liftLayer = waitforuserinter ? "Tutorial" : "UI";
        foreach (var at in slotpoint)
            if (Slot.GetSlot(at) is { } slot) Lift(slot, liftLayer);
        if (slotpoint.Length > 0 && tutorialHand && Slot.GetSlot(slotpoint[0]) is { } first)
        {
            objHand = ContentAssistant.main?.GetItem(TemplateNames.TutorialHand);
            if (objHand != null)
            {
                if (Slot.folder != null) objHand.transform.SetParent(Slot.folder, false);
                var to = slotpoint.Length > 1 ? Slot.GetSlot(slotpoint[1]) : null;
                objHand.GetComponent<TutorialHand>()?.Point(first.transform.position, to?.transform.position);
            }
        }
        if (imgBG != null)
        {
            // The darkening lies over the board, wherever the camera has put it.
            var camera = gameObject.loop.camera;
            imgBG.transform.position = new System.Numerics.Vector3(camera.position, 0);
            imgBG.SetActive(true);
        }
        area?.SetActive(true);
        SetButtonsVisible(true);
    }

    void Lift(Slot slot, string liftLayer)
    {
        liftedSlots.Add(slot);
        liftedObjects.Add((slot.gameObject, slot.gameObject.layer));
        slot.gameObject.layer = ControlAssistant.LayerOf(liftLayer);
        foreach (var s in slot.gameObject.GetComponents<Sprite>()) Raise(s, orderCell);
        if (slot.jam != null) RaiseAll(slot.jam.gameObject, orderJam);
        if (slot.biscuit != null) RaiseAll(slot.biscuit.gameObject, orderBiscuit);
        if (slot.chip != null) RaiseAll(slot.chip.gameObject, orderChip);
        if (slot.block != null) RaiseAll(slot.block.gameObject, orderBlock);
    }

    void RaiseAll(GameObject obj, int order)
    {
        foreach (var s in obj.GetComponentsInChildren<Sprite>(includeInactive: true)) Raise(s, order);
    }

    void Raise(Sprite s, int order)
    {
        lifted.Add((s, s.sortingLayer, s.order));
        s.sortingLayer = BoardLayers.Tutorial;
        s.order = order;
    }

    /// <summary>Puts the lifted cells back on their own layers and takes the hand away.</summary>
    public void SetRestoreLayer()
    {
        awaitingMove = false;
        // A part that moved on keeps whatever it has become since.
        foreach (var (s, layer, order) in lifted)
        {
            if (s.sortingLayer != BoardLayers.Tutorial) continue;
            s.sortingLayer = layer;
            s.order = order;
        }
        lifted.Clear();
        foreach (var (obj, layer) in liftedObjects) obj.layer = layer;
        liftedObjects.Clear();
        liftedSlots.Clear();
        if (objHand != null) GameObject.Destroy(objHand);
        objHand = null;
    }

    void SetButtonsVisible(bool visible)
    {
        bntNext?.gameObject.SetActive(visible);
        bntSkip?.gameObject.SetActive(visible);
    }

    /// <summary>Hides this page and shows the next, or ends the tutorial when it was the last.</summary>
    public void PressNext()
    {
        if (nextPage != null)
        {
            gameObject.SetActive(false);
            nextPage.gameObject.SetActive(true);
            return;
        }
        EndTutorial("complete");
    }

    public void PressSkip() => EndTutorial("skip");

    /// <summary>Ends the whole tutorial: the cells go back, the board page shows, the end is recorded and the level forgets its tutorial.</summary>
    public void EndTutorial(string action)
    {
        Finish(action);
        UIAssistant.main?.ShowPage(Pages.Field, false, true);
    }

    /// <summary>The end without the page change, for a page that leads on to another (a booster's).</summary>
    internal void Finish(string action)
    {
        SetRestoreLayer();
        var type = tutorial != TutorialType.NONE ? tutorial : TutorialPageTab.currentTutorial;
        TrackingAssistant.main?.LogEvent("c_tutorial", ProfileAssistant.main?.local_profile.GetCurrentLevelString() ?? "",
            type.ToString().ToLowerInvariant(), action);
        if (LevelProfile.main is { } level) level.tutorial = TutorialType.NONE;
    }

    /// <summary>
    /// Waits for the player's swap: as it starts the page steps aside; once it is over and the board
    /// has settled the page goes on. A swap that made nothing and slid back brings the page back.
    /// </summary>
    IEnumerator WaitingForMove()
    {
        while (true)
        {
            var session = SessionAssistant.main;
            while (session is not { swaping: true })
            {
                yield return null;
                session = SessionAssistant.main;
            }
            int before = session.swapEvent;
            awaitingMove = false;
            area?.SetActive(false);
            imgBG?.SetActive(false);
            SetButtonsVisible(false);
            SetRestoreLayer();
            while (session.swaping) yield return null;
            if (session.swapEvent == before)
            {
                // Back into the same cells; the waiting goes on.
                Show();
                yield break;
            }
            moveMade = true;
            yield return Utils.WaitFor(session.CanIWait, 0.5f);
            moveMade = false;
            PressNext();
            yield break;
        }
    }
}
