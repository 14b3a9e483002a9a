using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Common;
using Zorvik.Game.Play;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Menus;

/// <summary>
/// The level maker's scene: the way back home, the title naming the record, the board with its coordinate-labelled
/// cells, the 17 × 7 tray grid, the last text made, the maker's buttons and the notice shown when the record cannot be
/// drawn. It edits the record of the selected world and level. Positions are design pixels from the centre of the
/// 720 × 1280 design area. In landscape the board stands on the left, the tray and the buttons on the right.
/// </summary>
public static class MakeLevelSceneData
{
    public const string Name = "MakeLevel";

    /// <summary>A blank board: 5 rows (x) of 8 columns (y).</summary>
    public static readonly Vector2 BlankSize = new(5, 8);

    /// <summary>The grid's lower-left corner, so that a 10 × 7 board (651 × 546) is centred in the band 130–730 px from the top.</summary>
    public static readonly Vector3 BoardOrigin = new(-325.5f, -63, 0);

    /// <summary>The lower-left corner of the tray grid at tray scale (about 579 × 289), centred in the band 750–1040 px.</summary>
    public static readonly Vector3 TrayOrigin = new(-289.3f, -400, 0);

    public static readonly Vector2 ButtonSize = new(220, 70);

    /// <summary>The last text made, in three lines between the tray band and the buttons (1040–1115 px from the top).</summary>
    public const float OutputFontSize = 20;

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        // First, so a developer's preset is in place before anything of the scene reads progress.
        DevelopmentPreset.AddToScene();
        var canvas = ShellUi.DesignCanvas("Canvas");
        ShellUi.Fill("Background", canvas).GameObject.AddComponent<Image>().Sprite =
            Sprite.Load(MainSceneData.Background);
        // A drafting grid of 40 px squares over the whole design area (2 × 16 up) and over the widest landscape one
        // (2 × 24 across: a 21:9 window's); what lies beyond the portrait area is out of sight there.
        var grid = new GameObject("Grid", canvas).AddComponent<GridTile>();
        grid.tile = MakerTemplates.GridSquare();
        grid.numRight = 24;
        grid.numTop = 16;
        grid.parentTransform = grid.Transform;

        var world = GameState.chosenWorld;
        var level = GameState.chosenLevel;
        var title = ShellUi.Label("Title", canvas, "Level maker", 48, new Vector2(0, 580), new Vector2(680, 64));
        // The way out, as every screen has; Escape presses it.
        var back = ShellUi.IconButton("BackButton", canvas, "back", new Vector2(-290, 580)).GameObject.AddComponent<ButtonGotoScene>();
        back.sceneName = Consts.HomeScene;
        back.useScreenFader = true;
        back.useKeyCode = true;
        var record = ShellUi.Label("Record", canvas, MakeLevelController.RecordPath(world, level), 28, new Vector2(0, 530),
            new Vector2(680, 40), ShellUi.SoftTextColor);

        var board = new GameObject("Board", canvas);
        board.Transform.LocalPosition = BoardOrigin;
        var tileRegion = board.AddComponent<TileRegion2>();
        tileRegion.size = BlankSize;
        var backgrounds = new GameObject(TileRegion2.BACKGROUNDS, board.Transform);
        var hints = BoardSceneData.HintLayer(board.Transform);

        var tray = new GameObject("Tray", canvas);
        tray.Transform.LocalPosition = TrayOrigin;

        var buttons = ShellUi.Rect("Buttons", canvas, new Vector2(0, -545), new Vector2(720, 160));
        var drag = new GameObject("DragRegion", canvas);

        var utils = new GameObject("MonoUtils", canvas).AddComponent<MonoUtils>();
        utils.tile_background = MakerTemplates.Cell();
        utils.tile_normal = BoardTemplates.PieceCell();
        utils.piece2Prefab = MakerTemplates.Piece();
        utils.tileSprites = BoardSceneData.PieceSprites();
        utils.dragRegion = drag.Transform;
        utils.bottomRegion = tray.Transform;
        utils.hintPiecesTransform = hints.Transform;
        utils.backgroundTilesTransform = backgrounds.Transform;
        tileRegion.utils = utils;

