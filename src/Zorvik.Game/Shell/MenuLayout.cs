using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Services;

namespace Zorvik.Game.Shell;

/// <summary>
/// A menu screen's shape follows the window's, as the play screen's does: portrait is the 720 × 1280 design as built;
/// a window wider than it is tall gets the landscape design (at least 1440 × 810, grown to the window's shape, so no
/// bars show) with the scene's <see cref="Arrangement"/> of its nodes. The background keeps its own shape and covers
/// the canvas; the cash panel and the dialogs fit the design's height; the banner moves to the bottom edge, hidden
/// while a dialog or the cash panel, which take most of the height, is up. It switches live when the window is resized.
/// </summary>
public class MenuLayout : Behaviour
{
    /// <summary>The toast's place in landscape, above the canvas's lower edge (where the smallest canvas still shows it).</summary>
    public static readonly Vector2 LandscapeToast = new(0, 105);

    public UICamera fitter = null!;
    public RectTransform? background;
    /// <summary>The scene's arrangement, on its canvas: it sizes the canvas to the design.</summary>
    public Arrangement arrangement = null!;

    private Vector2 arrangedSize;
    private float arrangedScale;
    private float drawnScale = 1;
    private RectTransform? cover;

    public bool IsLandscape => arrangement.IsLandscape;

    /// <summary>The design of the scene's canvas, read when the layout starts.</summary>
    private DesignSize Design { get; set; }

    /// <summary>The factor the screen is drawn at: the interface size, or the largest step below it that its arrangement holds.</summary>
    public float DrawnScale => drawnScale;

    protected override void Start()
    {
        Design = DesignCanvas.Of(arrangement.Transform);
        cover = FindObjectOfType<Cover>()?.Transform as RectTransform;
        PlayerSettings.Changed += OnSettingsChanged;
        Arrange();
    }

    protected override void Update()
    {
        if (Design.For(Screen.Width, Screen.Height) != arrangedSize)
            Arrange();
        // A control that shows later (the cash button, the maker's buttons) may not fit beside the rest when drawn larger.
        else if (drawnScale > 1 && !Holds(drawnScale))
            Arrange(drawnScale - InterfaceFit.FallbackStep);
        AdSystem.HideBanner(IsLandscape && WindowUp());
    }

    protected override void OnDestroy()
    {
        PlayerSettings.Changed -= OnSettingsChanged;
        if (!IsLandscape)
            return;
        AdSystem.PlaceBanner(null);
        AdSystem.HideBanner(false);
    }

    /// <summary>A dialog or the cash panel over the screen: in landscape the banner waits hidden under it.</summary>
    public static bool WindowUp() =>
        ShellSession.Current.Dialogs?.IsDialogShowing() == true || ShellSession.Current.Panel is { IsUp: true };

    /// <summary>The banner's middle in landscape, along the bottom edge: the portrait place, the top strip, lies above the landscape view.</summary>
    public static Vector2 LandscapeBannerCentre(Vector2 size) => new(0, -size.Y / 2 + HouseAdNetwork.StandardBannerHeight / 2);

    /// <summary>A new interface size re-arranges the screen at once.</summary>
    private void OnSettingsChanged()
    {
        if (InterfaceFit.Scale(IsLandscape) != arrangedScale)
            Arrange();
    }

    private void Arrange(float? largest = null)
    {
        var size = Design.For(Screen.Width, Screen.Height);
        var landscape = DesignSize.IsLandscape(Screen.Width, Screen.Height);
        var wanted = InterfaceFit.Scale(landscape);
        arrangedSize = size;
        arrangedScale = wanted;
        fitter.SetDesign(landscape, size.X, size.Y);
        if (cover is not null)
            cover.SizeDelta = size;
        ShellSession.Current.Panel?.FitHeight(size.Y, wanted);
        // The canvas is smaller by the interface size and drawn larger by it: the arrangement lays out the room left.
        // Larger than the design's own size, the screen is drawn as large as its arrangement still holds, in steps
        // down to the design's own size, which it always holds.
        var canvas = (RectTransform)arrangement.Transform;
        for (var scale = MathF.Min(wanted, largest ?? wanted); ; scale = MathF.Max(1, scale - InterfaceFit.FallbackStep))
        {
            var room = size / scale;
            if (background is not null && landscape)
                Cover(background, room, Design.Portrait);
            else
                background?.Stretch();
            arrangement.Apply(landscape, room);
            InterfaceFit.Cover(canvas, size, scale);
            drawnScale = scale;
            if (scale <= 1 || Holds(scale))
                break;
        }
        AdSystem.PlaceBanner(landscape ? LandscapeBannerCentre(size) : null);
    }

    /// <summary>Whether the canvas drawn at <paramref name="scale"/> holds its arrangement above the banner's strip along the bottom edge.</summary>
    private bool Holds(float scale) =>
        RoomCheck.Holds((RectTransform)arrangement.Transform, IsLandscape ? HouseAdNetwork.StandardBannerHeight / scale : 0);

    /// <summary>
    /// The picture, drawn for the <paramref name="portrait"/> design, covers a canvas of <paramref name="size"/>:
    /// wider, it grows to the width and is cut above and below.
    /// </summary>
    public static void Cover(RectTransform picture, Vector2 size, Vector2 portrait)
    {
        var scale = MathF.Max(size.X / portrait.X, size.Y / portrait.Y);
        picture.AnchorMin = picture.AnchorMax = new Vector2(0.5f, 0.5f);
        picture.SizeDelta = portrait * scale;
        picture.AnchoredPosition = Vector2.Zero;
    }
}
