/*
 * Covers NodePool, which parks scene nodes inactive under a parking object for their type and
 * hands them out again active, and the layer change of UIUtilsFrameWork. Parking objects hang
 * below EntityRoot.Instance.DotRemoveRoot, so the pool tests assign that root before the first
 * Put. The pool's stacks are static and outlive a test, which is why one test clears its stack
 * first.
 */
using Vexa.Client.Resources;
using Vexa.Client.Tests.Support;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.Resources.Scenes;

[Collection(SharedStateCollection.Name)]
public sealed class NodePoolTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_parked_node_hangs_inactive_under_its_type_and_only_one_kept_comes_back()
    {
        var lasting = new SceneObject("DotRemoveRoot");
        EntityRoot.Instance.DotRemoveRoot = lasting;
        var kept = new SceneObject("Anchor");
        var dropped = new SceneObject("Effect");

        NodePool.Put(kept.Transform, NodePool.NodePoolType.FxRoot);
        // With putStack false the node is still hung under its parking object but is not kept for
        // reuse, so the Get at the end must return another node.
        NodePool.Put(dropped, NodePool.NodePoolType.Fx, putStack: false);

        Assert.False(kept.ActiveSelf);
        Assert.Equal("NodePool_FxRoot", kept.Transform.Parent!.SceneObject.Name);
        Assert.Same(lasting.Transform, kept.Transform.Parent.Parent);
        Assert.Equal("NodePool_Fx", dropped.Transform.Parent!.SceneObject.Name);
        // Get returns the very object that was put in and switches it back on.
        Assert.Same(kept, NodePool.Get(NodePool.NodePoolType.FxRoot));
        Assert.True(kept.ActiveSelf);
        Assert.NotSame(dropped, NodePool.Get(NodePool.NodePoolType.Fx));
    }

    [Fact]
    public void A_node_destroyed_while_it_waits_in_the_pool_is_not_handed_out_and_a_gone_node_is_not_parked()
    {
        EntityRoot.Instance.DotRemoveRoot = new SceneObject("DotRemoveRoot");
        // Nodes left by other tests would otherwise be handed out and spoil the final check for an
        // empty stack.
        NodePool.GetStack(NodePool.NodePoolType.Fx).Clear();
        var parked = new SceneObject("Anchor");
        NodePool.Put(parked, NodePool.NodePoolType.Fx);
        SceneObject.DestroyImmediate(parked);
        var gone = new SceneObject("Gone");
        SceneObject.DestroyImmediate(gone);

        NodePool.Put(gone, NodePool.NodePoolType.Fx);
        // The cast picks the SceneObject overload, since a bare null would also fit the Transform
        // one.
        NodePool.Put((SceneObject?)null, NodePool.NodePoolType.Fx);
        // The sole entry was destroyed while parked, so Get must discard it and still answer with
        // a live, active node.
        var handed = NodePool.Get(NodePool.NodePoolType.Fx);

        Assert.False(handed.IsDestroyed);
        Assert.True(handed.ActiveSelf);
        Assert.Empty(NodePool.GetStack(NodePool.NodePoolType.Fx));
    }

    [Fact]
    public void A_node_is_parked_under_the_parking_object_the_current_lasting_root_already_has()
    {
        var lasting = new SceneObject("DotRemoveRoot");
        // The lasting root already holds a child with the parking name; a child count of 1
        // afterwards proves that it was used and no second one made.
        var authored = new SceneObject("NodePool_Fx");
        authored.Transform.SetParent(lasting.Transform);
        EntityRoot.Instance.DotRemoveRoot = lasting;
        var node = new SceneObject("Anchor");

        NodePool.Put(node, NodePool.NodePoolType.Fx);

        Assert.Same(authored.Transform, node.Transform.Parent);
        Assert.Equal(1, lasting.Transform.ChildCount);
    }

    [Fact]
    public void Changing_the_layer_reaches_every_object_below_and_an_unknown_layer_changes_nothing()
    {
        var root = new SceneObject("Fx");
        var child = new SceneObject("Spark");
        child.Transform.SetParent(root.Transform);
        using var log = new LogCapture();

        UIUtilsFrameWork.ChangeLayer(root.Transform, "Bullet");
        UIUtilsFrameWork.ChangeLayer(root.Transform, "NoSuchLayer");

        // Layer 17 is what the name Bullet resolves to. Both objects still have it after the
        // second call, so the unknown name left them alone and only logged a warning.
        Assert.Equal((17, 17), (root.Layer, child.Layer));
        Assert.Contains(log.TextsAt(LogLevel.Warning), w => w.EndsWith("Layer中不存在,请手动添加LayerName"));
    }
}
