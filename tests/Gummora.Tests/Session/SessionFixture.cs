using System.Numerics;
using Gummora.Board;
using Gummora.Chips;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Platform;
using Gummora.Session;
using Gummora.Tests.Board;
using Quorvel.Utils;

namespace Gummora.Tests.Session;

/// <summary>
/// A board from a text picture with a running session: the shipped match and mix tables, the
/// input controller, and the session started by the board's own start (<see cref="FieldAssistant.PlayBoard"/>):
/// playing, moves set, one board event, the play routines running, without the level's goals.
/// </summary>
public abstract class SessionFixture : BoardFixture
{
    protected readonly ControlAssistant control;

    protected SessionFixture()
    {
        var chips = ChipCatalog.Load(ContentPaths.DefaultRoot);
        PowerChips.Register(session);
        var tables = MatchTables.Load(ContentPaths.DefaultRoot, chips, session.mixFunctions.Keys);
        session.combinations = tables.combinations;
        session.mixes = tables.mixes;
        control = new GameObject("ControlAssistant").AddComponent<ControlAssistant>();
    }

    /// <summary>Builds the picture as a moves level and starts its session.</summary>
    protected LevelProfile Play(int moves, params string[] rows)
    {
        var level = Picture(rows);
        level.limitation = Limitation.Moves;
        level.limit = moves;
        Play(level);
        return level;
    }

    /// <summary>Builds the level and starts its session through the board's own start, so the two cannot drift apart.</summary>
    protected void Play(LevelProfile level)
    {
        var starting = board.PlayBoard(level);
        loop.RunUntil(() => !starting.IsRunning, 2f, "the board to start");
        loop.RunFrames(1);
    }

    protected static Chip ChipAt(int x, int y) => At(x, y).chip ?? throw new InvalidOperationException($"no chip at ({x}, {y})");

    /// <summary>A chip of a stand-in kind put into a cell.</summary>
    protected Chip PutKind(int x, int y, string type, int colour, bool bombBreaker = true)
    {
        var obj = new GameObject(type);
        obj.AddComponent(new TestKind { type = type, bombBreaker = bombBreaker });
        var chip = obj.AddComponent<Chip>();
        chip.id = colour;
        obj.transform.position = At(x, y).transform.position;
        At(x, y).chip = chip;
        chip.transform.localPosition = Vector3.Zero;
        return chip;
    }

    /// <summary>The screen point over a cell's centre, plus an offset in pixels (x right, y down).</summary>
    protected Vector2 ScreenOf(int x, int y, float dx = 0, float dy = 0)
    {
        var input = loop.input;
        return loop.camera.WorldToScreen(At(x, y).transform.position, input.screenWidth, input.screenHeight) + new Vector2(dx, dy);
    }

    /// <summary>Presses at a point, moves to another over a few frames and lets go.</summary>
    protected void Drag(Vector2 from, Vector2 to)
    {
        loop.input.FeedPointerDown(from);
        loop.RunFrames(1);
        for (int i = 1; i <= 4; i++)
        {
            loop.input.FeedPointer(Vector2.Lerp(from, to, i / 4f));
            loop.RunFrames(1);
        }
        loop.input.FeedPointerUp(to);
        loop.RunFrames(1);
    }

    protected void Tap(Vector2 at)
    {
        loop.input.FeedPointerDown(at);
        loop.RunFrames(1);
        loop.input.FeedPointerUp(at);
        loop.RunFrames(1);
    }

    /// <summary>Asks for a player's swap of two cells' chips and steps until it has ended.</summary>
    protected void SwapCells(int ax, int ay, int bx, int by, bool byAI = false)
    {
        session.SwapByPlayer(ChipAt(ax, ay), ChipAt(bx, by), false, byAI);
        loop.RunUntil(() => !session.swaping, 5f, "the swap to end");
        loop.RunFrames(1);
    }
}
