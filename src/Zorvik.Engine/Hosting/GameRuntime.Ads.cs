namespace Zorvik.Engine;

public sealed partial class GameRuntime
{
    /// <summary>The in-window house-ad network, the desktop stand-in for an ad-mediation SDK.</summary>
    public HouseAdNetwork Ads { get; } = new();
}
