/*
 * Picks a command group by the first argument and passes the remaining arguments to that group's
 * command object, built with the same two writers. The group's result is returned unchanged as the
 * exit code.
 */
using Gummora.Tools.Backend;
using Gummora.Tools.Episodes;
using Gummora.Tools.Levels;

namespace Gummora.Tools;

/// <summary>The content and balancing tools, one command group each.</summary>
public static class ToolMain
{
    public const string Usage = """
        usage: Gummora.Tools <group> <command> ...

          episodes   pack, unpack, validate, version, build and serve episodes
                     (Gummora.Tools episodes --help for the commands)
          backend    publish version records, episodes and cross promotion to a Gummora.Server
                     (Gummora.Tools backend --help for the commands)
          levels     measure the levels: difficulty plays them with a bot over many seeds
                     (Gummora.Tools levels difficulty --help for the options)
        """;

    /// <returns>0 when the command did its job, 1 when it found problems, 2 for a usage error.</returns>
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        // The length test comes first, so args[0] is read only when it exists.
        if (args.Length == 0 || args[0] is "--help" or "-h")
        {
            output.WriteLine(Usage);
            // Both cases print the usage to the output, but a call without arguments is still a
            // usage error.
            return args.Length == 0 ? 2 : 0;
        }
        switch (args[0])
        {
            case "episodes":
                // The slice drops the group name; for a lone "episodes" it is an empty array, so
                // the group itself decides what a missing command means.
                return new EpisodesCommand(output, errors).Run(args[1..]);
            case "backend":
                return new BackendCommand(output, errors).Run(args[1..]);
            case "levels":
                return new LevelsCommand(output, errors).Run(args[1..]);
            // Group names match exactly, including case, so "Levels" ends up here.
            default:
                errors.WriteLine($"unknown group '{args[0]}'");
                errors.WriteLine(Usage);
                return 2;
        }
    }
}
