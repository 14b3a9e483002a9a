using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>
/// A first scene with the cross-promotion: a camera, a 720 × 1280 canvas, the dialog controller with the stock
/// dialogs and the toast, and the promote controller. Pictures "download" from a table; apps are "installed" in the
/// host stand-in's list; coming back to the game is a pause and a resume.
/// </summary>
public abstract class PromotionTest : GameTest
{
    protected const string PictureA = "https://promo.zorvik.example/feature/a.png";
    protected const string PictureB = "https://promo.zorvik.example/feature/b.png?size=large";

    protected PromotionTest()
    {
        Picture = Resources.LoadBytes("Sprites/Promotes/hexa_garden.png")!;
        Runtime.WebSender = (address, _) =>
        {
            Requests.Add(address.AbsoluteUri);
            return Served.TryGetValue(address.AbsoluteUri, out var bytes)
                ? Task.FromResult(bytes)
                : Task.FromException<byte[]>(new HttpRequestException($"404 for {address}"));
        };
        SceneManager.Register("Home", _ =>
        {
            new GameObject("Main Camera").AddComponent<Camera>();
            ShellSceneData.Build(DesignCanvas());
            PromoteSceneData.Build();
        });
    }

    /// <summary>A real PNG of 520 × 260.</summary>
    protected byte[] Picture { get; }

    /// <summary>What each address answers; an address not here fails to download.</summary>
    protected Dictionary<string, byte[]> Served { get; } = new();

    protected List<string> Requests { get; } = new();

    protected static PromoteController Promotion => PromoteController.instance!;

    protected static string Offers(params string[] offers) => $$"""{"promotes":[{{string.Join(",", offers)}}]}""";

    protected static string Offer(string package, RewardType reward, int value = 0, string url = PictureA,
        string message = "Get it!", PromoteType type = PromoteType.QuitGame) =>
        $$"""{"type":{{(int)type}},"package":"{{package}}","featureUrl":"{{url}}","featureWidth":520,"featureHeight":260,"message":"{{message}}","rewardType":{{(int)reward}},"rewardValue":{{value}}}""";

    protected void EnterHome() => Enter("Home");

    /// <summary>The apps the host reports as installed (after the host was set up from the settings).</summary>
    protected void Installed(params string[] packages)
    {
        _ = CUtils.IsAppInstalled("");
        Runtime.Host.InstalledApps = packages;
    }

    /// <summary>The player leaves the game and comes back.</summary>
    protected void ComeBack()
    {
        Runtime.Pause(true);
        Runtime.Pause(false);
        Runtime.Step(Frame);
    }
}
