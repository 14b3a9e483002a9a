/*
 * Follows an offer's picture from its address to a file in the cache folder, and from there to a
 * texture, a sprite and an offer that may be shown. Path mapping, loading and cutting are tested
 * on CUtils directly; whether an offer is handed out is asked of the promote controller. Downloads
 * are answered from the Served table of the base class and noted in Requests, so filling or
 * clearing Served decides whether a download succeeds. Frames are run after a download starts and
 * before its result is checked.
 */
using Zorvik.Engine;
using Zorvik.Rules;

namespace Zorvik.Game.Tests;

public class PictureCacheTests : PromotionTest
{
    /// <summary>
    /// Builds the expected path without GetLocalPath, so that the two can be compared.
    /// </summary>
    private string Cache(string name) => Path.Combine(DataPath, CUtils.PictureCacheFolder, name);

    /// <summary>
    /// Just the last segment of the path counts: /feature/a.png?x=1#top becomes a.png, without its
    /// folder, query or fragment. A null file marks an address that must be refused.
    /// </summary>
    [Theory]
    [InlineData("https://promo.zorvik.example/feature/a.png?x=1#top", "a.png")]
    [InlineData("https://promo.zorvik.example/prefs.json", "prefs.json")]               // inside the cache, not the store
    [InlineData("https://promo.zorvik.example/x/..%2F..%2Fprefs.json", null)]          // an escaped climb
    [InlineData("https://promo.zorvik.example/x/%2E%2E", null)]
    [InlineData("https://promo.zorvik.example/a%5Cb.png", null)]                       // a backslash
    [InlineData("https://promo.zorvik.example/", null)]
    [InlineData("feature/a.png", null)]                                                // not an address
    [InlineData("", null)]
    public void A_picture_address_maps_to_a_plain_file_name_in_the_cache_folder(string url, string? file)
    {
        Assert.Equal(file is null ? "" : Cache(file), CUtils.GetLocalPath(url));
        Assert.False(CUtils.IsCacheExists(url));
    }

    [Fact]
    public void A_picture_that_never_downloaded_or_is_no_picture_is_never_offered()
    {
        // Two different failures: PictureA has no entry, so its download throws, while PictureB
        // downloads well but its bytes are no picture.
        Served[PictureB] = "<html>not found</html>"u8.ToArray();
        EnterHome();
        Promotion.ApplyPromotion(Offers(Offer("com.qzt.a", RewardType.None, url: PictureA),
            Offer("com.qzt.b", RewardType.None, url: PictureB)));
        Runtime.RunFrames(3);

        Assert.Equal([PictureA, PictureB], Requests);
        Assert.False(File.Exists(Cache("a.png")) || File.Exists(Cache("b.png")));
        Assert.Null(Promotion.GetPromote(PromoteType.QuitGame));

        // Nothing retries until the offers are applied again, now with the picture there.
        Served[PictureA] = Picture;
        Runtime.RunFrames(3);
        Assert.Null(Promotion.GetPromote(PromoteType.QuitGame));
        // ApplyPromotion stored its text, so the same offers can be applied again from the
        // preferences. PictureB still answers with HTML, which leaves com.qzt.a as the one offer
        // to hand out.
        Promotion.ApplyPromotion(CPlayerPrefs.GetString(Keys.Promotes.Name));
        Runtime.RunFrames(3);
        Assert.Equal("com.qzt.a", Promotion.GetPromote(PromoteType.QuitGame)!.package);
        Assert.Equal(Picture, File.ReadAllBytes(Cache("a.png")));
    }

