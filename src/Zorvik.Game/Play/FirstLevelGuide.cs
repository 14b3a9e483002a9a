using System.Numerics;
using Zorvik.Engine;
using Zorvik.Rules;
using Zorvik.Game.Persistence;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Play;

/// <summary>
/// The first lesson, on World 1 Level 1 only: a line over the tray and a hand that carries a tray piece to its place,
/// over and over, until a piece has landed. Once any piece has landed in any level it never shows again.
/// </summary>
public sealed class FirstLevelGuide : Behaviour
{
    public static readonly string Line = Tr.T("Drag a piece onto the board");
    public static readonly string KeysLine = Tr.T("or Tab, Enter, arrows");

    /// <summary>Seconds the hand takes from the piece to its place, and rests before it starts again.</summary>
    public const float TravelTime = 1.3f;
    public const float RestTime = 0.5f;

    public static FirstLevelGuide? instance => PlaySession.Current.Guide;

    /// <summary>The hand's picture; its fingertip is the point that travels.</summary>
    public RectTransform hand = null!;

    /// <summary>The fingertip against the hand picture's centre, in design pixels.</summary>
    public Vector3 fingertip;

    /// <summary>The line, kept at <see cref="lineFromTray"/> from the tray's origin wherever the layout puts the tray.</summary>
    public Transform line = null!;
    public Text? lineText;

    /// <summary>The keys' way under the line; a pad's line says it all.</summary>
    public Text? keysText;
    public Transform tray = null!;
    public Vector3 lineFromTray;

    private float clock;

    public static bool HasLanded => CPlayerPrefs.GetBool(Keys.GuideFirstLanding);

    /// <summary>A piece has landed: the lesson is learnt for good.</summary>
    public static void Landed()
    {
        if (!HasLanded)
            CPlayerPrefs.SetBool(Keys.GuideFirstLanding, true);
        PlaySession.Current.Guide?.GameObject.SetActive(false);
    }

    protected override void Awake() => PlaySession.Current.Guide = this;

    protected override void Start() =>
        GameObject.SetActive(GameState.chosenWorld == 1 && GameState.chosenLevel == 1 && !HasLanded && !PlaysMadeLevel);

    /// <summary>A daily, endless or shared level is open (the selection still names the world level chosen before it).</summary>
    private static bool PlaysMadeLevel => GameState.puzzle is not null || PlaySession.Current.Main?.puzzle is not null;

    protected override void OnDestroy()
    {
        if (PlaySession.Current.Guide == this)
            PlaySession.Current.Guide = null;
    }

    protected override void Update()
    {
        clock += Time.DeltaTime;
        // A pad has no drag: the line tells its buttons while the pad was used last.
        if (lineText is not null)
            lineText.Value = ControlPrompts.PadUsedLast ? ControlPrompts.PadGuideLine : Line;
        keysText?.GameObject.SetActive(!ControlPrompts.PadUsedLast);
        line.LocalPosition = tray.LocalPosition + lineFromTray;
        var target = Lesson();
        hand.GameObject.SetActive(target is not null);
        if (target is not var (from, to))
            return;
        var t = clock % (TravelTime + RestTime) / TravelTime;
        var eased = t >= 1 ? 1 : 0.5f - MathF.Cos(t * MathF.PI) / 2;
        hand.Transform.LocalPosition = hand.Transform.Parent!.InverseTransformPoint(Vector3.Lerp(from, to, eased)) - fingertip;
    }

    /// <summary>The first tray piece the solution needs, from its reference cell to its place; none while a piece moves.</summary>
    private static (Vector3 From, Vector3 To)? Lesson()
    {
        if (PlaySession.Current.Board is not { } board || !GameState.canPlay
            || board.pieces.Any(p => p.status is Piece.Status.Dragging or Piece.Status.OnTween))
            return null;
        var piece = board.pieces.FirstOrDefault(p => p.status == Piece.Status.OnBottom && !p.isRedundant
            && board.slots.TryGetValue(p.center, out var slot) && !slot.hasCover);
        if (piece is null)
            return null;
        return (piece.tileCenter.Transform.Position, board.slots[piece.center].Transform.Position);
    }
}
