using System.Collections;
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Services;

namespace Zorvik.Game.Play;

/// <summary>
/// The end of a level: once every slot is covered the board records where the pieces lie, fades the placed cells out
/// in a sweep from the upper right, clears the hint copies and hands over to the play scene.
/// </summary>
public partial class TileRegion
{
    /// <summary>Real seconds one cell takes to fade out.</summary>
    public const float FADE_TIME = 0.5f;

    /// <summary>The size a fading cell grows to, against its own.</summary>
    public const float FADE_SCALE = 1.3f;

    /// <summary>Game seconds between the starts of two cells' fades.</summary>
    public const float FADE_INTERVAL = 0.03f;

    /// <summary>Orders cells by col + row of the slot they lie on.</summary>
    public sealed class TileComparer : IComparer<Tile>
    {
        public int Compare(Tile? x, Tile? y)
        {
            double a = Key(x!), b = Key(y!);
            return a < b ? -1 : a == b ? 0 : 1;
        }

        private static float Key(Tile tile) => tile.boardPosition.X + tile.boardPosition.Y;
    }

    /// <summary>
    /// Runs after every landing; the board's rules tell whether the level is complete. Stones are not slots, and a
    /// redundant piece may stay in the tray. A piece still on its way covers its slots already; the board is complete
    /// when the last of them lands.
    /// </summary>
    public void CheckGameComplete() => board.CheckComplete();

    /// <summary>The level is complete: record where the pieces lie, sweep the cells out, clear the hints and hand over.</summary>
    private void OnCompleted()
    {
        SavePrefs();
        // Stable, so cells on one diagonal fade in the order the pieces list them.
        var tiles = GetTileOnBoard().OrderByDescending(t => t, new TileComparer()).ToList();
        StartCoroutine(FadeTiles(tiles));

        hintPieces.Clear();
        foreach (var copy in utils.hintPiecesTransform.Children.ToList())
            Destroy(copy.GameObject);

        Completed?.Invoke(tiles.Count);
    }

    /// <summary>Records the reference cell's slot of every piece on the board; a load recomputes the other cells.</summary>
    public void SavePrefs() => board.SavePrefs(levelPrefs);

    /// <summary>The cells of every piece on the board, piece by piece in level order, each in cell order.</summary>
    public List<Tile> GetTileOnBoard()
    {
        var result = new List<Tile>();
        foreach (var piece in pieces)
            if (piece.status == Piece.Status.OnBoard)
                result.AddRange(piece.tiles);
        return result;
    }

    /// <summary>
    /// Fades the cells out one after another. The fade runs in real time, the spacing in game time. A cell whose piece
    /// has left the board since the sweep began (sent back during it) keeps its place in the timing but is not faded,
    /// even once the piece lies on the board again: it would otherwise sit invisible in the tray or under the finger.
    /// </summary>
    public IEnumerator FadeTiles(List<Tile> fadedTiles)
    {
        var swept = fadedTiles.Select(t => t.piece).OfType<Piece>().Distinct().ToList();
        var leftBoard = new HashSet<Piece>();
        foreach (var tile in fadedTiles)
        {
            leftBoard.UnionWith(swept.Where(p => p.status != Piece.Status.OnBoard));
            var sentBack = tile.piece is { } owner && leftBoard.Contains(owner);
            if (!sentBack && tile.GetComponent<Image>() is { } image)
            {
                Tweens.Value(tile.GameObject, image.Color.A, 0f).SetTime(FADE_TIME).SetEase(Ease.Linear)
                    .SetIgnoreTimeScale().OnUpdate(a => Piece.SetCellAlpha(tile, a));
                // Each cell swells a little as it goes, so the sweep reads as cells lifting off the board; with less
                // motion the cells only fade, on the same timing.
                if (!PlayerSettings.LessMotion)
                    Tweens.ScaleTo(tile.GameObject, new Vector3(FADE_SCALE)).SetTime(FADE_TIME).SetEase(Ease.EaseOutQuad)
                        .SetIgnoreTimeScale();
            }
            yield return new WaitForSeconds(FADE_INTERVAL);
        }
    }
}
