/*
 * Checks tweens by running frames of known length and then reading the object's transform or what
 * the callbacks noted. A Tweens call starts a tween on an object, and the chained calls after it
 * set its time or speed, ease, loop and callbacks. Progress comes from Runtime.Step and
 * Runtime.RunFrames, so a test sets up its tweens first, runs frames and asserts last.
 */
using System.Numerics;

namespace Zorvik.Engine.Tests;

public class TweenTests : EngineTest
{
    private GameObject piece = null!;

    /// <summary>
    /// xUnit makes a new instance for each test, so each one starts with its own scene and a fresh
    /// piece.
    /// </summary>
    public TweenTests()
    {
        LoadScene("A", _ => piece = new GameObject("piece"));
    }

    [Fact]
    public void A_speed_tween_takes_distance_over_speed_and_completes_once_at_its_target()
    {
        piece.Transform.Position = new Vector3(1, 1, 0);
        var completions = new List<float>();
        var start = Time.TimeSinceStart;
        Tweens.MoveTo(piece, new Vector3(4, 5, 0)).SetSpeed(10).OnComplete(() => completions.Add(Time.TimeSinceStart));

        Runtime.RunFrames(60, Frame);

        // Distance 5 at 10 units a second: 0.5 s, reached in the first frame at or past it.
        var completedAt = Assert.Single(completions);
        // Completion falls on a frame, so it may come up to one frame late; the lower bound leaves
        // room for rounding.
        Assert.InRange(completedAt - start, 0.5f - 1e-4f, 0.5f + Frame);
        Assert.Equal(new Vector3(4, 5, 0), piece.Transform.Position);
    }

    [Fact]
    public void A_shifted_move_keeps_its_progress_and_ends_on_the_moved_target_while_a_local_move_is_left_alone()
    {
        var other = new GameObject("other");
        Tweens.MoveTo(piece, new Vector3(10, 0, 0)).SetTime(1f).SetEase(Ease.Linear);
        Tweens.MoveToLocal(other, new Vector3(10, 0, 0)).SetTime(1f).SetEase(Ease.Linear);
        // Thirty frames bring a linear one-second move to its middle, so a frame is a sixtieth of
        // a second.
        Runtime.RunFrames(30, Frame);
        Assert.Equal(5, piece.Transform.Position.X, 3);

        Tweens.Shift(piece, new Vector3(0, 2, 0));
        Tweens.Shift(other, new Vector3(0, 2, 0));
        // Fifteen more frames make 0.75 s: X goes on to 7.5 as if nothing had happened, while Y
        // already has the full shift of 2.
        Runtime.RunFrames(15, Frame);
        Assert.True(Vector3.Distance(new Vector3(7.5f, 2, 0), piece.Transform.Position) < 1e-3f, $"{piece.Transform.Position}");
        Runtime.RunFrames(20, Frame);
        Assert.Equal(new Vector3(10, 2, 0), piece.Transform.Position);
        // Shift leaves the target of a MoveToLocal tween as it was, so Y stays 0.
        Assert.Equal(new Vector3(10, 0, 0), other.Transform.LocalPosition);
    }

    [Fact]
    public void A_move_eases_out_along_a_sine()
    {
        // No ease is set, so this pins down the default one.
        Tweens.MoveToLocal(piece, new Vector3(100, 0, 0)).SetTime(1f);

        Runtime.Step(0.25f);
        Runtime.Step(0.25f);

        // Half the time is sin(π/4) ≈ 70.7 % of the way: fast first, slow at the end.
        Assert.Equal(100 * MathF.Sin(MathF.PI / 4), piece.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_ping_pong_value_tween_goes_back_and_forth_and_never_completes()
    {
        var values = new List<float>();
        var completed = false;
        Tweens.Value(piece, 0.2f, 0.65f).SetTime(0.6f).SetLoop(LoopType.PingPong)
            .OnUpdate(v => values.Add(v)).OnComplete(() => completed = true);

        // Twelve steps of 0.3 s make 3.6 s, or six legs of 0.6 s; values[i] is noted after (i + 1)
        // * 0.3 s.
        for (var i = 0; i < 12; i++)
            Runtime.Step(0.3f);

        Assert.False(completed);
        Assert.All(values, v => Assert.InRange(v, 0.2f - 1e-5f, 0.65f + 1e-5f));
        // After 0.6 s at the top, 1.2 s back at the bottom, 1.8 s at the top again.
        Assert.Equal(0.65f, values[1], 4);
        Assert.Equal(0.2f, values[3], 4);
        Assert.Equal(0.65f, values[5], 4);
    }

    [Fact]
    public void A_new_move_replaces_the_running_one_while_a_scale_runs_beside_it()
    {
        var firstDone = false;
        Tweens.MoveTo(piece, new Vector3(10, 0, 0)).SetTime(1).OnComplete(() => firstDone = true);
        Tweens.ScaleTo(piece, new Vector3(0.53f, 0.53f, 1)).SetTime(0.5f);
        Tweens.MoveTo(piece, new Vector3(0, 10, 0)).SetTime(0.5f);

        // Eighty frames last about 1.33 s, longer than the first move's full second, so it would
        // have completed had it not been replaced.
        Runtime.RunFrames(80, Frame);

        Assert.False(firstDone);
        Assert.Equal(new Vector3(0, 10, 0), piece.Transform.Position);
        Assert.Equal(new Vector3(0.53f, 0.53f, 1), piece.Transform.LocalScale);
    }

    [Fact]
    public void A_tween_dies_with_its_object_and_a_real_time_tween_runs_while_the_game_is_stopped()
    {
        var other = new GameObject("other");
        var diedCompleted = false;
        Tweens.MoveTo(piece, Vector3.One).SetTime(0.1f).OnComplete(() => diedCompleted = true);
        EngineObject.Destroy(piece);

        Time.TimeScale = 0;
        var realDone = false;
        Tweens.ScaleTo(other, new Vector3(2, 2, 1)).SetTime(0.2f).SetIgnoreTimeScale().OnComplete(() => realDone = true);
        // About 0.33 s of real time, enough for the 0.2 s tween although the game's time stands
        // still.
        Runtime.RunFrames(20, Frame);

        Assert.False(diedCompleted);
        Assert.True(realDone);
        Assert.False(Tweens.IsTweening(other));
    }
}
