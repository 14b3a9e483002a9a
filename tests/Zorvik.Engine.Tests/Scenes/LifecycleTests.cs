/*
 * Pins down the order in which behaviours get their callbacks, from loading a scene through
 * frames, scene changes, destruction, pause and quit. Most tests build a scene whose objects carry
 * a Probe, step the runtime, and compare the shared Probe.Journal, where entries read
 * "name:callback"; Probe.Of gives the callbacks of one name. As the journal is shared, a test
 * clears it when only later callbacks matter. Spawner, Killer and Thrower are small behaviours
 * that act from inside an Update, where timing matters most.
 */
namespace Zorvik.Engine.Tests;

public class LifecycleTests : EngineTest
{
    /// <summary>
    /// The object's name is what its entries carry in the journal, so each name has to be distinct
    /// within a test.
    /// </summary>
    private static GameObject Make(string name, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<Probe>();
        return go;
    }

    [Fact]
    public void A_loaded_scene_runs_every_awake_then_every_enable_and_the_starts_come_before_the_first_update()
    {
        LoadScene("A", _ =>
        {
            var root = Make("root");
            Make("child", root.Transform);
            Make("second");
        });

        // Had each object been woken and enabled in turn, "root:OnEnable" would come before
        // "child:Awake"; a behaviour can thus count on its neighbours being awake in OnEnable.
        Assert.Equal(
            ["root:Awake", "child:Awake", "second:Awake", "root:OnEnable", "child:OnEnable", "second:OnEnable"],
            Probe.Journal);

        Probe.Journal.Clear();
        Runtime.Step(Frame);
        Assert.Equal(
            ["root:Start", "child:Start", "second:Start", "root:Update", "child:Update", "second:Update",
             "root:LateUpdate", "child:LateUpdate", "second:LateUpdate"],
            Probe.Journal);
    }

    [Fact]
    public void A_behaviour_walks_its_stages_and_its_answers_follow_them()
    {
        Probe probe = null!;
        GameObject holder = null!;
        LoadScene("A", _ =>
        {
            holder = new GameObject("holder");
            // Switched off before the probe is added, so the probe stays in Created with no Awake.
            holder.SetActive(false);
            probe = holder.AddComponent<Probe>();
        });
        var stages = new List<LifeStage> { probe.Stage };

        holder.SetActive(true);
        // Activation alone reaches Enabled; Running has to wait for the next step, which calls
        // Start.
        stages.Add(probe.Stage);
        Runtime.Step(Frame);
        stages.Add(probe.Stage);
        probe.Enabled = false;
        stages.Add(probe.Stage);
        Assert.False(probe.IsActiveAndEnabled);
        probe.Enabled = true;
        // Back to Running without another step, because Start has already been called.
        stages.Add(probe.Stage);
        EngineObject.Destroy(holder);
        // Destroy only marks the holder: the stage is still Running here although
        // IsActiveAndEnabled is already false, and it becomes Destroyed with the step below.
        stages.Add(probe.Stage);
        Assert.True(probe.IsDestroying && probe.IsAlive() && !probe.IsActiveAndEnabled);
        Runtime.Step(Frame);
        stages.Add(probe.Stage);

        Assert.Equal(
            [LifeStage.Created, LifeStage.Enabled, LifeStage.Running, LifeStage.Stopped, LifeStage.Running, LifeStage.Running, LifeStage.Destroyed],
            stages);
        Assert.False(probe.IsAlive());
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnEnable", "OnDisable", "OnDestroy"], Probe.Of("holder"));
    }

    [Fact]
    public void Switching_scenes_tears_down_the_old_one_at_the_end_of_the_frame_and_notifies_in_order()
    {
        var events = new List<string>();
        SceneManager.Register("B", _ => Make("b"));
        LoadScene("A", _ => Make("a"));
        // The handlers are added after A has loaded, so the list holds only the change to B.
        SceneManager.ActiveSceneChanged += (from, to) => events.Add($"changed {from?.Name}->{to.Name}");
        // The last journal entry at that moment shows that B's objects are enabled before
        // SceneLoaded is raised.
        SceneManager.SceneLoaded += (scene, _) => events.Add($"loaded {scene.Name} after {Probe.Journal.Last()}");
        Runtime.Step(Frame);
        Probe.Journal.Clear();

        SceneManager.LoadScene("B");
        // LoadScene only asks for the change: A stays active, and its object still gets a full
        // Update and LateUpdate in the coming step.
        Assert.Equal("A", SceneManager.GetActiveScene().Name);
        Runtime.Step(Frame);

        Assert.Equal("B", SceneManager.GetActiveScene().Name);
        Assert.Equal(
            ["a:Update", "a:LateUpdate", "a:OnDisable", "a:OnDestroy", "b:Awake", "b:OnEnable"],
            Probe.Journal);
        Assert.Equal(["changed A->B", "loaded B after b:OnEnable"], events);
        Assert.Null(GameObject.Find("a"));
    }

