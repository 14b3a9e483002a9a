using Zorvik.Engine;
using Zorvik.Rules;
using Zorvik.Game.Persistence;

namespace Zorvik.Game.Services;

/// <summary>
/// The player's own settings beyond the sound and music switches, kept in the encrypted store beside progress. Each
/// reads its default until the player changes it; resetting progress leaves them alone.
/// </summary>
public static class PlayerSettings
{
    /// <summary>Volumes are whole percents.</summary>
    public const int FullVolume = 100;

    /// <summary>The interface size's range and steps, in percent of the design's own size.</summary>
    public const int SmallestInterface = 90;
    public const int LargestInterface = 150;
    public const int InterfaceStep = 10;

    /// <summary>Raised after any setting here changes, so what shows it can follow at once.</summary>
    public static event Action? Changed
    {
        add => ServicesSession.Current.SettingsChanged += value;
        remove => ServicesSession.Current.SettingsChanged -= value;
    }

    /// <summary>A piece dragged with the mouse floats above the pointer as it does under a finger.</summary>
    public static bool LiftForMouse
    {
        get => CPlayerPrefs.GetBool(Keys.LiftForMouse);
        set => SetBool(Keys.LiftForMouse, value);
    }

    /// <summary>Fades and still glows instead of pops, swells and bursts.</summary>
    public static bool LessMotion
    {
        get => CPlayerPrefs.GetBool(Keys.LessMotion);
        set => SetBool(Keys.LessMotion, value);
    }

    /// <summary>Every cell of a piece carries its piece's glyph, so shapes read without colour.</summary>
    public static bool Symbols
    {
        get => CPlayerPrefs.GetBool(Keys.Symbols);
        set => SetBool(Keys.Symbols, value);
    }

    /// <summary>
    /// The banner and the interstitial cards show (the default). Off, the game shows none, as when a no-ads reward is
    /// held; the one on screen goes at once. Rewarded videos the player asks for stay.
    /// </summary>
    public static bool Adverts
    {
        get => CPlayerPrefs.GetBool(Keys.Adverts);
        set
        {
            SetBool(Keys.Adverts, value);
            if (!value)
                ServicesSession.Current.Ads.ShowBannerAd(false);
        }
    }

    /// <summary>The music's loudness in percent, 0–100; the music switch still mutes it.</summary>
    public static int MusicVolume
    {
        get => Percent(Keys.MusicVolume);
        set => SetPercent(Keys.MusicVolume, value);
    }

    /// <summary>The effects' and clicks' loudness in percent, 0–100; the sound switch still mutes them.</summary>
    public static int EffectsVolume
    {
        get => Percent(Keys.EffectsVolume);
        set => SetPercent(Keys.EffectsVolume, value);
    }

    /// <summary>
    /// How large the menus' and the level's controls and text are drawn, in percent (90–150, in steps of 10); the board
    /// keeps fitting the window. A stored value off the range or between steps (a hand-edited or damaged store) reads
    /// as the nearest step.
    /// </summary>
    public static int InterfaceSize
    {
        get => NearestInterfaceStep(CPlayerPrefs.GetInt(Keys.InterfaceSize));
        set
        {
            CPlayerPrefs.SetInt(Keys.InterfaceSize, NearestInterfaceStep(value));
            ServicesSession.Current.SettingsChanged?.Invoke();
        }
    }

    /// <summary>The interface size as a factor of the design's own size.</summary>
    public static float InterfaceScale => InterfaceSize / 100f;

    public static int NearestInterfaceStep(int percent)
    {
        var clamped = Math.Clamp(percent, SmallestInterface, LargestInterface);
        return SmallestInterface
            + (int)MathF.Round((clamped - SmallestInterface) / (float)InterfaceStep, MidpointRounding.AwayFromZero) * InterfaceStep;
    }

    /// <summary>A volume as a gain for an audio source.</summary>
    public static float Gain(int percent) => percent / (float)FullVolume;

    private static void SetBool(BoolKey key, bool value)
    {
        CPlayerPrefs.SetBool(key, value);
        // A switch is one press, so one line says what it became (a volume drag would say it at every step).
        Log.Info($"Setting {key.Name} set to {(value ? "on" : "off")}.");
        ServicesSession.Current.SettingsChanged?.Invoke();
    }

    /// <summary>A stored volume outside 0–100 (a hand-edited or damaged store) reads as the nearest end.</summary>
    private static int Percent(IntKey key) => Math.Clamp(CPlayerPrefs.GetInt(key), 0, FullVolume);

    private static void SetPercent(IntKey key, int value)
    {
        CPlayerPrefs.SetInt(key, Math.Clamp(value, 0, FullVolume));
        ServicesSession.Current.SettingsChanged?.Invoke();
    }
}
