/*
 * Copies object trees with `SceneObject.Instantiate` and compares the copy with its original:
 * placement, settings, component creation, and the state left behind when copying fails. xUnit
 * builds a new instance of the class for each test, so each one runs on its own `HeadlessHost`,
 * disposed afterwards. The tests that need frames step that host by hand. `Tuned` records what it
 * saw when it was created, which lets the tests check the order of the steps inside a copy and not
 * just the end result.
 */
using System.Numerics;
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests;

public sealed class InstantiateTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void The_copy_repeats_the_tree_under_the_parent_with_local_placement()
    {
        var original = new SceneObject("root") { Layer = 5, Tag = "Widget" };
        original.Transform.LocalPosition = new Vector3(1, 2, 3);
        original.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var hidden = new SceneObject("hidden");
        hidden.Transform.SetParent(original.Transform, keepWorld: false);
        hidden.Transform.LocalScale = new Vector3(2, 2, 2);
        hidden.SetActive(false);
        var parent = new SceneObject("parent");
        // The parent stands far from the origin, so a copy that kept its world position would get
        // a local x of -99 instead of 1.
        parent.Transform.Position = new Vector3(100, 0, 0);

        var copy = SceneObject.Instantiate(original, parent.Transform);

        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(("root", 5, "Widget", true), (copy.Name, copy.Layer, copy.Tag, copy.ActiveSelf));
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.LocalPosition);
        Assert.Equal(original.Transform.LocalRotation, copy.Transform.LocalRotation);
        var copiedHidden = copy.Transform.Find("hidden")!.SceneObject;
        Assert.NotSame(hidden, copiedHidden);
        Assert.Equal(new Vector3(2, 2, 2), copiedHidden.Transform.LocalScale);
        Assert.False(copiedHidden.ActiveSelf);
        // The original still has just its own child: copying neither moved the hidden object nor
        // attached anything to the source tree.
        Assert.Equal(1, original.Transform.ChildCount);
    }

    [Fact]
    public void Components_are_new_ones_of_the_same_type_created_after_their_settings_and_the_tree_are_in_place()
    {
        var original = new SceneObject("root");
        var tuned = original.AddComponent<Tuned>();
        tuned.Speed = 4.5f;
        tuned.Enabled = false;
        // This child exists to be counted: the copied `Tuned` must already see it when its
        // creation hook runs.
        new SceneObject("child").Transform.SetParent(original.Transform);
        var box = original.AddComponent<BoxCollider>();
        box.Size = new Vector3(3, 1, 2);
        box.IsTrigger = true;
        _host.Step(1f / 60f);

        var copy = SceneObject.Instantiate(original);
        var copiedTuned = copy.GetComponent<Tuned>()!;
        var copiedBox = copy.GetComponent<BoxCollider>()!;

        Assert.NotSame(tuned, copiedTuned);
        Assert.Equal((4.5f, false), (copiedTuned.Speed, copiedTuned.Enabled));
        // If the hook ran as soon as the component was added, it would see neither the copied
        // speed nor the child.
        Assert.Equal((4.5f, 1), (copiedTuned.SpeedSeenOnCreate, copiedTuned.ChildrenSeenOnCreate));
        Assert.Equal((new Vector3(3, 1, 2), true), (copiedBox.Size, copiedBox.IsTrigger));
        Assert.Same(copy, copiedBox.SceneObject);
    }

    [Fact]
    public void Runtime_state_is_not_copied_and_the_copy_lives_on_its_own()
    {
        var tuned = new SceneObject("root").AddComponent<Tuned>();
        _host.RunFrames(3);

        // The copy is made after three frames and then lives for two, so a count of 5 would mean
        // that the running state had been copied too.
        var copiedTuned = SceneObject.Instantiate(tuned.SceneObject).GetComponent<Tuned>()!;
        SceneObject.DestroyImmediate(tuned.SceneObject);
        _host.RunFrames(2);

        Assert.Equal(3, tuned.Updates);
        Assert.Equal(2, copiedTuned.Updates);
        Assert.False(copiedTuned.IsDestroyed);
    }

    [Fact]
    public void An_inactive_original_gives_an_inactive_copy_whose_components_wait()
    {
        var original = new SceneObject("root");
        original.AddComponent<Tuned>().Speed = 2f;
        original.SetActive(false);

        var copy = SceneObject.Instantiate(original);
        var copiedTuned = copy.GetComponent<Tuned>()!;
        Assert.False(copy.ActiveSelf);
        // NaN marks a creation hook that has not run yet; activating the copy runs it, and it then
        // sees the copied speed of 2.
        Assert.True(float.IsNaN(copiedTuned.SpeedSeenOnCreate));

        copy.SetActive(true);
        Assert.Equal(2f, copiedTuned.SpeedSeenOnCreate);
    }

    [Fact]
    public void An_object_copied_under_itself_is_copied_as_it_was()
    {
        var original = new SceneObject("root");
        new SceneObject("child").Transform.SetParent(original.Transform);

        var copy = SceneObject.Instantiate(original, original.Transform);

        // The two children are the old child and the new copy. The copy holds one, so it did not
        // pick itself up while the tree was being walked.
        Assert.Equal(2, original.Transform.ChildCount);
        Assert.Equal(1, copy.Transform.ChildCount);
        Assert.Equal("child", copy.Transform.GetChild(0).SceneObject.Name);
    }

    [Fact]
    public void A_destroyed_original_cannot_be_copied()
    {
        var original = new SceneObject("gone");
        SceneObject.DestroyImmediate(original);

        Assert.Throws<ArgumentException>(() => SceneObject.Instantiate(original));
    }

    [Fact]
    public void A_component_that_fails_to_copy_leaves_no_half_built_copy()
    {
        var original = new SceneObject("root");
        var child = new SceneObject("child");
        child.Transform.SetParent(original.Transform);
        // The failing component sits on the child, not on the root, so the error comes from inside
        // the tree.
        child.AddComponent<Uncopyable>();

        Assert.Throws<InvalidOperationException>(() => SceneObject.Instantiate(original));

        // Only the original remains among the roots; a leftover partial copy would show up here as
        // a second entry.
        Assert.Equal(["root"], SceneRoots.All().Select(o => o.Name));
    }

    public void Dispose() => _host.Dispose();

    private sealed class Uncopyable : Component
    {
        protected override void CopyTo(Component copy) => throw new InvalidOperationException("no copies");
    }
}
