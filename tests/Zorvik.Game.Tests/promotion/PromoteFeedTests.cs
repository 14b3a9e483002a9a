/*
 * Covers the ways an offer text reaches the promote controller: from a file or the package through
 * PromoteFeed, from the preferences, and straight through ApplyPromotion. ReadAtStart runs before
 * the scene is entered and leaves an accepted text in Pending, which the next controller to start
 * takes over and stores. The tests of a bad file or a bad applied text first apply a good offer,
 * then check that it survives both in the preferences and in the controller's list. The log must
 * say what was refused.
 */
using Zorvik.Engine;
using Zorvik.Rules;

namespace Zorvik.Game.Tests;

public class PromoteFeedTests : PromotionTest
{
    [Fact]
    public void The_shipped_offers_are_handed_to_the_first_controller_with_their_pictures_from_the_package()
    {
        // Local files "download" at once, so the frames run below need not wait for a worker thread.
        Runtime.WebSender = (address, _) => Task.FromResult(File.ReadAllBytes(address.LocalPath));

        // Null means that no offers file was named, so the offers in the package are used.
        PromoteFeed.ReadAtStart(null);
        EnterHome();
        Assert.Null(PromoteFeed.Pending);
        Runtime.RunFrames(3);

        var offer = Promotion.GetPromote(PromoteType.QuitGame)!;
        Assert.Equal("com.qzt.hexagarden", offer.package);
        // A picture from the package gets a file address and then takes the same route through
        // download and cache as one from the web, which is why the sender above reads local paths.
        Assert.StartsWith("file://", offer.featureUrl);
        Assert.Equal(Resources.LoadBytes("Sprites/Promotes/hexa_garden.png"), File.ReadAllBytes(CUtils.GetLocalPath(offer.featureUrl)));
        // GetPromote returns a single offer, so the stored text is searched to show that the
        // others arrived too.
        Assert.Contains("com.qzt.tilevoyage", CPlayerPrefs.GetString(Keys.Promotes.Name));
    }

    [Fact]
    public void An_offers_file_that_is_no_offer_list_is_reported_and_the_stored_offers_stay()
    {
        // The first scene supplies the controller that stores the good offer. The second one,
        // after the bad file, starts a new controller that would take over a pending text if there
        // were one.
        EnterHome();
        var stored = Offers(Offer("com.qzt.kept", RewardType.None));
        Promotion.ApplyPromotion(stored);
        var file = Path.Combine(DataPath, "offers.json");
        File.WriteAllText(file, "{ \"promotes\": [ oops");

        PromoteFeed.ReadAtStart(file);
        EnterHome();

        Assert.True(Log.Contains("could not be read"));
        Assert.Null(PromoteFeed.Pending);
        Assert.Equal(stored, CPlayerPrefs.GetString(Keys.Promotes.Name));
        Assert.Equal("com.qzt.kept", Promotion.promotes!.Single().package);
    }

