/*
 * Checks which component methods the loop treats as frame hooks, and when a component gets its
 * start. The counting components at the end put their overrides at different levels: in the type
 * itself, in a base, in a generic base, or in a chain that calls its base. Each test adds such
 * components under a HeadlessHost, runs a few frames and compares the counters. Frames have the
 * default length, so a fixed step falls on every second one.
 */
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests;

/// <summary>The loop calls each hook a component's type overrides, wherever in its base types the override is written.</summary>
public sealed class FrameHookTests
{
    [Theory]
    [InlineData(typeof(OwnHooks))]
    [InlineData(typeof(InheritedHooks))]
    [InlineData(typeof(GenericBaseHooks))]
    [InlineData(typeof(ChainedOverrideHooks))]
    public void Overridden_hooks_run_every_frame_and_step_whichever_type_declares_them(Type type)
    {
        using var host = new HeadlessHost();
        // The type is known only at run time, so AddComponent has to be closed over it by
        // reflection. Looking it up by name alone works as long as SceneObject has a single public
        // method of that name.
        var add = typeof(SceneObject).GetMethod(nameof(SceneObject.AddComponent))!.MakeGenericMethod(type);
        var counter = (HookCounter)add.Invoke(new SceneObject("c"), null)!;

        host.RunFrames(6);

        // Six frames give 6 updates, 6 late updates and 3 fixed steps. Exact numbers also catch a
        // hook that is called twice because two types in the chain declare it.
        Assert.Equal((1, 6, 6, 3), (counter.Starts, counter.Updates, counter.LateUpdates, counter.FixedUpdates));
    }

    [Fact]
    public void A_component_with_only_some_hooks_gets_those_and_a_start()
    {
        using var host = new HeadlessHost();
        var late = new SceneObject("l").AddComponent<LateOnly>();
        var fixedOnly = new SceneObject("f").AddComponent<FixedOnly>();

        host.RunFrames(4);

        Assert.Equal((1, 4), (late.Starts, late.LateUpdates));
        Assert.Equal((1, 2), (fixedOnly.Starts, fixedOnly.FixedUpdates));
    }

    [Fact]
    public void A_method_that_hides_a_hook_with_new_is_not_a_hook()
    {
        using var host = new HeadlessHost();
        var hiding = new SceneObject("h").AddComponent<HidesUpdate>();

        host.RunFrames(3);

        // The hiding method has the hook's name and signature but isn't an override, so a search
        // by name alone would wrongly call it.
        Assert.Equal(0, hiding.Calls);
    }

    [Fact]
    public void A_hooked_component_under_an_inactive_parent_waits_and_starts_once_the_parent_is_active()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("p");
        var child = new SceneObject("c");
        child.Transform.SetParent(parent.Transform);
        var counter = child.AddComponent<InheritedHooks>();
        // Deactivated after the component was added but before any frame, so the start is still
        // outstanding and has to wait.
        parent.SetActive(false);

        host.RunFrames(4);
        Assert.Equal((0, 0, 0), (counter.Starts, counter.Updates, counter.FixedUpdates));

        parent.SetActive(true);
        host.RunFrames(4);
        // Only the 4 frames after the activation count; the hooks missed before are not made up
        // for.
        Assert.Equal((1, 4, 2), (counter.Starts, counter.Updates, counter.FixedUpdates));
    }

    [Fact]
    public void A_component_added_by_a_start_starts_on_the_next_pass_before_its_first_hook()
    {
        using var host = new HeadlessHost();
        var adder = new SceneObject("a").AddComponent<AddsOnStart>();

        host.RunFrames(3);

        // The outer start runs in frame 1, which creates and enables the recorder there, but its
        // own start waits for frame 2 and comes before that frame's fixed step. Frame 3 has no
        // fixed entry, as only half a step has built up.
        Assert.Equal(["create@1", "enable@1", "start@2", "fixed@2", "update@2", "late@2", "update@3", "late@3"], adder.Added!.Calls);
    }

    public sealed class AddsOnStart : Component
    {
        /// <summary>
        /// Null until OnStart has run, so it can be read only after the first frame.
        /// </summary>
        public Recorder? Added { get; private set; }

        protected override void OnStart() => Added = new SceneObject("added").AddComponent<Recorder>();
    }

    /// <summary>
    /// Counts starts itself and leaves the other counters to derived types, which decide by their
    /// overrides what is counted.
    /// </summary>
    public abstract class HookCounter : Component
    {
        public int Starts { get; private set; }

        public int Updates { get; protected set; }

        public int LateUpdates { get; protected set; }

        public int FixedUpdates { get; protected set; }

        protected override void OnStart() => Starts++;
    }

    public sealed class OwnHooks : HookCounter
    {
        protected override void OnUpdate() => Updates++;

        protected override void OnLateUpdate() => LateUpdates++;

        protected override void OnFixedUpdate() => FixedUpdates++;
    }

    public abstract class CountingBase : HookCounter
    {
        protected override void OnUpdate() => Updates++;

        protected override void OnLateUpdate() => LateUpdates++;

        protected override void OnFixedUpdate() => FixedUpdates++;
    }

    /// <summary>
    /// Declares no hook of its own, so the loop has to find those in the base type.
    /// </summary>
    public sealed class InheritedHooks : CountingBase;

    public abstract class GenericCounting<T> : HookCounter
    {
        protected override void OnUpdate() => Updates++;

        protected override void OnLateUpdate() => LateUpdates++;

        protected override void OnFixedUpdate() => FixedUpdates++;
    }

    /// <summary>
    /// Its overrides sit in the constructed type GenericCounting&lt;int&gt;, which a lookup has to
    /// handle like any other base.
    /// </summary>
    public sealed class GenericBaseHooks : GenericCounting<int>;

    public class UnsealedHooks : HookCounter
    {
        protected override void OnUpdate() => Updates++;

        protected override void OnLateUpdate() => LateUpdates++;

        protected override void OnFixedUpdate() => FixedUpdates++;
    }

    /// <summary>
    /// Overrides one hook and inherits the other two, so its hooks come from two levels. The update
    /// must count once per frame although both types declare it.
    /// </summary>
    public sealed class ChainedOverrideHooks : UnsealedHooks
    {
        protected override void OnUpdate() => base.OnUpdate();
    }

    public sealed class LateOnly : HookCounter
    {
        protected override void OnLateUpdate() => LateUpdates++;
    }

    public sealed class FixedOnly : HookCounter
    {
        protected override void OnFixedUpdate() => FixedUpdates++;
    }

    public class HidesUpdate : Component
    {
        public int Calls { get; private set; }

        protected new void OnUpdate() => Calls++;
    }
}
