using Gummora.Replays;
using Gummora.Session;
using Gummora.Tests.Support;

namespace Gummora.Tests.Replays;

public class ReplayTests
{
    [Fact]
    public void A_headless_game_replays_to_the_same_end()
    {
        var replay = ReplayBot.Record(3, seed: 11);
        Assert.Equal(ReplayEnd.Won, replay.end!.result);
        Assert.Contains(replay.actions, a => a.action.kind == PlayerAction.Swap);

        // Through the file, as the verifier reads it.
        var read = ReplayFile.Parse(replay.ToJson(), "level3.json");
        var result = ReplayVerifier.Verify(read, "level3.json");
        Assert.True(result.verdict == ReplayVerifier.Verdict.Same, result.message);
        Assert.Equal(replay.end, result.played! with { frame = replay.end.frame });
    }
}
