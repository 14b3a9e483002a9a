using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Zorvik.Engine;
using Xna = Microsoft.Xna.Framework;

namespace Zorvik.Desktop;

/// <summary>
/// The window around the game: it reports the window's size to the runtime, feeds it mouse and keys, steps it once a
/// frame and draws its draw list. Focus loss pauses the game, closing it shuts the game down. With --screenshot it
/// runs a fixed number of frames at a fixed 1/60 s step, writes the window as a PNG and exits.
/// </summary>
internal sealed class DesktopHost : Xna.Game
{
    private const float FixedStep = 1f / 60f;

    // A stall (a dragged window, a debugger) counts as one long frame, not as seconds of game time.
    private const double MaxFrameSeconds = 0.1;

    // How often a played game looks whether a second start on its data folder asked for its window.
    private static readonly TimeSpan ShowLookInterval = TimeSpan.FromSeconds(0.5);

    private readonly GameRuntime runtime;
    private readonly CommandLine options;
    private readonly string firstScene;
    private readonly GraphicsDeviceManager graphics;
    private readonly FontLibrary fonts;
    private readonly Task<IAudioDevice> audioOpening;
    private IAudioDevice? audio;
    private readonly PointerScript? script;
    private readonly List<DrawCommand> drawList = new();
    private readonly PosixSignalRegistration[] signals;
    private readonly bool screenshotFullscreen;
    private readonly Task<IReadOnlyList<(string Key, FramedPicture? Picture)>> packageSprites;
    private TextureAtlas? atlas;
    private SpriteBatchRenderer? renderer;
    private int framesRun;
    private int appliedFrameRate = int.MinValue;
    private Task<bool>? screenshot;
    private int exitCode;
    private bool shutDown;
    private volatile bool stopSignalled;
    private readonly WindowKeeper window;
    private MonoGameInput? input;
    private readonly DataFolderLock? folderLock;
    private TimeSpan nextShowLook;
    private readonly StillScreen still = new();
    private bool slept;
    private readonly FrameGarbage? garbage;

    /// <param name="folderLock">The data folder's lock this game holds, through which a second start asks for the window.</param>
    public DesktopHost(GameRuntime runtime, CommandLine options, string firstScene, DataFolderLock? folderLock = null)
    {
        this.runtime = runtime;
        this.folderLock = folderLock;
        this.options = options;
        this.firstScene = firstScene;
        // A screenshot is the same picture on every machine: it neither reads nor writes the remembered window.
        var keptIn = options.Screenshot is null ? runtime.Options.DataPath : null;
        var remembered = keptIn is null ? null : WindowPlacement.Load(keptIn);
        // A first start of a played window fits the display; a screenshot is 540 × 960 unless told.
        var first = keptIn is not null && remembered is null && !options.WindowSizeGiven ? FirstStartPlacement() : null;
        var size = options.WindowSizeGiven ? new Point(options.WindowWidth, options.WindowHeight)
            : remembered is { } r ? new Point(r.Width, r.Height)
            : first is { } f ? new Point(f.Width, f.Height)
            : DefaultWindowSize();
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = size.X,
            PreferredBackBufferHeight = size.Y,
            HardwareModeSwitch = false,
            // A screenshot run goes as fast as it can; the window follows the display's refresh.
            SynchronizeWithVerticalRetrace = options.Screenshot is null,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        if (options.Fullscreen && options.Screenshot is not null)
            SetBackBufferToDisplay();
        // A screenshot's fullscreen is a borderless window as large as the display from the first frame; a played
        // window goes fullscreen once it exists, as F11 does it.
        screenshotFullscreen = options.Fullscreen && options.Screenshot is not null;
        Window.IsBorderless = screenshotFullscreen;
        Window.Title = "Zorvik";
        window = new WindowKeeper(this, graphics, keptIn, options.WindowSizeGiven ? null : remembered ?? first, ReportSize);
        Window.AllowUserResizing = true;
        IsMouseVisible = true;
        IsFixedTimeStep = false;
        // A scripted run must not slow down when its window loses focus: the frames it counts are the picture it takes.
        if (options.Screenshot is not null)
            InactiveSleepTime = TimeSpan.Zero;

        // Decoded while the window and its graphics device are made.
        packageSprites = Task.Run(() => TextureAtlas.DecodePackageSprites(runtime.Options.PackagePath));
        fonts = new FontLibrary(runtime.Options.PackagePath);
        runtime.Fonts = fonts;
        // The sound device opens on a worker while the window and its graphics device are made; the first scene,
        // which may start the music, waits for it.
        audioOpening = Task.Run(() => MonoGameAudio.Open(runtime.Options.PackagePath, options.Mute));
        if (options.Screenshot is not null)
        {
            script = new PointerScript(options.Pointer);
            garbage = new FrameGarbage(options.Frames);
        }
        // A terminal's Ctrl+C or the session ending closes the game as the window's close button does, so it saves.
        signals = [PosixSignalRegistration.Create(PosixSignal.SIGINT, OnStopSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnStopSignal)];
    }

