using System.Buffers.Binary;
using Zorvik.Engine;

namespace Zorvik.Desktop.Tests;

/// <summary>
/// The real game reading an offers file whose picture paths try to leave its folder (encoded, through a link) or name
/// a picture far too large to decode: only pictures inside the folder are taken, and a huge one is refused from its
/// header before a byte of it is decoded.
/// </summary>
public sealed class OffersFileRunTests
{
    private const string Taken = "Offers read from ";
    private const string Refused = "could not be read (promotes[0].featureUrl is neither a web address nor a file beside the offers file)";

    [Theory]
    [InlineData("pictures/a%20b.png", Taken)]
    [InlineData("%2e%2e/secret.png", Refused)]
    [InlineData("pictures/%2E%2E/%2e%2e/secret.png", Refused)]
    [InlineData("pictures%2f..%2f..%2fsecret.png", Refused)]
    [InlineData("pictures/away.png", Refused)]
    [InlineData("%2fetc%2fpasswd", Refused)]
    public void A_picture_path_is_taken_only_when_its_real_path_is_inside_the_offers_folder(string path, string expected)
    {
        using var temp = new TestFolder();
        var offers = OffersFolder(temp, path, out var data);

        var run = ProgramRun.Start("--data-dir", data, "--offers", offers, "--screenshot", Path.Combine(temp.Path, "shot.png"), "--frames", "3");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains(expected, run.Output + run.Errors);
    }

    [Fact]
    public void A_picture_claiming_a_huge_size_is_refused_from_its_header_and_never_cached()
    {
        using var temp = new TestFolder();
        var offers = OffersFolder(temp, "pictures/huge.png", out var data);
        File.WriteAllBytes(Path.Combine(Path.GetDirectoryName(offers)!, "pictures", "huge.png"), PngHeader(12000, 12000));

        var run = ProgramRun.Start("--data-dir", data, "--offers", offers, "--screenshot", Path.Combine(temp.Path, "shot.png"), "--frames", "60");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains($"is 12000x12000, larger than {Texture.MaxReceivedSide} pixels a side; it is not shown", run.Output + run.Errors);
        Assert.False(File.Exists(Path.Combine(data, "PictureCache", "huge.png")));
    }

    /// <summary>An offers file naming <paramref name="picture"/>, beside a folder of pictures, one of them a link out.</summary>
    private static string OffersFolder(TestFolder temp, string picture, out string data)
    {
        var folder = Directory.CreateDirectory(Path.Combine(temp.Path, "offers", "pictures")).Parent!.FullName;
        File.WriteAllBytes(Path.Combine(temp.Path, "secret.png"), PngHeader(4, 4));
        File.WriteAllBytes(Path.Combine(folder, "pictures", "a b.png"), PngHeader(4, 4));
        File.CreateSymbolicLink(Path.Combine(folder, "pictures", "away.png"), Path.Combine(temp.Path, "secret.png"));
        var file = Path.Combine(folder, "Promotes.json");
        File.WriteAllText(file, $$"""
            {"promotes":[{"type":0,"package":"a.b","featureUrl":"{{picture}}","featureWidth":520,"featureHeight":260,
            "message":"Hi","rewardType":2,"rewardValue":5}]}
            """);
        data = Path.Combine(temp.Path, "data");
        return file;
    }

    /// <summary>The signature and header chunk of a PNG of the given size, all a size check reads.</summary>
    private static byte[] PngHeader(int width, int height)
    {
        var png = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(png, 0);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        png[24] = 8;
        png[25] = 6;
        return png;
    }
}
