namespace Zorvik.Engine;

/// <summary>
/// The one loop. A frame: time advances → work posted from other threads → input, pointer events, keys → Start/Update → timed routines →
/// tweens → LateUpdate → objects destroyed during the frame go → a requested scene switch → what the frame changed in
/// the preferences is written (once, however much changed). The desktop host calls
/// <see cref="Step"/> once a frame with the real frame time; tests call it with a fixed step and read what happened.
/// </summary>
public sealed partial class GameRuntime : IDisposable
{
    private static readonly List<Action> StaticResets = new();
    /// <summary>
    /// The runtime of this flow of work (a thread and the tasks it starts): two tests on two threads each see their
    /// own, so they may run at the same time.
    /// </summary>
    private static readonly AsyncLocal<GameRuntime?> CurrentRuntime = new();

    private int exitCode;

    public GameRuntime(RuntimeOptions options)
    {
        ResetStatics();
        Options = options;
        Directory.CreateDirectory(options.DataPath);
        LogSink = new LogSink(Path.Combine(options.DataPath, "logs"), options.LogToConsole);
        Clock = new Clock();
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneRegistry(this);
        Routines = new RoutineRunner(this);
        Tweens = new TweenRunner(this);
        MainThread = new MainThreadQueue();
        Host.ToMainThread = MainThread.Post;
        Screen = new ScreenState(options.Design.Portrait);
        Input = new InputState();
        EventSystem = new EventSystem(this);
        DeviceId = new DeviceId(options.DataPath);
        CurrentRuntime.Value = this;
        Prefs = new PreferenceStore(Path.Combine(options.DataPath, "prefs.json"));
    }

    /// <summary>The runtime every static facade (<see cref="Time"/>, <see cref="SceneManager"/>, …) reads.</summary>
    public static GameRuntime Current => CurrentRuntime.Value ?? throw new InvalidOperationException("No game runtime is running.");

    internal static GameRuntime? TryCurrent => CurrentRuntime.Value;

    public RuntimeOptions Options { get; }

    public PreferenceStore Prefs { get; }

    /// <summary>The language this run shows its texts in (<see cref="Tr"/>).</summary>
    public Localization Localization { get; } = new();

    public MainThreadQueue MainThread { get; }

    /// <summary>The window size the host reports.</summary>
    public ScreenState Screen { get; }

    /// <summary>Pointer and keys as the host reports them between frames.</summary>
    public InputState Input { get; }

    /// <summary>Routes the pointer to the scene's graphics in every frame's input phase.</summary>
    public EventSystem EventSystem { get; }

    /// <summary>The windows keys are offered to, top first, in every frame's input phase.</summary>
    public KeyLayerStack KeyLayers { get; } = new();

    /// <summary>The sound output; silent until the host gives it a device.</summary>
    public IAudioDevice Audio { get; set; } = new SilentAudioDevice();

    /// <summary>The clipboard; one in memory until the host gives it the system's.</summary>
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    /// <summary>Text measuring; approximate until the host gives it its fonts.</summary>
    public IFontMeasurer Fonts { get; set; } = new ApproximateFontMeasurer();

    /// <summary>
    /// Told when an image is given a picture, before that picture's first draw: a host may start loading it then
    /// (the desktop decodes a screen-sized picture on a worker while the rest of the frame's updates run).
    /// </summary>
    public Action<Sprite>? PictureChosen { get; set; }

    /// <summary>The device's local wall clock.</summary>
    public DeviceClock DeviceClock { get; } = new();

    /// <summary>What the game keeps for this run (its session), found by type.</summary>
    public RuntimeServices Services { get; } = new();

    /// <summary>The desktop stand-in for the phone's host activity.</summary>
    public HostActivity Host { get; } = new();

    /// <summary>How <see cref="Ping"/> sends its request; tests answer by hand.</summary>
    public Func<System.Net.IPAddress, TimeSpan, Task<int>> PingSender { get; set; } = Ping.SendAsync;

    /// <summary>How a <see cref="WebRequest"/> downloads; tests answer by hand.</summary>
    public Func<Uri, CancellationToken, Task<byte[]>> WebSender { get; set; } = WebRequest.SendAsync;

    public bool RethrowCallbackErrors => Options.RethrowCallbackErrors;

