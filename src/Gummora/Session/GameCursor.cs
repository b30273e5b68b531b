using Gummora.Board;
using Gummora.Engine;

namespace Gummora.Session;

/// <summary>
/// The selection marker on the board: shown on the selected slot, hidden while none is. Played by
/// keys it also marks, in a lighter look of its own, the cell the keys are on (<see cref="hoverSlot"/>).
/// </summary>
public class GameCursor : Behaviour
{
    /// <summary>The sprite's variants: a picked cell, and the cell the keys are on.</summary>
    public const int LookPicked = 0, LookHover = 1;

    public Slot? selectedSlot;
    public Sprite? spriteRenderer;

    /// <summary>The cell the keys or the gamepad are on, or none while the pointer plays.</summary>
    public Slot? hoverSlot;

    /// <summary>The keys' marker, a child drawn like the selection in its lighter look.</summary>
    public Sprite? hoverRenderer;

    protected override void Awake()
    {
        spriteRenderer = gameObject.GetComponent<Sprite>();
        if (spriteRenderer == null) return;
        spriteRenderer.enabled = false;
        var hover = new GameObject("Hover", transform);
        hoverRenderer = hover.AddComponent(new Sprite
        {
            key = spriteRenderer.key,
            sortingLayer = spriteRenderer.sortingLayer,
            order = spriteRenderer.order,
            size = spriteRenderer.size,
            variant = LookHover,
            enabled = false,
        });
    }

    /// <summary>Shows the marker on a slot, or hides it for none.</summary>
    public void SetSlot(Slot? slot)
    {
        selectedSlot = slot;
        if (slot != null)
        {
            WithBoard();
            transform.position = slot.transform.position;
        }
        if (spriteRenderer != null) spriteRenderer.enabled = slot != null;
        PlaceHover();
    }

    /// <summary>Puts the keys' marker on a slot, or takes it away for none.</summary>
    public void SetHover(Slot? slot)
    {
        if (hoverSlot == slot) return;
        hoverSlot = slot;
        if (slot != null) WithBoard();
        PlaceHover();
    }

    // The marker lives with the board, so it goes when the board does.
    void WithBoard()
    {
        if (Slot.folder != null && transform.parent != Slot.folder) transform.SetParent(Slot.folder, false);
    }

    // Under the selection the keys' marker would only blur it.
    void PlaceHover()
    {
        if (hoverRenderer == null) return;
        bool shown = hoverSlot != null && hoverSlot != selectedSlot;
        hoverRenderer.enabled = shown;
        if (shown) hoverRenderer.transform.position = hoverSlot!.transform.position;
    }

    public Slot? GetSlot() => selectedSlot;

    public bool isActive() => selectedSlot != null;

    public void SetSortLayer(string name, int order) => BoardLayers.Apply(gameObject, name, order);
}
