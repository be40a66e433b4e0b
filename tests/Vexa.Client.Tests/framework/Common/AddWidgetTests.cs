/*
 * Checks AddWidget, which copies a scene object under a parent and returns the requested component
 * of the copy. One test covers a copy that has the component, the other a copy that lacks it. Each
 * test gets its own headless host, disposed afterwards.
 */
using System.Numerics;
using SGF.Utlis;
using Vexa.Engine;

namespace Vexa.Client.Tests.Framework.Utlis;

[Collection(SharedStateCollection.Name)]
public sealed class AddWidgetTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_copy_sits_at_the_parents_origin_and_answers_its_own_component()
    {
        var item = new SceneObject("Cell");
        // Position, rotation and scale all differ from the neutral values, so the asserts can tell
        // a reset from a plain copy.
        item.Transform.LocalPosition = new Vector3(5, 6, 7);
        item.Transform.LocalEulerAngles = new Vector3(0, 45, 0);
        item.Transform.LocalScale = new Vector3(3, 3, 3);
        var camera = item.AddComponent<Camera>();
        camera.FieldOfView = 35f;
        var parent = new SceneObject("List").Transform;
        // Moved away from zero so that local zero and world position (10, 0, 0) are
        // distinguishable.
        parent.Position = new Vector3(10, 0, 0);

        Camera? widget = parent.AddWidget<Camera>(item);

        Assert.NotNull(widget);
        Assert.NotSame(camera, widget);
        Assert.Same(parent, widget.Transform.Parent);
        Assert.Equal(("Cell", 35f), (widget.SceneObject.Name, widget.FieldOfView));
        Assert.Equal((Vector3.Zero, Vector3.One, Quaternion.Identity), (widget.Transform.LocalPosition, widget.Transform.LocalScale, widget.Transform.LocalRotation));
        Assert.Equal(new Vector3(10, 0, 0), widget.Transform.Position);
        // The source keeps its own placement; the reset touches the copy alone.
        Assert.Equal(new Vector3(5, 6, 7), item.Transform.LocalPosition);
    }

    [Fact]
    public void A_copy_without_the_component_is_still_placed_and_the_answer_is_null()
    {
        var item = new SceneObject("Plain");
        var parent = new SceneObject("List").Transform;

        Assert.Null(parent.AddWidget<Camera>(item));
        // Single fails on zero or several children, so a null answer still means exactly one
        // placed copy.
        Assert.Equal("Plain", Assert.Single(Enumerable.Range(0, parent.ChildCount).Select(parent.GetChild)).SceneObject.Name);
    }
}
