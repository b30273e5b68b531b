using System.Numerics;
using Gummora.Board;
using Gummora.Chips;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Platform;
using Gummora.Session;
using Gummora.Shell;
using Gummora.Tests.Support;
using Quorvel.Utils;

namespace Gummora.Tests.Board;

/// <summary>
/// A loop with just what a board needs — tuning values, the content registry with the board's
/// templates (and stand-ins for kinds still to come), the session connected to the board as the
/// game connects it, and the field assistant — and helpers that build boards from text pictures
/// (see <see cref="BoardPicture"/>) or place slots and chips by hand, and check the board against a picture.
/// </summary>
public abstract class BoardFixture : LoopFixture
{
    protected readonly SessionAssistant session;
    protected readonly FieldAssistant board;
    protected readonly ContentAssistant content;

    protected BoardFixture()
    {
        ProjectParameters.main = new ProjectParameters();
        var chips = ChipCatalog.Load(ContentPaths.DefaultRoot);
        content = new GameObject("ContentAssistant").AddComponent(new ContentAssistant
        {
            cItems = BoardTemplates.All(chips).Concat(SessionTemplates.All()).Concat(ChipTemplates.All(chips)).Concat(TestKind.Templates())
                .Select(t => new ContentAssistant.ContentAssistantItem { item = t }).ToList(),
        });
        session = new GameObject("SessionAssistant").AddComponent(new SessionAssistant { chipInfos = chips.chipInfos });
        GameHost.ConnectBoard(session);
        board = new GameObject("FieldAssistant").AddComponent<FieldAssistant>();
        Slot.folder = new GameObject("Slots").transform;
    }

    protected static LevelProfile Picture(params string[] rows) => BoardPicture.Parse(rows);

    protected void Build(params string[] rows) => Build(BoardPicture.Parse(rows));

    /// <summary>Builds the level's board with the session held, then lets it play.</summary>
    protected void Build(LevelProfile level)
    {
        LevelProfile.main = level;
        session.isPlaying = false;
        session.enabled = false;
        var building = board.StartRoutine(board.CreateField());
        loop.RunUntil(() => !building.IsRunning, 1f, "the board to be built");
        session.enabled = true;
        session.isPlaying = true;
    }

    /// <summary>The level entry of a cell, to adjust a picture before building it.</summary>
    protected static SlotSettings Cell(LevelProfile level, int x, int y) => level.slots.Single(s => s.position == new int2(x, y));

    /// <summary>Steps until no chip has been busy for a quarter of a second.</summary>
    protected void RunUntilCalm(float timeout = 20f)
    {
        int calm = 0;
        loop.RunUntil(() => (calm = Chip.busyList.Count == 0 ? calm + 1 : 0) > 15, timeout, "the board to settle");
    }

    /// <summary>The board as a picture (see <see cref="BoardPicture"/>).</summary>
    protected static string[] Shows() => BoardPicture.Show();

    /// <summary>Fails unless the board shows the picture; see <see cref="BoardPicture.AssertBoard"/>.</summary>
    protected static void AssertBoard(params string[] rows) => BoardPicture.AssertBoard(rows);

    /// <summary>A resting simple chip of a colour put into a cell.</summary>
    protected Chip Put(int x, int y, int colour) =>
        board.GetNewSimpleChip(new int2(x, y), At(x, y).transform.position, colour) ?? throw new InvalidOperationException("no chip made");

    /// <summary>A registered slot at (x, y), one unit per cell, not yet linked.</summary>
    protected static Slot AddSlot(int x, int y, Side gravity = Side.Bottom)
    {
        var obj = new GameObject($"Slot_{x}x{y}", Slot.folder);
        obj.transform.localPosition = new Vector3(x, y, 0);
        var slot = obj.AddComponent<Slot>();
        slot.coord = new int2(x, y);
        slot.slotGravity.gravityDirection = gravity;
        Slot.all.Add(slot.coord, slot);
        return slot;
    }

    /// <summary>A full width × height board of bare slots, linked.</summary>
    protected static void Grid(int width, int height)
    {
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                AddSlot(x, y);
        Slot.Initialize();
    }

    protected static Slot At(int x, int y) => Slot.GetSlot(x, y) ?? throw new InvalidOperationException($"no slot at ({x}, {y})");

    /// <summary>A chip of a stand-in kind, in no slot.</summary>
    protected static Chip NewChip(string name = "chip")
    {
        var obj = new GameObject(name);
        obj.AddComponent<TestKind>();
        return obj.AddComponent<Chip>();
    }

    public override void Dispose()
    {
        base.Dispose();
        GameHost.ClearStatics();
    }
}
