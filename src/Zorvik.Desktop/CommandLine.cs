/*
 * Turns the program's argument list into one immutable set of options, or into a one-line error
 * text. Parse walks the arguments once, left to right, replacing the options record with a changed
 * copy for each option, so a repeated option keeps its last value. Small helpers check and convert
 * the values; they report bad text by throwing a private exception, which Parse catches and
 * returns as the error. The window host reads the finished options for its window, sound and
 * screenshot run, and replays the scripted steps frame by frame.
 */
using System.Globalization;

namespace Zorvik.Desktop;

/// <summary>
/// A scripted action run before a screenshot: press, move to, or release at a design point, ("key") a key press
/// with its modifiers held, in <see cref="Keys"/>, or ("type") characters typed, in <see cref="Text"/>.
/// </summary>
public readonly record struct ScriptedPointer(string Action, float X, float Y, int Frame, IReadOnlyList<Zorvik.Engine.Key>? Keys = null,
    string? Text = null);

/// <summary>The program's options. Parsing never throws: a bad command line comes back with an error text.</summary>
public sealed record CommandLine
{
    /// <summary>
    /// Written by hand beside the switch in Parse, so an option or default changed in one place
    /// must be changed in the other: the 30 frames here are the initial value of Frames. The
    /// closing quotes set the margin that is cut from each line, and no text may start left of
    /// them.
    /// </summary>
    public const string Usage = """
        Usage: ./run [options]

          --data-dir DIR        keep saves, logs and settings in DIR (default: $XDG_DATA_HOME/zorvik,
                                on Windows %APPDATA%\Zorvik)
          --scene NAME          open this scene first
          --world W             with --scene Main or MakeLevel: the world to play or edit (1-4)
          --level L             with --scene Main or MakeLevel: the level to play or edit (1-60)
          --code CODE           with --scene Main: play the level of a level code, e.g. ZV-4F7M-3QAY
          --window WxH          window size in pixels (default: as the last run left it; a first start
                                opens landscape at 80 % of the display, centred)
          --fullscreen          start in fullscreen (F11 or Alt+Enter toggles)
          --mute                no sound and no music
          --lang CODE           this run in another language: en, de, fr, es, it, pt_BR, nl, pl, tr, ru, ja,
                                zh_CN, ko, or qps (every text 40 % longer and accented); nothing is stored
          --offers FILE         read the cross-promotion offers from FILE (default: the package's Promotes.json)
          --dev PRESET          development: preset progress at start, e.g. "unlock=1:21,coins=500", "daily=5"
                                (the 5 days before today's daily levels solved), "interface=150" (the
                        interface size setting, 90-150 in steps of 10) or "clear"
          --screenshot FILE     render, write the window as a PNG to FILE, and exit
          --frames N            with --screenshot: frames to run first (default 30)
          --pointer SCRIPT      with --screenshot: pointer actions, e.g. "down@360,1000:5;move@360,600:10"
                                (action@x,y:frame, design pixels from the top left of the 720x1280 area,
                                frames counting from 1),
                                and key presses, e.g. "key@Tab:20;key@Enter:30;key@Ctrl+Z:52",
                                and typing, e.g. "type@ZV-4F7M-3QAY:40"
          --install-desktop-entry    add Zorvik to the desktop's menu (a .desktop file and its icon
                                in $XDG_DATA_HOME, usually ~/.local/share)
          --uninstall-desktop-entry  remove them again
          --version             print the game's version
          --help                show this text

        Keys:
          in a level            Tab / Shift+Tab, or Left / Right: choose a piece (tray or board)
                                Enter or Space: pick the chosen piece up over the board
                                arrow keys: move the held piece one cell; Enter: drop it; Escape: send it back
                                H: hint   Ctrl+Z: undo   R: replay (asks first)   M: sound and music on/off
                                Escape: pause
          menus and dialogs     arrow keys or Tab / Shift+Tab: move the focus; Enter or Space: press
                                Escape: close the dialog, or go back a screen
          anywhere              F1: the controls page   F11 or Alt+Enter: fullscreen

        Game pad (any connected controller; the one that presses plays):
          left stick or d-pad   move the focus in menus; move the held piece one cell (repeats while held)
          A                     press; pick the chosen piece up; drop it
          B                     back, close; send the held piece back
          X / Y                 hint / undo
          LB / RB               the previous / next piece (or button)
          Start                 pause, resume
        """;

