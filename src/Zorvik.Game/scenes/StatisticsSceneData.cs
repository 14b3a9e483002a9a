using System.Numerics;
using Zorvik.Engine;

/// <summary>
/// "Statistics": the way home and the title over a panel of rows, each a figure's name on the left and its value on
/// the right. The back key goes home.
/// </summary>
public static class StatisticsSceneData
{
    public const float FirstRowFromTop = 300;
    public const float RowSpacing = 78;

    public static void Register() => SceneManager.Register(Consts.StatisticsScene, Build);

    public static void Build(Scene scene)
    {
        var (controller, canvas) = MenuScene.Begin<StatisticsController>(Consts.StatisticsScene);
        SelectWorldSceneData.BackButton(canvas, Consts.HomeScene);
        MenuScene.Title(canvas, "Statistics");
        var rows = Statistics.Rows().Count;
        ShellUi.Panel("Panel", canvas, MenuUi.FromTop(FirstRowFromTop + RowSpacing * (rows - 1) / 2f),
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
        MenuScene.Finish(canvas);
    }
}
