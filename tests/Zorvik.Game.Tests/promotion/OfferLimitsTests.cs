/*
 * Builds offer texts and checks whether they are taken, and what is said when they are not. Offer
 * and Offers from PromotionTest make the JSON, which goes to OfferText.Read; that returns the
 * offers, or null with the reason in its out parameter. Most texts also go to OfferOracle.Accepts,
 * which must reach the same verdict. The last test goes one level higher and has PromoteFeed.Read
 * load a file of an exact size from DataPath.
 */
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>
/// The offers file's limits, each at the limit and one past it: 100 offers, JSON 8 deep, 2048 characters a text, a
/// file of 1 MiB. The reference reader decides every case too, so a limit moved in either reader shows.
/// </summary>
public class OfferLimitsTests : PromotionTest
{
    /// <summary>
    /// The index keeps the package names distinct, so only the number of offers can decide the
    /// verdict. A count of 0 gives an empty array.
    /// </summary>
    private static string Many(int count) =>
        Offers(Enumerable.Range(0, count).Select(i => Offer($"com.qzt.app{i}", RewardType.None)).ToArray());

    /// <summary>One offer beside an unused member nested so that the whole text is <paramref name="depth"/> deep.</summary>
    private static string Deep(int depth) =>
        $$"""{"promotes":[{{Offer("com.qzt.a", RewardType.None)}}],"extra":{{new string('[', depth - 1)}}{{new string(']', depth - 1)}}}""";

