/*
 * Pairs the output path of each picture with a function that draws it, and leaves the drawing and
 * saving to the caller. The list is an iterator, so entries are made as they are asked for and
 * nothing is painted until a Draw function is called. Fixed entries come first for the most part,
 * while world cards, piece glyphs and icons are produced by loops over the tables in MenuArt,
 * PieceMarks and Icons, so a new row there adds a picture here.
 */
namespace Zorvik.Forge;

/// <summary>
/// Every picture of the screens around the board, by its path under <c>content/Sprites/</c>, and the marks pieces draw
/// over their cells; the board's cells themselves are drawn by <see cref="Sprites.CellArt"/>.
/// </summary>
public static class ArtSet
{
    public static IEnumerable<(string Path, Func<Canvas> Draw)> All()
    {
        yield return ("Backgrounds/bg_0.png", () => UiArt.Background(Rgba.Hex("#1B2452"), Rgba.Hex("#2E1F5E"), 1));
        yield return ("Backgrounds/bg_1.png", () => UiArt.Background(Rgba.Hex("#12324A"), Rgba.Hex("#1E4D5C"), 2));
        yield return ("Backgrounds/bg_2.png", () => UiArt.Background(Rgba.Hex("#2B1A47"), Rgba.Hex("#4A1F4F"), 3));
        yield return ("Backgrounds/bg_3.png", () => UiArt.Background(Rgba.Hex("#1A3326"), Rgba.Hex("#173F45"), 4));

        yield return ("UI/button_primary.png", () => UiArt.RoundButton(UiArt.Primary));
        yield return ("UI/button_secondary.png", () => UiArt.RoundButton(UiArt.Secondary));
        yield return ("UI/button_circle.png", () => UiArt.CircleButton(UiArt.Secondary));
        yield return ("UI/button_circle_accent.png", () => UiArt.CircleButton(UiArt.Accent));
        // The file name without its extension is also the sprite's name: the sound switch test
        // expects button_circle_off here and sound_off among the icons, so a rename has to be made
        // there too.
        yield return ("UI/button_circle_off.png", () => UiArt.CircleButton(UiArt.Off));
        yield return ("UI/switch_on.png", () => UiArt.Switch(true));
        yield return ("UI/switch_off.png", () => UiArt.Switch(false));
        yield return ("UI/slider_track.png", UiArt.SliderTrack);
        yield return ("UI/slider_knob.png", UiArt.SliderKnob);
        yield return ("UI/panel.png", UiArt.Panel);
        yield return ("UI/level_pass.png", () => UiArt.LevelButton("pass"));
        yield return ("UI/level_current.png", () => UiArt.LevelButton("current"));
        yield return ("UI/level_locked.png", () => UiArt.LevelButton("locked"));
        yield return ("UI/badge.png", UiArt.Badge);
        yield return ("UI/page_on.png", () => UiArt.PageMarker(true));
        yield return ("UI/page_off.png", () => UiArt.PageMarker(false));
        yield return ("UI/gift_closed.png", () => UiArt.GiftBox(false));
        yield return ("UI/gift_open.png", () => UiArt.GiftBox(true));
        yield return ("UI/logo.png", MenuArt.Logo);
        yield return ("Icon/zorvik.png", MenuArt.AppIcon);
        // Files count from 1 while the table counts from 0: the first colour becomes
        // UI/world_1.png.
        for (var w = 0; w < MenuArt.WorldColours.Count; w++)
        {
            // Copied to a local because Draw may run after the loop has moved on. A lambda reading
            // w would then see its later value, and past the end once the loop is over.
            var colour = MenuArt.WorldColours[w];
            yield return ($"UI/world_{w + 1}.png", () => MenuArt.WorldCard(colour));
        }

        yield return ("Promotes/hexa_garden.png", () => PromoteArt.Feature(Rgba.Hex("#2F8F5B"), Rgba.Hex("#15523A"),
            [Rgba.Hex("#F26D8F"), Rgba.Hex("#FFD166"), Rgba.Hex("#F9F1E7"), Rgba.Hex("#B38CF2")], 11));
        yield return ("Promotes/tile_voyage.png", () => PromoteArt.Feature(Rgba.Hex("#2D7FC1"), Rgba.Hex("#163F7A"),
            [Rgba.Hex("#F5A623"), Rgba.Hex("#4FD1C5"), Rgba.Hex("#F4E4C1"), Rgba.Hex("#E85D75")], 23));
        // The game's own advert: its board colours on its own background, for the in-window house ads.
        yield return ("Promotes/zorvik.png", () => PromoteArt.Feature(Rgba.Hex("#3A4A8C"), Rgba.Hex("#1B2452"),
            [Palette.Piece(0), Palette.Piece(2), Palette.Piece(4), Palette.Piece(6), Palette.Piece(9)], 37));
        yield return ("UI/grid_tile.png", UiArt.GridTile);
        yield return ("UI/focus_ring.png", UiArt.FocusRing);
        yield return ("UI/focus_ring_circle.png", UiArt.FocusRingCircle);

        yield return ("Cells/Edge.png", PieceMarks.Edge);
        for (var id = 0; id < PieceMarks.Glyphs.Count; id++)
        {
            // A fresh copy per pass, for the same reason as the world colours.
            var glyph = id;
            yield return (PieceMarks.GlyphPath(glyph), () => PieceMarks.Glyph(glyph));
        }

        // A foreach variable is new on each pass, so the lambda can capture name directly.
        foreach (var name in Icons.All.Keys)
            yield return ($"Icons/{name}.png", () => Icons.Render(name, Rgba.White));
    }
}
