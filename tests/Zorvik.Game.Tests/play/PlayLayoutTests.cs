using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

public class PlayLayoutTests : MainSceneTest
{
    private static PlayLayout Layout => EngineObject.FindObjectOfType<PlayLayout>()!;

    private void Resize(int width, int height)
    {
        Runtime.Screen.Resize(width, height);
        Runtime.Step(Frame);
    }

    /// <summary>Every cell of a piece on the board lies on the slot it covers; every tray piece on its tray place.</summary>
    private void AssertPiecesInTheirPlaces()
    {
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
        var cell = piece.tiles[0].Transform;
        var camera = Camera.Main!;
        return Vector2.Distance(camera.WorldToScreenPoint(cell.TransformPoint(new Vector3(-Tile.WIDTH / 2, 0, 0))),
            camera.WorldToScreenPoint(cell.TransformPoint(new Vector3(Tile.WIDTH / 2, 0, 0))));
    }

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
        var half = panel.SizeDelta.Y / 2;
        var top = camera.WorldToScreenPoint(panel.TransformPoint(new Vector3(0, half, 0))).Y;
        var bottom = camera.WorldToScreenPoint(panel.TransformPoint(new Vector3(0, -half, 0))).Y;
        Assert.InRange(top, 0, height);
        Assert.InRange(bottom, 0, height);
        // Portrait shows it at its own size.
        if (height > width)
            Assert.Equal(1, panel.LocalScale.Y);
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
    public void A_switch_waits_until_the_piece_in_the_hand_is_let_go()
    {
        Runtime.Screen.Resize(540, 960);
        Open(4, 60);
        var (definition, id) = Needed(4, 60)[0];
        var piece = Board.pieces[id];
        PressPiece(piece);
        DragOver(piece, definition.Cells[0]);

        Resize(1280, 720);
        Assert.False(Layout.IsLandscape);

        Runtime.Release();
        Settle();
        Runtime.Step(Frame);
        Assert.True(Layout.IsLandscape);
        Assert.Equal(Piece.Status.OnBoard, piece.status);
        AssertPiecesInTheirPlaces();
    }
}