    /// <summary>
    /// Null here and in the nullable options below means the option was not given, which leaves the
    /// choice of a default to the reader of the options.
    /// </summary>
    public string? DataDir { get; init; }
    public string? Scene { get; init; }
    public int? World { get; init; }
    public int? Level { get; init; }
    public Zorvik.Rules.PuzzleRecipe? Code { get; init; }
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;
    /// <summary>
    /// Tells an explicit --window 540x960 from the same numbers left as defaults. The host uses
    /// WindowWidth and WindowHeight only when this is true, and otherwise takes a remembered,
    /// first-start or default size.
    /// </summary>
    public bool WindowSizeGiven { get; init; }
    public bool Fullscreen { get; init; }
    public bool Mute { get; init; }
    public string? Offers { get; init; }
    public DevelopmentPreset? Development { get; init; }

    /// <summary>The language of this run alone (<c>--lang</c>), or null for the player's own.</summary>
    public Zorvik.Engine.Language? Language { get; init; }

    /// <summary>
    /// An unknown code ends as an option error listing the codes in Shipped, with qps added to the
    /// message by hand.
    /// </summary>
    private static Zorvik.Engine.Language LanguageOf(string code) => Zorvik.Engine.Language.Find(code)
        ?? throw new OptionException($"--lang wants one of {string.Join(", ", Zorvik.Engine.Language.Shipped.Select(static l => l.Code))} or qps, not '{code}'.");
    public string? Screenshot { get; init; }
    /// <summary>
    /// The host takes the picture at the first draw where at least this many frames have run.
    /// </summary>
    public int Frames { get; init; } = 30;
    /// <summary>
    /// Empty, not null, without a script: Parse reads its Count unconditionally.
    /// </summary>
    public IReadOnlyList<ScriptedPointer> Pointer { get; init; } = [];
    public bool Help { get; init; }
    public bool Version { get; init; }
    public bool InstallDesktopEntry { get; init; }
    public bool UninstallDesktopEntry { get; init; }

    /// <summary>The options, or the reason they are wrong.</summary>
    public static (CommandLine? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var o = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inline = null;
            // Only the first equals sign splits name from value, so "--dev=unlock=1:21,coins=500"
            // gives "--dev" and "unlock=1:21,coins=500". An argument without the two dashes is
            // left whole.
            var eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }

            // Gives the current option's value. It shares i with the loop: taking the next
            // argument also moves the loop past it, so it must be called once per option, and only
            // by options that want a value.
            string Value()
            {
                // An inline value wins even when it is empty: "--scene=" yields an empty text and
                // does not reach for the next argument.
                if (inline is not null)
                    return inline;
                if (i + 1 >= args.Count)
                    throw new OptionException($"{arg} needs a value.");
                // The next argument is taken whatever it looks like, so in "--scene --mute" the
                // scene is named "--mute".
                return args[++i];
            }

