using System.Globalization;
using Zorvik.Engine;
using Zorvik.Rules;
using Zorvik.Game.Economy;
using Zorvik.Game.Persistence;
using Zorvik.Game.Services;

namespace Zorvik.Game.App;

/// <summary>The daily-login check of every app start: the first-open and daily-login analytics events.</summary>
public partial class GApplication
{
    /// <summary>
    /// Logs "FirstOpen" once per install, and "DailyLogin" on a start whose UTC day of the month differs from the one
    /// of the stored reference date. The reference date moves on only once a cash step has been paid.
    /// </summary>
    public static void DailyLogin()
    {
        if (CPlayerPrefs.GetInt(Keys.FirstOpen) == 0)
        {
            ServicesSession.Current.Analytics.LogEvent(GameConfig.FirstOpen);
            CPlayerPrefs.SetInt(Keys.FirstOpen, 1);
        }

        var now = GameRuntime.Current.DeviceClock.UtcNow;
        if (ReadLoginReference(now).Day == now.Day)
            return;
        ServicesSession.Current.Analytics.LogEvent(GameConfig.DailyLogin);
        if (CPlayerPrefs.GetInt(Keys.CashCfg) >= 2)
            StoreLoginReference(now);
    }

    /// <summary>
    /// The stored reference date, written now on the first start. A text that no longer parses (say the device's
    /// language changed) is replaced by now, so that start counts as the same day and start-up goes on.
    /// </summary>
    private static DateTime ReadLoginReference(DateTime now)
    {
        var stored = CPlayerPrefs.GetString(Keys.GameBox);
        if (stored.Length == 0)
        {
            StoreLoginReference(now);
            return now;
        }
        if (DateTime.TryParse(stored, CultureInfo.CurrentCulture, DateTimeStyles.None, out var reference))
            return reference;
        Log.Warning($"The daily-login date '{stored}' cannot be read; today is stored instead.");
        StoreLoginReference(now);
        return now;
    }

    /// <summary>In the device's default date-time text form, as the reference date has always been kept.</summary>
    private static void StoreLoginReference(DateTime now) =>
        CPlayerPrefs.SetString(Keys.GameBox, now.ToString(CultureInfo.CurrentCulture));
}
