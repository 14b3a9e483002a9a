using System.Net.Http;

namespace Zorvik.Engine;

/// <summary>
/// One download of a web address (http or https) or of a local file (a file address), sent off the main thread; a
/// routine yields it and resumes once it is done. It goes through <see cref="GameRuntime.WebSender"/>, which tests
/// replace, so no test reaches the network.
/// </summary>
public sealed class WebRequest : YieldInstruction
{
    /// <summary>The most a download may bring; anything larger fails.</summary>
    public const int MaxBytes = 16 * 1024 * 1024;

    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);

    private static readonly HttpClient Client = new() { Timeout = Timeout, MaxResponseContentBufferSize = MaxBytes };

    private readonly Task<byte[]> response;

    private WebRequest(string address)
    {
        Address = address;
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp || uri.IsFile))
            response = GameRuntime.Current.WebSender(uri, CancellationToken.None);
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

    /// <summary>The real download: an http(s) GET, or the bytes of a local file.</summary>
    public static async Task<byte[]> SendAsync(Uri address, CancellationToken cancel)
    {
        if (!address.IsFile)
            return await Client.GetByteArrayAsync(address, cancel).ConfigureAwait(false);
        var file = new FileInfo(address.LocalPath);
        if (file.Exists && file.Length > MaxBytes)
            throw new IOException($"{address.LocalPath} is larger than {MaxBytes} bytes.");
        return await File.ReadAllBytesAsync(file.FullName, cancel).ConfigureAwait(false);
    }

    internal override bool IsOver(Clock clock, int startFrame) => clock.FrameCount > startFrame && IsDone;
}
