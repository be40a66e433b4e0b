/*
 * Calls the pointer handlers of two drag-to-turn components directly with invented positions, then
 * reads back the angles they gathered. Time moves only when a test steps the headless host, which
 * is what the hold test relies on.
 */
using System.Numerics;
using Vexa.Client.Render;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Preview;

[Collection(SharedStateCollection.Name)]
public sealed class DragTurnTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static PointerEventData At(float x, float y) => new(null) { Position = new Vector2(x, y) };

    [Fact]
    public void A_tilted_preview_never_leaves_its_pitch_limits_and_a_drag_that_changes_nothing_keeps_the_rotation()
    {
        var turner = new SceneObject("Image").AddComponent<DisplayRawimg>();
        turner.IsCanAllowYTilt = true;
        var preview = new SceneObject("Preview");
        turner.SetModelView(preview);

        turner.OnPointerDown(At(0f, 0f));
        // Forty units sideways give 20 degrees. A thousand units at that rate would give 500, so
        // the 90 in y shows the limit at work.
        turner.OnDrag(At(40f, 1000f));
        Assert.Equal((20f, 90f), (turner.x, turner.y));
        var turned = preview.Transform.Rotation;

        // The rotation is overwritten by hand so that a repeated drag to the same point would show
        // if it wrote the rotation again.
        preview.Transform.Rotation = Quaternion.Identity;
        turner.OnDrag(At(40f, 1000f));

        Assert.Equal(Quaternion.Identity, preview.Transform.Rotation);
        Assert.NotEqual(Quaternion.Identity, turned);
    }

    [Fact]
    public void With_the_hold_a_press_that_moves_early_never_turns_and_one_held_still_turns()
    {
        var rotate = new SceneObject("Surface").AddComponent<GameCameraRotate>();
        rotate.isHoltOpen = true;

        rotate.OnPointerDown(At(0f, 0f));
        _host.Step(0.2f);
        rotate.OnDrag(At(50f, 0f));
        _host.RunFrames(10, 0.1f);
        rotate.OnDrag(At(100f, 0f));
        Assert.Equal(0f, rotate.x);
        rotate.OnPointerUp(At(100f, 0f));

        rotate.OnPointerDown(At(0f, 0f));
        // Six frames of 0.1 s hold the press still for 0.6 s before the first move.
        _host.RunFrames(6, 0.1f);
        rotate.OnDrag(At(50f, 0f));

        Assert.True(rotate.isStartDrag);
        Assert.Equal(5f, rotate.x, 3);
    }
}
