/*
 * Runs the episodes command in this process through ToolMain and judges it by exit code, printed
 * text and files written. One test takes the shipped episodes through pack, unpack, version and
 * validate, each step using what pack left in the publish folder. The other gives each subcommand
 * bad input. Both writers gather text over all the runs of a test, so an assertion may match any
 * run so far.
 */
using Gummora.Platform;
using Gummora.Tests.Support;
using Gummora.Tools;

namespace Gummora.Tests.Tools;

public class EpisodesCommandTests : IDisposable
{
    readonly TempDirectory work = new();
    readonly StringWriter output = new();
    readonly StringWriter errors = new();

    public void Dispose() => work.Dispose();

    int Run(params string[] args) => ToolMain.Run(["episodes", .. args], output, errors);

    static string Shipped(string name) => Path.Combine(ContentPaths.DefaultRoot, "ep", name);

    [Fact]
    public void Packing_a_folder_names_each_episode_for_the_server_and_unpacking_gives_the_text_back()
    {
        string publish = Path.Combine(work.path, "publish");
        Assert.Equal(0, Run("pack", Path.Combine(ContentPaths.DefaultRoot, "ep"), publish));
        // Each file is named after its episode and the version the shipped table gives it.
        var table = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(Shipped("ep_version")))!;
        // The pattern "ep_0*" leaves out ep_version, which lies in the same folder.
        var shipped = Directory.GetFiles(Path.Combine(ContentPaths.DefaultRoot, "ep"), "ep_0*").Select(Path.GetFileName);
        Assert.Equal(shipped.Order(), table.Keys.Order());
        Assert.Equal(table.Select(e => $"{e.Key}_v{e.Value:00}.ep").Order(), Directory.GetFiles(publish).Select(Path.GetFileName).Order());

        string back = work.File("back.json");
        Assert.Equal(0, Run("unpack", Path.Combine(publish, $"ep_0003_v{table["ep_0003"]:00}.ep"), back));
        Assert.Equal(File.ReadAllText(Shipped("ep_0003")), File.ReadAllText(back));

        // Writes the table into the publish folder from the packed files; its text must equal the
        // shipped table exactly.
        Assert.Equal(0, Run("version", publish));
        Assert.Equal(File.ReadAllText(Shipped("ep_version")), File.ReadAllText(Path.Combine(publish, "ep_version")));
        Assert.Equal(0, Run("validate", publish, "--content", ContentPaths.DefaultRoot));
    }

    [Fact]
    public void Bad_input_ends_with_a_message_and_a_non_zero_exit()
    {
        work.Write("ep_0001", "{\"levels\": []}");
        Assert.Equal(1, Run("pack", work.File("ep_0001"), work.File("out.ep")));
        Assert.Contains("is not an episode", errors.ToString());

        // The same file is plain JSON, and its opening brace is not a Base64 character.
        Assert.Equal(1, Run("unpack", work.File("ep_0001")));
        Assert.Contains("does not unpack: not Base64", errors.ToString());

        Assert.Equal(1, Run("validate", work.path));
        // Validation findings are the command's result, so they go to the output and not to the
        // errors.
        Assert.Contains("key \"version\" must be a whole number", output.ToString());

        // The X is on the ninth line of the text and in the bottom row of the board, which is y =
        // 0; columns count from 0, hence (1, 0).
        work.Write("src/ep_0001.txt", "version 1\nlevel 1\nmoves 20\ncolors 4\ngoal Score\nstars 1 2 3\nboard\n  GGG\n  oXo\n");
        Assert.Equal(1, Run("build", Path.Combine(work.path, "src"), Path.Combine(work.path, "out")));
        Assert.Contains("ep_0001.txt:9: level 1: board (1, 0): 'X' is not o, G or .", errors.ToString());

        // An unknown subcommand is a usage error and exits with 2, where bad input exits with 1.
        Assert.Equal(2, Run("frobnicate"));
    }
}
