using System.Net;
using System.Net.NetworkInformation;

namespace Zorvik.Engine;

/// <summary>
/// One ping, sent off the main thread; the game polls <see cref="IsDone"/> once a frame. Only a literal IP address is
/// accepted, so no text from a setting can reach a name lookup or a helper program as an option.
/// </summary>
public sealed class Ping
{
    /// <summary>The longest a ping waits for its answer.</summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);

    private readonly Task<int> reply;

    public Ping(string address)
    {
        Address = address;
        if (IPAddress.TryParse(address, out var ip))
        {
            reply = GameRuntime.Current.PingSender(ip, Timeout);
        }
        else
        {
            Log.Warning($"'{address}' is not an IP address; the ping fails.");
            reply = Task.FromResult(-1);
        }
    }

    public string Address { get; }

    /// <summary>True once the answer came or the ping gave up.</summary>
    public bool IsDone => reply.IsCompleted;

    /// <summary>Round-trip time in milliseconds; -1 while waiting and when no answer came.</summary>
    public int Time => reply.IsCompletedSuccessfully ? reply.Result : -1;

    /// <summary>Sends one echo request; the round trip in milliseconds, or -1 when no answer came.</summary>
    public static async Task<int> SendAsync(IPAddress address, TimeSpan timeout)
    {
        try
        {
            using var ping = new System.Net.NetworkInformation.Ping();
            var answer = await ping.SendPingAsync(address, timeout).ConfigureAwait(false);
            return answer.Status == IPStatus.Success ? (int)answer.RoundtripTime : -1;
        }
        catch (Exception e) when (e is PingException or InvalidOperationException or NotSupportedException)
        {
            return -1;
        }
    }
}
