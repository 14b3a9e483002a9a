using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Zorvik.Engine;

/// <summary>
/// Reads the shipped app package (<see cref="Application.PackagePath"/>). Paths are relative and use "/";
/// a path without an extension finds the record of that name (".json" first, then ".txt").
/// Paths that climb out of the package, and paths holding NUL or other control characters, are refused.
/// </summary>
public static class Resources
{
    private static readonly string[] RecordExtensions = [".json", ".txt"];

    public static readonly JsonSerializerOptions JsonOptions = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
    };

    /// <summary>The full path of a file in the package, or null when it is not there.</summary>
    public static string? Locate(string path)
    {
        var full = FullPath(path);
        if (full is null)
            return null;
        if (File.Exists(full))
            return full;
        if (Path.HasExtension(path))
            return null;
        foreach (var ext in RecordExtensions)
            if (File.Exists(full + ext))
                return full + ext;
        return null;
    }

    public static bool Exists(string path) => Locate(path) is not null;

    public static string? LoadText(string path) => Locate(path) is { } file ? File.ReadAllText(file) : null;

    public static byte[]? LoadBytes(string path) => Locate(path) is { } file ? File.ReadAllBytes(file) : null;

    /// <summary>A JSON record read into <typeparamref name="T"/> by <paramref name="reader"/> (made with <see cref="JsonOptions"/>' rules).</summary>
    public static T? Load<T>(string path, JsonTypeInfo<T> reader) where T : class
    {
        var text = LoadText(path);
        return text is null ? null : JsonSerializer.Deserialize(text, reader);
    }

    private static string? FullPath(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || path.Any(char.IsControl) || Path.IsPathRooted(path))
            return null;
        var root = Path.GetFullPath(Application.PackagePath);
        var full = Path.GetFullPath(Path.Combine(root, path));
        var rootWithSlash = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return full.StartsWith(rootWithSlash, StringComparison.Ordinal) ? full : null;
    }
}
