using Zorvik.Engine;
using Zorvik.Rules;

namespace Zorvik.Bench;

/// <summary>
/// A headless game with the game's scenes registered, as the tests run it but logging callback errors as the game
/// does. Disposing it resets the game's statics and deletes its data folder.
/// </summary>
public sealed class BenchRuntime : IDisposable
{
    public const float Frame = HeadlessGame.Frame;

    private readonly HeadlessGame game = new(rethrowCallbackErrors: false, design: GameDesign.Size);

    public BenchRuntime() => GameScenes.Register();

    public GameRuntime Runtime => game.Runtime;

    /// <summary>Builds the scene and runs its first frame.</summary>
    public void Enter(string scene)
    {
        Runtime.LoadScene(scene);
        Runtime.Step(Frame);
    }

    /// <summary>
    /// The gifts and the interstitial a first start would show count as given, so no dialog covers the scenes measured.
    /// </summary>
    public static void SkipFirstStartDialogs(int world, int level)
    {
        CPlayerPrefs.SetInt(Keys.DayAction(SelectWorldSceneData.DailyGiftAction), (int)CUtils.GetCurrentTimeInDays());
        GameUtils.ReceiveGift(world, level);
        CUtils.SetActionTime(CUtils.ShowAdsAction);
    }

    public void Dispose() => game.Dispose();
}
