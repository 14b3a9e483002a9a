using System.Net.NetworkInformation;

namespace Zorvik.Engine;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaLocalAreaNetwork,
}

/// <summary>The running program as the game sees it: folders, frame rate, quitting, the device and the network.</summary>
public static class Application
{
    private static GameRuntime R => GameRuntime.Current;

    /// <summary>The writable data folder: <c>$XDG_DATA_HOME/zorvik</c> unless the command line chose another.</summary>
    public static string PersistentDataPath => R.Options.DataPath;

    /// <summary>The shipped, read-only app package (<c>content/</c> beside the binaries).</summary>
    public static string PackagePath => R.Options.PackagePath;

    public static string Version => R.Options.Version;

    /// <summary>Frames per second the host aims for; -1 lets it choose.</summary>
    public static int TargetFrameRate
    {
        get => R.TargetFrameRate;
        set => R.TargetFrameRate = value;
    }

    public static bool IsQuitting => R.QuitRequested;

    public static bool IsFocused => !R.IsPaused;

    /// <summary>Asks the host to end the program after this frame with <paramref name="exitCode"/>.</summary>
    public static void Quit(int exitCode = 0) => R.RequestQuit(exitCode);

    /// <summary>
    /// A random identifier made on first use and kept in the data folder: stable for this install, and telling
    /// nothing about the machine or its owner.
    /// </summary>
    public static string DeviceUniqueIdentifier => R.DeviceId.Value;

    public static NetworkReachability InternetReachability =>
        R.Options.NetworkReachability ?? (HasNetworkInterface()
            ? NetworkReachability.ReachableViaLocalAreaNetwork
            : NetworkReachability.NotReachable);

    private static bool HasNetworkInterface()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable() && NetworkInterface.GetAllNetworkInterfaces().Any(static n =>
                n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }
}
