using System.Net.Http;

namespace Zorvik.Engine;

/// <summary>
/// One download of a web address (http or https) or of a local regular file (a file address), sent off the main
/// thread; a routine yields it and resumes once it is done, within the time limit whatever the source does. It goes
/// through <see cref="GameRuntime.WebSender"/>, which tests replace, so no test reaches the network.
/// </summary>
public sealed class WebRequest : YieldInstruction
{
    /// <summary>The most a download may bring; anything larger fails.</summary>
    public const int MaxBytes = 16 * 1024 * 1024;

    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);

    private static readonly HttpClient Client = new() { Timeout = Timeout };

    private readonly Task<byte[]> response;

    private WebRequest(string address)
    {
        Address = address;
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp || uri.IsFile))
            // Whatever the sender does, the request is over within the time limit.
            response = GameRuntime.Current.WebSender(uri, CancellationToken.None).WaitAsync(Timeout + Timeout);
        else
            response = Task.FromException<byte[]>(new ArgumentException($"'{address}' is not a web or file address."));
    }

    public string Address { get; }

    public bool IsDone => response.IsCompleted;

    /// <summary>Why the download failed, or null while it runs and when it succeeded.</summary>
    public string? Error => response.IsFaulted ? response.Exception!.GetBaseException().Message
        : response.IsCanceled ? "The download was cancelled." : null;

    /// <summary>The downloaded bytes once it succeeded, else null.</summary>
    public byte[]? Data => response.IsCompletedSuccessfully ? response.Result : null;

    public static WebRequest Get(string address) => new(address);

    /// <summary>
    /// The real download: an http(s) GET, or the bytes of a local regular file. The size cap holds while the bytes
    /// come, whatever the source says of its length, and the whole download has the time limit.
    /// </summary>
    public static async Task<byte[]> SendAsync(Uri address, CancellationToken cancel)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        limit.CancelAfter(Timeout);
        if (address.IsFile)
            return await RegularFile.ReadAsync(address.LocalPath, MaxBytes, limit.Token).ConfigureAwait(false);
        using var answer = await Client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, limit.Token)
            .ConfigureAwait(false);
        answer.EnsureSuccessStatusCode();
        if (answer.Content.Headers.ContentLength > MaxBytes)
            throw new IOException($"{address} is larger than {MaxBytes} bytes.");
        await using var body = await answer.Content.ReadAsStreamAsync(limit.Token).ConfigureAwait(false);
        return await RegularFile.ReadAllAsync(body, MaxBytes, limit.Token).ConfigureAwait(false);
    }

    internal override bool IsOver(Clock clock, int startFrame) => clock.FrameCount > startFrame && IsDone;
}
