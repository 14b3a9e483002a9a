/*
 * Feeds mutated copies of the real offers file to the game by two routes, as a file through
 * PromoteFeed.Read and as text through Promotion.ApplyPromotion, and judges both by OfferOracle.
 * The stored text must become the new one when the oracle accepts it and stay as it was otherwise.
 * The file route may refuse more than the oracle does, but must not take what the oracle refuses.
 */
using System.Text;
using Xunit.Abstractions;
using Zorvik.Engine;
using Zorvik.Rules;

namespace Zorvik.Game.Tests;

public class OffersFileFuzzTests(ITestOutputHelper output) : PromotionTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void An_offers_file_of_any_content_is_taken_whole_or_refused_and_refused_text_changes_nothing(int seed)
    {
        var original = File.ReadAllBytes(Resources.Locate("Promotes.json")!);
        var folder = Directory.CreateDirectory(Path.Combine(DataPath, "offers")).FullName;
        var file = Path.Combine(folder, "Promotes.json");
        EnterHome();
        var random = new Random(seed);
        int cases = Fuzz.Iterations(200), accepted = 0, applied = 0;

        for (var i = 0; i < cases; i++)
        {
            var bytes = Fuzz.Mutate(random, original);
            File.WriteAllBytes(file, bytes);
            // The store is not reset between cases, so this is what earlier cases left there.
            var before = CPlayerPrefs.GetString(Keys.Promotes.Name);

            var read = PromoteFeed.Read(file);
            // Invalid byte sequences decode to U+FFFD, so a case with broken bytes can still be an
            // offer list.
            var text = Encoding.UTF8.GetString(bytes);
            Promotion.ApplyPromotion(text);

            var after = CPlayerPrefs.GetString(Keys.Promotes.Name);
            var offerList = OfferOracle.Accepts(text, out var packages);
            Assert.True(offerList ? after == text : after == before, $"case {i}: {(offerList ? "an offer list was refused" : "no offer list was taken")}: {text}");
            if (offerList)
            {
                applied++;
                Assert.Equal(packages, Promotion.promotes!.Select(p => p.package));
            }
            if (read is null)
                continue;
            accepted++;
            Assert.True(offerList, $"case {i}: the file was taken but holds no offer list: {text}");
            Assert.All(OfferText.Read(read, out _)!, p => Assert.True(p.featureUrl == ""
                || p.featureUrl.StartsWith("http://", StringComparison.Ordinal) || p.featureUrl.StartsWith("https://", StringComparison.Ordinal)
                || new Uri(p.featureUrl).LocalPath.StartsWith(folder + "/", StringComparison.Ordinal), p.featureUrl));
        }
        output.WriteLine($"seed {seed}: {cases} offers files, {accepted} taken, {applied} offer texts applied");
        // A reader that refused everything, or took everything, fails here: about one case in six is an offer list.
        Assert.InRange(accepted, cases / 20, cases / 2);
        // Each file taken was also an offer list, so applied cannot be below accepted; with 200
        // cases the upper bound is 100.
        Assert.InRange(applied, accepted, cases / 2);
    }
}
