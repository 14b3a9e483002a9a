using System.Text.RegularExpressions;

namespace Zorvik.Engine;

/// <summary>
/// The desktop stand-in for the phone's host activity: toasts, notifications, "is this app installed" (from the
/// installed list the game configures) and store pages opened in the browser.
/// </summary>
public sealed partial class HostActivity
{
    private HashSet<string> installed = new(StringComparer.Ordinal);

    /// <summary>Raised with the text of every toast; the host draws it, the log keeps it.</summary>
    public event Action<string>? ToastShown;

    /// <summary>
    /// Raised on the main thread with the address of every page that could not be opened: refused, no opener, or an
    /// opener that gave up (a desktop without a browser). The address is in the log as well.
    /// </summary>
    public event Action<string>? PageNotOpened;

    /// <summary>Raised with the id of every local notification asked for.</summary>
    public event Action<int>? NotificationPushed;

    /// <summary>Package names that count as installed on this machine.</summary>
    public IReadOnlyCollection<string> InstalledApps
    {
        get => installed;
        set => installed = new HashSet<string>(value, StringComparer.Ordinal);
    }

    /// <summary>The store page address of a package is this text followed by the package name.</summary>
    public string StorePageAddress { get; set; } = "";

    /// <summary>The package name of the running game, for its own store page.</summary>
    public string PackageName { get; set; } = "";

    /// <summary>
    /// How a web address is opened: false when it cannot be. The desktop browser unless replaced; its opener's own
    /// failure, which comes later, is reported through <see cref="PageNotOpened"/> too.
    /// </summary>
    public Func<Uri, bool> OpenBrowser { get; set; }

    /// <summary>Hands work from another thread to the main thread (the runtime's queue).</summary>
    internal Action<Action> ToMainThread { get; set; } = static work => work();

    public HostActivity() =>
        OpenBrowser = uri => DesktopBrowser.Open(uri, Environment.GetEnvironmentVariable("PATH"),
            () => ToMainThread(() => NotOpened(uri.AbsoluteUri)));

    /// <summary>How a notification (title, text) is shown; the desktop's notifier unless replaced.</summary>
    public Func<string, string, bool> ShowNotification { get; set; } = DesktopNotifier.Show;

    /// <summary>The texts of the local notifications by id; an id without one is shown by its number.</summary>
    public IReadOnlyDictionary<int, string> NotificationTexts { get; set; } = new Dictionary<int, string>();

    /// <summary>Puts a text on the desktop's clipboard: false when there is none to put it on (headless, by default).</summary>
    public Func<string, bool> CopyToClipboard { get; set; } = static _ => false;

    /// <summary>The title the desktop's notifications carry.</summary>
    public string AppTitle { get; set; } = "Zorvik";

    public void ShowToast(string message)
    {
        Log.Info($"Toast: {message}");
        ToastShown?.Invoke(message);
    }

    public void PushNotification(int id)
    {
        Log.Info($"Notification {id}");
        NotificationPushed?.Invoke(id);
        ShowNotification(AppTitle, NotificationTexts.TryGetValue(id, out var text) ? text : $"Notification {id}");
    }

    public bool IsAppInstalled(string packageName) => installed.Contains(packageName);

    /// <summary>The store page of the running game.</summary>
    public bool LinkStore() => OpenStore(PackageName);

    /// <summary>The store page of <paramref name="packageName"/>; a name that is not a package name opens nothing.</summary>
    public bool OpenStore(string packageName)
    {
        if (!PackageNamePattern().IsMatch(packageName))
        {
            Log.Warning($"'{packageName}' is not a package name; no store page is opened.");
            PageNotOpened?.Invoke(packageName);
            return false;
        }
        return OpenUrl(StorePageAddress + packageName);
    }

    /// <summary>Opens an http or https address in the browser; anything else is refused and logged.</summary>
    public bool OpenUrl(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Log.Warning($"'{address}' is not a web address; nothing is opened.");
            PageNotOpened?.Invoke(address);
            return false;
        }
        if (OpenBrowser(uri))
            return true;
        NotOpened(uri.AbsoluteUri);
        return false;
    }

    private void NotOpened(string address)
    {
        Log.Warning($"The page {address} could not be opened.");
        PageNotOpened?.Invoke(address);
    }

    [GeneratedRegex(@"^[A-Za-z0-9_]+(\.[A-Za-z0-9_]+)*$")]
    private static partial Regex PackageNamePattern();
}