    /// <summary>
    /// Deep(8) is the root object plus 7 nested arrays, and the offer's own branch is shallower, so
    /// "extra" sets the depth. The picture address has an 18-character start, so 2030 more make
    /// 2048. The reward past the int range has to be put in by replacing text, because Offer takes
    /// an int.
    /// </summary>
    public static TheoryData<string, string, bool> Cases() => new()
    {
        { "100 offers", Many(100), true },
        { "101 offers", Many(101), false },
        { "8 deep", Deep(8), true },
        { "9 deep", Deep(9), false },
        { "a package of 2048 characters", Offers(Offer(new string('p', 2048), RewardType.None)), true },
        { "a package of 2049 characters", Offers(Offer(new string('p', 2049), RewardType.None)), false },
        { "a message of 2048 characters", Offers(Offer("com.qzt.a", RewardType.None, message: new string('m', 2048))), true },
        { "a message of 2049 characters", Offers(Offer("com.qzt.a", RewardType.None, message: new string('m', 2049))), false },
        { "a picture address of 2048 characters", Offers(Offer("com.qzt.a", RewardType.None, url: "https://a.example/" + new string('u', 2030))), true },
        { "a picture address of 2049 characters", Offers(Offer("com.qzt.a", RewardType.None, url: "https://a.example/" + new string('u', 2031))), false },
        { "a reward of 2147483647", Offers(Offer("com.qzt.a", RewardType.Currency, value: int.MaxValue)), true },
        { "a reward of 2147483648", Offers(Offer("com.qzt.a", RewardType.Currency, value: int.MaxValue).Replace("2147483647", "2147483648", StringComparison.Ordinal)), false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_offer_text_at_a_limit_is_taken_and_one_past_it_is_refused(string what, string text, bool taken)
    {
        Assert.Equal(taken, OfferOracle.Accepts(text, out _));
        // "is not null" binds tighter than "==", so this compares the expected verdict with
        // whether any offers came back.
        Assert.True(taken == OfferText.Read(text, out var problem) is not null, $"{what}: {problem}");
        if (taken)
            Assert.Equal("", problem);
    }

    /// <summary>
    /// A small valid offer with only four members. It replaces the word GOOD in the cases below, so
    /// that the broken entry sits among sound ones and its index is put to the test.
    /// </summary>
    private const string Good = """{"type":0,"package":"com.qzt.a","featureUrl":"a.png","rewardType":0}""";

    [Theory]
    [InlineData("""{"promotes":[GOOD,GOOD,{"type":0,"featureUrl":"a.png","rewardType":0}]}""", "promotes[2] has no \"package\"")]
    [InlineData("""{"promotes":[GOOD,{"type":0,"package":"","featureUrl":"a.png","rewardType":0}]}""", "promotes[1].package is empty")]
    [InlineData("""{"promotes":[{"type":0,"package":"com.qzt.a","rewardType":0}]}""", "promotes[0] has no \"featureUrl\"")]
    [InlineData("""{"promotes":[{"type":0,"package":"com.qzt.a","featureUrl":"a.png"}]}""", "promotes[0] has no \"rewardType\"")]
    [InlineData("""{"promotes":[{"type":0,"package":"com.qzt.\ud800","featureUrl":"a.png","rewardType":0}]}""", "promotes[0].package is not whole text")]
    [InlineData("""{"promotes":[{"type":0,"package":7,"featureUrl":"a.png","rewardType":0}]}""", "promotes[0].package is a JSON number, not a text")]
    [InlineData("""{"promotes":[{"type":1.5,"package":"com.qzt.a","featureUrl":"a.png","rewardType":0}]}""", "promotes[0].type is not one of the PromoteType numbers")]
    [InlineData("""{"promotes":[{"type":0,"package":"com.qzt.a","featureUrl":"a.png","rewardType":3}]}""", "promotes[0].rewardType is not one of the RewardType numbers")]
    [InlineData("""{"promotes":[{"type":0,"package":"com.qzt.a","featureUrl":"a.png","rewardType":0,"rewardValue":"5"}]}""", "promotes[0].rewardValue is not a whole number of 0 or more")]
    [InlineData("""{"promotes":[GOOD,7]}""", "promotes[1] is a JSON number, not an offer")]
    [InlineData("""[GOOD]""", "it holds a JSON array, not an object")]
    [InlineData("""{"offers":[GOOD]}""", "it has no \"promotes\" array")]
    public void An_offer_text_of_the_wrong_shape_is_refused_saying_where_and_what(string text, string why)
    {
        text = text.Replace("GOOD", Good, StringComparison.Ordinal);
        Assert.False(OfferOracle.Accepts(text, out _));

        Assert.Null(OfferText.Read(text, out var problem));
        // The whole message is compared, so changing its wording means changing these cases too.
        Assert.Equal(why, problem);
    }

    /// <summary>
    /// A file without any offers is not an error: the reason stays empty.
    /// </summary>
    [Theory]
    [InlineData(101, "it has 101 offers, more than 100")]
    [InlineData(0, "")]
    public void The_offer_count_is_told_when_it_is_too_many(int count, string why)
    {
        OfferText.Read(Many(count), out var problem);
        Assert.Equal(why, problem);
    }

    [Fact]
    public void A_text_too_long_is_told_with_its_field_and_an_empty_picture_address_is_taken()
    {
        Assert.Null(OfferText.Read(Offers(Offer("com.qzt.a", RewardType.None, message: new string('m', 2049))), out var problem));
        Assert.Equal("promotes[0].message is longer than 2048 characters", problem);

        // An empty picture address is allowed, unlike an empty package, but the member itself must
        // be present.
        var offers = OfferText.Read(Offers(Offer("com.qzt.a", RewardType.None, url: "")), out problem);
        Assert.Equal("", Assert.Single(offers!).featureUrl);
        // Message, width, height and reward value may be left out, and then read as an empty text
        // and zeros.
        var bare = OfferText.Read("""{"promotes":[{"type":0,"package":"com.qzt.a","featureUrl":"a.png","rewardType":0}]}""", out _);
        Assert.Equal(("", 0, 0, 0), (bare![0].message, bare[0].featureWidth, bare[0].featureHeight, bare[0].rewardValue));
        Assert.True(OfferOracle.Accepts(Offers(Offer("com.qzt.a", RewardType.None, url: "")), out _));
    }

    [Theory]
    [InlineData(1024 * 1024, true)]
    [InlineData(1024 * 1024 + 1, false)]
    public void An_offers_file_of_at_most_1_MiB_is_read(int size, bool read)
    {
        var file = Path.Combine(DataPath, "offers.json");
        var text = Offers(Offer("com.qzt.a", RewardType.None));
        // Trailing spaces are valid JSON whitespace, so the file grows to the exact size without
        // changing its one offer. The length check below confirms that characters and bytes agree,
        // which the limit case depends on.
        File.WriteAllText(file, text + new string(' ', size - text.Length));
        Assert.Equal(size, new FileInfo(file).Length);

        Assert.Equal(read, PromoteFeed.Read(file) is not null);
        // The log line with the count must appear only when the file was read, so a refused file
        // can't be reported as loaded.
        Assert.Equal(read, Log.Contains($"Offers read from {file}: 1"));
    }
}
