using Zorvik.Engine;
using Zorvik.Game.Economy;
using Zorvik.Game.Persistence;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Menus;

/// <summary>
/// The first scene's start-up component: frame rate, the encrypted store's cipher, the first-run flag and the version
/// strings; and the back key, which asks to quit while no dialog is open.
/// </summary>
public class FirstSceneController : Behaviour
{
    public const string AndroidVersion = "1.0.0";
    public const string IOSVersion = "1.0";
    public const string WindowsPhoneVersion = "1.0.0.0";

    public static FirstSceneController? instance;

    static FirstSceneController() => GameRuntime.RegisterStaticReset(() => instance = null);

    protected override void Awake()
    {
        instance = this;
        Application.TargetFrameRate = GameConfig.FrameRate;
        CPlayerPrefs.useRijndael(true);
        if (!CUtils.IsGameInitialzied())
            CUtils.SetInitGame();
        CUtils.SetAndroidVersion(AndroidVersion);
        CUtils.SetIOSVersion(IOSVersion);
        CUtils.SetWindowsPhoneVersion(WindowsPhoneVersion);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape) && DialogController.instance?.IsDialogShowing() != true && !KeyboardFocus.CoverShown())
            QuitGame.instance?.ShowConfirmDialog();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
