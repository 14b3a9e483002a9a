using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Economy;
using Zorvik.Game.Services;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Play;

/// <summary>
/// The play screen's two arrangements, chosen by the window's shape: portrait (the 720 × 1280 design: top bar, board,
/// tray below it) and, in a window wider than it is tall, landscape (a 1440 × 810 design: top bar along the top, the
/// board on the left, the tray on the right), so the board uses the window's height. The scene's fitter keeps doing
/// the fitting; this only tells it the design and moves the containers. Moving the board and the tray moves every
/// piece with its container, so pieces keep their places; the switch is at once, and a piece in the hand stays under
/// the pointer (or over its cell, held by the keys) while one on its way heads for its place as it is now.
/// The landscape design grows with a window wider (or squarer) than 16:9, so no window shape shows bars; the board and
/// the tray keep their places about the middle and the bar's buttons follow the edges.
/// </summary>
public class PlayLayout : Behaviour
{
    public static readonly Vector2 PortraitSize = new(Letterbox.DesignWidth, Letterbox.DesignHeight);
    public static readonly Vector2 LandscapeSize = new(1440, 810);

    public static readonly DesignSize Design = new(PortraitSize, LandscapeSize);

    /// <summary>Where the board's cells and the tray's grid are centred, in design pixels from the design area's centre.</summary>
    public static readonly Vector3 PortraitBoardCentre = BoardSceneData.BoardCentre;
    public static readonly Vector3 LandscapeBoardCentre = new(-350, -50, 0);
    public static readonly Vector3 PortraitTrayOrigin = BoardSceneData.TrayOrigin;
    public static readonly Vector3 LandscapeTrayOrigin = new(85, -195, 0);

    /// <summary>
    /// The banner's middle in landscape for a design of <paramref name="size"/>: along the bottom edge under the tray,
    /// where it covers neither the board, the tray nor the bar (the portrait place, the top strip, lies above the
    /// landscape view). A dialog or the cash panel takes most of the landscape view's height, so the banner waits
    /// hidden while one is up.
    /// </summary>
    public static Vector2 LandscapeBannerCentre(Vector2 size) =>
        new(LandscapeSize.X / 4, -size.Y / 2 + HouseAdNetwork.StandardBannerHeight / 2);

    /// <summary>The top bar's middle from the top edge in landscape (portrait: <see cref="MainHud.TopBarY"/>).</summary>
    public const float LandscapeTopBarY = 70;

    /// <summary>The round buttons of the bar sit this far in from the design area's sides.</summary>
    public const float BarButtonInset = 70;

    public UICamera fitter = null!;

    /// <summary>The scene's canvas, the size of the design area; the bars' canvas (found at start) follows it.</summary>
    public RectTransform canvas = null!;

    /// <summary>The background picture, kept at its own shape and covering the design area.</summary>
    public RectTransform background = null!;

    public Transform board = null!;
    public Transform tray = null!;
    public RectTransform topBar = null!;
    public RectTransform homeButton = null!;
    public RectTransform pauseButton = null!;
    public RectTransform hintButton = null!;
    public RectTransform? toast;

    /// <summary>The move count and the undo button: under the title and beside the home button in landscape.</summary>
    public RectTransform? movesText;
    public RectTransform? undoButton;

    private Vector2 portraitMoves;
    private Vector2 portraitUndo;

    private bool? landscape;
    private Vector2 arrangedSize;
    private float arrangedScale = 1;
    private RectTransform? cover;

    public bool IsLandscape => landscape == true;

    /// <summary>The interface size the bar and the buttons are drawn at now (1 is the design's own size).</summary>
    public float InterfaceScale => arrangedScale;

