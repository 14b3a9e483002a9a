using Zorvik.Engine;
using Zorvik.Rules;
using Zorvik.Game.Common;
using Zorvik.Game.Persistence;

namespace Zorvik.Game.Services;

/// <summary>
/// The game's one link to the analytics SDK: it checks the SDK can run, configures it once and sends the queued event
/// names, one a frame. Events queued before the check answers go as soon as it says the SDK is available; after a
/// failed check nothing more is sent.
/// </summary>
public class AnalyticsSystem : MonoSingleton<AnalyticsSystem>
{
    /// <summary>Plain preference that may hold the user id; the device identifier serves when it is empty.</summary>
    public static readonly string UserIDKey = Keys.UserId.Name;

    public const string SignUpMethod = "Google";

    public static readonly TimeSpan MinimumEngagement = TimeSpan.FromSeconds(10);
    public static readonly TimeSpan VisitIdleTimeout = TimeSpan.FromMinutes(30);

    public DependencyStatus dependencyStatus = DependencyStatus.Available;

    public bool analyticsInitialized;

    public Queue<string> eventQueue = new();

    private static LocalAnalytics Sdk => GameRuntime.Current.Analytics;

    /// <summary>The latest check, done once its answer has been posted to the main thread.</summary>
    internal Task? PendingCheck { get; private set; }

    /// <summary>Starts the dependency check; its answer is handled on the main thread at the start of a later frame.</summary>
    public void Init()
    {
        var mainThread = GameRuntime.Current.MainThread;
        PendingCheck = Sdk.CheckAndFixDependenciesAsync().ContinueWith(
            check => mainThread.Post(() => OnDependenciesChecked(
                check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther)),
            TaskScheduler.Default);
    }

    /// <summary>Queues the event; it is sent in a later frame.</summary>
    public void LogEvent(string evtName) => eventQueue.Enqueue(evtName);

    protected override void Update()
    {
        if (dependencyStatus == DependencyStatus.Available && eventQueue.Count > 0)
            Sdk.LogEvent(eventQueue.Dequeue());
    }

    private void OnDependenciesChecked(DependencyStatus status)
    {
        if (!this.IsAlive())
            return;
        dependencyStatus = status;
        if (status != DependencyStatus.Available)
        {
            ThirdParty.Debug.Log.Error("Could not resolve all analytics dependencies: " + status);
            return;
        }
        InitializeAnalytics();
    }

    private void InitializeAnalytics()
    {
        if (analyticsInitialized)
            return;
        Sdk.SetAnalyticsCollectionEnabled(true);
        Sdk.SetUserProperty(LocalAnalytics.SignUpMethodProperty, SignUpMethod);
        var userId = CPlayerPrefs.GetString(Keys.UserId);
        if (userId.Length == 0)
            userId = Application.DeviceUniqueIdentifier;
        Sdk.SetUserId(userId);
        Sdk.SetMinimumSessionDuration(MinimumEngagement);
        Sdk.SetSessionTimeoutDuration(VisitIdleTimeout);
        analyticsInitialized = true;
    }
}
