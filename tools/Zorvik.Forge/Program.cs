using Zorvik.Forge.Sprites;

// The content generators. "cells [folder]" redraws the board's cell pictures (default content/Sprites/Cells).
if (args.Length >= 1 && args[0] == "cells")
{
    var folder = args.Length >= 2 ? args[1] : Path.Combine("content", "Sprites", "Cells");
    CellArt.WriteAll(folder);
    Console.WriteLine($"Cell pictures written to {folder}");
    return 0;
}

Console.Error.WriteLine("usage: Zorvik.Forge cells [folder]");
return 2;
