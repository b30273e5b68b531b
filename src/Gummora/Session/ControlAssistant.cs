using System.Numerics;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Shell;
using Quorvel.Utils;

namespace Gummora.Session;

/// <summary>
/// Turns presses on the board into swap requests: tap a chip, then a straight neighbour, or drag
/// a chip toward a neighbour for more than 5 % of the screen height. The keys and the gamepad do
/// the same (ControlAssistant.Keys.cs): the arrows move a cursor, Enter picks its chip and an
/// arrow then swaps it that way.
/// </summary>
public partial class ControlAssistant : Behaviour
{
    public static ControlAssistant? main;

    /// <summary>Swap requests (chip, side) go here; the controller adds the chips' own swap when it starts.</summary>
    public static Action<Chip, Side> swap = (_, _) => { };

    /// <summary>Engine layers slots can be on: the board's own, and the one a tutorial lifts cells onto.</summary>
    public static readonly string[] layerNames = { "Slot", "Tutorial" };

    /// <summary>The share of the screen height a drag must cover before it swaps.</summary>
    public const float dragThreshold = 0.05f;

    public Slot? hit;
    public ViewCamera? controlCamera;
    public Slot? pressedSlot;
    public Vector2 pressPoint;
    public bool isMobilePlatform;
    public GameCursor? gameCursor;
    public int layermask = 1;
    public bool bMouseDown;

    protected override void Awake()
    {
        main = this;
        controlCamera = gameObject.loop.camera;
    }

    protected override void Start()
    {
        isMobilePlatform = Gummora.Platform.PlatformServices.HasCurrent && Gummora.Platform.PlatformServices.Current.device.handheld;
        swap += Chip.Swap;
        EnsureCursor();
        SetLayerMask("Slot");
    }

    protected override void OnDestroy()
    {
        if (main == this) main = null;
        swap = (swap - Chip.Swap) ?? ((_, _) => { });
    }

    public static int LayerOf(string layername) => Math.Max(0, Array.IndexOf(layerNames, layername));

    protected internal override void Update()
    {
        var session = SessionAssistant.main;
        if (Time.timeScale == 0 || session == null) return;
        var input = Input;
        // The end bonus has nothing for the player to do: a press on the board or a key hurries it.
        if (session.endBonusRunning && ((input.pointerPressed && !input.pointerOnInterface) || input.keyPressed)) session.HurryEndBonus();
        CancelPickOnBack();
        bool open = session.OpenToPlayer();
        if (open)
        {
            EnsureCursor();
            Press();
        }
        // The keys' cursor moves while chips fall; it picks and swaps only when a press could.
        if (session.isPlaying) Keys(open);
    }

    /// <summary>The marker lives under the board's container, so a new board needs a new one.</summary>
    void EnsureCursor()
    {
        if (gameCursor != null && gameCursor.gameObject.alive) return;
        gameCursor = ContentAssistant.main?.GetItem<GameCursor>(TemplateNames.GameCursor);
        if (gameCursor == null) return;
        gameCursor.gameObject.name = "Cursor";
        if (Slot.folder != null) gameCursor.transform.SetParent(Slot.folder, false);
        SetLayerMask(LayerName(layermask));
    }

    static string LayerName(int mask)
    {
        for (int i = 0; i < layerNames.Length; i++)
            if ((mask & (1 << i)) != 0) return layerNames[i];
        return layerNames[0];
    }

    public void InitCursor()
    {
        pressedSlot = null;
        gameCursor?.SetSlot(null);
    }

    public void SetLayerMask(string layername)
    {
        if (gameCursor == null) return;
        layermask = 1 << LayerOf(layername);
        if (layername == "Tutorial") gameCursor.SetSortLayer("Tutorial", 5);
        else gameCursor.SetSortLayer("Foreground", 0);
    }

    /// <summary>The slot under the pointer (any layer); boosters pick their target cell with it.</summary>
    public Slot? GetSlotFromTouch()
    {
        var input = Input;
        if ((isMobilePlatform && !input.pointerDown) || input.pointerOnInterface) return null;
        return SlotAt(input.pointerPosition, -1);
    }

    /// <summary>The slot whose cell holds a screen point, on one of the masked engine layers.</summary>
    Slot? SlotAt(Vector2 screen, int mask)
    {
        var input = Input;
        var camera = controlCamera ?? gameObject.loop.camera;
        var point = camera.ScreenToWorld(screen, input.screenWidth, input.screenHeight);
        float half = ProjectParameters.main.slot_offset / 2;
        foreach (var slot in Slot.all.Values)
        {
            if ((mask & (1 << slot.gameObject.layer)) == 0 || !slot.gameObject.activeInHierarchy) continue;
            var at = slot.transform.position;
            if (MathF.Abs(point.X - at.X) <= half && MathF.Abs(point.Y - at.Y) <= half) return slot;
        }
        return null;
    }

    /// <summary>A page other than the board (or a tutorial's over it), or a modal card over it, takes every press.</summary>
    internal static bool IsOffTheBoardPage() => UIAssistant.main is { } ui && ((ui.CurrentPage != Pages.Field && ui.CurrentPage != Pages.Tutorial) || ui.modal != null);

    void Press()
    {
        var input = Input;
        // A press the interface took is not the board's, nor is its drag or its release.
        if (input.pointerOnInterface)
        {
            bMouseDown = false;
            return;
        }
        if (input.pointerPressed)
        {
            if (IsOffTheBoardPage()) return;
            hit = SlotAt(input.pointerPosition, layermask);
            if (hit == null) return;
            pressedSlot = hit.block != null || hit.chip == null ? null : hit;
            pressPoint = input.pointerPosition;
        }
        if (pressedSlot == null)
        {
            InitCursor();
            return;
        }
        if (input.pointerPressed)
        {
            TapSelect(pressedSlot);
            return;
        }

        // A button that went up between frames counts as released too.
        if (!bMouseDown) return;
        if (input.pointerReleased || !input.pointerDown)
        {
            bMouseDown = false;
            return;
        }
        if (gameCursor?.GetSlot() is not { } selected) return;

        // Screen y grows down; the board's sides count y up.
        var drag = input.pointerPosition - pressPoint;
        drag.Y = -drag.Y;
        if (drag.Length() <= dragThreshold * input.screenHeight) return;
        foreach (var side in Utils.straightSides)
        {
            var direction = new Vector2(Utils.SideOffsetX(side), Utils.SideOffsetY(side));
            if (Vector2.Dot(Vector2.Normalize(drag), direction) < MathF.Cos(MathF.PI / 4) - 1e-5f) continue;
            var near = selected[side];
            if (near == null || pressedSlot.chip == null || near.gameObject.layer != pressedSlot.gameObject.layer) continue;
            bMouseDown = false;
            swap(pressedSlot.chip, side);
            break;
        }
        InitCursor();
    }

    /// <summary>A press with a chip selected: a straight neighbour of it swaps, anything else is selected instead.</summary>
    void TapSelect(Slot pressed)
    {
        var selected = gameCursor?.GetSlot();
        if (selected != null && selected != pressed)
        {
            foreach (var side in Utils.straightSides)
            {
                var near = selected[side];
                if (near == null || near.block != null || near != pressed || pressed.chip == null || selected.chip == null) continue;
                swap(selected.chip, side);
                InitCursor();
                return;
            }
        }
        gameCursor?.SetSlot(pressed);
        bMouseDown = true;
    }
}
