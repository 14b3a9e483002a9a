using Zorvik.Engine.Testing;
using Zorvik.Fuzz;

// zorvik-fuzz TARGET            run TARGET under afl-fuzz: one input a round from the fuzzer, in one process
// zorvik-fuzz TARGET FILE...    feed each FILE to TARGET once and say how it went (for crashes and the corpus)
// zorvik-fuzz list              name the targets
if (args.Length == 0 || args[0] == "list" || FuzzTargets.Find(args[0]) is not { } target)
{
    foreach (var t in FuzzTargets.All)
        Console.WriteLine($"{t.Name,-16} {t.Reads}");
    return args.Length == 0 || args[0] == "list" ? 0 : 2;
}

if (args.Length == 1)
{
    // Instrumented code may run only once the fuzzer has set up its coverage map: the game starts with the first input.
    HeadlessGame? fuzzed = null;
    SharpFuzz.Fuzzer.Run(stream =>
    {
        fuzzed ??= new HeadlessGame(rethrowCallbackErrors: true);
        using var buffer = new MemoryStream();
        stream.CopyTo(buffer);
        target.Run(buffer.ToArray());
    });
    fuzzed?.Dispose();
    return 0;
}
using var game = new HeadlessGame(rethrowCallbackErrors: true);
var failed = 0;
foreach (var file in args.Skip(1))
{
    try
    {
        target.Run(File.ReadAllBytes(file));
        Console.WriteLine($"ok      {file}");
    }
    catch (Exception e)
    {
        failed++;
        Console.WriteLine($"FAILED  {file}: {e}");
    }
}
return failed == 0 ? 0 : 1;
