using QLite3Helper;
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>
/// A link planted under the name a temporary file once had: the store, the picture cache and the deployed database
/// each write their file and leave what the link names untouched.
/// </summary>
public class PlantedLinkTests : PromotionTest
{
    [Theory]
    [InlineData("prefs.json")]
    [InlineData("PictureCache/a.png")]
    [InlineData("Static.db")]
    public void A_planted_link_is_never_written_through(string file)
    {
        var target = Path.Combine(DataPath, "victim.txt");
        File.WriteAllText(target, "precious");
        var written = Path.Combine(DataPath, file);
        Directory.CreateDirectory(Path.GetDirectoryName(written)!);
        File.CreateSymbolicLink(written + ".tmp", target);

        switch (file)
        {
            case "prefs.json":
                CPlayerPrefs.SetInt("level", 4);
                CPlayerPrefs.Save();
                break;
            case "PictureCache/a.png":
                Served[PictureA] = Picture;
                EnterHome();
                Promotion.ApplyPromotion(Offers(Offer("com.qzt.a", RewardType.None, url: PictureA)));
                Runtime.RunFrames(3);
                break;
            case "Static.db":
                SQLite3Factory.OpenToRead(LocalDBSystem.STATIC_NAME, true).CloseDb();
                break;
        }

        Assert.True(File.Exists(written) && new FileInfo(written).LinkTarget is null, $"{file} was not written");
        Assert.Equal("precious", File.ReadAllText(target));
    }
}
