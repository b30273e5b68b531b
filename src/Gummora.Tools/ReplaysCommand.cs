/*
 * Chooses a replay command by its first word and the exact number of arguments. ReplayVerifier's
 * result becomes the exit code of verify, while record-golden gives 0 once GoldenReplays returns.
 * A request for help prints the usage to the output; anything else prints it to the error writer
 * and gives 2.
 */
using Gummora.Replays;

namespace Gummora.Tools;

/// <summary>The replay commands: checking that recorded games still end as recorded, and recording the golden ones.</summary>
public sealed class ReplaysCommand(TextWriter output, TextWriter errors)
{
    public const string Usage = """
        usage: Gummora.Tools replays <command>

          verify DIR          re-play every replay file in DIR headless and report any whose end
                              (won or lost, score, stars, moves left) differs from the recorded one;
                              damaged files and replays of other level versions are named and skipped;
                              exit code 1 when any differs
          record-golden DIR   record the golden replays (seeded bot games over the built-in levels)
                              into DIR, e.g. tests/Gummora.Tests/Replays/golden
        """;

    public int Run(string[] args)
    {
        if (args.Length == 2 && args[0] == "verify") return ReplayVerifier.VerifyFolder(args[1], output);
        if (args.Length == 2 && args[0] == "record-golden")
        {
            GoldenReplays.RecordAll(args[1], output);
            return 0;
        }
        // The "or" belongs to the pattern, so both spellings must be the sole argument; with no
        // arguments the length test fails first and args[0] is not read.
        if (args.Length == 1 && args[0] is "--help" or "-h")
        {
            output.WriteLine(Usage);
            return 0;
        }
        errors.WriteLine(Usage);
        return 2;
    }
}
