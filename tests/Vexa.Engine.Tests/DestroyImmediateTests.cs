/*
 * Checks that immediate destruction takes a whole tree at once, within the call, and that each
 * destruction hook runs a single time however often the object is destroyed. The tests cover an
 * object already queued for the end of the frame, one destroyed in the middle of an update, and a
 * hook that destroys its own tree again. Components that record their calls remain readable after
 * destruction, which is how the results are checked.
 */
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests;

public sealed class DestroyImmediateTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void The_tree_is_gone_and_its_hooks_have_run_when_the_call_returns()
    {
        var parent = new SceneObject("parent");
        var target = new SceneObject("target");
        target.Transform.SetParent(parent.Transform);
        var grandchild = new SceneObject("grandchild");
        grandchild.Transform.SetParent(target.Transform);
        var recorder = grandchild.AddComponent<Recorder>();

        SceneObject.DestroyImmediate(target);

        Assert.True(target.IsDestroyed);
        Assert.True(grandchild.IsDestroyed);
        Assert.Equal(0, parent.Transform.ChildCount);
        // Asserted without running a frame, so disable and destroy must both have run inside the
        // call, in that order.
        Assert.Equal(["create@0", "enable@0", "disable@0", "destroy@0"], recorder.Calls);
        Assert.Null(SceneObject.Find("grandchild"));
    }

    [Fact]
    public void An_object_already_queued_for_the_end_of_the_frame_is_destroyed_once()
    {
        var recorder = new SceneObject("r").AddComponent<Recorder>();
        // Queued first, then destroyed twice directly. The step afterwards works through the
        // queue, where the object must not be destroyed again.
        SceneObject.Destroy(recorder.SceneObject);

        SceneObject.DestroyImmediate(recorder.SceneObject);
        SceneObject.DestroyImmediate(recorder.SceneObject);
        _host.Step(1f / 60f);

        Assert.Single(recorder.Calls, c => c.StartsWith("destroy", StringComparison.Ordinal));
    }

    [Fact]
    public void An_object_destroyed_during_the_update_gets_no_update_later_in_that_frame()
    {
        // Created before the victim so that its update comes first. In the other order the victim
        // would already have had one update.
        var killer = new SceneObject("killer").AddComponent<Killer>();
        var victim = new SceneObject("victim").AddComponent<Tuned>();
        killer.Victim = victim.SceneObject;

        _host.RunFrames(3);

        Assert.True(victim.IsDestroyed);
        Assert.Equal(0, victim.Updates);
        // The killer destroys the same victim in all three frames, so the later two calls have to
        // be harmless.
        Assert.Equal(3, killer.Updates);
    }

    [Fact]
    public void A_destruction_hook_that_destroys_its_own_object_again_runs_once()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        // The hook sits on the child but aims at the parent, whose destruction is still under way
        // when the hook runs.
        var suicidal = child.AddComponent<DestroysAgain>();
        suicidal.Target = parent;

        SceneObject.DestroyImmediate(parent);

        Assert.Equal(1, suicidal.Destructions);
        Assert.True(parent.IsDestroyed && child.IsDestroyed);
    }

    public void Dispose() => _host.Dispose();

    private sealed class DestroysAgain : Component
    {
        public SceneObject? Target { get; set; }

        public int Destructions { get; private set; }

        protected override void OnDestroy()
        {
            // Counted before the calls below, so a hook entered again from within them would show
            // up as 2 or more.
            Destructions++;
            SceneObject.DestroyImmediate(Target);
            SceneObject.DestroyImmediate(SceneObject);
        }
    }

    private sealed class Killer : Component
    {
        public SceneObject? Victim { get; set; }

        public int Updates { get; private set; }

        protected override void OnUpdate()
        {
            Updates++;
            SceneObject.DestroyImmediate(Victim);
        }
    }
}
