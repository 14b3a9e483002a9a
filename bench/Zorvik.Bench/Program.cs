using System.Text.Json;
using Zorvik.Bench;

// Measures what the game must keep an eye on, headless on the runtime, and prints it as a table.
// Usage: Zorvik.Bench [--quick] [--generator] [--json FILE]   (--generator: only the level generator's figures)
//        Zorvik.Bench --yardstick [--quick]   (on a display: the whole game against a bare MonoGame loop and C; bench/yardstick)
if (args.FirstOrDefault() == "--yardstick")
    return YardstickRun.Run(args[1..]);
var quick = args.Contains("--quick");
var generatorOnly = args.Contains("--generator");
string? jsonFile = null;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--quick" or "--generator":
            break;
        case "--json" when i + 1 < args.Length:
            jsonFile = args[++i];
            break;
        default:
            Console.Error.WriteLine($"Zorvik.Bench: unknown argument '{args[i]}'. Usage: Zorvik.Bench [--quick] [--generator] [--json FILE]");
            return 2;
    }
}

var scale = quick ? 1 : 5;
// Long enough for the runtime to recompile the hot code optimised, in both modes: quick only measures fewer runs.
var warmUp = TimeSpan.FromSeconds(1);
var figures = new List<Figure>();
if (!generatorOnly)
{
    figures.AddRange(StartupBench.Run(rounds: 4 * scale));
    figures.AddRange(SceneLoadBench.Run(rounds: 4 * scale, warmUp));
    figures.AddRange(FrameBench.Run(frames: 120 * scale, warmUp, sweeps: scale));
    figures.AddRange(SolverBench.Run());
    figures.AddRange(PrefsBench.Run(calls: 400 * scale, warmUp));
    figures.AddRange(SaveBench.Run(writes: 40 * scale, warmUp));
}
figures.AddRange(GeneratorBench.Run(seeds: quick ? 100 : 1000, warmUp));

TablePrinter.Print(figures, Console.Out);
if (jsonFile is not null)
{
    var json = JsonSerializer.Serialize(figures, new JsonSerializerOptions { WriteIndented = true, PropertyNamingPolicy = JsonNamingPolicy.CamelCase });
    File.WriteAllText(jsonFile, json + Environment.NewLine);
    Console.WriteLine($"Figures written to {jsonFile}.");
}
return 0;
