using Zorvik.Engine;
using Zorvik.Rules;
using Zorvik.Game.Persistence;

namespace Zorvik.Game.Shell;

/// <summary>The device's clock as seconds since 1970, and actions that may run once per span of time.</summary>
public static partial class CUtils
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>Seconds from 1970-01-01 00:00 to the device's local clock now.</summary>
    public static double GetCurrentTime() => (GameRuntime.Current.DeviceClock.Now - Epoch).TotalSeconds;

    public static double GetCurrentTimeInDays() => GetCurrentTime() / 86400.0;

    public static double GetCurrentTimeInMins() => GetCurrentTime() / 60.0;

    public static double GetCurrentTimeInMills() => GetCurrentTime() * 1000.0;

    /// <summary>
    /// Whether <paramref name="time"/> whole seconds have passed since the action last ran. An action never run is
    /// available at once if <paramref name="availableFirstTime"/>; otherwise its clock starts now.
    /// </summary>
    public static bool IsActionAvailable(string action, int time, bool availableFirstTime = false)
    {
        if (GetActionTime(action) == 0)
        {
            if (availableFirstTime)
                return true;
            SetActionTime(action);
            return false;
        }
        return Math.Truncate(GetActionDeltaTime(action)) >= time;
    }

    public static void SetActionTime(string action) => CPlayerPrefs.SetDouble(Keys.ActionTime(action), GetCurrentTime());

    public static double GetActionTime(string action) => CPlayerPrefs.GetDouble(Keys.ActionTime(action));

    public static double GetActionDeltaTime(string action) => GetCurrentTime() - GetActionTime(action);
}
