using System.Numerics;

namespace Zorvik.Forge;

/// <summary>Buttons, panels, markers, level buttons, the gift box and the screen backgrounds.</summary>
public static class UiArt
{
    public static readonly Rgba Primary = Rgba.Hex("#3DBE6C");
    public static readonly Rgba Secondary = Rgba.Hex("#4C7BE0");
    public static readonly Rgba Accent = Rgba.Hex("#F5A623");
    public static readonly Rgba PanelColour = Rgba.Hex("#2A3470");

    /// <summary>A switch or round button that is off: a muted grey-blue, so "off" does not look like another "on".</summary>
    public static readonly Rgba Off = Rgba.Hex("#5C6280");

    /// <summary>A rounded button face for nine-slice stretching (corner radius 30 of a 96 px square).</summary>
    public static Canvas RoundButton(Rgba colour)
    {
        var c = new Canvas(96, 96);
        c.Fill(Shapes.RoundedRect(2, 6, 92, 88, 30), colour.Shade(-0.4f));
        c.Fill(Shapes.RoundedRect(2, 2, 92, 86, 30), p => Rgba.Lerp(colour.Shade(0.18f), colour.Shade(-0.08f), p.Y / 88));
        c.Fill(Shapes.Minus(Shapes.RoundedRect(6, 5, 84, 40, 26), Shapes.RoundedRect(6, 9, 84, 40, 26)), Rgba.White.WithAlpha(0.25f));
        return c;
    }

    /// <summary>A circular button face for icon buttons.</summary>
    public static Canvas CircleButton(Rgba colour)
    {
        var c = new Canvas(112, 112);
        c.Fill(Shapes.Circle(new Vector2(56, 59), 52), colour.Shade(-0.4f));
        c.Fill(Shapes.Circle(new Vector2(56, 54), 52), p => Rgba.Lerp(colour.Shade(0.2f), colour.Shade(-0.1f), p.Y / 108));
        c.Fill(Shapes.Minus(Shapes.Circle(new Vector2(56, 54), 48), Shapes.Circle(new Vector2(56, 60), 48)), Rgba.White.WithAlpha(0.22f));
        return c;
    }

    /// <summary>
    /// A setting's switch, 120 × 64: on, a green track with the knob at the right and an upright bar ("I") in the
    /// free half; off, a grey track with the knob at the left and a ring ("O"), so the state reads without colour.
    /// </summary>
    public static Canvas Switch(bool on)
    {
        var c = new Canvas(120, 64);
        var track = on ? Primary : Off;
        c.Fill(Shapes.RoundedRect(2, 6, 116, 54, 27), track.Shade(-0.45f));
        c.Fill(Shapes.RoundedRect(2, 4, 116, 54, 27), p => Rgba.Lerp(track.Shade(0.1f), track.Shade(-0.12f), p.Y / 60));
        var knob = new Vector2(on ? 89 : 31, 31);
        c.Draw(new Canvas(120, 64).Fill(Shapes.Circle(knob, 22), Rgba.White).Shadow(Rgba.Hex("#000000").WithAlpha(0.45f), 3), 0, 2);
        c.Fill(Shapes.Circle(knob, 22), p => Rgba.Lerp(Rgba.White, Rgba.Hex("#DDE2F2"), (p.Y - 9) / 44));
        var mark = Rgba.White.WithAlpha(0.9f);
        if (on)
            c.Fill(Shapes.RoundedRect(31, 19, 5, 24, 2.5f), mark);
        else
            c.Fill(Shapes.Ring(new Vector2(89, 31), 11, 7), mark);
        return c;
    }

    /// <summary>A slider's track (tinted by the game: dark for the groove, green for the filled part), for nine-slicing.</summary>
    public static Canvas SliderTrack()
    {
        var c = new Canvas(64, 32);
        c.Fill(Shapes.RoundedRect(0, 0, 64, 32, 16), Rgba.White);
        return c;
    }