    public int TargetFrameRate { get; set; } = -1;

    public bool QuitRequested { get; private set; }

    public int ExitCode => exitCode;

    public bool IsPaused { get; private set; }

    /// <summary>Work the host hooks into the input phase of every frame (pointer and key routing).</summary>
    public event Action? InputPhase;

    internal LogSink LogSink { get; }
    internal Clock Clock { get; }
    internal Lifecycle Lifecycle { get; }
    internal SceneRegistry Scenes { get; }
    internal RoutineRunner Routines { get; }
    internal TweenRunner Tweens { get; }
    internal DeviceId DeviceId { get; }

    /// <summary>
    /// Registers how a static store of the game returns to its first state. <see cref="ResetStatics"/> runs every
    /// registered reset, so one test never sees what another left behind.
    /// </summary>
    public static void RegisterStaticReset(Action reset)
    {
        lock (StaticResets)
            StaticResets.Add(reset);
    }

    /// <summary>Ends the current runtime, if any, and returns every registered static store to its first state.</summary>
    public static void ResetStatics()
    {
        CurrentRuntime.Value?.Dispose();
        CurrentRuntime.Value = null;
        Action[] resets;
        lock (StaticResets)
            resets = StaticResets.ToArray();
        foreach (var reset in resets)
            reset();
    }

    /// <summary>Builds <paramref name="sceneName"/> now, outside a frame (the first scene, and tests).</summary>
    public void LoadScene(string sceneName) => Scenes.Load(sceneName);

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> real seconds.</summary>
    public void Step(float deltaSeconds)
    {
        Clock.Advance(deltaSeconds);
        MainThread.Drain(Lifecycle);
        Input.BeginFrame(Clock.UnscaledTime);
        if (InputPhase is { } input)
            Lifecycle.Invoke(input, "input");
        EventSystem.Process();
        Lifecycle.Invoke(this, static r => r.KeyLayers.Dispatch(r.Input), static _ => "keys");
        Lifecycle.RunUpdates();
        Routines.Run();
        Tweens.Run();
        Lifecycle.RunLateUpdates();
        Lifecycle.FlushDestroys();
        Scenes.SwitchIfRequested();
        Prefs.FlushChanges();
    }

    /// <summary>
    /// Real seconds until the game needs its next frame, as far as the engine can tell after a step: 0 while
    /// something moves or is owed (a tween, a routine that waits a frame or tests a condition, work posted from
    /// another thread, a Start, a scene switch), the wait of the soonest timed routine otherwise, and infinity when
    /// nothing waits. A host whose screen and input are still too may sleep that long instead of drawing.
    /// </summary>
    public double SecondsToNextFrame()
    {
        if (Tweens.Count > 0 || !MainThread.IsEmpty || Lifecycle.StartsPending || Scenes.PendingLoad is not null)
            return 0;
        return Routines.SecondsToNextResume();
    }

    public void RunFrames(int frames, float deltaSeconds = 1f / 60f)
    {
        for (var i = 0; i < frames; i++)
            Step(deltaSeconds);
    }

    /// <summary>Steps until <paramref name="condition"/> holds; false when it did not within the frame limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600, float deltaSeconds = 1f / 60f)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Step(deltaSeconds);
        }
        return condition();
    }

    /// <summary>The window lost or regained focus: every live behaviour hears it, and the store is saved on pause.</summary>
    public void Pause(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        Log.Info(paused ? "On Application Pause" : "On Application Resume");
        Lifecycle.Broadcast(b => b.CallOnApplicationPause(paused), "OnApplicationPause");
        if (paused)
            Prefs.Save();
    }

    public void RequestQuit(int code)
    {
        QuitRequested = true;
        exitCode = code;
    }

    /// <summary>The program is ending: OnApplicationQuit everywhere, then the preferences are saved.</summary>
    public void Shutdown()
    {
        Lifecycle.Broadcast(static b => b.CallOnApplicationQuit(), "OnApplicationQuit");
        Prefs.Save();
        Log.Info("Application quit");
    }

    public void Dispose()
    {
        if (CurrentRuntime.Value == this)
            CurrentRuntime.Value = null;
        Services.Dispose();
        LogSink.Dispose();
    }
}
