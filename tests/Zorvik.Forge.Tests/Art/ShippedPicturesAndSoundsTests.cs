/*
 * Makes each picture and sound again and compares it byte for byte with the copy in the content
 * folder beside the test assembly, so a change in the encoders fails as well as one in the
 * drawing.
 */
namespace Zorvik.Forge.Tests;

/// <summary>What is committed under content/ is exactly what the forge makes, so nothing drifts from its source.</summary>
public class ShippedPicturesAndSoundsTests
{
    private static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");

    [Fact]
    public void Every_screen_picture_is_the_one_the_forge_draws()
    {
        // Collects all stale paths before failing, so one run names everything to redo.
        var stale = ArtSet.All().AsParallel()
            .Where(p => !File.Exists(Path.Combine(Content, "Sprites", p.Path))
                || !File.ReadAllBytes(Path.Combine(Content, "Sprites", p.Path)).AsSpan().SequenceEqual(p.Draw().ToPng()))
            .Select(p => p.Path).ToList();

        Assert.True(stale.Count == 0, $"run 'forge art': {string.Join(", ", stale)}");
    }

    [Fact]
    public void Every_sound_is_the_one_the_forge_synthesizes()
    {
        foreach (var (name, samples) in SoundSet.Build())
        {
            // The track named "music" has a folder of its own.
            var file = Path.Combine(Content, name == "music" ? "Music" : "Sounds", name + ".wav");
            Assert.True(File.Exists(file) && File.ReadAllBytes(file).AsSpan().SequenceEqual(WavWriter.Encode(samples)),
                $"run 'forge sound': {name}.wav differs");
        }
    }
}
