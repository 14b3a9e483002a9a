/*
 * Writes a valid preference file, damages its bytes with a seeded random source, and opens each
 * damaged copy with a new PreferenceStore. A load may end in two ways: the file stays in place
 * byte for byte, or it is gone and exactly one prefs.json.damaged-* copy holds the same bytes.
 * Either way the store must then save and load again with as many keys. The seed fixes the random
 * sequence, so a failing case can be run again.
 */
using Xunit.Abstractions;
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

public class StoreFileFuzzTests(ITestOutputHelper output) : GameTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void A_store_file_of_any_content_loads_and_every_byte_of_it_is_kept(int seed)
    {
        LevelController.SetUnlockLevel(1, 21);
        CurrencyController.SetBalance(500);
        CPlayerPrefs.SetFloat("fuzz_volume", 0.5f);
        CPlayerPrefs.SetDouble("fuzz_time", 12.5);
        GameUtils.SetLevelData(1, 3, """{"piecesPrefs":[{"id":0,"boardPosition":"3,4"}]}""");
        CPlayerPrefs.Save();
        var original = File.ReadAllBytes(Runtime.Prefs.FilePath);
        var folder = Directory.CreateDirectory(Path.Combine(DataPath, "fuzz")).FullName;
        var file = Path.Combine(folder, "prefs.json");
        var random = new Random(seed);
        int cases = Fuzz.Iterations(150), movedAside = 0, entries = 0;

        for (var i = 0; i < cases; i++)
        {
            var bytes = Fuzz.Mutate(random, original);
            File.WriteAllBytes(file, bytes);

            var store = new PreferenceStore(file);

            var copies = Directory.GetFiles(folder, "prefs.json.damaged-*");
            if (File.Exists(file))
            {
                Assert.Equal(bytes, File.ReadAllBytes(file));
                Assert.Empty(copies);
            }
            else
            {
                Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(copies)));
                // The next case expects a single damaged copy, so this one has to go first.
                File.Delete(copies[0]);
                movedAside++;
            }
            entries += store.Keys.Count;
            // Whatever was read is written back in a form that reads again whole.
            store.SetInt("fuzz_case", i);
            Assert.True(store.Save());
            Assert.Equal(store.Keys.Count, new PreferenceStore(file).Keys.Count);
            File.Delete(file);
        }
        output.WriteLine($"seed {seed}: {cases} store files, {movedAside} moved aside, {entries} entries kept");
        // About two files in three are no JSON object any more; the others keep most of their seven entries.
        Assert.InRange(movedAside, cases / 4, cases * 9 / 10);
        // A floor against a loader that passes by dropping everything: with 150 cases and 100
        // moved aside, the 50 files read must yield at least 150 entries.
        Assert.True(entries >= (cases - movedAside) * 3, $"only {entries} entries kept from {cases - movedAside} files read");
    }
}
