using Zorvik.Engine;
using Zorvik.Rules;
using Zorvik.Game.Persistence;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Economy;

/// <summary>
/// Fires its bound actions when its scene starts, at most once every <see cref="dayInterval"/> local calendar days;
/// the day it last fired is kept per <see cref="actionName"/> in the encrypted preferences.
/// </summary>
public class DayAction : Behaviour
{
    public int dayInterval = 1;

    /// <summary>Actions sharing a name (the empty one included) share their last day.</summary>
    public string actionName = "";

    public UIEvent onActionReached = new();

    protected override void Start()
    {
        var today = (int)CUtils.GetCurrentTimeInDays();
        var key = Keys.DayAction(actionName);
        if (today - CPlayerPrefs.GetInt(key) < dayInterval)
            return;
        CPlayerPrefs.SetInt(key, today);
        onActionReached.Invoke();
    }
}
