using Zorvik.Engine;

namespace Zorvik.Game.Tests;

public class PromoteFeedTests : PromotionTest
{
    [Fact]
    public void The_shipped_offers_are_handed_to_the_first_controller_with_their_pictures_from_the_package()
    {
        // Local files "download" at once, so the frames run below need not wait for a worker thread.
        Runtime.WebSender = (address, _) => Task.FromResult(File.ReadAllBytes(address.LocalPath));

        PromoteFeed.ReadAtStart(null);
        EnterHome();
        Assert.Null(PromoteFeed.Pending);
        Runtime.RunFrames(3);

        var offer = Promotion.GetPromote(PromoteType.QuitGame)!;
        Assert.Equal("com.qzt.hexagarden", offer.package);
        Assert.StartsWith("file://", offer.featureUrl);
        Assert.Equal(Resources.LoadBytes("Sprites/Promotes/hexa_garden.png"), File.ReadAllBytes(CUtils.GetLocalPath(offer.featureUrl)));
        Assert.Contains("com.qzt.tilevoyage", CPlayerPrefs.GetString(PromoteController.PromotesKey));
    }

    [Fact]
    public void An_offers_file_that_is_no_offer_list_is_reported_and_the_stored_offers_stay()
    {
        EnterHome();
        var stored = Offers(Offer("com.qzt.kept", RewardType.None));
        Promotion.ApplyPromotion(stored);
        var file = Path.Combine(DataPath, "offers.json");
        File.WriteAllText(file, "{ \"promotes\": [ oops");

        PromoteFeed.ReadAtStart(file);
        EnterHome();

        Assert.True(Log.Contains("could not be read"));
        Assert.Null(PromoteFeed.Pending);
        Assert.Equal(stored, CPlayerPrefs.GetString(PromoteController.PromotesKey));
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

        Assert.Equal([PictureA], Requests);
        Assert.Equal("com.qzt.web", Promotion.GetPromote(PromoteType.QuitGame)!.package);
    }
}
