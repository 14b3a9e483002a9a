using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Common;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Menus;

/// <summary>
/// Tr.T("Statistics"): the way home and the title over a panel of rows, each a figure's name on the left and its value on
/// the right. The back key goes home. In landscape the panel is as wide as two columns: the worlds' rows on the left,
/// the made levels' and the rest on the right.
/// </summary>
public static class StatisticsSceneData
{
    public const float FirstRowFromTop = 300;
    public const float RowSpacing = 78;

    /// <summary>The landscape columns' centre lines, this far either side of the middle; the left one holds the worlds' rows and the fewest-moves row.</summary>
    public const float LandscapeColumnX = 340;
    public static readonly int LandscapeLeftRows = Const.WORLD_NAME.Length + 1;

    public static void Register() => SceneManager.Register(Consts.StatisticsScene, Build);

    public static void Build(Scene scene)
    {
        var (controller, canvas) = MenuScene.Begin<StatisticsController>(Consts.StatisticsScene);
        SelectWorldSceneData.BackButton(canvas, Consts.HomeScene);
        var title = MenuScene.Title(canvas, Tr.T("Statistics"));
        var rows = Statistics.Rows().Count;
        var panel = ShellUi.Panel("Panel", canvas, MenuUi.FromTop(FirstRowFromTop + RowSpacing * (rows - 1) / 2f),
            new Vector2(660, RowSpacing * rows + 50));
        controller.labels = new Text[rows];
        controller.values = new Text[rows];
        for (var i = 0; i < rows; i++)
        {
            var y = FirstRowFromTop + RowSpacing * i;
            controller.labels[i] = ShellUi.Label("Label_" + i, canvas, "", 32, MenuUi.FromTop(y, -85), new Vector2(430, 60),
                ShellUi.SoftTextColor);
            controller.labels[i].Alignment = TextAlignment.MiddleLeft;
            controller.values[i] = ShellUi.Label("Value_" + i, canvas, "", 36, MenuUi.FromTop(y, 195), new Vector2(210, 60));
            controller.values[i].Alignment = TextAlignment.MiddleRight;
        }
        Landscape(canvas, title, panel, controller);
        MenuScene.Finish(canvas);
    }

    /// <summary>The panel spans both columns; each column's rows start under its top edge, as in portrait.</summary>
    private static void Landscape(RectTransform canvas, Text title, Component panel, StatisticsController controller)
    {
        var landscape = MenuScene.Landscape(canvas);
        SelectWorldSceneData.TopBar(landscape, canvas, title);
        var rows = controller.labels.Length;
        var tallest = Math.Max(LandscapeLeftRows, rows - LandscapeLeftRows);
        var height = RowSpacing * tallest + 50;
        // Centred a little under the middle, clear of the top bar.
        var top = height / 2 - 30;
        landscape.At((RectTransform)panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -30), new Vector2(LandscapeColumnX * 4, height));
        for (var i = 0; i < rows; i++)
        {
            var left = i < LandscapeLeftRows;
            var y = top - 25 - RowSpacing / 2 - RowSpacing * (left ? i : i - LandscapeLeftRows);
            MenuScene.Column(landscape, left ? -LandscapeColumnX : LandscapeColumnX, (controller.labels[i], y, -85), (controller.values[i], y, 195));
        }
    }
}
