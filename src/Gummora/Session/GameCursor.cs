using Gummora.Board;
using Gummora.Engine;

namespace Gummora.Session;

/// <summary>The selection marker on the board: shown on the selected slot, hidden while none is.</summary>
public class GameCursor : Behaviour
{
    public Slot? selectedSlot;
    public Sprite? spriteRenderer;

    protected override void Awake()
    {
        spriteRenderer = gameObject.GetComponent<Sprite>();
        if (spriteRenderer != null) spriteRenderer.enabled = false;
    }

    /// <summary>Shows the marker on a slot, or hides it for none.</summary>
    public void SetSlot(Slot? slot)
    {
        selectedSlot = slot;
        if (slot != null)
        {
            // The marker lives with the board, so it goes when the board does.
            if (Slot.folder != null && transform.parent != Slot.folder) transform.SetParent(Slot.folder, false);
            transform.position = slot.transform.position;
        }
        if (spriteRenderer != null) spriteRenderer.enabled = slot != null;
    }

    public Slot? GetSlot() => selectedSlot;

    public bool isActive() => selectedSlot != null;

    public void SetSortLayer(string name, int order) => BoardLayers.Apply(gameObject, name, order);
}
