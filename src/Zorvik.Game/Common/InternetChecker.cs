using Zorvik.Engine;

namespace Zorvik.Game.Common;

/// <summary>
/// Learns whether the internet answers: with no network it says false at once; otherwise it pings the address of the
/// settings and says true for an answer, false for a failure or for no answer within <see cref="waitingTime"/>
/// seconds of game time.
/// </summary>
public class InternetChecker : Behaviour
{
    public const float waitingTime = 5f;

    public static event Action<bool>? MyInternet
    {
        add => CommonSession.Current.InternetAnswered += value;
        remove => CommonSession.Current.InternetAnswered -= value;
    }

    public static InternetChecker? ICInstance => CommonSession.Current.InternetChecker;

    private bool internetConnectBool;
    private Ping? ping;
    private float pingStartTime;

    /// <summary>The last result.</summary>
    public bool IsConnected => internetConnectBool;

    protected override void Start() => CommonSession.Current.InternetChecker = this;

    protected override void OnDestroy()
    {
        if (CommonSession.Current.InternetChecker == this)
            CommonSession.Current.InternetChecker = null;
    }

    public void StartInternetCheck() => InternetCheck();

    public void InternetCheck()
    {
        var address = NetworkSettings.Current.pingAddress;
        if (NetworkCheckUtility.NotReachability() || string.IsNullOrEmpty(address))
        {
            Report(false);
            return;
        }
        ping = new Ping(address);
        pingStartTime = Time.TimeSinceStart;
    }

    protected override void Update()
    {
        if (ping is null)
            return;
        if (ping.IsDone)
            Report(ping.Time >= 0);
        else if (Time.TimeSinceStart - pingStartTime >= waitingTime)
            Report(false);
    }

    private void Report(bool connected)
    {
        ping = null;
        internetConnectBool = connected;
        CommonSession.Current.InternetAnswered?.Invoke(connected);
    }
}
