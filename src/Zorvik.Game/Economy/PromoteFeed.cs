using Zorvik.Engine;
using Zorvik.Game.Common;

namespace Zorvik.Game.Economy;

/// <summary>
/// Where the offers come from on the desktop: an offers file, read once at start (the one named on the command line,
/// else the package's file named in the settings) and handed to the first <see cref="PromoteController"/> of the
/// run. The file is outside input: only a regular file of at most <see cref="MaxFileBytes"/> is read, and a picture
/// address is either a web address (http or https) or a path to a file in the offers file's folder (or below it),
/// which is made absolute. A file that cannot be read, is not an offer list or names another picture address is
/// reported with what is wrong and handed over not at all, so the offers stored before stay in force. The file
/// is read on a worker while the window opens: the first frame need not wait for the JSON reader.
/// </summary>
public static class PromoteFeed
{
    public const int MaxFileBytes = 1024 * 1024;

    private static string? pending { get => Run.Pending; set => Run.Pending = value; }
    private static Task<string?>? reading { get => Run.Reading; set => Run.Reading = value; }
    private static Action<Scene, LoadSceneMode>? handOver { get => Run.HandOver; set => Run.HandOver = value; }

    /// <summary>This run's offer text on its way to a controller, kept by the runtime.</summary>
    private static RunState Run => GameRuntime.Current.Services.GetOrAdd(static () => new RunState());

    private sealed class RunState
    {
        public string? Pending;
        public Task<string?>? Reading;
        public Action<Scene, LoadSceneMode>? HandOver;
    }

    /// <summary>The offer text waiting for a controller, or null (waiting for the file to be read).</summary>
    public static string? Pending
    {
        get
        {
            if (reading is { } read)
            {
                reading = null;
                pending = read.Result;
            }
            return pending;
        }
    }

    /// <summary>Reads the offers file (<paramref name="commandLineFile"/> when given) and waits for a controller.</summary>
    public static void ReadAtStart(string? commandLineFile)
    {
        var file = commandLineFile is not null ? Path.GetFullPath(commandLineFile)
            : PromotionSettings.Current.offersFile is { Length: > 0 } name ? Resources.Locate(name) : null;
        if (file is null)
        {
            if (PromotionSettings.Current.offersFile is { Length: > 0 } missing)
                Log.Warning($"The offers file '{missing}' is not in the app package; no offers are read.");
            return;
        }
        pending = null;
        reading = Task.Run(() => Read(file));
        if (handOver is not null)
            return;
        handOver = (_, _) => HandOver();
        SceneManager.SceneLoaded += handOver;
    }

    /// <summary>The offer text of <paramref name="file"/> with its picture addresses made absolute, or null.</summary>
    public static string? Read(string file)
    {
        byte[] bytes;
        try
        {
            bytes = RegularFile.Read(file, MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refused(file, e.Message);
        }
        if (OfferText.Read(bytes, out var problem) is not { } offers)
            return Refused(file, problem);
        var folder = Path.GetDirectoryName(Path.GetFullPath(file))!;
        for (var i = 0; i < offers.Count; i++)
        {
            if (PictureAddress(folder, offers[i].featureUrl) is not { } address)
                return Refused(file, $"promotes[{i}].featureUrl is neither a web address nor a file beside the offers file");
            offers[i].featureUrl = address;
        }
        Log.Info($"Offers read from {file}: {offers.Count}");
        return Promotes.ToJson(offers);
    }

    /// <summary>
    /// A web address as written, a file path below <paramref name="folder"/> as a file address, else null. A path is
    /// percent-decoded before anything else (the file address is decoded again when the picture is read, so an
    /// encoded "%2e%2e" must count as the ".." it becomes), and the confinement is checked on the real path, every
    /// link followed, which is also the path the address names.
    /// </summary>
    private static string? PictureAddress(string folder, string url)
    {
        if (url.Length == 0)
            return url;
        if (Uri.TryCreate(url, UriKind.Absolute, out var absolute))
            return absolute.Scheme == Uri.UriSchemeHttps || absolute.Scheme == Uri.UriSchemeHttp ? url : null;
        var path = Uri.UnescapeDataString(url);
        if (path.Any(char.IsControl) || path.Contains('\\') || Path.IsPathRooted(path) || !WholeText.IsWhole(path))
            return null;
        var root = RegularFile.RealPath(folder);
        var real = RegularFile.RealPath(Path.Combine(root, path));
        var inside = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return real.StartsWith(inside, StringComparison.Ordinal) ? FileAddress(real) : null;
    }

    /// <summary>
    /// The file address of an absolute path, every segment escaped (a drive's name aside), so that reading it back
    /// gives the path itself and no "%" in a file's name is taken for an escape.
    /// </summary>
    private static string FileAddress(string path)
    {
        var segments = path.Split(Path.DirectorySeparatorChar)
            .Select(static (s, i) => i == 0 && s.EndsWith(':') ? s : Uri.EscapeDataString(s));
        return (path.StartsWith(Path.DirectorySeparatorChar) ? "file://" : "file:///") + string.Join('/', segments);
    }

    private static string? Refused(string file, string why)
    {
        Log.Warning($"The offers file {file} could not be read ({why}); the offers stay as they were.");
        return null;
    }

    private static void HandOver()
    {
        var data = Pending;
        if (data is not null && EconomySession.Current.Promotions is null)
            return;
        pending = null;
        SceneManager.SceneLoaded -= handOver;
        handOver = null;
        if (data is not null)
            EconomySession.Current.Promotions!.ApplyPromotion(data);
    }
}
