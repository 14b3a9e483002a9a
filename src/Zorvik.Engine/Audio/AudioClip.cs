using System.Buffers.Binary;

namespace Zorvik.Engine;

/// <summary>A sound of the app package (a WAV file): its name, where the host finds it, and its length.</summary>
public sealed class AudioClip
{
    internal AudioClip(string name, string packagePath, float length)
    {
        Name = name;
        PackagePath = packagePath;
        Length = length;
    }

    public string Name { get; }

    public string PackagePath { get; }

    /// <summary>Seconds, read from the WAV header.</summary>
    public float Length { get; }

    /// <summary>The clip at <paramref name="path"/>, or null when it is missing or not a PCM WAV file.</summary>
    public static AudioClip? Load(string path)
    {
        var full = Resources.Locate(path) ?? Resources.Locate(path + ".wav");
        if (full is null)
            return null;
        var length = WavLength(File.ReadAllBytes(full));
        if (length is null)
            return null;
        var relative = Path.GetRelativePath(Application.PackagePath, full).Replace(Path.DirectorySeparatorChar, '/');
        return new AudioClip(Path.GetFileNameWithoutExtension(full), relative, length.Value);
    }

    /// <summary>The length of a RIFF/WAVE PCM file in seconds, walking its chunks; null when it is not one.</summary>
    internal static float? WavLength(ReadOnlySpan<byte> wav)
    {
        if (wav.Length < 12 || !wav[..4].SequenceEqual("RIFF"u8) || !wav[8..12].SequenceEqual("WAVE"u8))
            return null;
        int byteRate = 0;
        for (var at = 12; at + 8 <= wav.Length;)
        {
            var id = wav.Slice(at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(wav.Slice(at + 4, 4));
            if (size < 0)
                return null;
            if (id.SequenceEqual("fmt "u8) && at + 8 + 12 <= wav.Length)
                byteRate = BinaryPrimitives.ReadInt32LittleEndian(wav.Slice(at + 8 + 8, 4));
            else if (id.SequenceEqual("data"u8))
                return byteRate > 0 ? Math.Min(size, wav.Length - at - 8) / (float)byteRate : null;
            at += 8 + size + (size & 1);
        }
        return null;
    }

    public override string ToString() => $"AudioClip({Name} {Length:0.###}s)";
}
