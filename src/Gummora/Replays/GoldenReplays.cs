namespace Gummora.Replays;

/// <summary>
/// The golden replays: a handful of bot games over the built-in levels, kept with the tests and
/// played back by them, so a change that alters a rule by accident shows as a game that no
/// longer ends the same way. Re-recorded only on purpose, with <see cref="recordCommand"/>.
/// </summary>
public static class GoldenReplays
{
    public const string recordCommand = "dotnet run --project src/Gummora.Tools -- replays record-golden tests/Gummora.Tests/Replays/golden";

    public sealed record Game(string name, int level, int seed, bool takeCoinsOffer = false, bool weakest = false);

    /// <summary>Which games, and what each covers.</summary>
    public static readonly Game[] games =
    [
        new("L003-bombs.json", 3, 101),
        new("L012-blocks-colours.json", 12, 102),
        new("L019-weed.json", 19, 103),
        new("L022-glass.json", 22, 104),
        new("L040-duel.json", 40, 105),
        new("L012-lost-after-continue.json", 12, 108, takeCoinsOffer: true, weakest: true),
        new("L011-timed.json", 11, 106),
        new("L025-timed-jelly.json", 25, 107),
    ];

    /// <summary>Records every golden game into a folder (replacing what is there); one line each to the output.</summary>
    public static void RecordAll(string folder, TextWriter output, string? contentDirectory = null)
    {
        Directory.CreateDirectory(folder);
        foreach (var game in games)
        {
            var replay = ReplayBot.Record(game.level, game.seed, game.takeCoinsOffer, game.weakest, contentDirectory);
            Platform.AtomicFile.WriteText(Path.Combine(folder, game.name), replay.ToJson());
            output.WriteLine($"{game.name}: level {game.level}, {replay.actions.Count} actions, {replay.end}");
        }
    }
}
