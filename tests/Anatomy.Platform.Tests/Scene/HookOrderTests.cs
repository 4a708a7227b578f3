/*
 * Checks when a world calls the hooks of its components: on creation, over frames, on activation
 * changes, on destruction and after an exception, and also which objects a scene change drops.
 * Probe components write their id and the hook's name into one list shared by the test. A test
 * clears that list just before the step it judges and compares the calls recorded after it, so the
 * order of clearing, acting and asserting matters. xUnit makes a new instance for each test, so
 * worlds and lists are not shared between tests.
 */
using Anatomy.Platform.Scene;

namespace Anatomy.Platform.Tests.Scene;

public sealed class HookOrderTests : IDisposable
{
    /// <summary>
    /// With no sink, entries are still kept in Recent, where the throwing-hook test looks for them.
    /// </summary>
    private readonly World _world = new() { Log = { Sink = null } };
    private readonly List<string> _calls = [];

    public void Dispose() => _world.Dispose();

    private sealed class Probe : Component
    {
        /// <summary>
        /// Add sets the list and id only after AddComponent returns; inside a building scope the
        /// hooks wait until both are set.
        /// </summary>
        public List<string> Calls = null!;
        public string Id = "";

        protected internal override void OnCreate() => Calls.Add($"{Id}.create");

        protected internal override void OnEnable() => Calls.Add($"{Id}.enable");

        protected internal override void OnFirstFrame() => Calls.Add($"{Id}.first");

        protected internal override void OnFrame() => Calls.Add($"{Id}.frame");

        protected internal override void OnLateFrame() => Calls.Add($"{Id}.late");

        protected internal override void OnDisable() => Calls.Add($"{Id}.disable");

        protected internal override void OnDestroy() => Calls.Add($"{Id}.destroy");
    }

    private Probe Add(SceneObject o, string id)
    {
        var p = o.AddComponent<Probe>();
        p.Calls = _calls;
        p.Id = id;
        return p;
    }

    [Fact]
    public void A_template_is_wired_before_any_create_and_frames_follow_in_order()
    {
        SceneObject root;
        using (_world.Building())
        {
            root = new SceneObject(_world, "root");
            var child = new SceneObject(_world, "child", root.Transform);
            Add(root, "a");
            Add(child, "b");
            // Nothing may run inside the scope; leaving it releases create and enable for one
            // component after the other, parent first.
            Assert.Empty(_calls);
        }
        Assert.Equal(["a.create", "a.enable", "b.create", "b.enable"], _calls);

        _calls.Clear();
        _world.Step(1 / 60f);
        _world.Step(1 / 60f);
        // The first step gives six calls and the second four, because the first-frame hook runs
        // once. Each phase passes over both components before the next phase starts.
        Assert.Equal(
            ["a.first", "b.first", "a.frame", "b.frame", "a.late", "b.late", "a.frame", "b.frame", "a.late", "b.late"],
            _calls
        );
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_create_runs_once()
    {
        var root = new SceneObject(_world, "root");
        var child = new SceneObject(_world, "child", root.Transform);
        var inactive = new SceneObject(_world, "off", root.Transform);
        // Switched off before its probe is added, so "c" has not been created yet when the list is
        // cleared.
        inactive.SetActive(false);
        Add(child, "b");
        Add(inactive, "c");
        _calls.Clear();

        root.SetActive(false);
        root.SetActive(true);
        // Toggling the root reaches only "b": "c" stays silent because its own object is off, and
        // "b" is not created a second time.
        Assert.Equal(["b.disable", "b.enable"], _calls);

        _calls.Clear();
        inactive.SetActive(true);
        Assert.Equal(["c.create", "c.enable"], _calls);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_unless_asked_for_at_once()
    {
        var a = new SceneObject(_world, "a");
        var probe = Add(a, "a");
        _world.Step(1 / 60f);
        _calls.Clear();

        a.Destroy();
        // Destroy only marks the object, so it still gets the frame and late hooks of the next
        // step before it goes.
        Assert.False(a.IsDestroyed);
        _world.Step(1 / 60f);
        Assert.Equal(["a.frame", "a.late", "a.disable", "a.destroy"], _calls);
        Assert.True(a.IsDestroyed && probe.IsDestroyed);
        Assert.DoesNotContain(a, _world.Roots);

        var b = new SceneObject(_world, "b");
        Add(b, "b");
        _calls.Clear();
        b.DestroyNow();
        Assert.Equal(["b.disable", "b.destroy"], _calls);
    }

    [Fact]
    public void A_throwing_hook_is_logged_and_the_frame_goes_on()
    {
        using (_world.Building())
        {
            var o = new SceneObject(_world, "o");
            o.AddComponent<Thrower>();
            Add(o, "p");
        }
        _world.Step(1 / 60f);
        Assert.Contains("p.frame", _calls);
        var entry = Assert.Single(_world.Log.Recent, e => e.Level == Platform.Logging.LogLevel.Exception);
        Assert.Contains("boom", entry.Message);
        Assert.Contains(nameof(Thrower), entry.StackTrace);
    }

    private sealed class Thrower : Component
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Loading_a_scene_replaces_the_last_one_but_keeps_objects_marked_to_stay()
    {
        SceneObject? kept = null;
        _world.Scenes.Register(0, "boot", w => kept = new SceneObject(w, "kept"));
        _world.Scenes.Register(1, "main", w => _ = new SceneObject(w, "main"));
        _world.Scenes.LoadNow(0);
        var dropped = new SceneObject(_world, "boot-only");
        // LoadNow has already run the scene's builder by the time it returns, so kept is set here.
        SceneManager.KeepAcrossScenes(kept!);

        _world.Scenes.Load(1);
        // Load waits for the next step, so the old scene's objects can still be found.
        Assert.NotNull(_world.Find("boot-only"));
        _world.Step(1 / 60f);
        Assert.True(dropped.IsDestroyed);
        Assert.False(kept!.IsDestroyed);
        Assert.NotNull(_world.Find("main"));
        Assert.Equal(1, _world.Scenes.Active);
    }
}
