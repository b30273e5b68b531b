using Gummora.Board;
using Gummora.Engine;
using Gummora.Shell;
using Quorvel.Utils;

namespace Gummora.Session;

/// <summary>
/// The board played by keys or gamepad: the arrows move the cursor, Enter (Space, A) picks the
/// chip under it, and an arrow then asks for the swap that way, as a drag from that chip would:
/// through <see cref="swap"/> and every rule of a player's swap. Escape drops a pick before it
/// means "back".
/// </summary>
public partial class ControlAssistant
{
    /// <summary>How many cells an arrow looks along its row or column for the next cell (a board's holes are skipped).</summary>
    const int StepReach = 24;

    /// <summary>The board takes the arrows now: its page is on top (or a booster waits for a cell), no card covers it.</summary>
    public static bool BoardTakesKeys()
    {
        if (UIAssistant.main is not { } ui) return main != null;
        if (ui.modal != null) return false;
        return ui.CurrentPage is Pages.Field or Pages.Tutorial || (ui.CurrentPage == Pages.BoosterSelect && main is { enabled: false });
    }

    /// <summary>A button the focus is on takes Enter; the board takes it otherwise.</summary>
    static bool ButtonHasFocus() => KeyFocus.main?.focused != null;

    void CancelPickOnBack()
    {
        var input = Input;
        if (!input.backPressed || gameCursor?.isActive() != true || IsOffTheBoardPage()) return;
        InitCursor();
        input.ConsumeBack();
    }

    void Keys(bool open)
    {
        // Under a popup the cursor keeps its cell for when the board is back on top.
        if (IsOffTheBoardPage() || KeysCursor() is not { } hover) return;
        var cursor = gameCursor!;
        var nav = Input.navigation;
        if (nav != Navigation.None)
        {
            if (cursor.GetSlot() is { } picked)
            {
                if (open) SwapPicked(picked, SideOf(nav));
            }
            else Move(hover, nav);
        }
        else if (open && Confirmed())
        {
            // Enter on the picked chip drops it; on a cell a press could not pick (a tutorial lifts
            // only its own cells), it drops any pick.
            if (cursor.GetSlot() == hover || hover.block != null || hover.chip == null || (layermask & (1 << hover.gameObject.layer)) == 0) InitCursor();
            else
            {
                cursor.SetSlot(hover);
                pressedSlot = hover;
            }
        }
    }

    /// <summary>A picked chip goes that way: the swap a drag from it toward that side asks for.</summary>
    void SwapPicked(Slot picked, Side side)
    {
        var near = picked[side];
        if (near == null || picked.chip == null || near.gameObject.layer != picked.gameObject.layer) return;
        swap(picked.chip, side);
        InitCursor();
    }

    /// <summary>
    /// The cell a booster picks this frame: one pressed with the pointer, or the keys' cursor on
    /// Enter. Boosters ask once a frame while they wait (the controller itself is off meanwhile),
    /// and the arrows move the cursor between the asks.
    /// </summary>
    public Slot? PickSlot()
    {
        var input = Input;
        if (input.pointerPressed) return GetSlotFromTouch();
        EnsureCursor();
        if (KeysCursor() is not { } hover) return null;
        if (input.navigation != Navigation.None) Move(hover, input.navigation);
        else if (Confirmed()) return hover;
        return null;
    }

    /// <summary>
    /// The cell the keys' cursor is on while the keys play. Played by keys, the cursor shows as
    /// soon as the board does, in the middle of the board (none is returned that frame); the
    /// pointer takes it away.
    /// </summary>
    Slot? KeysCursor()
    {
        if (gameCursor is not { } cursor) return null;
        if (!Input.keyboardMode)
        {
            cursor.SetHover(null);
            return null;
        }
        if (Hover() is { } hover) return hover;
        cursor.SetHover(StartSlot());
        return null;
    }

    void Move(Slot hover, Navigation nav) => gameCursor?.SetHover(Step(hover, SideOf(nav)) ?? hover);

    /// <summary>Enter, unless a button the focus is on takes it.</summary>
    bool Confirmed() => Input.confirmPressed && !ButtonHasFocus();

    Slot? Hover() => gameCursor?.hoverSlot is { } slot && slot.gameObject.alive && Slot.GetSlot(slot.coord) == slot ? slot : null;

    static Side SideOf(Navigation nav) => nav switch
    {
        Navigation.Up => Side.Top,
        Navigation.Down => Side.Bottom,
        Navigation.Left => Side.Left,
        _ => Side.Right,
    };

    /// <summary>The next cell of the board that way, past any holes; none at the edge.</summary>
    static Slot? Step(Slot from, Side side)
    {
        int dx = Utils.SideOffsetX(side), dy = Utils.SideOffsetY(side);
        for (int k = 1; k <= StepReach; k++)
        {
            if (Slot.GetSlot(from.coord.x + dx * k, from.coord.y + dy * k) is { } next && next.gameObject.activeInHierarchy) return next;
        }
        return null;
    }

    /// <summary>The cell nearest the middle of the board.</summary>
    static Slot? StartSlot()
    {
        int minX = int.MaxValue, maxX = int.MinValue, minY = int.MaxValue, maxY = int.MinValue;
        foreach (var slot in Slot.all.Values)
        {
            minX = Math.Min(minX, slot.coord.x);
            maxX = Math.Max(maxX, slot.coord.x);
            minY = Math.Min(minY, slot.coord.y);
            maxY = Math.Max(maxY, slot.coord.y);
        }
        float cx = (minX + maxX) / 2f, cy = (minY + maxY) / 2f;
        Slot? best = null;
        float bestDistance = float.MaxValue;
        foreach (var slot in Slot.all.Values)
        {
            float d = (slot.coord.x - cx) * (slot.coord.x - cx) + (slot.coord.y - cy) * (slot.coord.y - cy);
            if (d >= bestDistance || !slot.gameObject.activeInHierarchy) continue;
            best = slot;
            bestDistance = d;
        }
        return best;
    }
}
