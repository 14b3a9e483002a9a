/*
 * Runs the check and solve commands inside the test process and judges them by exit code and
 * console text. Tests work either on the shipped content or on small records that `Write` puts in
 * a temporary folder. `Run` catches what the command prints, and `Dispose` removes the folder
 * after each test.
 */
namespace Zorvik.Forge.Tests;

public class CheckCommandTests : IDisposable
{
    /// <summary>
    /// A fresh name for each test keeps their records apart. The folder only comes into being with
    /// the first `Write`.
    /// </summary>
    private readonly string content = Path.Combine(Path.GetTempPath(), "zorvik-forge-tests", Guid.NewGuid().ToString("N"));

    [Fact]
    public void The_shipped_content_passes()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "content");

        var (code, _, errors) = Run(shipped);

        Assert.Equal(0, code);
        Assert.Equal("", errors);
        // Four worlds of 60 levels make 240.
        Assert.Equal(240, Directory.GetFiles(Path.Combine(shipped, "Levels"), "*.json", SearchOption.AllDirectories).Length);
    }

    [Fact]
    public void Broken_records_fail_the_check_each_named_with_its_fault()
    {
        // The first record is sound. The next leaves a cell bare, Level_7 has an unreadable
        // coordinate, and Level_8 holds a number where text belongs.
        Write("Levels/World_1/Level_1", "0,0|0,1|", "0,0-0,1-0,0|");
        Write("Levels/World_1/Level_2", "0,0|0,1|", "0,0-0,0|");
        Write("Levels/World_2/Level_7", "0,0|0,q|", "0,0-0,0|");
        File.WriteAllText(Path.Combine(content, "Levels", "World_2", "Level_8.json"), "{ \"positions\": 5 }");
        Write("MakeLevels/World_1/Level_1", "", "");

        var (code, output, errors) = Run(content);

        Assert.Equal(1, code);
        Assert.Contains("Levels/World_1/Level_2: the written solution leaves 0,1 uncovered", errors);
        Assert.Contains("Levels/World_2/Level_7: '0,q' is not a grid coordinate", errors);
        Assert.Contains("Levels/World_2/Level_8: ", errors);
        // This covers two records at once, the sound level and the empty one under MakeLevels, as
        // both are called Level_1.
        Assert.DoesNotContain("Level_1:", errors);
        Assert.Contains("5 records checked", output);
    }

    [Fact]
    public void Solve_names_a_record_that_does_not_read_and_solves_the_rest()
    {
        Write("Levels/World_1/Level_1", "0,0|0,1|", "0,0-0,1-0,0|");
        Write("Levels/World_1/Level_2", "0,0|0,q|", "0,0-0,0|");

        var (code, output, errors) = Run(content, SolveCommand.Run);

        Assert.Equal(1, code);
        Assert.Contains("Levels/World_1/Level_2: '0,q' is not a grid coordinate", errors);
        Assert.Contains("Levels/World_1/Level_1", output);
    }

    [Fact]
    public void Solve_says_unknown_never_no_for_a_board_whose_search_stopped_at_the_node_limit()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "content");

        var (code, output, _) = Run(shipped, SolveCommand.Run, "World_4/Level_9", "--max-nodes", "3");

        Assert.Equal(1, code);
        var row = Assert.Single(output.Split('\n'), l => l.StartsWith("Levels/World_4/Level_9", StringComparison.Ordinal));
        Assert.Contains(" unknown ", row);
        Assert.EndsWith("unknown: node limit reached", row.TrimEnd());
        // Without the limit of 3 nodes the same board is answered yes, so the unknown came from
        // the limit and not from the board.
        Assert.Contains(" yes ", Run(shipped, SolveCommand.Run, "World_4/Level_9").Output);
    }

    public void Dispose()
    {
        // Tests on the shipped content never create the folder, and deleting a missing one would
        // throw.
        if (Directory.Exists(content))
            Directory.Delete(content, recursive: true);
        GC.SuppressFinalize(this);
    }

    private void Write(string name, string positions, string pieces)
    {
        var file = Path.Combine(content, name + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // The texts go into the JSON unescaped, so they must not contain quotes or backslashes.
        File.WriteAllText(file, $"{{\"positions\": \"{positions}\", \"pieces\": \"{pieces}\"}}");
    }

    private static (int Code, string Output, string Errors) Run(string folder, Func<Options, int>? command = null, params string[] more)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var (oldOut, oldError) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(errors);
        try
        {
            // Tuple elements are evaluated left to right, so the command has finished before the
            // two writers are read.
            return ((command ?? CheckCommand.Run)(new Options(["--content", folder, .. more])), output.ToString(), errors.ToString());
        }
        finally
        {
            // The console writers belong to the whole process, so they are put back even when the
            // command throws.
            Console.SetOut(oldOut);
            Console.SetError(oldError);
        }
    }
}
