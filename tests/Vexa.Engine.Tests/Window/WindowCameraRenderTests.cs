/*
 * Renders a level camera into a 64 by 48 texture while a window runs, then counts the pixels that
 * differ from the clear colour. RenderOnce sits beside the camera and holds the picture, which is
 * read once the frames are over.
 */
using System.Numerics;
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests.Window;

/// <summary>A camera rendering into a texture inside a real window.</summary>
public sealed class WindowCameraRenderTests
{
    private static readonly Color32 Red = new(200, 0, 0, 255);

    [WindowFact]
    public void A_camera_above_the_ground_sees_the_ground_in_the_lower_half_of_its_picture()
    {
        using var host = new WindowHost(new WindowOptions("render test", [], 320, 240));
        var ground = new SceneObject("ground");
        var flat = ground.AddComponent<MeshRenderer>();
        flat.Shape = MeshShape.Box;
        flat.Size = new Vector3(40f, 0.02f, 40f);
        flat.BaseColor = new Color32(60, 160, 60, 255);
        flat.sharedMaterial = new Material(Shader.Find("OMBRIX/Unlit")!);
        var eye = new SceneObject("eye");
        // Two units up and unturned, the camera looks level along +z, so the horizon falls on the
        // middle row, 24.
        eye.Transform.Position = new Vector3(0, 2, -6);
        var camera = eye.AddComponent<Camera>();
        camera.BackgroundColor = Red;
        camera.TargetTexture = new RenderTexture(64, 48, 16);
        var shooter = eye.AddComponent<RenderOnce>();

        Assert.Equal(0, host.Run(frameLimit: 3));

        var picture = shooter.Picture!;
        // Rows count from the bottom and toRow is left out. Rows 20 to 27, around the horizon, are
        // not checked.
        int Drawn(int fromRow, int toRow) =>
            Enumerable.Range(fromRow, toRow - fromRow).Sum(y => Enumerable.Range(0, 64).Count(x => picture.GetPixel(x, y) != Red));
        Assert.True(Drawn(0, 20) > 20, $"only {Drawn(0, 20)} ground pixels below the horizon");
        Assert.Equal(0, Drawn(28, 48));
    }
}
