using Zorvik.Engine;
using Zorvik.Game.Common;
using Zorvik.Game.Economy;
using Zorvik.Game.Menus;
using Zorvik.Game.Persistence;
using Zorvik.Game.Play;
using Zorvik.Game.Services;

namespace Zorvik.Game.Shell;

/// <summary>
/// One run of the game: what every screen shares — the stored progress, the open level's board, sound and music, the
/// scene's dialogs and toast, the ad and analytics stand-ins and the scene's controllers. It is made once at start-up
/// (<see cref="GameScenes.Register(GameSession)"/>) and kept by its runtime, so it ends with the runtime and a new
/// runtime starts with a new one: no static to reset. The design's <c>instance</c> properties read it.
/// </summary>
public sealed class GameSession
{
    public GameSession(GameRuntime runtime) => Runtime = runtime;

    /// <summary>The session of the running game: the one its start-up made, else (a test building parts alone) a new one.</summary>
    public static GameSession Current => Of(GameRuntime.Current);

    public static GameSession Of(GameRuntime runtime) => runtime.Services.GetOrAdd(() => new GameSession(runtime));

    public GameRuntime Runtime { get; }

    /// <summary>The stored progress and settings: the runtime's preference store, read and written through <see cref="CPlayerPrefs"/>.</summary>
    public PreferenceStore Progress => Runtime.Prefs;

    /// <summary>The configuration database of the app package and the best score.</summary>
    public LocalDBSystem Tables => LocalDBSystem.Instance;

    /// <summary>The open level's board (the maker's grid in the level maker); the board registers itself as it wakes.</summary>
    public TileRegion? Board { get; set; }

    /// <summary>The open level's templates and containers; registered by themselves as they wake.</summary>
    public MonoUtils? BoardParts { get; set; }

    public Sound? Sound { get; set; }

    public Music? Music { get; set; }

    /// <summary>The running scene's dialogs.</summary>
    public DialogController? Dialogs { get; set; }

    public Toast? Toast { get; set; }

    /// <summary>The in-window ad network's link, made on first use.</summary>
    public AdSystem Ads => AdSystem.Instance;

    /// <summary>The analytics stand-in's link, made on first use.</summary>
    public AnalyticsSystem Analytics => AnalyticsSystem.Instance;

    /// <summary>The cash panel of the running scene.</summary>
    public CashPanel? CashPanel { get; set; }

    /// <summary>The play scene's controller while a level is open.</summary>
    public MainController? Main { get; set; }

    public UICamera? Camera { get; set; }

    public ScreenFader? Fader { get; set; }

    public QuitGame? Quit { get; set; }

    public JobWorker? Jobs { get; set; }

    public PromoteController? Promotions { get; set; }

    public PuzzleMaker? Puzzles { get; set; }

    public FirstSceneController? FirstScene { get; set; }

    /// <summary>The first copy of the objects that outlive every scene.</summary>
    public DonotDestroyOnLoad? Persistent { get; set; }

    public FirstLevelGuide? Guide { get; set; }

    public MakeLevelController? Maker { get; set; }

    public TileRegion2? MakerBoard { get; set; }

    // What the design's static classes keep for the run, each read through its class's own member.

    /// <summary>Told when the player changes a setting (<see cref="PlayerSettings.Changed"/>).</summary>
    public Action? SettingsChanged { get; set; }

    /// <summary><see cref="CurrencyController.onBalanceChanged"/>.</summary>
    public Action? BalanceChanged { get; set; }

    /// <summary><see cref="CurrencyController.onBallanceIncreased"/>.</summary>
    public Action<int>? BalanceIncreased { get; set; }

    /// <summary>Told once the player's progress has been reset and saved (<see cref="ProgressReset.onReset"/>).</summary>
    public Action? ProgressWasReset { get; set; }

    /// <summary><see cref="InternetChecker.MyInternet"/>.</summary>
    public Action<bool>? InternetAnswered { get; set; }

    public InternetChecker? InternetChecker { get; set; }

    /// <summary>The component that ran the last task <see cref="Timer"/> scheduled.</summary>
    public Behaviour? TimerOwner { get; set; }

    /// <summary>The host activity once <see cref="CUtils"/> has set it up from the deployment settings.</summary>
    public HostActivity? Activity { get; set; }

    /// <summary>The developer's preset the first scene takes.</summary>
    public DevelopmentPreset? PendingPreset { get; set; }

    /// <summary>The dims of the modal windows on screen, the one drawn last.</summary>
    public List<ModalDim> ModalDims { get; } = new();

    /// <summary>The player's picture for the social features (<see cref="CGameState.userAvatar"/>).</summary>
    public Sprite? UserAvatar { get; set; }

    public Sprite?[] FriendAvatars { get; set; } = new Sprite?[CGameState.FriendAvatarCount];
}
