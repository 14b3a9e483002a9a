using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Economy;

/// <summary>
/// The cash panel of the play scene and the home screen: a root object of its own over a dimmed screen (so it can
/// come in front of an open dialog), with its parts at the paths <see cref="CashPanel"/> looks them up by.
/// </summary>
public static class CashPanelData
{
    public static readonly Vector2 PanelSize = new(620, 820);

    private static readonly Color InsetColor = new(0.05f, 0.07f, 0.2f, 0.55f);

    /// <summary>Builds the panel, active so that it wakes with the scene and hides itself.</summary>
    public static CashPanel Build()
    {
        var root = ShellUi.DesignCanvas("CashPanel");

        // A tap on the dim around the panel closes it too.
        ShellUi.Dim("Image", root, DialogTemplates.DimBleed).GameObject.AddComponent<Button>();
        var panel = ShellUi.Panel("Panel", root, Vector2.Zero, PanelSize).Transform;
        Clicks(DialogTemplates.CloseButton("Close", panel, PanelSize));
        TitleWithCoin(panel, Tr.T("Cash"), 330);

        var won = Inset("CashBg", panel, new Vector2(0, 130), new Vector2(540, 260));
        var group = ShellUi.Rect("TextGroup", won, new Vector2(0, 30), new Vector2(540, 170));
        ShellUi.Label("0", group, Tr.T("You won"), 32, new Vector2(0, 55), new Vector2(500, 44), ShellUi.SoftTextColor);
        ShellUi.Label("1", group, "0", 96, new Vector2(0, -20), new Vector2(500, 110), ShellUi.AccentColor);
        ShellUi.Label("Text", won, "", 24, new Vector2(0, -95), new Vector2(520, 40), ShellUi.SoftTextColor);

        var balance = Inset("BannerBg", panel, new Vector2(0, -90), new Vector2(540, 90));
        ShellUi.Label("Text", balance, "", 40, Vector2.Zero, new Vector2(520, 80));
        ShellUi.Label("Tips", panel, "", 28, new Vector2(0, -185), new Vector2(560, 50), ShellUi.SoftTextColor);
        Clicks(FocusStart.On(ShellUi.PrimaryButton("Btn1", panel, Tr.T("Cash out"), new Vector2(0, -300), new Vector2(360, 100), "cash")));

        return root.GameObject.AddComponent<CashPanel>();
    }

    /// <summary>The gold coin and the title after it, the pair centred on the panel.</summary>
    private static void TitleWithCoin(Transform panel, string value, float y)
    {
        var title = ShellUi.Label("Title", panel, value, 56, new Vector2(0, y), new Vector2(240, 80));
        ShellUi.IconBeforeText(panel, "cash", 64, 16, title, y).Color = ShellUi.AccentColor;
    }

    /// <summary>A darker rounded well inside the panel.</summary>
    private static RectTransform Inset(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var image = ShellUi.Panel(name, parent, position, size);
        image.Color = InsetColor;
        image.RaycastTarget = false;
        return (RectTransform)image.Transform;
    }

    private static void Clicks(Button button) => button.GameObject.AddComponent<MyButton>();
}
