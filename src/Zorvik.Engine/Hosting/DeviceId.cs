namespace Zorvik.Engine;

/// <summary>The per-install identifier, stored as <c>device-id</c> in the data folder.</summary>
internal sealed class DeviceId(string dataPath)
{
    private string? value;

    public string Value => value ??= ReadOrCreate();

    private string ReadOrCreate()
    {
        var file = Path.Combine(dataPath, "device-id");
        if (File.Exists(file))
        {
            var stored = File.ReadAllText(file).Trim();
            if (Guid.TryParseExact(stored, "N", out _))
                return stored;
            Log.Warning("The stored device identifier was damaged; a new one is made.");
        }
        var fresh = Guid.NewGuid().ToString("N");
        try
        {
            AtomicFile.WriteAllText(file, fresh);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be written gets an identifier for this run alone.
            Log.Warning($"The device identifier could not be stored: {e.Message}");
        }
        return fresh;
    }
}
