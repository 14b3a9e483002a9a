namespace Zorvik.Forge;

/// <summary>The colours the screens share: the piece colours of the cell pictures, the background and the board.</summary>
public static class Palette
{
    public static readonly IReadOnlyList<Rgba> Pieces = CellPalette.Colors.Select(Rgba.Hex).ToList();

    public static readonly Rgba BackgroundTop = Rgba.Hex("#1B2452");
    public static readonly Rgba BackgroundBottom = Rgba.Hex("#2E1F5E");
    public static readonly Rgba Slot = Rgba.Hex("#3A4A8C");
    public static readonly Rgba Stone = Rgba.Hex("#8A8F99");

    public static Rgba Piece(int id) => Pieces[id % Pieces.Count];
}
