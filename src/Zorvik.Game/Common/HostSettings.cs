namespace Zorvik.Game.Common;

/// <summary>The "host" settings: this deployment's store and page addresses and what counts as installed.</summary>
public sealed class HostSettings
{
    /// <summary>The game's own package name, for its store page.</summary>
    public string packageName = "com.qzt.zorvik";

    /// <summary>A package's store page is this address followed by the package name.</summary>
    public string storePageAddress = "https://apps.zorvik.example/details?id=";

    /// <summary>A social page is this address followed by the page id.</summary>
    public string socialPageAddress = "https://social.zorvik.example/pages/";

    /// <summary>The maker's own page, liked from the home screen.</summary>
    public string socialPageId = "qzt.games";

    public string moreAppUrl = "https://apps.zorvik.example/developer?id=qzt";

    /// <summary>Package names the desktop stand-in reports as installed.</summary>
    public string[] installedApps = [];

    /// <summary>The text of each local notification, by its id (<see cref="CommonConst.NOTIFICATION_DAILY_GIFT"/>, …).</summary>
    public Dictionary<string, string> notificationTexts = new()
    {
        ["0"] = "Your daily gift is ready: come back for free hints!",
    };

    public static HostSettings Current => Settings.Section<HostSettings>("host");
}
