using Zorvik.Engine.Tests;
using Zorvik.Game.Tests;

namespace Zorvik.Desktop.Tests;

/// <summary>
/// The test fixtures' viewer, the entry point of this assembly: <c>./run --fixture NAME</c> opens the scene a test
/// fixture builds in the game's own window, with the clock running, so what a test drives can be looked at and
/// played with; <c>--fixture list</c> lists them. Every other option is the program's own.
/// </summary>
public static class FixtureViewer
{
    public static IReadOnlyList<FixtureScene> Fixtures { get; } =
        FixtureScene.In(typeof(FixtureViewer).Assembly, typeof(EngineTest).Assembly, typeof(GameTest).Assembly);

    public static int Main(string[] args)
    {
        var at = Array.FindIndex(args, a => a == "--fixture" || a.StartsWith("--fixture=", StringComparison.Ordinal));
        var name = at < 0 ? null
            : args[at].StartsWith("--fixture=", StringComparison.Ordinal) ? args[at]["--fixture=".Length..]
            : at + 1 < args.Length ? args[at + 1] : null;
        if (string.IsNullOrEmpty(name))
            return Refuse("--fixture needs the name of a fixture; '--fixture list' lists them.");
        if (name == "list")
        {
            foreach (var f in Fixtures)
                Console.WriteLine($"{f.Name,-12} {f.Description}");
            return 0;
        }
        if (Fixtures.FirstOrDefault(f => f.Name == name) is null)
            return Refuse($"there is no fixture called '{name}'; '--fixture list' lists them.");
        var rest = args.Where((_, i) => i != at && (i != at + 1 || args[at].Contains('=', StringComparison.Ordinal))).ToList();
        if (rest.Contains("--scene"))
            return Refuse("--fixture opens the fixture's own scene: leave out --scene.");
        var (options, error) = CommandLine.Parse([.. rest, "--scene", name]);
        if (options is null)
            return Refuse(error!);
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        return DesktopProgram.Run(options, static () =>
        {
            foreach (var f in Fixtures)
                f.Register();
        });
    }

    private static int Refuse(string why)
    {
        Console.Error.WriteLine($"zorvik: {why}");
        return 2;
    }
}
