using Zorvik.Engine;
using Zorvik.Game.Common;
using Zorvik.Game.Services;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Menus;

/// <summary>The home screen: its round buttons pass themselves here and are told apart by their object names.</summary>
public class HomeController : BaseController
{
    public const string FacebookButton = "Facebook";
    public const string MoreGameButton = "MoreGame";
    public const string CashButton = "Cash";

    /// <summary>Opens the cash panel; the home scene wires it to the panel it holds.</summary>
    public Action? showCashPanel;

    public void OnClick(GameObject obj)
    {
        switch (obj.Name)
        {
            case FacebookButton:
                CUtils.LikeFacebookPage(HostSettings.Current.socialPageId);
                break;
            case MoreGameButton:
                CUtils.OpenUrl(Consts.MoreAppUrl);
                break;
            case CashButton:
                showCashPanel?.Invoke();
                break;
        }
        ServicesSession.Current.Sound?.PlayButton(Sound.Button.Default);
    }
}