    /// <summary>A slider's knob: a white disc with a soft shadow.</summary>
    public static Canvas SliderKnob()
    {
        var c = new Canvas(64, 64);
        c.Draw(new Canvas(64, 64).Fill(Shapes.Circle(new Vector2(32, 32), 24), Rgba.White).Shadow(Rgba.Hex("#000000").WithAlpha(0.5f), 3), 0, 3);
        c.Fill(Shapes.Circle(new Vector2(32, 32), 24), p => Rgba.Lerp(Rgba.White, Rgba.Hex("#DDE2F2"), (p.Y - 8) / 48));
        return c;
    }

    /// <summary>A count badge: a red disc with a light rim, for a number drawn over it.</summary>
    public static Canvas Badge()
    {
        var c = new Canvas(64, 64);
        var red = Rgba.Hex("#E8475F");
        c.Fill(Shapes.Circle(new Vector2(32, 32), 30), Rgba.White.WithAlpha(0.92f));
        c.Fill(Shapes.Circle(new Vector2(32, 32), 26), p => Rgba.Lerp(red.Shade(0.15f), red.Shade(-0.15f), p.Y / 64));
        return c;
    }

    /// <summary>The dialog panel for nine-slice stretching (corner radius 40 of a 128 px square).</summary>
    public static Canvas Panel()
    {
        var c = new Canvas(128, 128);
        c.Fill(Shapes.RoundedRect(0, 0, 128, 128, 40), PanelColour.Shade(0.25f));
        c.Fill(Shapes.RoundedRect(3, 3, 122, 122, 37), p => Rgba.Lerp(PanelColour.Shade(0.08f), PanelColour.Shade(-0.1f), p.Y / 128));
        return c;
    }

    /// <summary>A level button: passed (green with a star), the current one (gold, glowing) or locked (grey).</summary>
    public static Canvas LevelButton(string kind)
    {
        var (face, glow) = kind switch
        {
            "pass" => (Primary, 0f),
            "current" => (Accent, 0.6f),
            _ => (Rgba.Hex("#5A6078"), 0f),
        };
        var c = new Canvas(128, 128);
        var centre = new Vector2(64, 62);
        if (glow > 0)
            c.Draw(new Canvas(128, 128).Fill(Shapes.Hexagon(centre, 56, 97), Rgba.White).Shadow(Accent.Shade(0.3f).WithAlpha(glow), 6), 0, 0);
        c.Fill(Shapes.Hexagon(centre + new Vector2(0, 4), 54, 94), face.Shade(-0.45f));
        c.Fill(Shapes.Hexagon(centre, 54, 94), p => Rgba.Lerp(face.Shade(0.22f), face.Shade(-0.1f), (p.Y - 15) / 94));
        c.Fill(Shapes.Minus(Shapes.Hexagon(centre, 49, 85), Shapes.Hexagon(centre + new Vector2(0, 5), 49, 85)), Rgba.White.WithAlpha(0.25f));
        if (kind == "locked")
            c.Draw(Icons.Render("lock", Rgba.White.WithAlpha(0.85f), 56), 36, 34);
        return c;
    }

    /// <summary>Page markers under the level grid: the current page filled, the others hollow.</summary>
    public static Canvas PageMarker(bool on)
    {
        var c = new Canvas(28, 28);
        var centre = new Vector2(14, 14);
        if (on)
            c.Fill(Shapes.Circle(centre, 11), Rgba.White);
        else
            c.Fill(Shapes.Ring(centre, 11, 8), Rgba.White.WithAlpha(0.6f));
        return c;
    }