            try
            {
                // Only the matching arm is evaluated, so a plain switch such as --mute never calls
                // Value and leaves the next argument to the loop.
                o = arg switch
                {
                    "--help" or "-h" => o with { Help = true },
                    "--version" => o with { Version = true },
                    "--install-desktop-entry" => o with { InstallDesktopEntry = true },
                    "--uninstall-desktop-entry" => o with { UninstallDesktopEntry = true },
                    "--data-dir" => o with { DataDir = Value() },
                    "--scene" => o with { Scene = Value() },
                    "--world" => o with { World = PositiveInt(arg, Value()) },
                    "--level" => o with { Level = PositiveInt(arg, Value()) },
                    "--code" => o with { Code = LevelCode(Value()) },
                    "--window" => WithWindow(o, Value()),
                    "--fullscreen" => o with { Fullscreen = true },
                    "--mute" => o with { Mute = true },
                    "--lang" => o with { Language = LanguageOf(Value()) },
                    "--offers" => o with { Offers = Value() },
                    "--dev" => o with { Development = Preset(Value()) },
                    "--screenshot" => o with { Screenshot = Value() },
                    "--frames" => o with { Frames = PositiveInt(arg, Value()) },
                    "--pointer" => o with { Pointer = ParsePointer(Value()) },
                    _ => throw new OptionException($"Unknown option '{args[i]}'."),
                };
            }
            catch (OptionException e)
            {
                // The first bad option ends the parse and the options gathered so far are dropped.
                // Only OptionException is caught, so a helper must report bad input with that
                // type. Messages quote what the user typed, hence the escaping.
                return (null, Printable(e.Message));
            }
        }
        // Checked after the loop so that --pointer and --screenshot may come in either order. A
        // script with no steps, such as ";", counts as none and passes.
        if (o.Pointer.Count > 0 && o.Screenshot is null)
            return (null, "--pointer works only with --screenshot.");
        return (o, null);
    }

    /// <summary>
    /// The message with every control character and lone surrogate written as an escape, so a value echoed back stays
    /// on one line and cannot steer the terminal.
    /// </summary>
    internal static string Printable(string message)
    {
        var s = new System.Text.StringBuilder(message.Length);
        for (var i = 0; i < message.Length; i++)
        {
            var c = message[i];
            if (char.IsHighSurrogate(c) && i + 1 < message.Length && char.IsLowSurrogate(message[i + 1]))
                s.Append(c).Append(message[++i]);
            else if (char.IsControl(c) || char.IsSurrogate(c))
                s.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
            else
                s.Append(c);
        }
        return s.ToString();
    }

    private static CommandLine WithWindow(CommandLine o, string text)
    {
        // Lowercasing lets "800X600" through as well. "800x600x2" splits into three parts and is
        // refused.
        var parts = text.ToLowerInvariant().Split('x');
        // NumberStyles.None admits digits only: signs, spaces and separators fail, as does a
        // number too large for an int. Both limits are inclusive, so 100x100 passes and 99x500
        // does not.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            || w < 100 || h < 100 || w > WindowPlacement.MaximumSize || h > WindowPlacement.MaximumSize)
            throw new OptionException($"--window wants WIDTHxHEIGHT in pixels (100 to {WindowPlacement.MaximumSize}), not '{text}'.");
        return o with { WindowWidth = w, WindowHeight = h, WindowSizeGiven = true };
    }

    /// <summary>
    /// Turns the parser's pair of result and error into the exception Parse expects; it relies on
    /// an error text being there whenever the preset is null.
    /// </summary>
    private static DevelopmentPreset Preset(string text)
    {
        var (preset, error) = DevelopmentPreset.Parse(text);
        return preset ?? throw new OptionException(error!);
    }

    private static Zorvik.Rules.PuzzleRecipe LevelCode(string text) =>
        Zorvik.Rules.LevelCode.TryParse(text, out var recipe, out var problem) ? recipe : throw new OptionException("--code: " + problem);

    /// <summary>
    /// Here option is the name with any inline value already cut off, so "--level=0" is reported as
    /// --level with '0'. Only the lower bound is checked; a number beyond int's range gets the same
    /// error.
    /// </summary>
    private static int PositiveInt(string option, string text)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
            throw new OptionException($"{option} wants a whole number of 1 or more, not '{text}'.");
        return n;
    }

    private static List<ScriptedPointer> ParsePointer(string script)
    {
        var list = new List<ScriptedPointer>();
        // Steps keep their written order and are not sorted by frame. Empty steps are dropped, so
        // a trailing semicolon is harmless. Since this split comes first, typed text cannot
        // contain a semicolon.
        foreach (var step in script.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (step.StartsWith("key@", StringComparison.Ordinal))
            {
                list.Add(ParseKeyStep(step));
                continue;
            }
            // Key and type steps must branch off before the splits below, which would refuse typed
            // text holding an @ or a colon.
            if (step.StartsWith("type@", StringComparison.Ordinal))
            {
                list.Add(ParseTypeStep(step));
                continue;
            }
            // "down@360,1000:5" splits into "down" and "360,1000:5", then "360,1000" and "5", then
            // "360" and "1000". A wrong count at one stage leaves the later arrays empty, so the
            // length test on xy also guards colon[1].
            var at = step.Split('@');
            var colon = at.Length == 2 ? at[1].Split(':') : [];
            var xy = colon.Length == 2 ? colon[0].Split(',') : [];
            // The finite check is needed because float parsing accepts "NaN" and "Infinity".
            // Negative and fractional coordinates are allowed.
            if (at.Length != 2 || xy.Length != 2 || at[0] is not ("down" or "move" or "up")
                || !float.TryParse(xy[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                || !float.TryParse(xy[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
                || !float.IsFinite(x) || !float.IsFinite(y)
                || !int.TryParse(colon[1], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
                throw new OptionException($"--pointer step '{step}' is not action@x,y:frame (action: down, move or up; "
                    + "frames count from 1), key@NAME:frame nor type@TEXT:frame.");
            list.Add(new ScriptedPointer(at[0], x, y, frame));
        }
        return list;
    }

    /// <summary>key@NAME:frame, where NAME is a key with any modifiers before it: Right, Enter, Ctrl+Z, Shift+Tab.</summary>
    private static ScriptedPointer ParseKeyStep(string step)
    {
        // Skips the four characters of "key@". "key@Ctrl+Z:52" leaves "Ctrl+Z" and "52", which
        // become Control and Z, in that order, on frame 52.
        var colon = step[4..].Split(':');
        if (colon.Length != 2 || !int.TryParse(colon[1], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
            throw new OptionException($"--pointer step '{step}' is not key@NAME:frame, frames counting from 1 (e.g. key@Right:40, key@Ctrl+Z:52).");
        var keys = new List<Zorvik.Engine.Key>();
        // An empty name, as after the plus in "Ctrl+", matches no key and is refused like an
        // unknown one.
        foreach (var name in colon[0].Split('+'))
        {
            var key = ScriptKey(name);
            if (key is null)
                throw new OptionException($"--pointer step '{step}' names the key '{name}', which is not one of: "
                    + string.Join(", ", ScriptKeyNames) + ".");
            keys.Add(key.Value);
        }
        return new ScriptedPointer("key", 0, 0, frame, keys);
    }

    /// <summary>type@TEXT:frame: the characters of TEXT typed on that frame (the last colon ends the text).</summary>
    private static ScriptedPointer ParseTypeStep(string step)
    {
        // Searching from the end lets the text hold colons: "type@a:b:7" types "a:b" on frame 7.
        // The prefix fills positions 0 to 4, so a result below 5 means there is no colon. In
        // "type@ZV-4F7M-3QAY:40" the colon is at 17 and the text is positions 5 to 16.
        var colon = step.LastIndexOf(':');
        if (colon < 5 || !int.TryParse(step[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var frame))
            throw new OptionException($"--pointer step '{step}' is not type@TEXT:frame (e.g. type@ZV-4F7M-3QAY:40).");
        return new ScriptedPointer("type", 0, 0, frame, Text: step[5..colon]);
    }

    /// <summary>
    /// Used only to list the choices in an error message; ScriptKey does the matching. The aliases
    /// it accepts, Ctrl and Esc, must be kept in step by hand.
    /// </summary>
    private static readonly string[] ScriptKeyNames =
        [.. Enum.GetNames<Zorvik.Engine.Key>().Select(n => n == nameof(Zorvik.Engine.Key.Control) ? "Ctrl" : n), "Esc"];

    /// <summary>
    /// Case does not matter. Enum.TryParse also accepts numbers, even ones no member has, so
    /// numeric text is turned away and "key@65:3" is an error.
    /// </summary>
    private static Zorvik.Engine.Key? ScriptKey(string name) => name.ToLowerInvariant() switch
    {
        "ctrl" => Zorvik.Engine.Key.Control,
        "esc" => Zorvik.Engine.Key.Escape,
        var n => Enum.TryParse<Zorvik.Engine.Key>(n, ignoreCase: true, out var key) && !int.TryParse(n, out _) ? key : null,
    };

    /// <summary>
    /// Carries a message for the user from a helper up to Parse, and is private because it must not
    /// leave this class.
    /// </summary>
    private sealed class OptionException(string message) : Exception(message);
}
