using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Services;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Play;

/// <summary>
/// The reward moment between the completion sweep and the completion dialog: a glow round the board's outline with a
/// warm wash over its cells, and a burst of small hexagons in the level's piece colours flying out from them. With
/// less motion the glow stands still at full strength and nothing flies. It removes itself when its time is up. Positions are the
/// board's design pixels.
/// </summary>
public sealed class Celebration : Behaviour
{
    /// <summary>Seconds it lasts: it starts as the sweep's last cell does and is over before the dialog, 0.7 s later.</summary>
    public const float DURATION = 0.65f;

    /// <summary>How many hexagons fly out.</summary>
    public const int BurstCount = 36;

    /// <summary>The share of the time at which the glow is brightest.</summary>
    public const float Peak = 0.4f;

    public const float GlowAlpha = 0.95f;

    /// <summary>The wash over the cells, against the outline's strength.</summary>
    public const float WashShare = 0.35f;

    private static readonly Color GlowColour = Color.FromHex("#FFE39A");

    /// <summary>The outline's rings, under the board's base layer so that only their outer edge shows, and the wash.</summary>
    private readonly List<Image> glow = new();
    private readonly List<Image> wash = new();
    private GameObject? outline;

    /// <summary>Each hexagon of the burst: where it starts and ends, and how many degrees it turns on the way.</summary>
    private readonly List<(Image Image, Vector3 From, Vector3 To, float Spin)> burst = new();
    private float duration;
    private float startedAt;
    private bool still;

    /// <summary>Starts the celebration over <paramref name="board"/> for <paramref name="seconds"/>.</summary>
    public static Celebration Play(TileRegion board, float seconds)
    {
        var celebration = new GameObject("Celebration", board.Transform).AddComponent<Celebration>();
        celebration.duration = seconds;
        // Timed from now, not from its first frame, so it is over when its time is.
        celebration.startedAt = Time.TimeSinceStart;
        celebration.still = PlayerSettings.LessMotion;
        celebration.Build(board);
        return celebration;
    }

    /// <summary>0 to 1 and back to 0 over the celebration, highest at <see cref="Peak"/>.</summary>
    public static float Swell(float t) => t < Peak ? Ease(t / Peak) : Ease((1 - t) / (1 - Peak));

    private void Build(TileRegion board)
    {
        var cells = board.utils.backgroundTilesTransform;
        outline = new GameObject("CelebrationOutline", cells);
        outline.Transform.SetAsFirstSibling();
        var ring = BoardTemplates.CellSprite("Focus.png");
        var marker = BoardTemplates.CellSprite("Marker.png");
        foreach (var slot in board.slots.Values)
        {
            glow.Add(Picture("Glow", ring, slot.Transform.LocalPosition, PieceFocusRing.RingScale * 1.04f, outline.Transform));
            wash.Add(Picture("Wash", marker, slot.Transform.LocalPosition, Piece.MarkerScale, Transform));
        }
        Shine(still ? 1f : 0f);
        if (still)
            return;

        // Each hexagon flies from a cell in the colour of the piece that covered it.
        var sprites = board.utils.tileSprites;
        var sources = board.pieces.Where(p => p.status == Piece.Status.OnBoard)
            .SelectMany(p => p.boardPositions.Where(board.slots.ContainsKey).Select(q => (Cell: board.slots[q].Transform.LocalPosition, p.id)))
            .ToList();
        if (sprites.Length == 0 || sources.Count == 0)
            return;
        var middle = sources.Aggregate(Vector3.Zero, (a, b) => a + b.Cell) / sources.Count;
        // Seeded by the board, so the same level always celebrates the same way.
        var random = new Random(sources.Count * 7919 + board.pieces.Count);
        for (var i = 0; i < BurstCount; i++)
        {
            var (from, id) = sources[random.Next(sources.Count)];
            var away = from - middle;
            var angle = away.LengthSquared() < 1
                ? i * MathF.Tau / BurstCount
                : MathF.Atan2(away.Y, away.X) + (float)(random.NextDouble() - 0.5) * 1.6f;
            var reach = 120 + (float)random.NextDouble() * 160;
            var to = from + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * reach;
            var image = Picture("Spark", sprites[id % sprites.Length], from, 0.3f, Transform);
            burst.Add((image, from, to, (float)(random.NextDouble() - 0.5) * 360));
        }
    }

    private static Image Picture(string name, Sprite sprite, Vector3 localPosition, float scale, Transform parent)
    {
        var image = new GameObject(name, parent).AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        image.Transform.LocalPosition = localPosition;
        image.Transform.LocalScale = new Vector3(scale);
        return image;
    }

    protected override void Update()
    {
        var elapsed = Time.TimeSinceStart - startedAt;
        var t = Math.Clamp(elapsed / duration, 0f, 1f);
        if (!still)
        {
            Shine(Swell(t));
            var flight = 1 - (1 - t) * (1 - t);
            foreach (var (image, from, to, spin) in burst)
            {
                image.Transform.LocalPosition = Vector3.Lerp(from, to, flight);
                image.Transform.LocalScale = new Vector3(0.34f * (1 - 0.6f * t));
                image.Transform.LocalRotation = spin * t;
                image.Color = Color.White.WithAlpha(t < 0.6f ? 1 : (1 - t) / 0.4f);
            }
        }
        if (elapsed >= duration)
            Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        if (outline is not null)
            Destroy(outline);
    }

    /// <summary>The outline and the wash at <paramref name="strength"/> (0 to 1).</summary>
    private void Shine(float strength)
    {
        foreach (var image in glow)
            image.Color = GlowColour.WithAlpha(GlowAlpha * strength);
        foreach (var image in wash)
            image.Color = GlowColour.WithAlpha(GlowAlpha * WashShare * strength);
    }

    private static float Ease(float x) => MathF.Sin(Math.Clamp(x, 0, 1) * MathF.PI / 2);
}