        var controllerObject = new GameObject("GameController") { Tag = CUtils.GameControllerTag };
        var controller = controllerObject.AddComponent<MakeLevelController>();
        controller.donotDestroyOnLoad = PersistentTemplate.Build();
        controller.sceneName = Name;
        controller.tileRegion = tileRegion;
        controller.world = world;
        controller.level = level;
        controller.outputText = ShellUi.Label("Output", canvas, "", OutputFontSize, new Vector2(0, -437), new Vector2(690, 76),
            ShellUi.SoftTextColor);

        Button(buttons, "PositionsButton", "Positions", 0, 0, primary: true).AddListener(controller.GeneratePositions);
        Button(buttons, "PieceButton", "Piece", 1, 0, primary: true).AddListener(controller.GeneratePieces);
        Button(buttons, "DecoyButton", "Decoy", 2, 0, primary: false).AddListener(controller.GetRedundant);
        Button(buttons, "AdjustButton", "Adjust", 0, 1, primary: true).AddListener(controller.AdjustPieces);
        Button(buttons, "HintButton", "Hint", 1, 1, primary: false).AddListener(controller.ShowHint);
        Button(buttons, "CompleteButton", "Complete", 2, 1, primary: false).AddListener(controller.OnComplete);

        BuildRecordProblem(canvas, controller);
        MenuScene.Landscape(canvas)
            .At((RectTransform)title.Transform, new Vector2(0.5f, 1), new Vector2(0, -45))
            .At((RectTransform)record.Transform, new Vector2(0.5f, 1), new Vector2(0, -95))
            .At(board.Transform, LandscapeBoardOrigin)
            .At(tray.Transform, LandscapeTrayOrigin)
            .At((RectTransform)back.Transform, new Vector2(0, 1), MenuScene.LandscapeBackButton)
            .At(buttons, new Vector2(0.5f, 0.5f), new Vector2(360, -250))
            .At((RectTransform)controller.outputText.Transform, new Vector2(0.5f, 0.5f), new Vector2(360, -135));
        MenuScene.Layout(canvas, ScreenFitData.Build());
    }

    /// <summary>In landscape the 10 × 7 board's band is centred at (−340, −20), the tray's at (360, 60).</summary>
    public static readonly Vector3 LandscapeBoardOrigin = new(-665.5f, -293, 0);
    public static readonly Vector3 LandscapeTrayOrigin = new(70.7f, -84.5f, 0);

    /// <summary>Three buttons a row, two rows; the drawing steps in green, the others in blue.</summary>
    private static UIEvent Button(Transform parent, string name, string label, int column, int row, bool primary)
    {
        var position = new Vector2((column - 1) * 235, 40 - row * 80);
        var button = primary
            ? ShellUi.PrimaryButton(name, parent, label, position, ButtonSize)
            : ShellUi.SecondaryButton(name, parent, label, position, ButtonSize);
        return button.OnClick;
    }

    /// <summary>
    /// A dimmed sheet over the whole scene (it keeps clicks from the buttons) with a panel, the reason and an OK that
    /// leads home.
    /// </summary>
    private static void BuildRecordProblem(Transform canvas, MakeLevelController controller)
    {
        var root = ShellUi.Fill("RecordProblem", canvas);
        ShellUi.Dim("Dim", root, DialogTemplates.DimBleed);
        ShellUi.Panel("Panel", root, Vector2.Zero, new Vector2(640, 420));
        ShellUi.Label("Title", root, "Nothing to edit", 48, new Vector2(0, 130), new Vector2(580, 64));
        controller.recordProblemText = ShellUi.Label("Message", root, "", 26, new Vector2(0, 10), new Vector2(600, 200),
            ShellUi.SoftTextColor);
        var ok = FocusStart.On(ShellUi.PrimaryButton("OkButton", root, "OK", new Vector2(0, -150), icon: "check"))
            .GameObject.AddComponent<ButtonGotoScene>();
        ok.sceneName = Consts.HomeScene;
        ok.useScreenFader = true;
        controller.recordProblem = root.GameObject;
        root.GameObject.SetActive(false);
    }
}
