/*
 * Checks the life of scene objects and their components: hook order, activation, destruction,
 * lookup, scene loads and the limits on layers and parents. A recorder component writes each hook
 * with the frame it ran in, such as `update@1`, and the tests compare that list after stepping a
 * headless host. Work done between two steps carries the number of the frame just finished. Each
 * test creates and disposes its own host, since objects are looked up through static methods that
 * span the whole scene.
 */
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests;

public sealed class SceneObjectTests
{
    [Fact]
    public void Hooks_run_in_lifecycle_order_and_destruction_waits_for_the_end_of_the_frame()
    {
        using var host = new HeadlessHost();
        var recorder = new SceneObject("r").AddComponent<Recorder>();
        // Create and enable run inside `AddComponent`, before any frame, while start waits for the
        // first step.
        Assert.Equal(["create@0", "enable@0"], recorder.Calls);

        host.Step(1f / 60f);
        SceneObject.Destroy(recorder.SceneObject);
        // `Destroy` only marks the object here; it still gets the full frame 2 below, and its
        // disable and destroy hooks come after late update.
        Assert.False(recorder.SceneObject.IsDestroyed);
        host.Step(1f / 60f);

        Assert.Equal(["create@0", "enable@0", "start@1", "update@1", "late@1", "fixed@2", "update@2", "late@2", "disable@2", "destroy@2"], recorder.Calls);
        Assert.True(recorder.SceneObject.IsDestroyed);
        Assert.True(recorder.IsDestroyed);
    }

    [Fact]
    public void An_inactive_object_creates_its_components_only_when_first_activated()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var child = new SceneObject("child");
        // The child is active itself but sits under an inactive parent, so adding a component must
        // not run its create hook yet.
        child.Transform.SetParent(parent.Transform);
        var recorder = child.AddComponent<Recorder>();

        host.Step(1f / 60f);
        Assert.Empty(recorder.Calls);
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        host.Step(1f / 60f);
        // Runs the disable hook at once, as `disable@2` shows; the step after it adds nothing.
        parent.SetActive(false);
        host.Step(1f / 60f);

