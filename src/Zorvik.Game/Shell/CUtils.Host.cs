using System.Globalization;
using Zorvik.Engine;
using Zorvik.Game.Common;

namespace Zorvik.Game.Shell;

/// <summary>Calls into the host activity: toasts, notifications, installed apps, store and social pages.</summary>
public static partial class CUtils
{
    /// <summary>The toast for a page that did not open; the log names the page's address.</summary>
    public static readonly string PageNotOpenedMessage = Tr.T("The page could not be opened.");

    /// <summary>The host activity, fetched once per run and set up from the deployment settings.</summary>
    private static HostActivity Activity
    {
        get
        {
            var session = ShellSession.Current;
            if (session.Activity is { } activity)
                return activity;
            var host = HostSettings.Current;
            activity = session.Activity = GameRuntime.Current.Host;
            activity.PackageName = host.packageName;
            activity.StorePageAddress = host.storePageAddress;
            activity.InstalledApps = host.installedApps;
            activity.NotificationTexts = host.notificationTexts
                .Where(static t => int.TryParse(t.Key, NumberStyles.None, CultureInfo.InvariantCulture, out _))
                .ToDictionary(static t => int.Parse(t.Key, CultureInfo.InvariantCulture), static t => t.Value);
            // The host's toasts are the game's own.
            activity.ToastShown += static message => ShellSession.Current.Toast?.ShowMessage(message);
            // A button that opens a page must show something when no page opens.
            activity.PageNotOpened += static _ => ShellSession.Current.Toast?.ShowMessage(PageNotOpenedMessage);
            return activity;
        }
    }

    /// <summary>Tells the app shell, opens the game's store page and remembers that the player went to rate.</summary>
    public static void RateGame()
    {
        ShellSession.Current.Jobs?.onLink2Store?.Invoke();
        OpenStore();
        SetRateGame();
    }

    public static void OpenStore() => Activity.LinkStore();

    public static void OpenStore(string id) => Activity.OpenStore(id);

    /// <summary>Opens a web address in the browser; only http and https addresses are opened.</summary>
    public static void OpenUrl(string address) => Activity.OpenUrl(address);

    public static void ShowToast(string message) => Activity.ShowToast(message);

    /// <summary>Puts a text on the desktop's clipboard; false when it could not.</summary>
    public static bool CopyToClipboard(string text) => Activity.CopyToClipboard(text);

    public static bool IsAppInstalled(string packageName) => Activity.IsAppInstalled(packageName);

    public static void PushNotification(int id) => Activity.PushNotification(id);

    /// <summary>Opens the social page <paramref name="id"/> and remembers it as liked.</summary>
    public static void LikeFacebookPage(string id)
    {
        Activity.OpenUrl(HostSettings.Current.socialPageAddress + Uri.EscapeDataString(id));
        SetLikeFbPage(id);
    }
}
