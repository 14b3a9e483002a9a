using System.Diagnostics;
using Zorvik.Engine;

namespace Zorvik.Forge;

/// <summary>
/// <c>forge fonts</c>: cuts the fallback fonts from Debian's Noto fonts (fonts-noto-core, fonts-noto-cjk) to the
/// letters the catalogues use, with fontTools' <c>pyftsubset</c>, into <c>Fonts/Fallback/</c>. Each CJK font gets the
/// letters of its own language (and the language names), so the package carries no glyph nobody sees.
/// </summary>
public static class FontsCommand
{
    private const string Noto = "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf";
    private const string Cjk = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc";

    /// <summary>Each fallback font: its source, the face in a collection, and the catalogues whose letters it takes.</summary>
    private static readonly (string File, string Source, int Face, string[] Languages)[] Cuts =
    [
        (FallbackFonts.Files[0], Noto, 0, ["de", "fr", "es", "it", "pt_BR", "nl", "pl", "tr", "ru"]),
        // The collection's faces: 0 JP, 1 KR, 2 SC, 3 TC, 4 HK.
        (FallbackFonts.Files[1], Cjk, 0, ["ja"]),
        (FallbackFonts.Files[2], Cjk, 2, ["zh_CN"]),
        (FallbackFonts.Files[3], Cjk, 1, ["ko"]),
    ];

    public static int Run(Options options)
    {
        var content = ContentFolders.Content(options);
        var letters = FontCoverage.Letters(content).ToDictionary(static l => l.Name, static l => l.Letters);
        var names = letters["the language names"];
        foreach (var (file, source, face, languages) in Cuts)
        {
            var wanted = new SortedSet<int>(names);
            foreach (var code in languages)
            {
                if (letters.TryGetValue(code + ".po", out var used))
                    wanted.UnionWith(used);
                wanted.UnionWith(letters[code + " dates"]);
            }
            // The pseudo-language's accented letters come from the first fallback.
            if (file == FallbackFonts.Files[0])
                wanted.UnionWith(FontCoverage.Of([Tr.Pseudo.Of("abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ")]));
            var output = Path.Combine(content, file);
            Directory.CreateDirectory(Path.GetDirectoryName(output)!);
            var unicodes = string.Join(",", wanted.Select(static c => $"U+{c:X4}"));
            var start = new ProcessStartInfo("/usr/bin/python3")
            {
                // pyftsubset, as Debian's python3-fonttools holds it.
                ArgumentList = { "-m", "fontTools.subset", source, $"--font-number={face}", $"--unicodes={unicodes}", $"--output-file={output}", "--layout-features=*", "--no-hinting", "--desubroutinize" },
                RedirectStandardError = true,
            };
            using var process = Process.Start(start) ?? throw new ArgumentException("pyftsubset does not start (apt-get install python3-fonttools)");
            var errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0)
            {
                Console.Error.WriteLine($"forge fonts: pyftsubset failed on {file}: {errors}");
                return 1;
            }
            Console.WriteLine($"{file}: {wanted.Count} letters, {new FileInfo(output).Length / 1024.0:0.0} KiB");
        }
        return 0;
    }
}