    [Fact]
    public void Only_a_not_installed_offer_of_the_quit_kind_is_offered()
    {
        Served[PictureA] = Picture;
        EnterHome();
        // The order matters: the wrong kind comes first and the installed app second, so
        // com.qzt.free is reached only if both are passed over. All three share one picture.
        Promotion.ApplyPromotion(Offers(Offer("com.qzt.ad", RewardType.None, type: PromoteType.Interstitial),
            Offer("com.qzt.installed", RewardType.None), Offer("com.qzt.free", RewardType.None)));
        Installed("com.qzt.installed");
        Runtime.RunFrames(3);

        Assert.Equal("com.qzt.free", Promotion.GetPromote(PromoteType.QuitGame)!.package);
        Assert.Equal("com.qzt.ad", Promotion.GetPromote(PromoteType.Interstitial)!.package);
    }

    [Fact]
    public void Loading_a_picture_uses_the_cache_when_asked_and_falls_back_to_it_when_the_download_fails()
    {
        EnterHome();
        Directory.CreateDirectory(Cache(""));
        // A different image from Picture, so the bytes handed over tell whether they came from the
        // cache or from the download.
        var cached = Resources.LoadBytes("Sprites/Promotes/tile_voyage.png")!;
        File.WriteAllBytes(Cache("a.png"), cached);
        var got = new List<Texture>();

        // Cached: called back at once, no download.
        Promotion.StartCoroutine(CUtils.LoadPicture(PictureA, got.Add, 520, 260, useCached: true));
        Assert.Equal(cached, got.Single().Png);
        Assert.Empty(Requests);

        // Not cached by choice: downloaded, and the file replaced.
        Served[PictureA] = Picture;
        Promotion.StartCoroutine(CUtils.LoadPicture(PictureA, got.Add, 520, 260, useCached: false));
        Runtime.RunFrames(3);
        Assert.Equal(Picture, got[1].Png);
        Assert.Equal(Picture, File.ReadAllBytes(Cache("a.png")));

        // A failed download hands over the cached copy whatever was asked.
        Served.Clear();
        Promotion.StartCoroutine(CUtils.LoadPicture(PictureA, got.Add, 520, 260, useCached: false));
        Runtime.RunFrames(3);
        // Picture and not the first cached image, because the download before this one replaced
        // the file.
        Assert.Equal(Picture, got[2].Png);
        Assert.Equal(3, got.Count);
        Assert.True(Log.Contains("could not be downloaded"));
    }

    [Fact]
    public void A_pipe_or_a_link_planted_in_the_cache_is_not_read_and_nothing_waits_for_it()
    {
        Directory.CreateDirectory(Cache(""));
        // Opening a pipe that has no writer blocks, and /dev/zero never ends, so reading either
        // would hang the test rather than fail it.
        System.Diagnostics.Process.Start("mkfifo", Cache("a.png"))!.WaitForExit();
        File.CreateSymbolicLink(Cache("b.png"), "/dev/zero");
        var shown = 0;

        Assert.False(CUtils.LoadFromLocal(_ => shown++, Cache("a.png"), 520, 260));
        Assert.False(CUtils.LoadFromLocal(_ => shown++, Cache("b.png"), 520, 260));

        Assert.Equal(0, shown);
        Assert.Equal(2, Log.History.Count(e => e.Message.Contains("cannot be read", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_sprite_is_cut_from_the_lower_left_of_its_picture_and_kept_inside_it()
    {
        var texture = Texture.FromPng("a.png", Picture)!;

        // The texture is 520 × 260. The full size needs no region, 200 × 100 gives a region
        // starting at (0, 0), and 800 × 400 is cut down to 520 × 260.
        var whole = CUtils.CreateSprite(texture, 520, 260);
        var part = CUtils.CreateSprite(texture, 200, 100);
        var beyond = CUtils.CreateSprite(texture, 800, 400);

        Assert.Equal((520, 260, (RectF?)null), (whole.Width, whole.Height, whole.Region));
        Assert.Equal((200, 100, (RectF?)new RectF(0, 0, 200, 100)), (part.Width, part.Height, part.Region));
        Assert.Equal((520, 260), (beyond.Width, beyond.Height));
        Assert.Equal(new System.Numerics.Vector2(0.5f), part.Pivot);
    }
}
