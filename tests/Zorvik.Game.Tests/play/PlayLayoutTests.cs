/*
 * Checks how the play screen rearranges itself between portrait and landscape, and that pieces,
 * controls, dialogs and the banner stay where they belong. A test sets the window size before
 * Open, or calls Resize during play to switch a live scene. Positions are then compared in world
 * units against the board's slots and tray places, or in window pixels projected through the main
 * camera. Pieces must be at rest before AssertPiecesInTheirPlaces runs, so moves are followed by
 * Settle.
 */
using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

public class PlayLayoutTests : MainSceneTest
{
    /// <summary>
    /// Searched for at each read, so it finds the layout of the scene that is open now; a play
    /// scene must be open first.
    /// </summary>
    private static PlayLayout Layout => EngineObject.FindObjectOfType<PlayLayout>()!;

    /// <summary>
    /// Steps one frame after the change so the open scene can react to it. Tests that set the size
    /// before Open use Screen.Resize directly.
    /// </summary>
    private void Resize(int width, int height)
    {
        Runtime.Screen.Resize(width, height);
        Runtime.Step(Frame);
    }

    /// <summary>Every cell of a piece on the board lies on the slot it covers; every tray piece on its tray place.</summary>
    private void AssertPiecesInTheirPlaces()
    {
        // Any status other than OnBoard is held to the tray place, so a piece that is being
        // dragged or is still gliding would fail here.
        foreach (var piece in Board.pieces)
        {
            if (piece.status == Piece.Status.OnBoard)
                for (var i = 0; i < piece.tiles.Count; i++)
                    Assert.True(Vector3.Distance(CellWorld(piece.boardPositions[i]), piece.tiles[i].Transform.Position) < 1e-3f,
                        $"piece {piece.id} cell {i} is off its slot");
            else
                Assert.True(Vector3.Distance(Board.GetBotPosition(piece.bottomPosition), piece.Transform.Position) < 1e-3f,
                    $"piece {piece.id} is off its tray place");
        }
    }

    /// <summary>How wide one tray cell is drawn, in window pixels.</summary>
    private static float TrayCellPixels(Piece piece)
    {
        // Measures between the midpoints of the cell's left and right edges, taken through its own
        // transform, so the scale at which the tray draws the piece is included.
        var cell = piece.tiles[0].Transform;
        var camera = Camera.Main!;
        return Vector2.Distance(camera.WorldToScreenPoint(cell.TransformPoint(new Vector3(-Tile.WIDTH / 2, 0, 0))),
            camera.WorldToScreenPoint(cell.TransformPoint(new Vector3(Tile.WIDTH / 2, 0, 0))));
    }

