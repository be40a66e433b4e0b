using System.Numerics;
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests.Window;

/// <summary>The window shows the game's main camera, driven by the camera rig, and outlines the colliders in its view.</summary>
public sealed class WindowRigViewTests
{
    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_window_shows_what_the_main_rig_camera_sees_with_the_outlines_of_colliders_that_draw_no_mesh(bool wallDrawsAMesh)
    {
        var shot = Path.Combine(Path.GetTempPath(), "vexa-rig-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            using var host = new WindowHost(new WindowOptions("rig test", [], 320, 240));
            var main = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
            main.AddComponent<Camera>();
            main.AddComponent<RigBrain>();
            var target = new SceneObject("player");
            target.Transform.Position = new Vector3(100f, 0f, 100f); // far from the ground grid at the origin
            var follow = new SceneObject("PlayerCamera");
            follow.Transform.LocalEulerAngles = new Vector3(30f, 0f, 0f);
            follow.AddComponent<RigFramingBody>().CameraDistance = 8f;
            follow.AddComponent<RigCamera>().Follow = target.Transform;
            var wall = new SceneObject("wall");
            wall.Transform.Position = new Vector3(100f, 1f, 100f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(3f, 2f, 3f);
            if (wallDrawsAMesh)
            {
                var mesh = wall.AddComponent<MeshRenderer>();
                (mesh.Shape, mesh.Size, mesh.BaseColor) = (MeshShape.Box, new Vector3(3f, 2f, 3f), new Color32(200, 60, 40, 255));
            }

            Assert.Equal(0, host.Run(frameLimit: 3, screenshotPath: shot));

            var image = PngPixels.Read(shot);
            // The outline colour is (120, 220, 255), drawn with some transparency over the sky.
            int outline = image.Pixels.Count(p => (p >> 16 & 0xFF) is > 80 and < 160 && (p >> 8 & 0xFF) > 170 && (p & 0xFF) > 200);
            if (wallDrawsAMesh)
            {
                Assert.Equal(0, outline);
            }
            else
            {
                Assert.True(outline > 100, $"only {outline} outline pixels");
            }
            var background = image.Pixels.GroupBy(p => p).MaxBy(g => g.Count())!.Key;
            Assert.True(image.Pixels.Count(p => p == background) > image.Pixels.Length / 2, "the far view shows more than the wall");
        }
        finally
        {
            TestArtefacts.Keep(shot, wallDrawsAMesh ? "camera-rig-mesh.png" : "camera-rig.png");
            File.Delete(shot);
        }
    }
}
