using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Common;
using Zorvik.Game.Economy;
using Zorvik.Game.Services;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Play;

/// <summary>
/// The play scene "Main". Drawing order, back to front: the background, the top bar and the hint button, the board
/// (base cells and slots, match markers, placed pieces, hint copies), the tray, the dragged piece, the toast; the
/// dialogs draw over all of it.
/// </summary>
public static class MainSceneData
{
    public const string Background = "Sprites/Backgrounds/bg_0.png";

    public static void Register() => SceneManager.Register(Consts.MainScene, Build);

    public static void Build(Scene scene)
    {
        // First, so a developer's preset is in place before anything of the scene reads progress.
        DevelopmentPreset.AddToScene();
        var canvas = ShellUi.DesignCanvas("Canvas");

        var background = ShellUi.Fill("Background", canvas).GameObject.AddComponent<Image>();
        background.Sprite = Sprite.Load(Background);
        background.RaycastTarget = false;

        // The controls over the board, in a layer of their own that the layout draws at the interface size.
        var controls = ShellUi.Rect("Controls", canvas, Vector2.Zero, canvas.SizeDelta);
        var (topBar, levelText, hintButton) = MainHud.Build(controls);
        var movesHud = MainHudMoves.Build(controls, levelText);
        var (utils, board) = BoardSceneData.Build(canvas);
        movesHud.playAgainButton = MainHudMoves.PlayAgainButton(utils.bottomRegion);
        var (finished, replay, next) = MainHudMoves.FinishedButtons(utils.bottomRegion);
        movesHud.finishedButtons = finished;
        FirstLevelGuideData.Build(canvas, utils.bottomRegion);

        var controllerObject = new GameObject("GameController") { Tag = CUtils.GameControllerTag };
        // The root maker too, so a play scene opened first (./run --scene Main) starts the app as Home would.
        controllerObject.AddComponent<Main>();
        controllerObject.AddComponent<Pooler>().template = BoardTemplates.MatchMarker();
        var controller = controllerObject.AddComponent<MainController>();
        controller.donotDestroyOnLoad = PersistentTemplate.Build();
        controller.sceneName = Consts.MainScene;
        controller.music = Music.Type.MainMusic;
        controller.tileRegion = board;
        controller.hintPieces = utils.hintPiecesTransform.GameObject;
        controller.levelText = levelText;
        hintButton.OnClick.AddListener(controller.ShowHint);
        movesHud.undoButton.OnClick.AddListener(controller.Undo);
        movesHud.playAgainButton.GetComponent<Button>()!.OnClick.AddListener(controller.Replay);
        replay.OnClick.AddListener(controller.Replay);
        next.OnClick.AddListener(MainController.GoNext);
        var keys = controllerObject.AddComponent<KeyboardPlay>();
        keys.controller = controller;

        var dialogs = ShellSceneData.Build(canvas, out var toast);
        dialogs.baseDialogs[(int)DialogType.Complete] = CompleteDialogTemplate.Build();
        CashPanelData.Build();
        PlayLayoutData.Build(canvas, ScreenFitData.Build(), new PlayLayoutData.Parts((RectTransform)background.Transform,
            controls, topBar, (RectTransform)hintButton.Transform, (RectTransform)movesHud.movesText.Transform,
            (RectTransform)movesHud.undoButton.Transform, toast, board.Transform, utils.bottomRegion));
        PuzzleMakerData.Build(controllerObject, canvas);
    }
}
