using System.Numerics;
using Zorvik.Engine;

/// <summary>
/// The controls page: every key and mouse action, grouped by where it works, a key on the left and what it does on
/// the right. Opened from the settings or with F1; short enough for the landscape play screen's height.
/// </summary>
public static class ControlsDialogTemplate
{
    public const string Title = "Controls";

    public static readonly Vector2 PanelSize = new(680, 740);

    public const float LineHeight = 31;
    public const float FontSize = 25;
    public const float KeyX = -300;
    public const float KeyWidth = 250;
    public const float ActionX = -40;
    public const float ActionWidth = 350;

    /// <summary>A heading (null action) or a key with what it does.</summary>
    public static readonly (string Keys, string? Action)[] Lines =
    [
        ("Mouse", null),
        ("Drag a piece", "from the tray onto the board"),
        ("Click", "buttons, levels and switches"),
        ("In a level", null),
        ("Tab, Right / Left", "choose a piece"),
        ("Enter or Space", "pick it up, or drop it"),
        ("Arrow keys", "move the piece you hold"),
        ("Escape", "piece back to the tray; pause"),
        ("H  ·  Ctrl+Z", "hint  ·  undo"),
        ("R  ·  M", "replay  ·  sound and music"),
        ("Menus and windows", null),
        ("Arrow keys, Tab", "move the focus ring"),
        ("Enter or Space", "press the focused button"),
        ("Escape", "close, or go back a screen"),
        ("Anywhere", null),
        ("F1", "this page"),
        ("F11 or Alt+Enter", "fullscreen"),
    ];

    public static Template Build() => new("ControlsDialog", root =>
    {
        var (dialog, canvas) = DialogTemplates.Frame<Dialog>(root, Title, null, PanelSize);
        DialogTemplates.CloseButton("CloseButton", canvas, PanelSize).OnClick.AddListener(() => DialogTemplates.CloseWithClick(dialog));
        var top = PanelSize.Y / 2 - 150;
        var y = top;
        foreach (var (keys, action) in Lines)
        {
            if (action is null)
            {
                // A little air above every heading but the first.
                if (y < top)
                    y -= 8;
                Cell(canvas, "Heading", keys, KeyX, KeyWidth + ActionWidth, y, ShellUi.AccentColor);
            }
            else
            {
                Cell(canvas, "Keys", keys, KeyX, KeyWidth, y, ShellUi.TextColor);
                Cell(canvas, "Action", action, ActionX, ActionWidth, y, ShellUi.SoftTextColor);
            }
            y -= LineHeight;
        }
    });

    private static void Cell(Transform canvas, string name, string value, float x, float width, float y, Color color)
    {
        var text = ShellUi.Label(name, canvas, value, FontSize, new Vector2(x + width / 2, y), new Vector2(width, LineHeight), color);
        text.Alignment = TextAlignment.MiddleLeft;
    }
}