    /// <summary>The exit code of the program once <see cref="Xna.Game.Run()"/> returns (a screenshot waits to be written).</summary>
    public int ExitCode => screenshot is { } written ? written.Result ? exitCode : 1 : exitCode;

    /// <summary>The first start's window on the primary display's usable area (the whole display when SDL cannot tell).</summary>
    private static WindowPlacement FirstStartPlacement()
    {
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        return WindowPlacement.FirstStart(SdlWindow.UsableBoundsOfPrimary() ?? new PixelRect(0, 0, mode.Width, mode.Height));
    }

    /// <summary>540 × 960 when the screen has room, else the largest 9:16 window that fits it.</summary>
    private static Point DefaultWindowSize()
    {
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var height = Math.Min(960, (int)(mode.Height * 0.9));
        return height >= 960 || height <= 0 ? new Point(540, 960) : new Point(height * 9 / 16, height);
    }

    protected override void Initialize()
    {
        base.Initialize();
        // The window's drawable reaches its requested size only once a frame has been presented; presenting an empty
        // one now makes the first drawn frame whole, not clipped to the window's initial height.
        GraphicsDevice.Clear(Xna.Color.Black);
        GraphicsDevice.Present();
        Window.ClientSizeChanged += (_, _) =>
        {
            ReportSize();
            still.Invalidate();
        };
        // Typed characters as the keyboard layout makes them; a scripted screenshot types only what its script says.
        if (options.Screenshot is null)
            Window.TextInput += (_, e) => runtime.Input.Type(e.Character.ToString());
        runtime.Clipboard = new SdlClipboard();
        // A scripted run draws every frame it counts; a played window may rest while nothing moves.
        if (script is null)
            SdlEvents.Watch();
        WindowIcon.Set(Window.Handle, runtime.Options.PackagePath);
        if (options.Screenshot is null)
        {
            window.Restore(options.Fullscreen);
            input = new MonoGameInput(Window.Handle);
        }
        runtime.Screen.FullScreenRequested += window.SetFullScreen;
        runtime.Host.CopyToClipboard = SdlWindow.SetClipboardText;
        ReportSize();
    }

    protected override void LoadContent()
    {
        var sprites = packageSprites.Result;
        atlas = new TextureAtlas(GraphicsDevice, runtime.Options.PackagePath, TextureAtlas.FirstPageHeight(sprites));
        atlas.AddPackageSprites(sprites);
        var (page, used) = atlas.GlyphSpace();
        fonts.DrawOnto(page, used);
        renderer = new SpriteBatchRenderer(GraphicsDevice, atlas, fonts);
        runtime.PictureChosen = atlas.Prepare;
        runtime.Audio = audio = audioOpening.Result;
        runtime.LoadScene(firstScene);
    }

