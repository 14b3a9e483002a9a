/*
 * Writes the cell pictures first, then draws and saves the rest in parallel, and prints the joint
 * count and elapsed time.
 */
using System.Diagnostics;

namespace Zorvik.Forge;

/// <summary><c>forge art</c>: draws every picture into <c>content/Sprites/</c>.</summary>
public static class ArtCommand
{
    public static int Run(Options options)
    {
        var root = Path.Combine(ContentFolders.Content(options), "Sprites");
        var clock = Stopwatch.StartNew();
        var cells = CellArt.WriteAll(Path.Combine(root, "Cells"));
        var pictures = ArtSet.All().ToList();
        // Several Draw calls can run at once, so they must not change shared state.
        Parallel.ForEach(pictures, item => item.Draw().Save(Path.Combine(root, item.Path)));
        Console.WriteLine($"{pictures.Count + cells} pictures in {root} ({clock.Elapsed.TotalSeconds:0.0} s)");
        return 0;
    }
}
