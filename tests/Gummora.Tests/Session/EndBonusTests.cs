using Gummora.Board;
using Gummora.Chips;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Tests.Board;
using Quorvel.Utils;
using Xunit;

namespace Gummora.Tests.Session;

/// <summary>The part that makes a test chip a bomb.</summary>
public sealed class TestBomb : IBomb;

public sealed class EndBonusTests : GameSessionFixture
{
    readonly List<string> made = new();

    public EndBonusTests()
    {
        // Line bombs that just leave when set off, so the bonus can be watched chip by chip.
        foreach (string kind in new[] { "HLineBomb", "VLineBomb", "SimpleBomb" })
            for (int id = 0; id < Chip.chipTypes.Length; id++)
            {
                int colour = id;
                string key = kind + Chip.chipTypes[id], type = kind;
                host.content.content[key] = new Template(key, o =>
                {
                    o.AddComponent(new TestKind { type = type });
                    o.AddComponent<TestBomb>();
                    o.AddComponent<Chip>().id = colour;
                    made.Add(type);
                });
            }
    }

    [Fact]
    public void Each_move_left_becomes_a_line_bomb_worth_a_thousand_after_the_bombs_on_the_board_go_off()
    {
        Start(Level(limit: 6));
        var leftOver = host.field.AddPowerup(new int2(0, 0), "SimpleBomb")!;
        Move(1000);
        loop.RunUntil(() => session.isBurstTime, 10f, "the bonus to start");
        loop.RunUntil(() => leftOver.destroyed, 5f, "the bomb left on the board to go off");
        Assert.DoesNotContain(made, k => k is "HLineBomb" or "VLineBomb");

        RunUntilPage("YouWin");
        Assert.Equal(5, session.remainMoves);
        Assert.Equal(5, made.Count(k => k is "HLineBomb" or "VLineBomb"));
        // Matches that cascade while the bombs go off may add their own points on top of the bonus.
        Assert.InRange(session.score, 1000 + 5 * 1000, 1000 + 5 * 1000 + 1000);
        Assert.Equal(0, session.score % 100);
        Assert.Empty(session.FindPowerups());
        Assert.False(session.isBurstTime);
    }

    [Fact]
    public void A_bomb_that_will_not_go_off_does_not_stop_the_level_from_ending()
    {
        Start(Level(limit: 2));
        var stuck = host.field.AddPowerup(new int2(1, 1), "SimpleBomb")!;
        stuck.destroyable = false;
        Move(1000);
        RunUntilPage("YouWin", 60f);
        Assert.Equal(1, session.remainMoves);
    }
}
