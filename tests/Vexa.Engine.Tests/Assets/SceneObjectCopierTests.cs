/*
 * Checks that copying a scene object repeats its tree, state and placement under a given parent.
 * By default the local placement is carried over, so the copy moves with its new parent; with
 * keepWorld it stays where the original is.
 */
using System.Numerics;

namespace Vexa.Engine.Tests.Assets;

public sealed class SceneObjectCopierTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void A_copy_repeats_the_tree_with_its_state_and_local_placement()
    {
        var original = new SceneObject("Root") { Layer = 3, Tag = "Pooled" };
        original.Transform.LocalPosition = new Vector3(1, 2, 3);
        var child = new SceneObject("Child");
        child.Transform.SetParent(original.Transform, keepWorld: false);
        child.Transform.LocalScale = new Vector3(2, 2, 2);
        child.SetActive(false);
        var parent = new SceneObject("Parent");
        // The parent is away from the origin so the two placements differ: keeping the world
        // position would give the copy a local position of (-9, 2, 3).
        parent.Transform.Position = new Vector3(10, 0, 0);

        var copy = SceneObjectCopier.Copy(original, parent.Transform);

        Assert.NotSame(original, copy);
        Assert.Equal(("Root", 3, "Pooled"), (copy.Name, copy.Layer, copy.Tag));
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.LocalPosition);
        var copiedChild = copy.Transform.Find("Child")!.SceneObject;
        Assert.Equal(new Vector3(2, 2, 2), copiedChild.Transform.LocalScale);
        Assert.False(copiedChild.ActiveSelf);
        // The child was copied and not moved over, so the original still has its own.
        Assert.Equal(1, original.Transform.ChildCount);
    }

    [Fact]
    public void A_copy_keeping_world_placement_sits_where_the_original_is()
    {
        var original = new SceneObject("Root");
        original.Transform.Position = new Vector3(5, 5, 5);
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(1, 0, 0);

        var copy = SceneObjectCopier.Copy(original, parent.Transform, keepWorld: true);

        Assert.Equal(new Vector3(5, 5, 5), copy.Transform.Position);
        // The world x of 5 less the parent's 1 leaves a local x of 4.
        Assert.Equal(new Vector3(4, 5, 5), copy.Transform.LocalPosition);
    }

    public void Dispose() => _host.Dispose();
}
