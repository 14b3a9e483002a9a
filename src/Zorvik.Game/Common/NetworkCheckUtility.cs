using Zorvik.Engine;

namespace Zorvik.Game.Common;

/// <summary>What the platform says about the network.</summary>
public static class NetworkCheckUtility
{
    public static bool NotReachability() => NetworkState() == NetworkReachability.NotReachable;

    // Nothing calls this yet; the design names it, so it stays.
    public static bool IsReachability() => !NotReachability();

    public static NetworkReachability NetworkState() => Application.InternetReachability;
}