    [Fact]
    public void Only_objects_marked_to_survive_are_carried_into_the_next_scene()
    {
        SceneManager.Register("Next", _ => { });
        GameObject kept = null!, dropped = null!;
        LoadScene("First", _ =>
        {
            kept = Make("kept");
            Make("kept-child", kept.Transform);
            dropped = Make("dropped");
        });
        // Only the parent is marked; its child survives by hanging under it.
        EngineObject.DontDestroyOnLoad(kept);

        SceneManager.LoadScene("Next");
        Runtime.Step(Frame);

        Assert.True(kept.IsAlive());
        Assert.False(dropped.IsAlive());
        Assert.NotNull(GameObject.Find("kept/kept-child"));
        // The kept object is carried over without being switched off, so it sees no OnDisable.
        Assert.DoesNotContain("kept:OnDisable", Probe.Journal);
        Runtime.Step(Frame);
        Assert.Contains("kept:Update", Probe.Journal);
    }

    [Fact]
    public void Start_runs_once_even_when_the_object_is_switched_off_and_on()
    {
        GameObject go = null!;
        LoadScene("A", _ => go = Make("p"));
        Runtime.Step(Frame);
        go.SetActive(false);
        Runtime.Step(Frame);
        go.SetActive(true);
        Runtime.Step(Frame);

        // The step taken while the object was off adds nothing, and after the second OnEnable
        // comes Update directly, with no new Awake or Start.
        Assert.Equal(
            ["Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnEnable", "Update", "LateUpdate"],
            Probe.Of("p"));
    }

    [Fact]
    public void An_object_made_inactive_wakes_only_when_first_activated()
    {
        GameObject go = null!;
        LoadScene("A", _ =>
        {
            go = new GameObject("late");
            go.SetActive(false);
            go.AddComponent<Probe>();
        });
        Runtime.Step(Frame);
        Assert.Empty(Probe.Of("late"));

        go.SetActive(true);
        Assert.Equal(["Awake", "OnEnable"], Probe.Of("late"));
    }