    /// <summary>The gift box, closed or with its lid lifted and light coming out.</summary>
    public static Canvas GiftBox(bool open)
    {
        var c = new Canvas(256, 256);
        var box = Rgba.Hex("#E84A5F");
        var ribbon = Rgba.Hex("#FFD54F");
        if (open)
            // The light fades out upwards and stays clear of the picture's edges, so it never ends in a straight cut.
            c.Draw(new Canvas(256, 256).Fill(Shapes.Polygon(new(128, 124), new(44, 22), new(212, 22)),
                    p => Rgba.White.WithAlpha(Math.Clamp((p.Y - 22) / 70, 0, 1)))
                .Shadow(Rgba.Hex("#FFF3B0").WithAlpha(0.9f), 10), 0, 0);
        c.Fill(Shapes.RoundedRect(44, 120, 168, 120, 12), p => Rgba.Lerp(box, box.Shade(-0.25f), (p.Y - 120) / 120));
        c.Fill(Shapes.RoundedRect(116, 120, 24, 120, 2), ribbon.Shade(-0.1f));
        var lidTop = open ? 40f : 88f;
        var tilt = open ? -14f : 0f;
        var lid = Shapes.Polygon(new(32, lidTop + 8 - tilt), new(224, lidTop + 8 + tilt), new(224, lidTop + 40 + tilt), new(32, lidTop + 40 - tilt));
        c.Fill(lid, p => Rgba.Lerp(box.Shade(0.15f), box.Shade(-0.1f), (p.Y - lidTop) / 40));
        c.Fill(Shapes.Polygon(new(116, lidTop + 8), new(140, lidTop + 8), new(140, lidTop + 40), new(116, lidTop + 40)), ribbon);
        // The bow.
        c.Fill(Shapes.Union(
            Shapes.Polygon(new(128, lidTop + 6), new(88, lidTop - 22), new(84, lidTop + 8)),
            Shapes.Polygon(new(128, lidTop + 6), new(168, lidTop - 22), new(172, lidTop + 8)),
            Shapes.Circle(new(128, lidTop + 4), 10)), ribbon.Shade(0.1f));
        return c;
    }

    /// <summary>
    /// One square of the level maker's drafting grid: faint lines along its left and lower edges, so that copies laid
    /// side by side draw a grid of 40 px squares (18 × 32 of them fill the design area).
    /// </summary>
    public static Canvas GridTile()
    {
        var c = new Canvas(40, 40);
        c.Fill(p => p.X < 1 || p.Y >= 39, Rgba.White.WithAlpha(0.07f));
        return c;
    }

    /// <summary>
    /// The keyboard focus round a wide button or a level marker: a light rounded ring for nine-slice stretching
    /// (corner radius 36 of a 96 px square, the ring 6 px wide with a soft glow inside it).
    /// </summary>
    public static Canvas FocusRing()
    {
        var c = new Canvas(96, 96);
        c.Fill(Shapes.Minus(Shapes.RoundedRect(0, 0, 96, 96, 36), Shapes.RoundedRect(6, 6, 84, 84, 30)), Rgba.White);
        c.Fill(Shapes.Minus(Shapes.RoundedRect(6, 6, 84, 84, 30), Shapes.RoundedRect(10, 10, 76, 76, 26)), Rgba.White.WithAlpha(0.35f));
        return c;
    }

    /// <summary>The keyboard focus round a round button: a light ring with a soft glow inside it.</summary>
    public static Canvas FocusRingCircle()
    {
        var c = new Canvas(128, 128);
        var centre = new Vector2(64, 64);
        c.Fill(Shapes.Ring(centre, 63, 56), Rgba.White);
        c.Fill(Shapes.Ring(centre, 56, 52), Rgba.White.WithAlpha(0.35f));
        return c;
    }

    /// <summary>A screen background: a calm vertical gradient with a faint pattern of large hexagons.</summary>
    public static Canvas Background(Rgba top, Rgba bottom, int seed)
    {
        var c = new Canvas(720, 1280);
        c.Paint(p => Rgba.Lerp(top, bottom, p.Y / 1280));
        var rng = new Random(seed);
        for (var i = 0; i < 14; i++)
        {
            var centre = new Vector2(rng.NextSingle() * 720, rng.NextSingle() * 1280);
            var r = 60 + rng.NextSingle() * 120;
            c.Fill(Shapes.Hexagon(centre, r, r * 1.732f), Rgba.White.WithAlpha(0.025f + rng.NextSingle() * 0.02f),
                new RectangleBounds(centre.X - r, centre.Y - r, centre.X + r, centre.Y + r));
        }
        return c;
    }
}
