using System.Text.Json;
using Zorvik.Engine;

/// <summary>
/// Where the offers come from on the desktop: an offers file, read once at start (the one named on the command line,
/// else the package's file named in the settings) and handed to the first <see cref="PromoteController"/> of the
/// run. A picture address relative to the file is taken from beside it. A file that cannot be read or is not an
/// offer list is reported and handed over not at all, so the offers stored before stay in force. The file is read
/// on a worker while the window opens: the first frame need not wait for the JSON reader.
/// </summary>
public static class PromoteFeed
{
    private static string? pending;
    private static Task<string?>? reading;
    private static Action<Scene, LoadSceneMode>? handOver;

    static PromoteFeed() => GameRuntime.RegisterStaticReset(() =>
    {
        pending = null;
        reading = null;
        handOver = null;
    });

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
        try
        {
            var offers = JsonSerializer.Deserialize<Promotes>(File.ReadAllText(file), Resources.JsonOptions)
                ?? throw new JsonException("the file holds no offer list");
            var folder = new Uri(Path.GetFullPath(file));
            foreach (var promote in offers.promotes ?? [])
                if (!Uri.TryCreate(promote.featureUrl, UriKind.Absolute, out _) && promote.featureUrl.Length > 0)
                    promote.featureUrl = new Uri(folder, promote.featureUrl).AbsoluteUri;
            Log.Info($"Offers read from {file}: {offers.promotes?.Count ?? 0}");
            return JsonSerializer.Serialize(offers, Resources.JsonOptions);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or UriFormatException)
        {
            Log.Warning($"The offers file {file} could not be read ({e.Message}); the offers stay as they were.");
            return null;
        }
    }

    private static void HandOver()
    {
        var data = Pending;
        if (data is not null && PromoteController.instance is null)
            return;
        pending = null;
        SceneManager.SceneLoaded -= handOver;
        handOver = null;
        if (data is not null)
            PromoteController.instance!.ApplyPromotion(data);
    }
}
