/*
 * Turns the command line into an exit code: 2 when parsing gives no options, 0 after help or
 * version, otherwise the run's own result.
 */
using Zorvik.Desktop;
using Zorvik.Engine;

var (options, error) = CommandLine.Parse(args);
if (options is null)
{
    Console.Error.WriteLine($"zorvik: {error}");
    Console.Error.WriteLine("Try './run --help'.");
    return 2;
}
if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
if (options.Version)
{
    Console.WriteLine($"Zorvik {RuntimeOptions.ReleaseVersion}");
    return 0;
}
return DesktopProgram.Run(options);
