using System.Globalization;
using Zorvik.Engine;
using Zorvik.Game.Common;
using Zorvik.Game.Services;

namespace Zorvik.Game.Play;

/// <summary>
/// A developer's progress preset given on the command line (<c>--dev unlock=1:21,coins=500,clear</c>). The first
/// scene, whichever it is, takes it once and carries it as a <see cref="DevelopmentOnly"/> component, so it applies
/// at start only, before that scene's own components read progress.
/// </summary>
public sealed class DevelopmentPreset
{
    public const string Syntax = "unlock=WORLD:LEVEL, coins=N, daily=DAYS, interface=PERCENT or clear, separated by commas";

    public int? Coins { get; private set; }
    public (int World, int Level)? Unlock { get; private set; }
    public bool ClearAllPrefs { get; private set; }

    /// <summary>The daily levels of this many days before today count as solved.</summary>
    public int? DailyDaysSolved { get; private set; }

    /// <summary>The interface size setting to store, in percent (90–150 in steps of 10).</summary>
    public int? InterfaceSize { get; private set; }

    /// <summary>The preset for the next first scene; set by the program after its runtime exists.</summary>
    public static void Set(DevelopmentPreset? preset) => PlaySession.Current.PendingPreset = preset;

    /// <summary>
    /// The preset as a scene object of its own, once per run; nothing when none was given. Built before the rest of
    /// the scene, it starts first, so every other component reads the preset progress.
    /// </summary>
    public static void AddToScene()
    {
        if (PlaySession.Current.PendingPreset is not { } preset)
            return;
        PlaySession.Current.PendingPreset = null;
        var dev = new GameObject(nameof(DevelopmentOnly)).AddComponent<DevelopmentOnly>();
        dev.setRuby = preset.Coins.HasValue;
        dev.ruby = preset.Coins ?? 0;
        dev.setUnlockLevel = preset.Unlock.HasValue;
        (dev.unlockWorld, dev.unlockLevel) = preset.Unlock ?? (0, 0);
        dev.clearAllPrefs = preset.ClearAllPrefs;
        dev.dailyDaysSolved = preset.DailyDaysSolved ?? 0;
        dev.interfaceSize = preset.InterfaceSize ?? 0;
    }

    /// <summary>The preset <paramref name="text"/> describes, or why it cannot be read.</summary>
    public static (DevelopmentPreset? Preset, string? Error) Parse(string text)
    {
        var preset = new DevelopmentPreset();
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (part == "clear")
                preset.ClearAllPrefs = true;
            else if (part.StartsWith("coins=", StringComparison.Ordinal) && Whole(part[6..]) is { } coins)
                preset.Coins = coins;
            else if (part.StartsWith("daily=", StringComparison.Ordinal) && Whole(part[6..]) is { } days
                     && days <= Zorvik.Rules.DailyPuzzle.PlayableDaysBack * 12)
                preset.DailyDaysSolved = days;
            else if (part.StartsWith("interface=", StringComparison.Ordinal) && Whole(part[10..]) is { } size
                     && size == PlayerSettings.NearestInterfaceStep(size))
                preset.InterfaceSize = size;
            else if (part.StartsWith("unlock=", StringComparison.Ordinal) && part[7..].Split(':') is [var w, var l]
                     && Whole(w) is { } world && world >= 1 && world <= Const.WORLD_NAME.Length
                     && Whole(l) is { } level && level >= 1 && level <= Const.MAX_LEVEL + 1)
                preset.Unlock = (world, level);
            else
                return (null, $"--dev does not understand '{part}'; it takes {Syntax} (worlds 1-4, levels 1-61, up to 360 daily days, "
                    + $"interface {PlayerSettings.SmallestInterface}-{PlayerSettings.LargestInterface} in steps of {PlayerSettings.InterfaceStep}).");
        }
        return (preset, null);
    }

    private static int? Whole(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null;
}
