using System.Collections;
using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>
/// The picture cache: one file per picture address in the data folder's picture cache, named by the last segment
/// of the address's path. The name is reduced to a plain file name, so no address can reach outside the cache.
/// Only bytes that are a picture are kept, so a failed or garbled download leaves no file.
/// </summary>
public static partial class CUtils
{
    public const string PictureCacheFolder = "PictureCache";

    /// <summary>The cache file of <paramref name="url"/>, or "" when the address names no usable file name.</summary>
    public static string GetLocalPath(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address))
            return "";
        var path = address.AbsolutePath;
        var name = Uri.UnescapeDataString(path[(path.LastIndexOf('/') + 1)..]);
        if (name is "" or "." or ".." || name != Path.GetFileName(name) || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0
            || name.Contains('\\'))
            return "";
        return Path.Combine(Application.PersistentDataPath, PictureCacheFolder, name);
    }

    public static bool IsCacheExists(string url)
    {
        var path = GetLocalPath(url);
        return !string.IsNullOrWhiteSpace(path) && File.Exists(path);
    }

    /// <summary>Hands the cached picture at <paramref name="localPath"/> to <paramref name="callback"/>; false when there is none.</summary>
    public static bool LoadFromLocal(Action<Texture> callback, string localPath, int width, int height)
    {
        if (string.IsNullOrWhiteSpace(localPath) || !File.Exists(localPath))
            return false;
        byte[] bytes;
        try
        {
            // Read as any file in a folder others can write to: a regular file within the download cap, never a pipe.
            bytes = RegularFile.Read(localPath, WebRequest.MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The cached picture {localPath} cannot be read ({e.Message}); it is not shown.");
            return false;
        }
        // The texture takes the picture's own size; width and height only cut the sprite later.
        if (Texture.FromPng(Path.GetFileName(localPath), bytes) is not { } texture)
        {
            Log.Warning($"The cached picture {localPath} is not a picture; it is not shown.");
            return false;
        }
        callback(texture);
        return true;
    }

    /// <summary>
    /// The picture of <paramref name="url"/>: from the cache when <paramref name="useCached"/> finds it there,
    /// else downloaded (and cached); a failed download falls back to any cached copy.
    /// </summary>
    public static IEnumerator LoadPicture(string url, Action<Texture> callback, int width, int height, bool useCached)
    {
        var localPath = GetLocalPath(url);
        if (useCached && LoadFromLocal(callback, localPath, width, height))
            yield break;
        var request = WebRequest.Get(url);
        yield return request;
        if (Downloaded(request) is { } texture)
        {
            callback(texture);
            Keep(localPath, texture);
        }
        else
        {
            LoadFromLocal(callback, localPath, width, height);
        }
    }

    /// <summary>Downloads the picture of <paramref name="url"/> into the cache and tells <paramref name="result"/> whether it came.</summary>
    public static IEnumerator CachePicture(string url, Action<bool>? result)
    {
        var localPath = GetLocalPath(url);
        var request = WebRequest.Get(url);
        yield return request;
        var texture = Downloaded(request);
        if (texture is not null)
            Keep(localPath, texture);
        result?.Invoke(texture is not null && localPath != "");
    }

    /// <summary>A sprite over the lower-left <paramref name="width"/> × <paramref name="height"/> pixels, pivot at its centre.</summary>
    public static Sprite CreateSprite(Texture texture, int width, int height) =>
        Sprite.Create(texture, new RectF(0, 0, width, height), new Vector2(0.5f, 0.5f));

    private static Texture? Downloaded(WebRequest request)
    {
        if (request.Error is { } error)
        {
            Log.Warning($"The picture {request.Address} could not be downloaded: {error}");
            return null;
        }
        var texture = Texture.FromPng(Path.GetFileName(request.Address), request.Data!);
        if (texture is null)
            Log.Warning($"The download of {request.Address} is not a picture; it is not kept.");
        return texture;
    }

    private static void Keep(string localPath, Texture texture)
    {
        if (localPath == "")
        {
            Log.Warning($"The picture {texture.Name} has no file name to be cached under.");
            return;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(localPath)!);
            AtomicFile.WriteAllBytes(localPath, texture.Png);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The picture could not be cached at {localPath}: {e.Message}");
        }
    }
}
