using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Play;
using Zorvik.Game.Services;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Menus;

/// <summary>
/// What the home screen, the world list and the level grid share: the camera, the 720 × 1280 canvas with the
/// background picture, the scene controller (tagged "GameController", carrying the persistent template and the main
/// track), the root maker <see cref="Main"/>, a developer's preset when one was given, and the dialog controller with the toast.
/// </summary>
public static class MenuScene
{
    /// <summary>The background pictures and the first level of each.</summary>
    public static readonly string[] Backgrounds =
        ["Sprites/Backgrounds/bg_0.png", "Sprites/Backgrounds/bg_1.png", "Sprites/Backgrounds/bg_2.png", "Sprites/Backgrounds/bg_3.png"];
    public static readonly int[] BackgroundLevels = [1, 16, 31, 46];

    /// <summary>Builds the frame; the caller fills <c>Canvas</c> and then calls <see cref="Finish"/>.</summary>
    public static (T Controller, RectTransform Canvas) Begin<T>(string sceneName) where T : BaseController, new()
    {
        DevelopmentPreset.AddToScene();

        var canvas = ShellUi.DesignCanvas("Canvas");
        var background = ShellUi.Fill("Background", canvas).GameObject.AddComponent<Image>();
        background.RaycastTarget = false;
        var changer = background.GameObject.AddComponent<BackgroundChanger>();
        changer.image = background;
        changer.sprites = Backgrounds.Select(static p => ShellUi.Required(p)).ToArray();
        changer.levelIndexes = BackgroundLevels;

        var controllerObject = new GameObject("GameController") { Tag = CUtils.GameControllerTag };
        controllerObject.AddComponent<Main>();
        var controller = controllerObject.AddComponent<T>();
        controller.donotDestroyOnLoad = PersistentTemplate.Build();
        controller.sceneName = sceneName;
        controller.music = Music.Type.MainMusic;
        return (controller, canvas);
    }

    /// <summary>
    /// The scene's landscape arrangement, to describe: how its nodes stand in a window wider than it is tall. Portrait
    /// is the scene as built.
    /// </summary>
    public static Arrangement Landscape(RectTransform canvas) =>
        canvas.GameObject.GetComponent<Arrangement>() ?? canvas.GameObject.AddComponent<Arrangement>();

    /// <summary>
    /// A landscape canvas lower than this is a short room: the design's own height made smaller by an interface size
    /// above 100 %, where a screen whose landscape arrangement needs the whole height takes a tighter one.
    /// </summary>
    public static float ShortRoom => GameDesign.Size.Landscape.Y;

    /// <summary>
    /// In landscape, each part stands with its middle <c>Y</c> above the canvas's middle and <c>Offset</c> right of a
    /// column's centre line at <paramref name="x"/>: a column of parts that keep their portrait offsets from each other.
    /// </summary>
    public static void Column(Arrangement landscape, float x, params (Component Part, float Y, float Offset)[] parts)
    {
        foreach (var (part, y, offset) in parts)
            landscape.At((RectTransform)part.Transform, new Vector2(0.5f, 0.5f), new Vector2(x + offset, y));
    }

    /// <summary>
    /// The dialogs and the toast come over everything the scene drew, and the camera with its bars last; the layout
    /// switches the scene between its arrangements.
    /// </summary>
    public static DialogController Finish(RectTransform canvas)
    {
        var dialogs = ShellSceneData.Build(canvas, out var toast);
        Landscape(canvas).At(toast, new Vector2(0.5f, 0), MenuLayout.LandscapeToast);
        Layout(canvas, ScreenFitData.Build());
        return dialogs;
    }

    /// <summary>The layout that switches <paramref name="canvas"/> between its arrangements by the window's shape.</summary>
    public static MenuLayout Layout(RectTransform canvas, UICamera fitter)
    {
        var layout = new GameObject("Layout").AddComponent<MenuLayout>();
        layout.fitter = fitter;
        layout.background = canvas.Find("Background") as RectTransform;
        layout.arrangement = Landscape(canvas);
        return layout;
    }

    /// <summary>The round back button's place in a landscape top bar: its middle this far in from the upper left corner.</summary>
    public static readonly Vector2 LandscapeBackButton = new(PlayLayout.BarButtonInset, -PlayLayout.LandscapeTopBarY);

    /// <summary>The title's place in a landscape top bar, from the middle of the top edge.</summary>
    public static readonly Vector2 LandscapeTitle = new(0, -PlayLayout.LandscapeTopBarY);

    /// <summary>The top bar's title, in the band 110–200 px from the top.</summary>
    public static Text Title(RectTransform canvas, string value) =>
        ShellUi.Label("Title", canvas, value, 60, MenuUi.FromTop(155), new Vector2(460, 90));
}
