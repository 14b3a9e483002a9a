using System.Text.Json;

namespace Zorvik.Engine;

/// <summary>
/// The desktop stand-in for an analytics SDK: events go to the engine log and, one JSON object a line, to
/// <c>analytics.jsonl</c> in the data folder. Nothing ever leaves the machine. Visits follow the usual rules: a visit
/// ends after the idle time-out without events, and counts as engaged once it has lasted the minimum engagement time.
/// </summary>
public sealed class LocalAnalytics
{
    public const string FileName = "analytics.jsonl";

    /// <summary>The standard user property naming how the user signed up.</summary>
    public const string SignUpMethodProperty = "sign_up_method";

    private readonly string path;
    private readonly Func<DateTime> clock;
    private readonly List<AnalyticsRecord> events = new();
    private readonly Dictionary<string, string> userProperties = new(StringComparer.Ordinal);
    private DateTime? lastEventAt;
    private DateTime visitStart;
    private int visit;
    private bool fileFailed;

    // The dependency check opens the file on a worker while the first events may be appended: one opener at a time,
    // so a line cut off by a kill is ended once, not twice.
    private readonly Lock fileGate = new();

    public LocalAnalytics(string path, Func<DateTime> clock)
    {
        this.path = path;
        this.clock = clock;
        DependencyCheck = CheckSinkFile;
    }

    /// <summary>
    /// How the dependency check decides, run off the main thread: by default, whether the sink file can be opened for
    /// appending. Tests answer by hand.
    /// </summary>
    public Func<DependencyStatus> DependencyCheck { get; set; }

    /// <summary>On unless the app turns it off, as analytics SDKs ship; events logged while off are dropped.</summary>
    public bool CollectionEnabled { get; private set; } = true;

    public string? UserId { get; private set; }

    public IReadOnlyDictionary<string, string> UserProperties => userProperties;

    public TimeSpan MinimumSessionDuration { get; private set; } = TimeSpan.FromSeconds(10);

    public TimeSpan SessionTimeoutDuration { get; private set; } = TimeSpan.FromMinutes(30);

    /// <summary>Every event kept this run, oldest first.</summary>
    public IReadOnlyList<AnalyticsRecord> Events => events;

    /// <summary>Raised on the calling (main) thread after an event has been kept.</summary>
    public event Action<AnalyticsRecord>? EventLogged;

    /// <summary>Runs <see cref="DependencyCheck"/> on a worker thread; the caller continues on the main thread itself.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        var check = DependencyCheck;
        return Task.Run(check);
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void SetUserProperty(string name, string value) => userProperties[name] = value;

    public void SetUserId(string id) => UserId = id;

    public void SetMinimumSessionDuration(TimeSpan duration) => MinimumSessionDuration = duration;

    public void SetSessionTimeoutDuration(TimeSpan duration) => SessionTimeoutDuration = duration;

    /// <summary>Keeps an event without parameters.</summary>
    public void LogEvent(string name)
    {
        if (!CollectionEnabled)
            return;
        var now = clock();
        if (lastEventAt is not { } last || now - last > SessionTimeoutDuration)
        {
            visit++;
            visitStart = now;
        }
        lastEventAt = now;
        var record = new AnalyticsRecord(now, name, UserId, visit, now - visitStart >= MinimumSessionDuration,
            new Dictionary<string, string>(userProperties, StringComparer.Ordinal));
        events.Add(record);
        Log.Info($"Analytics event: {name}");
        Append(record);
        EventLogged?.Invoke(record);
    }

    private DependencyStatus CheckSinkFile()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            lock (fileGate)
                DataFile.OpenAppend(path).Dispose();
            return DependencyStatus.Available;
        }
        catch (UnauthorizedAccessException)
        {
            return DependencyStatus.UnavailablePermission;
        }
        catch (IOException)
        {
            return DependencyStatus.UnavailableOther;
        }
    }

    private void Append(AnalyticsRecord record)
    {
        if (fileFailed)
            return;
        try
        {
            var line = System.Text.Encoding.UTF8.GetBytes(JsonSerializer.Serialize(record, AnalyticsJson.Default.AnalyticsRecord) + "\n");
            lock (fileGate)
            {
                using var file = DataFile.OpenAppend(path);
                file.Write(line);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The in-memory record and the log line remain; a full disk must not stop the game.
            fileFailed = true;
            Log.Warning($"The analytics file cannot be written: {e.Message}");
        }
    }
}
