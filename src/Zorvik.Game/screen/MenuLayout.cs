using System.Numerics;
using Zorvik.Engine;

/// <summary>
/// A menu screen's shape follows the window's, as the play screen's does: portrait is the 720 × 1280 design as built;
/// a window wider than it is tall gets the landscape design (at least 1440 × 810, grown to the window's shape, so no
/// bars show) with the scene's <see cref="Arrangement"/> of its nodes. The background keeps its own shape and covers
/// the canvas; the cash panel and the dialogs fit the design's height; the banner moves to the bottom edge, hidden
/// while a dialog or the cash panel, which take most of the height, is up. It switches live when the window is resized.
/// </summary>
public class MenuLayout : Behaviour
{
    public static readonly DesignSize Design = PlayLayout.Design;

    /// <summary>The toast's place from the canvas's middle in landscape, above the lower edge.</summary>
    public static readonly Vector2 LandscapeToast = new(0, -300);

    public UICamera fitter = null!;
    public RectTransform? background;
    /// <summary>The scene's arrangement, on its canvas: it sizes the canvas to the design.</summary>
    public Arrangement arrangement = null!;

    private Vector2 arrangedSize;
    private RectTransform? cover;

    public bool IsLandscape => arrangement.IsLandscape;

    protected override void Start()
    {
        cover = FindObjectOfType<Cover>()?.Transform as RectTransform;
        Arrange();
    }

    protected override void Update()
    {
        if (Design.For(Screen.Width, Screen.Height) != arrangedSize)
            Arrange();
        AdSystem.HideBanner(IsLandscape && PlayLayout.WindowUp());
    }

    protected override void OnDestroy()
    {
        if (!IsLandscape)
            return;
        AdSystem.PlaceBanner(null);
        AdSystem.HideBanner(false);
    }

    /// <summary>The banner's middle in landscape, along the bottom edge: the portrait place, the top strip, lies above the landscape view.</summary>
    public static Vector2 LandscapeBannerCentre(Vector2 size) => new(0, -size.Y / 2 + HouseAdNetwork.StandardBannerHeight / 2);

    private void Arrange()
    {
        var size = Design.For(Screen.Width, Screen.Height);
        var landscape = DesignSize.IsLandscape(Screen.Width, Screen.Height);
        arrangedSize = size;
        fitter.SetDesign(landscape, size.X, size.Y);
        if (cover is not null)
            cover.SizeDelta = size;
        CashPanel.Instance?.FitHeight(size.Y);
        if (background is not null)
            Cover(background, size, landscape);
        arrangement.Apply(landscape, size);
        AdSystem.PlaceBanner(landscape ? LandscapeBannerCentre(size) : null);
    }

    /// <summary>The picture is drawn for the portrait design; wider, it grows to the width and is cut above and below.</summary>
    private static void Cover(RectTransform picture, Vector2 size, bool landscape)
    {
        if (!landscape)
        {
            picture.Stretch();
            return;
        }
        var portrait = Design.Portrait;
        var scale = MathF.Max(size.X / portrait.X, size.Y / portrait.Y);
        picture.AnchorMin = picture.AnchorMax = new Vector2(0.5f, 0.5f);
        picture.SizeDelta = portrait * scale;
        picture.AnchoredPosition = Vector2.Zero;
    }
}
