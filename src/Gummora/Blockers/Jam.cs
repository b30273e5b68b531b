using Gummora.Board;
using Gummora.Engine;

namespace Gummora.Blockers;

/// <summary>
/// The jam layer on a cell's floor: "Jam A" is the player's, "Jam B" the duel opponent's. Jam is
/// never removed by hits; laying another kind over it replaces it.
/// </summary>
public class Jam : Behaviour
{
    /// <summary>The jam kind, which is also the content key of its template.</summary>
    public string type = "";

    /// <summary>The jam's clips ("spread" as it lands).</summary>
    public ClipPlayer? anim;

    protected override void Awake() => anim ??= gameObject.GetComponent<ClipPlayer>();

    protected override void Start()
    {
        BlockerFx.Shot(Sounds.JamCreate);
        anim?.Play("spread");
    }

    /// <summary>Lays jam of a kind into a cell, unless its block is not clearable or it already has that kind.</summary>
    public static void JamIt(Slot? slot, string jamType)
    {
        if (slot == null || string.IsNullOrEmpty(jamType)) return;
        if (!BlockerCensus.CanHoldJam(slot)) return;
        if (slot.jam != null)
        {
            if (slot.jam.type == jamType) return;
            GameObject.Destroy(slot.jam.gameObject);
            slot.jam = null;
        }
        AddNew(slot, jamType);
    }

    /// <summary>Creates the jam object of a cell from the template named by its kind.</summary>
    public static Jam? AddNew(Slot slot, string type)
    {
        var jam = BoardSeams.NewObject<Jam>(type);
        if (jam == null) return null;
        jam.type = type;
        jam.transform.SetParent(slot.transform, false);
        jam.transform.localPosition = System.Numerics.Vector3.Zero;
        jam.transform.localScale = System.Numerics.Vector3.One * ProjectParameters.main.jam_scale;
        jam.gameObject.name = "Jam_" + slot.x + "x" + slot.y;
        slot.jam = jam;
        return jam;
    }

    /// <summary>The jam kind of a cell, or the empty text.</summary>
    public static string GetType(Slot? slot) => slot?.jam?.type ?? "";

    public void SetSortingLayer(string layerName, int order) => BoardLayers.Apply(gameObject, layerName, order);
}
