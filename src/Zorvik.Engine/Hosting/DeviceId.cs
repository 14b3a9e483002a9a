namespace Zorvik.Engine;

/// <summary>The per-install identifier, stored as <c>device-id</c> in the data folder.</summary>
internal sealed class DeviceId(string dataPath)
{
    /// <summary>An identifier is 32 hexadecimal digits; a file much longer is no identifier and is not read.</summary>
    public const int MaxFileBytes = 4096;

    private string? value;

    public string Value => value ??= ReadOrCreate();

    private string ReadOrCreate()
    {
        var file = Path.Combine(dataPath, "device-id");
        try
        {
            if (DataFile.Read(file, MaxFileBytes) is { } bytes)
            {
                var stored = System.Text.Encoding.UTF8.GetString(bytes).Trim();
                if (Guid.TryParseExact(stored, "N", out _))
                    return stored;
                DataFile.MoveAsideDamaged(file, "it holds no identifier");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The device identifier could not be read ({e.Message}); a new one is made.");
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
