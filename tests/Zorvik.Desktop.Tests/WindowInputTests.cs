using System.Numerics;

namespace Zorvik.Desktop.Tests;

/// <summary>
/// The real game in a window of its own virtual screen, played with xdotool as a mouse and a keyboard would: clicks
/// and key taps whose press and release arrive together (as a touchpad's tap-to-click and xdotool send them), and a
/// drag made of absolute pointer moves (as tablets, virtual machines and remote desktops send).
/// </summary>
public sealed class WindowInputTests(PrivateDisplay display) : IClassFixture<PrivateDisplay>, IDisposable
{
    // Design points (720 × 1280, y down). Home: the play button, and its green face beside the label.
    private static readonly Vector2 Play = new(360, 810);
    private static readonly Vector2 PlayFace = new(160, 810);

    // World 1 Level 1: the yellow piece's lower and upper left cells in the tray and on the board, where it fits.
    private static readonly Vector2 TrayCell = new(293, 1067);
    private static readonly Vector2 TrayUpperCell = new(293, 1031);
    private static readonly Vector2 BoardCell = new(296, 537);
    private static readonly Vector2 BoardUpperCell = new(296, 465);
    private static readonly Vector2 Midway = new(295, 800);
    private static readonly Vector2 Aside = new(660, 1200);

    // The undo button's face: full colour only while there is a move to take back and every piece is at rest.
    private static readonly Vector2 UndoFace = new(43, 245);

    private readonly TestFolder folder = new();

    [Fact]
    public void A_click_whose_press_and_release_come_together_presses_play_every_time()
    {
        for (var round = 1; round <= 4; round++)
        {
            using var game = Start($"round-{round}");
            var home = HomeShown(game);
            display.Xdotool(["mousemove", .. game.At(home, Play), "click", "1"]);
            game.WaitForLine("Scene 'SelectWorld' loaded");
        }
    }

    [Fact]
    public void Key_taps_without_a_delay_count_once_each()
    {
        using var game = Start("keys");
        HomeShown(game);
        // Tab lands on Play and Enter presses it: a lost tap stays home, a Tab counted twice opens a random level.
        display.Xdotool("key", "--delay", "0", "Tab", "Return");
        game.WaitForLine("Scene 'SelectWorld' loaded");
    }

    [Fact]
    public void An_absolute_drag_with_the_button_held_places_a_piece_and_a_ctrl_z_tap_takes_it_back()
    {
        using var game = Start("drag", "--scene", "Main", "--world", "1", "--level", "1");
        var level = game.WaitForPicture(s => Yellow(s, TrayUpperCell) && !Yellow(s, BoardUpperCell), "the level's pieces in the tray");

        display.Xdotool(["mousemove", .. game.At(level, TrayCell), "mousedown", "1",
            "mousemove", .. game.At(level, Midway), "mousemove", .. game.At(level, BoardCell)]);
        game.WaitForPicture(s => Yellow(s, BoardUpperCell) && !Yellow(s, TrayUpperCell), "the held piece over the board");

        // Let go, the piece lands and stays when the pointer moves on; a lost release would have it follow the pointer.
        display.Xdotool(["mouseup", "1", "mousemove", .. game.At(level, Aside)]);
        game.WaitForPicture(s => UndoShown(s, true) && Yellow(s, BoardCell) && Yellow(s, BoardUpperCell) && !Yellow(s, TrayUpperCell),
            "the piece placed on the board, a move to take back");

        display.Xdotool("key", "--delay", "0", "ctrl+z");
        game.WaitForPicture(s => Yellow(s, TrayUpperCell) && !Yellow(s, BoardUpperCell) && UndoShown(s, false), "the piece back in the tray");
    }

    public void Dispose() => folder.Dispose();

    private LiveGame Start(string name, params string[] args) => new(display, Path.Combine(folder.Path, name), args);

    private static Shot HomeShown(LiveGame game) => game.WaitForPicture(
        s => Share(s, PlayFace, p => p.G > p.R + 60 && p.G > p.B + 40) > 0.9f, "home with its play button");

    private static bool Yellow(Shot shot, Vector2 cell) => Share(shot, cell, p => p.R > 200 && p.G > 190 && p.B < 100) > 0.8f;

    private static bool UndoShown(Shot shot, bool enabled) => enabled
        ? Share(shot, UndoFace, p => p.B > 180) > 0.9f
        : Share(shot, UndoFace, p => p.B > 180) < 0.1f;

    /// <summary>The share of a 16 × 16 design square round <paramref name="center"/> whose pixels pass <paramref name="test"/>.</summary>
    private static float Share(Shot shot, Vector2 center, Func<(int R, int G, int B), bool> test)
    {
        var size = new Vector2(16);
        var (x0, y0) = shot.DesignToWindow(center.X - 8, center.Y - 8);
        var (x1, y1) = shot.DesignToWindow(center.X + 8, center.Y + 8);
        return shot.Count(center, size, test) / (float)Math.Max(1, (x1 - x0) * (y1 - y0));
    }
}
