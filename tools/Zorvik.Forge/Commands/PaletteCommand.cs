namespace Zorvik.Forge;

/// <summary>
/// <c>forge palette [--out FILE]</c>: prints, for each way of seeing, the closest pair of the colours one level can
/// hold, and draws the palette under the four visions as a contact sheet.
/// </summary>
public static class PaletteCommand
{
    public static int Run(Options options)
    {
        var output = options.Value("--out") ?? "palette-sheet.png";
        Console.WriteLine($"Closest pair of the first {CellPalette.LevelColours} piece colours (CIEDE2000):");
        foreach (var (vision, deltaE, a, b) in CellPalette.ClosestPairs())
            Console.WriteLine($"  {vision,-13} {deltaE,5:0.0}  {CellPalette.Colors[a]} / {CellPalette.Colors[b]}");
        PaletteSheet.Render().Save(output);
        Console.WriteLine(output);
        return 0;
    }
}
