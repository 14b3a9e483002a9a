/*
 * Turns the command line into the settings of one run, or null when it can't be read, which
 * Program.cs answers with the usage line and exit code 2.
 */
namespace Zorvik.BareLoop;

/// <summary>What the yardstick draws: the game's window size, sprite count and frame count, and where the PNG goes.</summary>
internal sealed record BareOptions(int Width, int Height, int Sprites, int Frames, string Screenshot)
{
    public static BareOptions? Parse(string[] args)
    {
        var o = new BareOptions(540, 960, 250, 1, "bare.png");
        // Arguments are read in name and value pairs; a failed guard, such as "--frames 0", falls
        // through to default and rejects the whole line.
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            var value = args[i + 1];
            switch (args[i])
            {
                case "--window" when value.Split('x') is [var w, var h] && int.TryParse(w, out var width) && int.TryParse(h, out var height):
                    o = o with { Width = width, Height = height };
                    break;
                case "--sprites" when int.TryParse(value, out var n) && n >= 0:
                    o = o with { Sprites = n };
                    break;
                case "--frames" when int.TryParse(value, out var n) && n > 0:
                    o = o with { Frames = n };
                    break;
                case "--screenshot":
                    o = o with { Screenshot = value };
                    break;
                default:
                    return null;
            }
        }
        // An odd count leaves a last name without a value, which the loop never looks at, so it is
        // rejected here.
        return args.Length % 2 == 0 ? o : null;
    }
}
