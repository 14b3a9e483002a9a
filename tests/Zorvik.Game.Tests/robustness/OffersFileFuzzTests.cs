/*
 * Writes mutated copies of the offers file into a folder of its own and sends each down two paths:
 * PromoteFeed reads it from disk, and ApplyPromotion gets the decoded text. The stored text must
 * become the new one exactly when OfferText can read it.
 */
using System.Text;
using Xunit.Abstractions;
using Zorvik.Engine;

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
        int cases = Fuzz.Iterations(200), accepted = 0;

        for (var i = 0; i < cases; i++)
        {
            var bytes = Fuzz.Mutate(random, original);
            File.WriteAllBytes(file, bytes);
            // Taken anew each round, because a text accepted earlier stays stored and is what the
            // next refusal must preserve.
            var before = CPlayerPrefs.GetString(PromoteController.PromotesKey);

            var read = PromoteFeed.Read(file);
            // Invalid UTF-8 becomes replacement characters here instead of throwing.
            var text = Encoding.UTF8.GetString(bytes);
            Promotion.ApplyPromotion(text);

            var after = CPlayerPrefs.GetString(PromoteController.PromotesKey);
            Assert.Equal(OfferText.Read(text, out _) is null ? before : text, after);
            if (read is null)
                continue;
            accepted++;
            // The slash after the folder keeps a sibling such as offers2 from matching, and a
            // relative url fails the test because new Uri throws on it.
            Assert.All(OfferText.Read(read, out _)!, p => Assert.True(p.featureUrl == ""
                || p.featureUrl.StartsWith("http://", StringComparison.Ordinal) || p.featureUrl.StartsWith("https://", StringComparison.Ordinal)
                || new Uri(p.featureUrl).LocalPath.StartsWith(folder + "/", StringComparison.Ordinal), p.featureUrl));
        }
        output.WriteLine($"seed {seed}: {cases} offers files, {accepted} taken");
    }
}
