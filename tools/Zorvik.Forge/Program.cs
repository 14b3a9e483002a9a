/*
 * Runs the command named by the first argument and returns its result as the process exit code.
 * The remaining arguments become one Options object, from which the commands take their settings.
 * An ArgumentException raised while a command runs becomes one line on standard error and exit
 * code 2. The sound command is carried out here: SoundSet synthesizes the samples, WavWriter
 * encodes them, and each result is saved under the content folder.
 */
namespace Zorvik.Forge;

/// <summary>The forge's command line: it makes and checks the game's content.</summary>
public static class Program
{
    /// <summary>
    /// This text is separate from the switch in Main, so a command added or renamed there must be
    /// changed here by hand.
    /// </summary>
    private const string Usage = """
        Usage: forge COMMAND [options]

          generate [--seed S] [--world W]   make the play levels and print each world's difficulty table
          check                 validate every level record; exits 1 naming each faulty record
          solve [RECORD...] [--cap N] [--max-nodes N]  solvable?, distinct solutions up to N, search effort
          art                   draw every picture into Sprites/
          icons --out DIR       draw the game's icon at every icon-theme size, 16 to 512 px, into DIR/NxN/apps/
          sheet [--out FILE]    draw a contact sheet of sample levels of every world
          curve [--out FILE] [--list]       chart the difficulty of every play level; --list prints the figures
          palette [--out FILE]  print the piece colours' closest pairs per vision; draw them under the four visions
          sound                 synthesize the effects into Sounds/ and the music loop into Music/
          database [--source FILE]          build Static.db and SQLite3Version.json from the cash ladder source
          lang [--check]        write lang/zorvik.pot from the code's texts; --check: template, catalogues and fonts in step
          fonts                 subset the fallback fonts to the letters the catalogues use (needs pyftsubset)

        Every command works on the repository's content/ folder unless --content DIR says otherwise.
        """;

    public static int Main(string[] args)
    {
        // The length test comes first because args[0] throws on an empty array.
        if (args.Length == 0 || args[0] is "--help" or "-h")
        {
            Console.WriteLine(Usage);
            // Running without a command counts as a usage error and gives 2, while asking for help
            // succeeds with 0.
            return args.Length == 0 ? 2 : 0;
        }
        var options = new Options(args.Skip(1).ToArray());
        try
        {
            return args[0] switch
            {
                "generate" => GenerateCommand.Run(options),
                "check" => CheckCommand.Run(options),
                "solve" => SolveCommand.Run(options),
                "sheet" => SheetCommand.Run(options),
                "curve" => CurveCommand.Run(options),
                "palette" => PaletteCommand.Run(options),
                "art" => ArtCommand.Run(options),
                "icons" => IconsCommand.Run(options),
                "sound" => WriteSounds(ContentFolders.Content(options)),
                "database" => DatabaseCommand.Run(options),
                "lang" => LangCommand.Run(options),
                "fonts" => FontsCommand.Run(options),
                _ => Unknown(args[0]),
            };
        }
        catch (ArgumentException e)
        {
            // Subclasses such as ArgumentOutOfRangeException land here too. A FormatException, as
            // LevelRecord.Read throws, is not one of them and leaves Main unless the command
            // handles it.
            Console.Error.WriteLine($"forge: {e.Message}");
            return 2;
        }
    }

    private static int Unknown(string command)
    {
        Console.Error.WriteLine($"forge: unknown command '{command}'.");
        Console.Error.WriteLine(Usage);
        return 2;
    }

    private static int WriteSounds(string content)
    {
        foreach (var (name, samples) in SoundSet.Build())
        {
            // The SoundSet key decides the folder as well as the file name: "music" goes to Music,
            // every other key to Sounds.
            var folder = Path.Combine(content, name == "music" ? "Music" : "Sounds");
            Directory.CreateDirectory(folder);
            var file = Path.Combine(folder, name + ".wav");
            File.WriteAllBytes(file, WavWriter.Encode(samples));
            // The cast forces a fractional division: 705600 samples at 44100 per second print as
            // 16.00 s.
            Console.WriteLine($"{file}  {samples.Length / (float)WavWriter.SampleRate:0.00} s");
        }
        return 0;
    }
}
