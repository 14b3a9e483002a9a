using Zorvik.Engine;
using Zorvik.Game.Economy;
using Zorvik.Game.Persistence;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Menus;

/// <summary>
/// The first scene's start-up component: frame rate, the encrypted store's cipher, the first-run flag and the version
/// strings; and the back key, which asks to quit when no window over the screen took it.
/// </summary>
public class FirstSceneController : Behaviour, IKeyHandler
{
    public const string AndroidVersion = "1.0.0";
    public const string IOSVersion = "1.0";
    public const string WindowsPhoneVersion = "1.0.0.0";

    public static FirstSceneController? instance => MenusSession.Current.FirstScene;

    protected override void Awake()
    {
        MenusSession.Current.FirstScene = this;
        KeyLayer.OfScene(this);
        Application.TargetFrameRate = GameConfig.FrameRate;
        CPlayerPrefs.useRijndael(true);
        if (!CUtils.IsGameInitialzied())
            CUtils.SetInitGame();
        CUtils.SetAndroidVersion(AndroidVersion);
        CUtils.SetIOSVersion(IOSVersion);
        CUtils.SetWindowsPhoneVersion(WindowsPhoneVersion);
    }

    public bool OnKey(KeyPress press)
    {
        if (press.Key != Key.Escape)
            return false;
        EconomySession.Current.Quit?.ShowConfirmDialog();
        return true;
    }

    protected override void OnDestroy()
    {
        if (MenusSession.Current.FirstScene == this)
            MenusSession.Current.FirstScene = null;
    }
}