    [Fact]
    public void A_component_added_during_an_update_wakes_at_once_and_starts_in_the_next_frame()
    {
        LoadScene("A", _ => new GameObject("spawner").AddComponent<Spawner>());
        Runtime.Step(Frame);
        // The spawner adds the probe during Update, yet the probe gets neither Update nor
        // LateUpdate in that same frame, since its Start has not run.
        Assert.Equal(["Awake", "OnEnable"], Probe.Of("spawned"));

        Runtime.Step(Frame);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], Probe.Of("spawned"));
    }

    [Fact]
    public void A_destroyed_object_stops_at_once_but_fails_the_alive_test_only_after_the_frame()
    {
        GameObject victim = null!;
        LoadScene("A", _ =>
        {
            // The killer is made first so that its Update comes before the victim's; the victim
            // has its Start by then, as all starts precede the first update.
            var killer = new GameObject("killer").AddComponent<Killer>();
            victim = Make("victim");
            Make("victim-child", victim.Transform);
            killer.Target = victim;
        });

        Runtime.Step(Frame);

        Assert.True(victim.IsDestroyed);
        Assert.False(victim.IsAlive());
        // Destroyed before its own Update came round: no Update, no LateUpdate, then the teardown.
        Assert.Equal(["Awake", "OnEnable", "Start", "OnDisable", "OnDestroy"], Probe.Of("victim"));
        Assert.Equal(["Awake", "OnEnable", "Start", "OnDisable", "OnDestroy"], Probe.Of("victim-child"));
        // Read inside the killer's Update: just after Destroy the target still passes IsAlive and
        // is marked as destroying.
        Assert.True(Killer.AliveRightAfterDestroy);
        Assert.DoesNotContain(SceneManager.GetActiveScene().RootObjects, r => r.Name == "victim");
    }

    [Fact]
    public void Pause_and_quit_reach_every_live_behaviour()
    {
        LoadScene("A", _ => Make("p"));
        Runtime.Pause(true);
        Runtime.Pause(true);
        Runtime.Pause(false);
        Runtime.Shutdown();

        // The repeated Pause(true) changes nothing and is not reported. Skip(2) drops Awake and
        // OnEnable; no frame has run, so there is no Start in between, and Quit arrives all the
        // same.
        Assert.Equal(["Pause(True)", "Pause(False)", "Quit"], Probe.Of("p").Skip(2));
        Assert.True(Log.Contains("On Application Pause"));
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on_when_errors_are_not_rethrown()
    {
        // This test needs a runtime with other options than the inherited one, and resets the
        // static state before making it and registering its scene.
        GameRuntime.ResetStatics();
        using var runtime = new GameRuntime(new RuntimeOptions { Design = HeadlessGame.TestDesign, DataPath = DataPath });
        SceneManager.Register("A", _ =>
        {
            // Made before "good", so the exception comes first and "good:Update" in the journal
            // shows that the frame went on.
            new GameObject("bad").AddComponent<Thrower>();
            Make("good");
        });
        runtime.LoadScene("A");
        runtime.Step(Frame);

        Assert.Contains("good:Update", Probe.Journal);
        Assert.True(Log.Contains("Update of Thrower on 'bad' failed"));
    }

    [Fact]
    public void Find_looks_through_active_objects_by_name_path_and_tag()
    {
        LoadScene("A", _ =>
        {
            var panel = new GameObject("Panel");
            new GameObject("Close", panel.Transform).Tag = "Button";
            new GameObject("Hidden", panel.Transform).SetActive(false);
        });

        Assert.Equal("Close", GameObject.Find("Close")?.Name);
        Assert.Equal("Close", GameObject.Find("Panel/Close")?.Name);
        Assert.Equal("Close", GameObject.FindWithTag("Button")?.Name);
        // GameObject.Find passes over inactive objects, while Transform.Find, asked on the parent,
        // returns them.
        Assert.Null(GameObject.Find("Hidden"));
        Assert.NotNull(GameObject.Find("Panel")!.Transform.Find("Hidden"));
    }

    [Fact]
    public void A_template_copy_wakes_as_a_whole_after_it_is_built()
    {
        var template = new Template("Card", root =>
        {
            root.AddComponent<Probe>();
            new GameObject("face", root.Transform).AddComponent<Probe>();
        });
        LoadScene("A", _ => { });
        var holder = new GameObject("holder");

        var copy = EngineObject.Instantiate(template, holder.Transform);

        Assert.Equal(holder.Transform, copy.Transform.Parent);
        // Components added to an active object wake at once, which would put "Card:OnEnable"
        // before "face:Awake"; the copy instead holds its callbacks until the builder has
        // finished.
        Assert.Equal(["Card:Awake", "face:Awake", "Card:OnEnable", "face:OnEnable"], Probe.Journal);
        Assert.NotNull(EngineObject.FindObjectOfType<Probe>());
    }

    private sealed class Spawner : Behaviour
    {
        private bool done;

        protected override void Update()
        {
            // Without this guard every further frame would add another probe named "spawned" and
            // lengthen the journal the test compares.
            if (done)
                return;
            done = true;
            new GameObject("spawned").AddComponent<Probe>();
        }
    }

    private sealed class Killer : Behaviour
    {
        /// <summary>
        /// Static, because the test keeps no reference to the killer it makes inside the scene
        /// builder.
        /// </summary>
        public static bool AliveRightAfterDestroy;
        public GameObject? Target;

        protected override void Update()
        {
            if (Target is null)
                return;
            Destroy(Target);
            // Both answers have to be taken here, in the same Update as the Destroy; after the
            // frame IsAlive is false.
            AliveRightAfterDestroy = Target.IsAlive() && Target.IsDestroying;
            Target = null;
        }
    }

    /// <summary>
    /// The logged message is checked for this class name and the object name, so renaming either
    /// breaks the test.
    /// </summary>
    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
