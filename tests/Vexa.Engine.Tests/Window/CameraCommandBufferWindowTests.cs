/*
 * Runs two cameras in a real window and checks that a command buffer attached to one carries the
 * other's picture into its target. The first camera clears a small texture to red, the buffer
 * copies that texture to the second camera's target, and a RenderOnce on each camera supplies the
 * picture checked after the run.
 */
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests.Window;

/// <summary>A camera's after-everything copy of another camera's small picture, on the window's device.</summary>
public sealed class CameraCommandBufferWindowTests
{
    private static readonly Color32 Red = new(200, 0, 0, 255);
    private static readonly Color32 Blue = new(0, 0, 200, 255);

    [WindowFact]
    public void A_camera_that_clears_nothing_shows_the_copy_of_the_other_cameras_picture_stretched_over_its_own()
    {
        using var host = new WindowHost(new WindowOptions("camera buffer test", [], 320, 240));
        var small = new RenderTexture(16, 12, 24);
        var world = new SceneObject("world").AddComponent<Camera>();
        world.BackgroundColor = Red;
        // With no layer drawn, the red can come only from this camera's clear.
        world.CullingMask = 0;
        world.TargetTexture = small;
        var eye = new SceneObject("back");
        var back = eye.AddComponent<Camera>();
        back.BackgroundColor = Blue;
        back.CullingMask = 0;
        back.ClearFlags = CameraClearFlags.Nothing;
        back.TargetTexture = new RenderTexture(64, 48, 16);
        var copy = new CommandBuffer { name = "copy" };
        copy.Blit(small, new RenderTargetIdentifier(ScriptableRenderContext.CameraTargetName));
        back.AddCommandBuffer(CameraDrawEvent.AfterEverything, copy);
        var worldShot = world.SceneObject.AddComponent<RenderOnce>();
        var shooter = eye.AddComponent<RenderOnce>();

        Assert.Equal(0, host.Run(frameLimit: 3));

        var picture = shooter.Picture!;
        Assert.Equal(Red, worldShot.Picture!.GetPixel(8, 6));
        // The copy grows from 16 by 12 to 64 by 48, four times each way; unstretched, it could not
        // cover all these points.
        Assert.All(new[] { (0, 0), (32, 24), (63, 47), (5, 40) }, p => Assert.Equal(Red, picture.GetPixel(p.Item1, p.Item2)));
    }
}
