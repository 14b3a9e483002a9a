namespace Zorvik.Game.Common;

/// <summary>The "network" settings.</summary>
public sealed class NetworkSettings
{
    /// <summary>
    /// The IP address pinged to learn whether the internet answers. None is shipped: a build for players sets the
    /// address of a host it may ping; without one the check reports no internet rather than pinging a stranger.
    /// </summary>
    public string pingAddress = "";

    public static NetworkSettings Current => Settings.Section<NetworkSettings>("network");
}
