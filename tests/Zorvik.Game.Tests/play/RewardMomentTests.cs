/*
 * Plays real levels through the main scene and checks two short-lived visuals at chosen moments:
 * the celebration after a solved board and the guiding hand on the first level. Time moves only
 * when a test calls Wait, Settle or Runtime.Step, so the order of these calls decides which moment
 * is examined. Board, Completions and the drop helpers come from MainSceneTest, while expected
 * times and sizes come from the constants of Celebration and FirstLevelGuide.
 */
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>The celebration between the sweep and the completion dialog, and the first-level hand.</summary>
public class RewardMomentTests : MainSceneTest
{
    private static Celebration? Shown() => EngineObject.FindObjectOfType<Celebration>();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_celebration_runs_inside_the_completion_delay_and_less_motion_keeps_it_still(bool lessMotion)
    {
        PlayerSettings.LessMotion = lessMotion;
        Open(1, 8);
        Solve(1, 8);
        var (numTile, at) = Completions[^1];
        // The celebration waits for the sweep, at 0.03 seconds a tile: a board of 20 tiles starts
        // it 0.6 seconds after the completion. The wait below stops one frame short of that, where
        // nothing may show yet.
        var start = at + numTile * 0.03f;
        Wait(start - Time.TimeSinceStart - Frame);
        Assert.Null(Shown());

        // At its peak: the glow over every slot and, with motion, the burst in the level's colours.
        Wait(Frame * 2 + Celebration.DURATION * Celebration.Peak);
        var celebration = Shown()!;
        var glows = GameObject.Find("CelebrationOutline")!.Transform.Children.Select(c => c.GameObject.GetComponent<Image>()!).ToList();
        var sparks = celebration.Transform.Children.Where(c => c.Name == "Spark").ToList();
        Assert.Equal(Board.slots.Count, glows.Count);
        // The fifth of slack allows for the frame steps not hitting the exact peak.
        Assert.All(glows, g => Assert.True(g.Color.A > 0.8f * Celebration.GlowAlpha, $"glow {g.Color.A}"));
        Assert.Equal(lessMotion ? 0 : Celebration.BurstCount, sparks.Count);
        var glowBefore = glows[0].Color.A;
        Assert.Null(ShownCompleteDialog());

        Wait(0.2f);
        // An exact comparison is meant: with less motion the glow must hold the same alpha 0.2
        // seconds later, otherwise it must have changed.
        Assert.Equal(lessMotion, glows[0].Color.A == glowBefore);
        WaitForCompleteDialog();
        Assert.NotNull(ShownCompleteDialog());
        Runtime.Step(Frame);
        Assert.Null(Shown());
        Assert.Null(GameObject.Find("CelebrationOutline"));
    }

    [Fact]
    public void The_hand_shows_on_the_first_level_until_the_first_landing_and_never_again()
    {
        Open(1, 1);
        Runtime.Step(Frame);
        var guide = FirstLevelGuide.instance!;
        Assert.True(guide.GameObject.ActiveInHierarchy);
        Assert.Equal(FirstLevelGuide.Line, guide.Transform.Find("Line")!.GameObject.GetComponent<Text>()!.Value);
        Assert.Equal("or Tab, Enter, arrows", guide.Transform.Find("Line/Keys")!.GameObject.GetComponent<Text>()!.Value);
        // The fingertip travels from the first tray piece towards its place.
        var piece = Board.pieces.First(p => !p.isRedundant);
        var hand = guide.hand.Transform;
        // The fingertip offset is added in the hand's parent space and then turned into world
        // space, because the piece's centre is compared in world units. The 0.3 leaves room for
        // movement already made in the first frame.
        var tip = hand.Parent!.TransformPoint(hand.LocalPosition + guide.fingertip);
        Assert.True(System.Numerics.Vector3.Distance(tip, piece.tileCenter.Transform.Position) < 0.3f, $"fingertip {tip}");
        var early = guide.hand.Transform.Position;
        Wait(FirstLevelGuide.TravelTime / 2);
        Assert.True(guide.hand.Transform.Position.Y > early.Y + 1, "the hand moves up to the board");

        var (definition, id) = Needed(1, 1)[0];
        // One correct landing is enough to hide the hand; the level needn't be solved.
        Drop(Board.pieces[id], definition.Cells[0]);
        Settle();
        Assert.False(guide.GameObject.ActiveInHierarchy);

        // The same level opened as a random game must not bring the hand back. The guide object
        // still exists there, so its active state is checked rather than its absence.
        Open(1, 1, random: true);
        Runtime.Step(Frame);
        Assert.False(FirstLevelGuide.instance!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_hand_is_only_for_the_first_level()
    {
        Open(1, 2);
        Runtime.Step(Frame);
        Assert.False(FirstLevelGuide.instance!.GameObject.ActiveInHierarchy);
    }
}