        Assert.Equal(["create@1", "enable@1", "start@2", "fixed@2", "update@2", "late@2", "disable@2"], recorder.Calls);
    }

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    public void An_object_below_that_a_disable_hook_hides_or_moves_ends_enabled_only_where_it_still_stands_active(bool hide, bool move, bool staysEnabled)
    {
        using var host = new HeadlessHost();
        var pool = new SceneObject("pool");
        var parent = new SceneObject("parent");
        var holder = new SceneObject("holder");
        holder.Transform.SetParent(parent.Transform);
        var child = new SceneObject("child");
        child.Transform.SetParent(holder.Transform);
        var grandchild = new SceneObject("grandchild");
        grandchild.Transform.SetParent(child.Transform);
        var handler = parent.AddComponent<ChildHandler>();
        (handler.Child, handler.Hide, handler.MoveTo) = (child, hide, move ? pool.Transform : null);
        var recorders = new[] { child.AddComponent<Recorder>(), grandchild.AddComponent<Recorder>() };
        // Lets the components start in frame 1, so that a missing `disable@1` means the hook was
        // held back and not that the component never ran.
        host.Step(1f / 60f);

        parent.SetActive(false);
        host.Step(1f / 60f);

        Assert.Equal(staysEnabled, child.ActiveInHierarchy);
        foreach (var recorder in recorders)
        {
            // The grandchild must share the child's fate: no disable hook at all when the branch
            // stays active, not a disable followed by an enable.
            Assert.Equal(staysEnabled, !recorder.Calls.Contains("disable@1"));
            // Frame 2 follows the change and shows that the update loop agrees with the hooks.
            Assert.Equal(staysEnabled, recorder.Calls.Contains("update@2"));
        }
    }

    [Fact]
    public void A_disabled_component_gets_no_updates_until_enabled_again()
    {
        using var host = new HeadlessHost();
        var recorder = new SceneObject("r").AddComponent<Recorder>();
        host.Step(1f / 60f);

        recorder.Enabled = false;
        host.Step(1f / 60f);
        recorder.Enabled = true;
        host.Step(1f / 60f);

        // Skips create, enable, start, update and late update of the first frame. Frame 2 leaves
        // no entry, and enabling again does not run start a second time. No fixed step falls in
        // frame 3.
        Assert.Equal(["disable@1", "enable@2", "update@3", "late@3"], recorder.Calls.Skip(5));
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children_and_their_components()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        var recorder = child.AddComponent<Recorder>();

        SceneObject.Destroy(parent);
        host.Step(1f / 60f);

        Assert.True(child.IsDestroyed);
        Assert.Contains("destroy@1", recorder.Calls);
        // A destroyed object must also leave the lookup by name.
        Assert.Null(SceneObject.Find("child"));
    }

    [Fact]
    public void Find_looks_up_active_objects_by_name_path_and_component()
    {
        using var host = new HeadlessHost();
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        b.Transform.SetParent(a.Transform);
        var c = new SceneObject("c");
        c.Transform.SetParent(b.Transform);
        var probe = c.AddComponent<Probe>();
        var hidden = new SceneObject("hidden");
        hidden.AddComponent<Probe>();
        // Hidden after its probe was added, so the searches below meet a second probe that they
        // have to pass over.
        hidden.SetActive(false);

        Assert.Same(c, SceneObject.Find("c"));
        Assert.Same(c, SceneObject.FindByPath("a/b/c"));
        // A leading slash is accepted and changes nothing for a path that starts at the top.
        Assert.Same(b, SceneObject.FindByPath("/a/b"));
        // A path must name each level; `c` lies under `b`, so leaving that out finds nothing.
        Assert.Null(SceneObject.FindByPath("a/c"));
        Assert.Null(SceneObject.Find("hidden"));
        Assert.Same(probe, SceneObject.FindComponent<Probe>());
        Assert.Single(SceneObject.FindComponents<Probe>());
        Assert.Same(probe, a.GetComponentInChildren<Probe>());
        Assert.Same(c.Transform, a.Transform.Find("b/c"));
        // Asking for the base type finds the derived component, whereas the next line shows that
        // the plain lookup does not descend into children.
        Assert.Same(probe, c.GetComponent<Component>());
        Assert.Null(a.GetComponent<Probe>());
    }

    [Fact]
    public void Loading_a_scene_destroys_objects_that_are_not_kept()
    {
        using var host = new HeadlessHost();
        var kept = new SceneObject("kept");
        kept.KeepAcrossSceneLoads();
        var keptChild = new SceneObject("kept child");
        keptChild.Transform.SetParent(kept.Transform);
        var dropped = new SceneObject("dropped");
        var rescued = new SceneObject("rescued");
        rescued.Transform.SetParent(dropped.Transform);
        // Keeping a child of an object that is not kept has to detach it, or it would be destroyed
        // along with its parent; the null parent checked below shows this.
        rescued.KeepAcrossSceneLoads();
        var loaded = new List<string>();
        Scenes.Loaded += loaded.Add;

        Scenes.Load("MainTown");

        Assert.Equal("MainTown", Scenes.ActiveSceneName);
        Assert.Equal(["MainTown"], loaded);
        // No frame is stepped after the load, so the objects dropped by it are destroyed within
        // the call.
        Assert.True(dropped.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.False(keptChild.IsDestroyed);
        Assert.False(rescued.IsDestroyed);
        Assert.Null(rescued.Transform.Parent);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void Layers_outside_0_to_31_are_refused(int layer)
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("o") { Layer = 31 };

        // The refused value must leave the layer as it was, at 31, which is itself the highest
        // layer allowed.
        Assert.Throws<ArgumentOutOfRangeException>(() => o.Layer = layer);
        Assert.Equal(31, o.Layer);
        Assert.Equal(SceneObject.DefaultTag, o.Tag);
    }

    [Fact]
    public void An_object_cannot_be_placed_under_its_own_descendant()
    {
        using var host = new HeadlessHost();
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        b.Transform.SetParent(a.Transform);

        // Allowing this would close a loop in which each object is the other's ancestor, and walks
        // up the parents would not end. The check has to come before any change, so `a` stays at
        // the top level.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
        Assert.Null(a.Transform.Parent);
    }
}
