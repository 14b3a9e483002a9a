using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Economy;
using Zorvik.Game.Services;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Play;

/// <summary>
/// The play screen's shape follows the window's: portrait is the 720 × 1280 design as built (top bar, board, tray below
/// it); a window wider than it is tall gets the landscape design (a 1440 × 810 least size: the bar along the top, the
/// board on the left, the tray on the right, so the board uses the window's height), by the scene's
/// <see cref="Arrangement"/> of the same nodes. This tells the scene's fitter the design, sizes the canvas, the
/// background and the layer of controls, and has the arrangement place the nodes. The board and the tray follow their
/// rooms, so pieces keep their places with them; the switch is at once, and a piece in the hand stays under the pointer
/// (or over its cell, held by the keys) while one on its way heads for its place as it is now. The landscape design
/// grows with a window wider (or squarer) than 16:9, so no window shape shows bars; the board and the tray keep their
/// places about the middle and the bar's buttons follow the edges. The layer of controls (the bar, the hint and undo
/// buttons, the move count) and the toast are drawn at the interface size; the board keeps fitting the window.
/// </summary>
public class PlayLayout : Behaviour
{
    /// <summary>
    /// The banner's middle in landscape for a design of <paramref name="size"/>: along the bottom edge under the tray,
    /// where it covers neither the board, the tray nor the bar (the portrait place, the top strip, lies above the
    /// landscape view). A dialog or the cash panel takes most of the landscape view's height, so the banner waits
    /// hidden while one is up.
    /// </summary>
    public static Vector2 LandscapeBannerCentre(DesignSize design, Vector2 size) =>
        new(design.Landscape.X / 4, -size.Y / 2 + HouseAdNetwork.StandardBannerHeight / 2);

    /// <summary>The top bar's middle from the top edge in landscape (portrait: <see cref="MainHud.TopBarY"/>).</summary>
    public const float LandscapeTopBarY = 70;

    /// <summary>The round buttons of the bar sit this far in from the design area's sides.</summary>
    public const float BarButtonInset = 70;

    public UICamera fitter = null!;

    /// <summary>The scene's arrangement, on its canvas: it sizes the canvas to the design.</summary>
    public Arrangement arrangement = null!;

    /// <summary>The background picture, kept at its own shape and covering the design area.</summary>
    public RectTransform background = null!;

    /// <summary>The layer of controls over the canvas, drawn at the interface size.</summary>
    public RectTransform controls = null!;

    public RectTransform? toast;

    /// <summary>The board and the tray, whose pieces in the hand or on their way follow them when they move.</summary>
    public Transform board = null!;
    public Transform tray = null!;


    private bool? landscape;
    private Vector2 arrangedSize;
    private float arrangedScale = 1;
    private RectTransform? cover;

    public bool IsLandscape => landscape == true;

    /// <summary>The design of the scene's canvas, read when the layout starts.</summary>
    private DesignSize Design { get; set; }

    protected override void Start()
    {
        Design = DesignCanvas.Of(arrangement.Transform);
        cover = FindObjectOfType<Cover>()?.Transform as RectTransform;
        PlayerSettings.Changed += OnSettingsChanged;
        Arrange(DesignSize.IsLandscape(Screen.Width, Screen.Height));
    }

    /// <summary>A new interface size redraws the bar and the buttons at once; the board keeps fitting the window.</summary>
    private void OnSettingsChanged()
    {
        if (landscape is { } shape && InterfaceFit.Scale(shape) != arrangedScale)
            Arrange(shape);
    }

    protected override void Update()
    {
        var wanted = DesignSize.IsLandscape(Screen.Width, Screen.Height);
        if (wanted != landscape || Design.For(Screen.Width, Screen.Height) != arrangedSize)
            Arrange(wanted);
        AdSystem.HideBanner(IsLandscape && MenuLayout.WindowUp());
    }

    protected override void OnDestroy()
    {
        PlayerSettings.Changed -= OnSettingsChanged;
        if (landscape != true)
            return;
        AdSystem.PlaceBanner(null);
        AdSystem.HideBanner(false);
    }

    private void Arrange(bool toLandscape)
    {
        var size = Design.For(Screen.Width, Screen.Height);
        var was = landscape;
        var scale = InterfaceFit.Scale(toLandscape);
        landscape = toLandscape;
        arrangedSize = size;
        arrangedScale = scale;
        fitter.SetDesign(toLandscape, size.X, size.Y);
        if (cover is not null)
            cover.SizeDelta = size;
        EconomySession.Current.CashPanel?.FitHeight(size.Y, scale);
        AdSystem.PlaceBanner(toLandscape ? LandscapeBannerCentre(Design, size) : null);
        MenuLayout.Cover(background, size, Design.Portrait);

        // The controls' layer is smaller by the interface size and drawn larger by it: what is anchored to an edge
        // keeps to that edge, its place from the edge growing with it.
        controls.SizeDelta = size / scale;
        controls.LocalScale = new Vector3(scale, scale, 1);
        if (toast is not null)
            toast.LocalScale = new Vector3(scale, scale, 1);

        var (boardWas, trayWas) = (board.Position, tray.Position);
        arrangement.Apply(toLandscape, size);
        if (was is not null)
            FollowMovingPieces(board.Position - boardWas, tray.Position - trayWas);
    }

    /// <summary>
    /// Pieces in the hand or gliding lie outside the board and the tray, in world places the switch has moved away
    /// from under them: each follows its container, or the pointer that holds it, to where that is now.
    /// </summary>
    private void FollowMovingPieces(Vector3 boardShift, Vector3 trayShift)
    {
        if (PlaySession.Current.Board is not { } region || Camera.Main is not { } camera)
            return;
        var pointer = camera.ScreenToWorldPoint(Input.PointerPosition);
        foreach (var piece in region.pieces)
            piece.FollowLayout(boardShift, trayShift, pointer);
    }
}
