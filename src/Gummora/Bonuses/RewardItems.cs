using Gummora.Engine;

namespace Gummora.Bonuses;

/// <summary>
/// A bonus display holds one picture per item under a child named <see cref="Holder"/>, each
/// named like its item id; the display shows the one of the prize on offer.
/// </summary>
public static class RewardItems
{
    public const string Holder = "Items";

    /// <summary>Shows, under the display's holder, only the child named like the item (none for an item it has no picture of).</summary>
    public static void ShowOnly(Transform display, string id)
    {
        if (display.Find(Holder) is not { } holder) return;
        foreach (var child in holder.Children) child.gameObject.SetActive(child.gameObject.name == id);
    }
}
