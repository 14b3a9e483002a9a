using Zorvik.Engine;
using Zorvik.Game.Persistence;
using Zorvik.Game.Common;

namespace Zorvik.Game.Services;

/// <summary>The run's part of the services: the tables, sound and music, the ad and analytics stand-ins, the settings' change.</summary>
public sealed class ServicesSession : SessionPart<ServicesSession>
{
    /// <summary>The configuration database of the app package and the best score.</summary>
    public LocalDBSystem Tables => LocalDBSystem.Instance;

    public Sound? Sound { get; set; }

    public Music? Music { get; set; }

    /// <summary>The in-window ad network's link, made on first use.</summary>
    public AdSystem Ads => AdSystem.Instance;

    /// <summary>The analytics stand-in's link, made on first use.</summary>
    public AnalyticsSystem Analytics => AnalyticsSystem.Instance;

    /// <summary>Told when the player changes a setting (<see cref="PlayerSettings.Changed"/>).</summary>
    public Action? SettingsChanged { get; set; }
}
