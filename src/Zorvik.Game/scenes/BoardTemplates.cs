using Zorvik.Engine;

/// <summary>The board's cell, piece and marker templates, as the play scene's editor data would hold them.</summary>
public static class BoardTemplates
{
    public static Template Cell(string name, Tile.Type type) => new(name, go =>
    {
        var tile = go.AddComponent<Tile>();
        tile.type = type;
    });

    /// <summary>A shadow is only a picture: it takes no pointer and belongs to no piece.</summary>
    public static Template Shadow() => new("TileShadow", _ => { });

    /// <summary>A piece root with its "shadows" child first, so shadows draw beneath the cells added after it.</summary>
    public static Template Piece() => new("Piece", go =>
    {
        var shadows = new GameObject("shadows", go.Transform);
        go.AddComponent<Piece>().shadows = shadows;
    });

    public static Template MatchMarker() => new("MatchMarker", _ => { });
}
