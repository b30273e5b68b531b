using Gummora.Engine;

namespace Gummora.Board;

/// <summary>
/// The board's sorting layers by name, bottom to top. Sprites keep the number; the names are what
/// the rules ask for ("Chips", "SlotFront", "UI").
/// </summary>
public static class BoardLayers
{
    public const int Slot = 0;
    public const int Biscuit = 1;
    public const int Marker = 2;
    public const int Chips = 3;
    public const int SlotFront = 4;
    public const int Effects = 5;
    public const int UI = 6;

    /// <summary>A tutorial's darkening and the cells it lifts above it.</summary>
    public const int Tutorial = 7;

    static readonly Dictionary<string, int> byName = new()
    {
        ["Slot"] = Slot, ["Biscuit"] = Biscuit, ["Marker"] = Marker, ["Chips"] = Chips,
        ["SlotFront"] = SlotFront, ["Effects"] = Effects, ["UI"] = UI, ["Tutorial"] = Tutorial,
    };

    /// <summary>The layer of a name; an unknown name draws with the chips.</summary>
    public static int Get(string name) => byName.GetValueOrDefault(name, Chips);

    /// <summary>Puts every sprite of an object and its children on a layer and order.</summary>
    public static void Apply(GameObject obj, string layerName, int order)
    {
        int layer = Get(layerName);
        foreach (var sprite in obj.GetComponentsInChildren<Sprite>(includeInactive: true))
        {
            sprite.sortingLayer = layer;
            sprite.order = order;
        }
    }
}