    protected override void Start()
    {
        cover = FindObjectOfType<Cover>()?.Transform as RectTransform;
        portraitMoves = movesText?.AnchoredPosition ?? Vector2.Zero;
        portraitUndo = undoButton?.AnchoredPosition ?? Vector2.Zero;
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
        AdSystem.HideBanner(IsLandscape && WindowUp());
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
        canvas.SizeDelta = size;
        if (cover is not null)
            cover.SizeDelta = size;
        CashPanel.Instance?.FitHeight(size.Y, scale);
        AdSystem.PlaceBanner(toLandscape ? LandscapeBannerCentre(size) : null);

        // The picture is drawn for the portrait design; wider, it grows to the width and is cut above and below.
        var grown = MathF.Max(size.X / PortraitSize.X, size.Y / PortraitSize.Y);
        background.AnchorMin = background.AnchorMax = new Vector2(0.5f, 0.5f);
        background.SizeDelta = PortraitSize * grown;
        background.AnchoredPosition = Vector2.Zero;

        // The board and the tray keep what loading the level did to their positions (the board centres itself).
        if (was is { } before)
        {
            var (boardWas, trayWas) = (board.Position, tray.Position);
            board.LocalPosition += BoardCentre(toLandscape) - BoardCentre(before);
            tray.LocalPosition += TrayOrigin(toLandscape) - TrayOrigin(before);
            FollowMovingPieces(board.Position - boardWas, tray.Position - trayWas);
        }
        else if (toLandscape)
        {
            board.LocalPosition += LandscapeBoardCentre - PortraitBoardCentre;
            tray.LocalPosition += LandscapeTrayOrigin - PortraitTrayOrigin;
        }

        // The bar and the buttons keep to the top edge and its corners, drawn at the interface size: their places
        // from the edge grow with them, and the bar, drawn larger, is narrower in its own pixels.
        var barY = toLandscape ? LandscapeTopBarY : MainHud.TopBarY;
        topBar.SizeDelta = new Vector2(size.X / scale, topBar.SizeDelta.Y);
        Place(topBar, new Vector2(0, -barY), scale);
        var buttonX = size.X / scale / 2 - BarButtonInset;
        homeButton.AnchoredPosition = new Vector2(-buttonX, 0);
        pauseButton.AnchoredPosition = new Vector2(buttonX, 0);
        // Beside the pause button in landscape, where the bar has room; under its end in portrait.
        Place(hintButton, toLandscape ? new Vector2(-BarButtonInset - 120, -barY) : MainHud.HintButtonPosition, scale);
        if (toast is not null)
        {
            toast.AnchoredPosition = new Vector2(0, toLandscape ? -300 : -400);
            toast.LocalScale = new Vector3(scale, scale, 1);
        }
        if (movesText is not null)
            Place(movesText, toLandscape ? new Vector2(0, -barY - 52) : portraitMoves, scale);
        if (undoButton is not null)
            Place(undoButton, toLandscape ? new Vector2(BarButtonInset + 120, -barY) : portraitUndo, scale);
    }

    /// <summary>A node anchored to the top edge, <paramref name="fromEdge"/> at the design's own size, drawn <paramref name="scale"/> times as large.</summary>
    private static void Place(RectTransform node, Vector2 fromEdge, float scale)
    {
        node.AnchoredPosition = fromEdge * scale;
        node.LocalScale = new Vector3(scale, scale, 1);
    }

    private static Vector3 BoardCentre(bool isLandscape) => isLandscape ? LandscapeBoardCentre : PortraitBoardCentre;

    private static Vector3 TrayOrigin(bool isLandscape) => isLandscape ? LandscapeTrayOrigin : PortraitTrayOrigin;

    /// <summary>A dialog or the cash panel over the screen: in landscape the banner waits hidden under it.</summary>
    public static bool WindowUp() =>
        DialogController.instance?.IsDialogShowing() == true || CashPanel.Instance is { } cash && cash.GameObject.ActiveInHierarchy;

    /// <summary>
    /// Pieces in the hand or gliding lie outside the board and the tray, in world places the switch has moved away
    /// from under them: each follows its container, or the pointer that holds it, to where that is now.
    /// </summary>
    private static void FollowMovingPieces(Vector3 boardShift, Vector3 trayShift)
    {
        if (TileRegion.instance is not { } region || Camera.Main is not { } camera)
            return;
        var pointer = camera.ScreenToWorldPoint(Input.PointerPosition);
        foreach (var piece in region.pieces)
            piece.FollowLayout(boardShift, trayShift, pointer);
    }
}
