using System.Globalization;
using SQLite3TableDataTmp;
using Zorvik.Engine;
using Zorvik.Game.Common;
using Zorvik.Game.Economy;
using Zorvik.Game.Shell;
using Timer = Zorvik.Game.Common.Timer;

namespace Zorvik.Game.Play;

/// <summary>
/// The rewards side of the play scene: the level gift as a level opens, the cash-points check after a completion,
/// and free hints for a rewarded video when the balance is empty.
/// </summary>
public partial class MainController
{
    /// <summary>Levels whose number leaves this remainder when divided by four carry a gift: 3, 7, 11, …</summary>
    public const int GIFT_LEVEL_REMAINDER = 3;

    /// <summary>Seconds between the level opening and its gift dialog.</summary>
    public const float LEVEL_GIFT_DELAY = 0.5f;

    public const string FreeHintsTitle = "Free Hints";
    public const string FreeHintsMessage = "Watch video to get {0} hints?";
    public const string NoVideoTitle = "Tips";
    public const string NoVideoMessage = "Video not ready, Hold on!";

    /// <summary>The cash step waiting to be reached; read on first use, kept between completions, forgotten once paid.</summary>
    private CashConfig? cashConfig;

    /// <summary>Once per world and level: the gift counts as taken as soon as it is offered.</summary>
    partial void ProcessLevelGift()
    {
        if (level % 4 != GIFT_LEVEL_REMAINDER || GameUtils.IsGiftReceived(world, level))
            return;
        GameUtils.ReceiveGift(world, level);
        Timer.Schedule(this, LEVEL_GIFT_DELAY,
            () => session.Dialogs?.ShowDialog(DialogType.LevelGift, DialogShow.REPLACE_CURRENT));
    }

    /// <summary>A rewarded video for five hints when one is ready; otherwise a word that none is.</summary>
    partial void OfferFreeHints()
    {
        if (session.Dialogs is not { } dialogs)
            return;
        if (session.Ads.IsRewardedVideoReady())
        {
            var message = string.Format(CultureInfo.InvariantCulture, FreeHintsMessage, Consts.RewardHintCount);
            dialogs.ShowYesNoDialog(FreeHintsTitle, message, WatchVideoForHints, null, DialogShow.REPLACE_CURRENT);
        }
        else
        {
            dialogs.ShowOkDialog(NoVideoTitle, NoVideoMessage, null, DialogShow.REPLACE_CURRENT);
        }
    }

    /// <summary>
    /// Pays the held cash step once progress has reached it: the next step's id is stored and the panel shows the step;
    /// the frame's end writes both in one go, so that a crash cannot pay a step twice or lose one.
    /// </summary>
    partial void SetCash()
    {
        cashConfig ??= CashProgress.Row(CashProgress.NextRowId);
        if (cashConfig is null || !CashProgress.IsReached(cashConfig))
            return;
        var panel = session.CashPanel ?? throw new InvalidOperationException("The play scene has no cash panel.");
        CashProgress.NextRowId = cashConfig.Id + 1;
        panel.Show().SetCash(cashConfig.Cash);
        cashConfig = null;
    }

    private void WatchVideoForHints() => session.Ads.ShowRewardBasedVideo(success =>
    {
        if (success)
            GameState.hint.ChangeValue(Consts.RewardHintCount);
    });
}