    /// <summary>
    /// The square 1000 by 1000 window is the boundary case: equal sides count as portrait, and
    /// landscape needs a width greater than the height.
    /// </summary>
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(720, 1280, false)]
    [InlineData(1000, 1000, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, true)]
    [InlineData(2560, 1080, true)]
    public void The_arrangement_follows_the_windows_shape(int width, int height, bool landscape)
    {
        Runtime.Screen.Resize(width, height);
        Open(4, 60);

        Assert.Equal(landscape, Layout.IsLandscape);
        Assert.Equal(landscape, UICamera.instance!.landscape);
        var board = Board.Transform.Position;
        var tray = Board.GetBotPosition(Vector2.Zero);
        if (landscape)
            Assert.True(board.X < 0 && tray.X > 0, "the board on the left, the tray on the right");
        else
            Assert.True(tray.Y < board.Y, "the tray below the board");
        // The whole design area is seen: the bars cover only what lies beyond it.
        var fitter = UICamera.instance;
        Assert.True(fitter.virtualWidth >= fitter.GetWidth() * CCamera.HalfUnitsToPixels - 0.01f);
        Assert.True(fitter.virtualHeight >= fitter.GetHeight() * CCamera.HalfUnitsToPixels - 0.01f);
    }

    [Fact]
    public void At_1280_by_720_tray_cells_are_at_least_32_pixels_across()
    {
        Runtime.Screen.Resize(1280, 720);
        Open(4, 60);

        Assert.True(Layout.IsLandscape);
        Assert.All(Board.pieces, p => Assert.True(TrayCellPixels(p) >= 32, $"{TrayCellPixels(p):0.0} px"));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(540, 960)]
    public void The_cash_panel_fits_the_play_screen_in_either_arrangement(int width, int height)
    {
        Runtime.Screen.Resize(width, height);
        Open(1, 1);
        var panel = (RectTransform)CashPanel.Instance!.Show().Transform.Find("Panel")!;
        Runtime.Step(Frame);

        var camera = Camera.Main!;
        // Half the unscaled height; TransformPoint applies the panel's scale afterwards, so a
        // panel shrunk to fit is measured as drawn. Measuring up and down from the origin by this
        // amount relies on the pivot being in the middle.
        var half = panel.SizeDelta.Y / 2;
        var top = camera.WorldToScreenPoint(panel.TransformPoint(new Vector3(0, half, 0))).Y;
        var bottom = camera.WorldToScreenPoint(panel.TransformPoint(new Vector3(0, -half, 0))).Y;
        Assert.InRange(top, 0, height);
        Assert.InRange(bottom, 0, height);
        // Portrait shows it at its own size.
        if (height > width)
            Assert.Equal(1, panel.LocalScale.Y);
    }

    /// <summary>What <paramref name="rt"/> covers of the window, in pixels.</summary>
    private static RectF OnScreen(RectTransform rt) => Span(rt, rt.Rect.X, rt.Rect.Y, rt.Rect.XMax, rt.Rect.YMax);

    /// <summary>
    /// A tile's origin is its centre, so it reaches half its width and half its height to each
    /// side.
    /// </summary>
    private static RectF OnScreen(Tile cell) => Span(cell.Transform, -Tile.WIDTH / 2, -Tile.HEIGHT / 2, Tile.WIDTH / 2, Tile.HEIGHT / 2);

    /// <summary>
    /// Projects two opposite corners and builds the rectangle around them. Min and Abs keep the
    /// sizes positive whichever corner comes out first: X values of 300 and 260 give a left edge of
    /// 260 and a width of 40. Two corners suffice only while the object is not tilted on screen.
    /// </summary>
    private static RectF Span(Transform t, float x0, float y0, float x1, float y1)
    {
        var camera = Camera.Main!;
        var a = camera.WorldToScreenPoint(t.TransformPoint(new Vector3(x0, y0, 0)));
        var b = camera.WorldToScreenPoint(t.TransformPoint(new Vector3(x1, y1, 0)));
        return new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: one ending at X
    /// 100 is clear of one starting at X 100.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(540, 960)]
    public void The_banner_shows_in_the_window_clear_of_the_board_the_tray_and_the_top_bar(int width, int height)
    {
        Runtime.Screen.Resize(width, height);
        Open(4, 60);
        CUtils.ShowBannerAd();
        Seconds(1.1f);

        var banner = OnScreen((RectTransform)Runtime.Ads.Banner!.Transform);
        Assert.True(Runtime.Ads.Banner.ActiveInHierarchy);
        Assert.True(banner.X >= -0.5f && banner.Y >= -0.5f && banner.XMax <= width + 0.5f && banner.YMax <= height + 0.5f,
            $"the banner {banner} lies outside the {width} x {height} window");
        Assert.True(banner.Height >= 50, $"{banner.Height:0} px high");
        // Screen Y grows upwards, so in portrait this puts the banner's upper edge at the top of
        // the window, to within half a pixel.
        if (height > width)
            Assert.Equal(height, banner.YMax, 0.5f);
        // Gathers the board's and the tray's tiles along with the named controls. GameObject.Find
        // goes by name, so renaming one of these objects in the scene breaks the test here.
        var covered = EngineObject.FindObjectsOfType<Tile>().Select(OnScreen)
            .Concat(new[] { "TopBar", "HomeButton", "PauseButton", "HintButton", "UndoButton", "MovesText" }
                .Select(name => OnScreen((RectTransform)GameObject.Find(name)!.Transform)));
        Assert.DoesNotContain(covered, r => Overlap(r, banner));

        // In landscape a window over the play screen takes most of its height: the banner waits hidden under it.
        DialogController.instance!.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT);
        Runtime.Step(Frame);
        // A banner that is gone and one that is inactive both count as hidden. In portrait it has
        // to stay visible beside the dialog.
        Assert.Equal(height > width, Runtime.Ads.Banner?.ActiveInHierarchy == true);

        // Off the play screen the banner is back at its standard place.
        Enter(Consts.HomeScene);
        // A null centre means that no position set by the play screen is left over to shift the
        // banner in other scenes.
        Assert.Null(Runtime.Ads.BannerCentre);
        Assert.False(Runtime.Ads.BannerHidden);
    }

    [Theory]
    [InlineData(DialogType.Settings)]
    [InlineData(DialogType.Controls)]
    [InlineData(DialogType.ResetProgress)]
    public void The_tall_dialogs_fit_the_landscape_play_screen(DialogType type)
    {
        Runtime.Screen.Resize(1280, 720);
        Open(4, 60);
        Dialogs.ShowDialog(type, DialogShow.REPLACE_CURRENT);
        // Waits out the opening animation with a small margin, so the panel is measured at its
        // final size.
        Wait(DialogAnimation.ShowSeconds + 0.05f);

        var panel = (RectTransform)Dialogs.current!.Transform.Find("Canvas/Panel")!;
        // The lower edge comes from Rect.Y and the upper from Rect.Y plus the height, which holds
        // wherever the panel's pivot lies.
        var bottom = Camera.Main!.WorldToScreenPoint(panel.TransformPoint(new Vector3(0, panel.Rect.Y, 0)));
        var top = Camera.Main.WorldToScreenPoint(panel.TransformPoint(new Vector3(0, panel.Rect.Y + panel.Rect.Height, 0)));
        Assert.InRange(bottom.Y, 0, 720);
        Assert.InRange(top.Y, 0, 720);
    }

    [Fact]
    public void Resizing_switches_the_arrangement_live_and_every_piece_keeps_its_place()
    {
        Runtime.Screen.Resize(540, 960);
        Open(4, 60);
        var needed = Needed(4, 60);
        foreach (var (definition, id) in needed.Take(2))
        {
            Drop(Board.pieces[id], definition.Cells[0]);
            Settle();
        }
        Assert.Equal(2, Board.pieces.Count(p => p.status == Piece.Status.OnBoard));
        AssertPiecesInTheirPlaces();

        Resize(1280, 720);
        Assert.True(Layout.IsLandscape);
        // Only the single frame inside Resize has run, with no Settle, so resting pieces must move
        // to their new places at once instead of gliding there.
        AssertPiecesInTheirPlaces();

        // A piece picked up in landscape still lands on the board as arranged now.
        var (third, thirdId) = needed[2];
        Drop(Board.pieces[thirdId], third.Cells[0]);
        Settle();
        Assert.Equal(Piece.Status.OnBoard, Board.pieces[thirdId].status);

        Resize(540, 960);
        Assert.False(Layout.IsLandscape);
        AssertPiecesInTheirPlaces();
    }

    [Fact]
    public void Back_in_portrait_the_bar_and_the_controls_stand_where_they_stood()
    {
        Runtime.Screen.Resize(540, 960);
        Open(4, 60);
        // Joins each control's name and window rectangle into one text, so a single comparison
        // covers them all and a failure shows which one moved.
        string Places() => string.Join("; ", new[] { "TopBar", "HomeButton", "PauseButton", "HintButton", "UndoButton", "MovesText", "Toast" }
            .Select(name => $"{name} {OnScreen((RectTransform)GameObject.Find(name)!.Transform)}"));
        var portrait = Places();

        Resize(1280, 720);
        // Shows that landscape really moves the controls; without it, the final equality would
        // also pass if resizing did nothing.
        Assert.NotEqual(portrait, Places());
        Resize(540, 960);
        Assert.Equal(portrait, Places());
    }

    [Fact]
    public void A_switch_with_a_piece_in_the_mouses_hand_is_at_once_and_keeps_the_piece_under_the_pointer()
    {
        Runtime.Screen.Resize(540, 960);
        Open(4, 60);
        var (definition, id) = Needed(4, 60)[0];
        var piece = Board.pieces[id];
        PressPiece(piece);
        Runtime.DragTo(Runtime.Input.PointerPosition + new Vector2(0, 120), steps: 8);

        Resize(1280, 720);
        Assert.True(Layout.IsLandscape);
        // The pointer keeps its window pixels while the switch changes which world point lies
        // beneath them, so the held piece has to be placed anew to stay within one pixel.
        Assert.True(Vector2.Distance(ScreenOf(piece.tileCenter), Runtime.Input.PointerPosition) < 1f,
            $"{ScreenOf(piece.tileCenter)} against the pointer at {Runtime.Input.PointerPosition}");

        // Dragged on in the new arrangement, it lands where it is let go.
        DragOver(piece, definition.Cells[0]);
        Runtime.Release();
        Settle();
        Assert.Equal(Piece.Status.OnBoard, piece.status);
        AssertPiecesInTheirPlaces();
    }

    [Fact]
    public void A_piece_the_keys_hold_stays_over_its_cell_and_gliding_pieces_reach_their_places_as_arranged_now()
    {
        Runtime.Screen.Resize(540, 960);
        Open(4, 60);
        PressKey(Key.Tab);
        PressKey(Key.Enter);
        var keyboard = EngineObject.FindObjectOfType<KeyboardPlay>()!;
        var held = keyboard.held!;

        Resize(1280, 720);
        Assert.True(Layout.IsLandscape);
        // A piece held by the keys follows a board cell, not the pointer, so its centre must sit
        // on that cell's new world position right after the switch.
        Assert.True(Vector3.Distance(CellWorld(keyboard.heldCell), held.tileCenter.Transform.Position) < 1e-3f);
        PressKey(Key.Escape);
        Settle();

        // A piece gliding back to the tray as the window turns, then one gliding onto the board.
        var needed = Needed(4, 60);
        var offBoard = Board.pieces[needed[0].Id];
        Drop(offBoard, needed[0].Piece.Cells[0]);
        Settle();
        PressPiece(offBoard);
        // Let go at the foot of the window, over no slot.
        Runtime.DragTo(new Vector2(Runtime.Input.PointerPosition.X, 5), steps: 4);
        Runtime.Release();
        // Makes sure the window turns in mid-glide; had the piece already arrived, the resize
        // would only repeat the case of a resting piece.
        Assert.Equal(Piece.Status.OnTween, offBoard.status);
        Resize(540, 960);
        Settle();
        Assert.Equal(Piece.Status.OnBottom, offBoard.status);
        AssertPiecesInTheirPlaces();

        var (second, secondId) = needed[1];
        // Letting go a little off the cell leaves the piece some way to glide, which keeps it in
        // OnTween when the window turns.
        DropJustShortOf(Board.pieces[secondId], second.Cells[0]);
        Assert.Equal(Piece.Status.OnTween, Board.pieces[secondId].status);
        Resize(1280, 720);
        Settle();
        // The glide began towards the slot's portrait position, so it must end at the slot's
        // landscape one; a target fixed at release would leave the piece off its slot.
        Assert.Equal(Piece.Status.OnBoard, Board.pieces[secondId].status);
        AssertPiecesInTheirPlaces();
    }
}
