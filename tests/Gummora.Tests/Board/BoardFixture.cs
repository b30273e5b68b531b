using Gummora.Board;
using Gummora.Engine;
using Gummora.Shell;
using Gummora.Tests.Support;
using Quorvel.Utils;

namespace Gummora.Tests.Board;

/// <summary>A loop with a "Slots" folder and helpers that place slots and chips by coordinate.</summary>
public abstract class BoardFixture : LoopFixture
{
    protected BoardFixture() => Slot.folder = new GameObject("Slots").transform;

    /// <summary>A registered slot at (x, y), one unit per cell, not yet linked.</summary>
    protected static Slot AddSlot(int x, int y, Side gravity = Side.Bottom)
    {
        var obj = new GameObject($"Slot_{x}x{y}", Slot.folder);
        obj.transform.localPosition = new System.Numerics.Vector3(x, y, 0);
        var slot = obj.AddComponent<Slot>();
        slot.coord = new int2(x, y);
        slot.slotGravity.gravityDirection = gravity;
        Slot.all.Add(slot.coord, slot);
        return slot;
    }

    /// <summary>A full width × height board, linked.</summary>
    protected static void Grid(int width, int height)
    {
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                AddSlot(x, y);
        Slot.Initialize();
    }

    protected static Slot At(int x, int y) => Slot.GetSlot(x, y) ?? throw new InvalidOperationException($"no slot at ({x}, {y})");

    protected static Chip NewChip(string name = "chip") => new GameObject(name).AddComponent<Chip>();

    public override void Dispose()
    {
        base.Dispose();
        GameHost.ClearStatics();
    }
}
