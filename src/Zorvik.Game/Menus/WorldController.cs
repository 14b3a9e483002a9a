using Zorvik.Game.Common;
using Zorvik.Game.Shell;
using Timer = Zorvik.Game.Common.Timer;

namespace Zorvik.Game.Menus;

/// <summary>The world list's scene controller; the daily action offers the day's gift through it.</summary>
public class WorldController : BaseController
{
    public const float DailyGiftDelay = 0.5f;

    private Timer.Task? showDailyGift;

    /// <summary>Half a second later, the daily gift dialog in place of any open one.</summary>
    public void OnDailyGiftReached()
    {
        showDailyGift ??= ShowDailyGift;
        Timer.Schedule(this, DailyGiftDelay, showDailyGift);
    }

    private static void ShowDailyGift() =>
        ShellSession.Current.Dialogs?.ShowDialog(DialogType.DailyGift, DialogShow.REPLACE_CURRENT);
}
