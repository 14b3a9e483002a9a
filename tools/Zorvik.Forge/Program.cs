using Zorvik.Forge.Sound;

namespace Zorvik.Forge;

/// <summary>The forge's command line: it makes and checks the game's content.</summary>
public static class Program
{
    private const string Usage = """
        Usage: forge COMMAND [options]

          sound [--out DIR]     synthesize the effects into DIR/Sounds and the music loop into DIR/Music
                                (default DIR: the repository's content/)
        """;

    public static int Main(string[] args)
    {
        if (args.Length == 0 || args[0] is "--help" or "-h")
        {
            Console.WriteLine(Usage);
            return args.Length == 0 ? 2 : 0;
        }
        var options = args.Skip(1).ToArray();
        switch (args[0])
        {
            case "sound":
                return WriteSounds(OutFolder(options));
            default:
                Console.Error.WriteLine($"forge: unknown command '{args[0]}'.");
                Console.Error.WriteLine(Usage);
                return 2;
        }
    }

    private static int WriteSounds(string content)
    {
        foreach (var (name, samples) in SoundSet.Build())
        {
            var folder = Path.Combine(content, name == "music" ? "Music" : "Sounds");
            Directory.CreateDirectory(folder);
            var file = Path.Combine(folder, name + ".wav");
            File.WriteAllBytes(file, WavWriter.Encode(samples));
            Console.WriteLine($"{file}  {samples.Length / (float)WavWriter.SampleRate:0.00} s");
        }
        return 0;
    }

    private static string OutFolder(string[] options)
    {
        var at = Array.IndexOf(options, "--out");
        if (at >= 0 && at + 1 < options.Length)
            return options[at + 1];
        return Path.Combine(RepositoryRoot(), "content");
    }

    /// <summary>The folder holding Zorvik.slnx, found upwards from the working folder.</summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zorvik.slnx")))
                return dir.FullName;
        return Directory.GetCurrentDirectory();
    }
}
