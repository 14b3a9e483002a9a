/// <summary>The "network" settings.</summary>
public sealed class NetworkSettings
{
    /// <summary>The IP address pinged to learn whether the internet answers.</summary>
    public string pingAddress = "1.1.1.1";

    public static NetworkSettings Current => Settings.Section<NetworkSettings>("network");
}
