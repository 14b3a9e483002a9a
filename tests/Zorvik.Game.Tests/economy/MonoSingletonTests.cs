/*
 * Checks that MonoSingleton keeps one live, registered component per type. Keeper is an empty
 * subclass used to test it. Instance returns the registered component, finds an existing one that
 * is disabled, or creates a new object when none is left. A second component is removed with one
 * log line.
 */
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

public sealed class Keeper : MonoSingleton<Keeper>
{
}

public class MonoSingletonTests : GameTest
{
    private static int Duplicates() => Log.History.Count(e => e.Message == Keeper.DuplicateMessage);

    [Fact]
    public void A_duplicate_loses_its_component_with_one_logged_line_and_the_first_stays()
    {
        SceneManager.Register("S", _ =>
        {
            new GameObject("A").AddComponent<Keeper>();
            new GameObject("B").AddComponent<Keeper>();
        });
        Runtime.LoadScene("S");
        var first = GameObject.Find("A")!.GetComponent<Keeper>();

        Assert.NotNull(first);
        // Only the component is removed: object B is still found in the scene.
        Assert.Null(GameObject.Find("B")!.GetComponent<Keeper>());
        Assert.Equal(1, Duplicates());
        Assert.Same(first, Keeper.Instance);
        Assert.True(Keeper.IsInstanceUseful);
    }

    [Fact]
    public void Instance_creates_exactly_one_object_that_survives_a_scene_load()
    {
        SceneManager.Register("Next", _ => { });

        var made = Keeper.Instance;
        Assert.Same(made, Keeper.Instance);
        Runtime.LoadScene("Next");

        Assert.True(made.IsAlive());
        Assert.Same(made, Keeper.Instance);
        Assert.Equal("Keeper", made.Name);
        Assert.Single(EngineObject.FindObjectsOfType<Keeper>());
        Assert.Equal(System.Numerics.Vector3.One, made.Transform.LocalScale);
        Assert.Equal(0, Duplicates());
    }

    [Fact]
    public void A_disabled_instance_is_found_again_and_re_enabling_registers_it()
    {
        var made = Keeper.Instance;
        made.Enabled = false;
        // Disabling takes the component off the register but does not destroy it, so Instance has
        // to find it again instead of making a second one.
        Assert.False(Keeper.IsInstanceUseful);

        Assert.Same(made, Keeper.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<Keeper>());

        made.Enabled = true;
        Assert.True(Keeper.IsInstanceUseful);
    }

    [Fact]
    public void After_the_instance_is_destroyed_a_new_one_is_made()
    {
        var made = Keeper.Instance;
        EngineObject.Destroy(made.GameObject);
        // Destruction is carried out by the frame step; only then is Instance asked for a
        // replacement.
        Runtime.Step(Frame);

        var next = Keeper.Instance;
        Assert.NotSame(made, next);
        Assert.True(next.IsAlive());
    }
}