    [Theory]
    [InlineData("""{"promotes":[null]}""", "promotes[0] is a JSON null")]
    [InlineData("""{"promotes":[{"type":0,"package":"com.qzt.a","featureUrl":null,"rewardType":0}]}""", "promotes[0].featureUrl is a JSON null")]
    [InlineData("""{"promotes":[{"type":0,"package":"com.qzt.a","featureUrl":"a.png","rewardType":"coins"}]}""", "promotes[0].rewardType")]
    [InlineData("""{"promotes":[{"type":7,"package":"com.qzt.a","featureUrl":"a.png","rewardType":0}]}""", "promotes[0].type")]
    [InlineData("""{"promotes":[{"package":"com.qzt.a","featureUrl":"a.png","rewardType":0}]}""", "promotes[0] has no \"type\"")]
    [InlineData("""{"promotes":[{"type":0,"package":"com.qzt.a","featureUrl":"a.png","rewardType":0,"featureWidth":-1}]}""", "featureWidth")]
    [InlineData("""{"promotes":{"type":0}}""", "no \"promotes\" array")]
    [InlineData("""{"promotes":null}""", "no \"promotes\" array")]
    [InlineData("""null""", "not an object")]
    [InlineData("""{"promotes":[{"type":0,"package":"com.qzt.a","featureUrl":"a.png","rewardType":0,"messag\ud800":0}]}""", "not whole")]
    [InlineData("""[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]""", "not JSON")]
    [InlineData("""{"promotes":[{"type":0,"package":"com.qzt.a","featureUrl":"file:///dev/zero","rewardType":0}]}""", "neither a web address nor a file beside")]
    [InlineData("""{"promotes":[{"type":0,"package":"com.qzt.a","featureUrl":"/dev/zero","rewardType":0}]}""", "neither a web address nor a file beside")]
    [InlineData("""{"promotes":[{"type":0,"package":"com.qzt.a","featureUrl":"../prefs.json","rewardType":0}]}""", "neither a web address nor a file beside")]
    [InlineData("""{"promotes":[{"type":0,"package":"com.qzt.a","featureUrl":"ftp://x/a.png","rewardType":0}]}""", "neither a web address nor a file beside")]
    [InlineData("""{"promotes":[{"type":0,"package":"com.qzt.a","featureUrl":"../offers-beside/a.png","rewardType":0}]}""", "neither a web address nor a file beside")]
    [InlineData("""{"promotes":[{"type":0,"package":"com.qzt.a","featureUrl":"pictures\\a.png","rewardType":0}]}""", "neither a web address nor a file beside")]
    [InlineData("""{"promotes":[{"type":0,"package":"com.qzt.a","featureUrl":"a\u0007.png","rewardType":0}]}""", "neither a web address nor a file beside")]
    public void An_offers_file_of_any_wrong_shape_is_refused_with_what_is_wrong_and_the_stored_offers_stay(string text, string why)
    {
        EnterHome();
        var stored = Offers(Offer("com.qzt.kept", RewardType.None));
        Promotion.ApplyPromotion(stored);
        // The folder name matters to the rows that climb out. From here ../prefs.json lands in
        // DataPath, and ../offers-beside/a.png lands in a sibling whose name also begins with
        // "offers", so comparing path beginnings without the separator would wrongly accept it.
        var file = Path.Combine(DataPath, "offers", "offers.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);

        PromoteFeed.ReadAtStart(file);
        EnterHome();

        Assert.Null(PromoteFeed.Pending);
        // Exactly one log entry may name both the file and the reason; reporting the same fault
        // twice fails here.
        Assert.Single(Log.History, e => e.Message.Contains(file, StringComparison.Ordinal) && e.Message.Contains(why, StringComparison.Ordinal));
        Assert.Equal(stored, CPlayerPrefs.GetString(Keys.Promotes.Name));
        Assert.Equal("com.qzt.kept", Promotion.promotes!.Single().package);
    }

    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("fifo")]
    [InlineData("huge")]
    public void An_offers_file_that_is_no_regular_file_or_too_large_is_refused_without_waiting(string name)
    {
        // A name with a leading slash is used as it stands; the other two are created in the
        // test's own data folder.
        var file = name.StartsWith('/') ? name : Path.Combine(DataPath, name);
        if (name == "fifo")
            System.Diagnostics.Process.Start("mkfifo", file)!.WaitForExit();
        // The message alone has MaxFileBytes characters, so the JSON around it takes the file over
        // the limit. The offer is otherwise well formed, which leaves the size as the reason to
        // refuse it.
        if (name == "huge")
            File.WriteAllText(file, Offers(Offer("com.qzt.a", RewardType.None, message: new string('x', PromoteFeed.MaxFileBytes))));

        // Read returns null for a refused file. If it tried to read the pipe or /dev/zero to the
        // end, this call would not return.
        Assert.Null(PromoteFeed.Read(file));
        Assert.True(Log.Contains("could not be read"));
    }

    [Fact]
    public void Stored_offers_that_do_not_read_and_an_applied_text_that_does_not_read_change_nothing()
    {
        // Written before the scene is entered, because the controller reads the stored offers when
        // it starts.
        CPlayerPrefs.SetString(Keys.Promotes.Name, """{"promotes":[null]}""");
        EnterHome();
        Assert.Null(Promotion.promotes);
        Assert.True(Log.Contains("The stored offers do not read"));

        var good = Offers(Offer("com.qzt.kept", RewardType.None));
        Promotion.ApplyPromotion(good);
        // This offer has two faults, a missing type and a null address; the log line names the
        // missing type.
        Promotion.ApplyPromotion("""{"promotes":[{"featureUrl":null}]}""");
        Assert.True(Log.Contains("An offer text was refused (promotes[0] has no \"type\"); the offers stay as they were."));
        Assert.Equal(good, CPlayerPrefs.GetString(Keys.Promotes.Name));
        Assert.Equal("com.qzt.kept", Promotion.promotes!.Single().package);
    }

    [Fact]
    public void A_command_line_offers_file_wins_and_web_addresses_stay_as_written()
    {
        var file = Path.Combine(DataPath, "offers.json");
        File.WriteAllText(file, Offers(Offer("com.qzt.web", RewardType.None, url: PictureA)));
        Served[PictureA] = Picture;

        PromoteFeed.ReadAtStart(file);
        EnterHome();
        Runtime.RunFrames(3);

        // One request, for the address exactly as written, shows both that the file replaced the
        // package's offers and that the web address was not rewritten.
        Assert.Equal([PictureA], Requests);
        Assert.Equal("com.qzt.web", Promotion.GetPromote(PromoteType.QuitGame)!.package);
    }
}
