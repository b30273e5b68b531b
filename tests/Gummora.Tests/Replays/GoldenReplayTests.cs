/*
 * Turns the GoldenReplays.games list into one theory case per name and runs the verifier on the
 * matching file in the golden folder beside this source.
 */
using System.Runtime.CompilerServices;
using Gummora.Replays;

namespace Gummora.Tests.Replays;

/// <summary>Recorded bot games over the built-in levels still end exactly as they did.</summary>
public class GoldenReplayTests
{
    public static TheoryData<string> Files() => new(GoldenReplays.games.Select(g => g.name));

    [Theory]
    [MemberData(nameof(Files))]
    public void A_golden_replay_ends_as_recorded(string name)
    {
        string path = Path.Combine(Folder(), name);
        Assert.True(File.Exists(path), $"{name} is missing: record the golden replays with `{GoldenReplays.recordCommand}`");
        var result = ReplayVerifier.Verify(path);
        // Outdated is tested first, so a changed level asks for re-recording, while a real
        // difference falls through to the last assertion with the verifier's message alone.
        Assert.True(result.verdict != ReplayVerifier.Verdict.Outdated,
            $"{result.message}.\nThe built-in levels changed on purpose? Then re-record the golden replays with `{GoldenReplays.recordCommand}` and say so in the commit.");
        Assert.True(result.verdict == ReplayVerifier.Verdict.Same, result.message);
    }

    static string Folder([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "golden");
}