    protected override void Update(GameTime gameTime)
    {
        var size = BackBufferSize;
        float step;
        if (script is not null)
        {
            framesRun++;
            script.Apply(framesRun, runtime.Input, Camera.Main);
            step = FixedStep;
        }
        else
        {
            if (input?.Apply(runtime.Input, size.X, size.Y, IsActive) == true)
                window.SetFullScreen(!window.IsFullScreen);
            // By the game's running time, not its frames: a still window steps only a few times a second.
            if (folderLock is not null && gameTime.TotalGameTime >= nextShowLook)
            {
                nextShowLook = gameTime.TotalGameTime + ShowLookInterval;
                if (folderLock.TakeShowRequest())
                    window.ComeToFront();
            }
            ApplyFrameRate();
            // A rest's sleep is real time the game's clock must keep; only a stall is cut short.
            step = (float)Math.Max(0, slept ? gameTime.ElapsedGameTime.TotalSeconds
                : Math.Min(gameTime.ElapsedGameTime.TotalSeconds, MaxFrameSeconds));
        }
        runtime.Step(step);
        var soundChanged = (audio as MonoGameAudio)?.Update() == true;
        if (runtime.QuitRequested || stopSignalled)
        {
            exitCode = runtime.ExitCode;
            Exit();
        }
        DrawList.Collect(runtime, drawList);
        script?.AddCursor(drawList, Camera.Main);
        Rest(soundChanged);
        base.Update(gameTime);
    }

    /// <summary>A still frame is not drawn: the window sleeps until an event or the next timer instead.</summary>
    private void Rest(bool soundChanged)
    {
        slept = false;
        if (script is not null || stopSignalled || runtime.QuitRequested)
            return;
        // Input is at rest only with no window event left for the next frame (a release waits a frame after its press).
        var inputAtRest = runtime.Input.IsAtRest && input?.HasWaitingEvents != true;
        var sleep = still.SleepFor(drawList, runtime.SecondsToNextFrame(), inputAtRest, SdlEvents.TakeArrived(), soundChanged);
        if (sleep <= 0)
            return;
        SuppressDraw();
        SdlEvents.WaitFor(sleep);
        slept = true;
    }

    protected override void Draw(GameTime gameTime)
    {
        var size = BackBufferSize;
        renderer!.Draw(drawList, Camera.Main, size.X, size.Y);
        still.Shown(drawList);
        garbage?.Frame(framesRun);
        if (options.Screenshot is { } file && screenshot is null && framesRun >= options.Frames)
        {
            screenshot = Screenshot.Save(GraphicsDevice, file, garbage!.ToString());
            Exit();
        }
        base.Draw(gameTime);
    }

    protected override void OnActivated(object sender, EventArgs args)
    {
        base.OnActivated(sender, args);
        still.Invalidate();
        if (script is null)
            runtime.Pause(false);
    }

    protected override void OnDeactivated(object sender, EventArgs args)
    {
        base.OnDeactivated(sender, args);
        still.Invalidate();
        if (script is null)
            runtime.Pause(true);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (!shutDown)
        {
            shutDown = true;
            window.Save();
            runtime.Shutdown();
        }
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            foreach (var signal in signals)
                signal.Dispose();
            input?.Dispose();
        }
        base.Dispose(disposing);
    }

    protected override void UnloadContent()
    {
        renderer?.Dispose();
        atlas?.Dispose();
        fonts.Dispose();
        (audio as MonoGameAudio)?.Dispose();
        base.UnloadContent();
    }

    private void OnStopSignal(PosixSignalContext context)
    {
        // Handled on the next frame, on the main thread.
        context.Cancel = true;
        stopSignalled = true;
    }

    private Point BackBufferSize
    {
        get
        {
            var pp = GraphicsDevice.PresentationParameters;
            return new Point(pp.BackBufferWidth, pp.BackBufferHeight);
        }
    }

    /// <summary>Tells the runtime the window's size; a resize has already reset the back buffer when this runs.</summary>
    private void ReportSize()
    {
        var size = BackBufferSize;
        runtime.Screen.Resize(size.X, size.Y, window.IsFullScreen || screenshotFullscreen);
    }

    private void SetBackBufferToDisplay()
    {
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        graphics.PreferredBackBufferWidth = mode.Width;
        graphics.PreferredBackBufferHeight = mode.Height;
    }

    /// <summary>A positive Application.TargetFrameRate fixes the frame rate; otherwise frames follow the display.</summary>
    private void ApplyFrameRate()
    {
        var rate = runtime.TargetFrameRate;
        if (rate == appliedFrameRate)
            return;
        appliedFrameRate = rate;
        IsFixedTimeStep = rate > 0;
        if (rate > 0)
            TargetElapsedTime = TimeSpan.FromSeconds(1.0 / rate);
    }
}
