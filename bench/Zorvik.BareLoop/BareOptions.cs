namespace Zorvik.BareLoop;

/// <summary>
/// What the yardstick draws each frame: the game's window size, whether the game's frame starts with one opaque
/// window-sized picture, its sprite count, the frame count, where the PNG goes, and a frame rate for a run that
/// stays open as a played window does (0: as fast as it can, then exit after the frames).
/// </summary>
internal sealed record BareOptions(int Width, int Height, bool Backdrop, int Sprites, int Frames, string Screenshot, int Rate)
{
    public static BareOptions? Parse(string[] args)
    {
        var o = new BareOptions(540, 960, false, 250, 1, "bare.png", 0);
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--backdrop")
            {
                o = o with { Backdrop = true };
                continue;
            }
            if (i + 1 >= args.Length)
                return null;
            var value = args[++i];
            switch (args[i - 1])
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
                case "--rate" when int.TryParse(value, out var n) && n > 0:
                    o = o with { Rate = n };
                    break;
                case "--screenshot":
                    o = o with { Screenshot = value };
                    break;
                default:
                    return null;
            }
        }
        return o;
    }
}
