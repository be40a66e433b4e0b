/*
 * Opens a window host, lets it draw three frames into a screenshot and counts the pixels whose
 * colour falls in the outline's range. Both tests build the same chain: a tagged main camera with
 * a RigBrain, and a second object whose RigCamera follows a player standing at (100, 0, 100). The
 * host is opened first and the scene is put together before the run, since the screenshot is the
 * only thing the checks look at. Every case writes to a temporary file of its own, which is
 * deleted whether the case passes or fails.
 */
using System.Numerics;
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests.Window;

/// <summary>The window shows the game's main camera, driven by the camera rig, and outlines the colliders in its view.</summary>
public sealed class WindowRigViewTests
{
    /// <summary>
    /// One flag changes per case: with neither set the outline must show, with either set it must
    /// be gone. The wall keeps its place and size throughout, so the cases differ only in how it is
    /// treated.
    /// </summary>
    [WindowTheory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_window_shows_what_the_main_rig_camera_sees_with_the_outlines_of_colliders_that_draw_no_mesh(bool wallDrawsAMesh, bool isTrigger)
    {
        var shot = Path.Combine(Path.GetTempPath(), "vexa-rig-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            using var host = new WindowHost(new WindowOptions("rig test", [], 320, 240));
            // This object is given no position or angles; the view is set through PlayerCamera
            // below.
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
            // The box spans x and z 98.5 to 101.5 and y 0 to 2, right around the followed player,
            // which keeps it in view.
            wall.Transform.Position = new Vector3(100f, 1f, 100f);
            var collider = wall.AddComponent<BoxCollider>();
            collider.Size = new Vector3(3f, 2f, 3f);
            collider.IsTrigger = isTrigger;
            if (wallDrawsAMesh)
            {
                // The mesh has the collider's exact size, and its base colour (200, 60, 40) lies
                // outside the range counted below.
                var mesh = wall.AddComponent<MeshRenderer>();
                (mesh.Shape, mesh.Size, mesh.BaseColor) = (MeshShape.Box, new Vector3(3f, 2f, 3f), new Color32(200, 60, 40, 255));
            }

            Assert.Equal(0, host.Run(frameLimit: 3, screenshotPath: shot));

            var image = PngPixels.Read(shot);
            // The outline colour is (120, 220, 255), drawn with some transparency over the sky.
            int outline = image.Pixels.Count(p => (p >> 16 & 0xFF) is > 80 and < 160 && (p >> 8 & 0xFF) > 170 && (p & 0xFF) > 200);
            // A wall that draws its own mesh, or a trigger, which walls nothing off, shows no outline.
            if (wallDrawsAMesh || isTrigger)
            {
                Assert.Equal(0, outline);
            }
            else
            {
                Assert.True(outline > 100, $"only {outline} outline pixels");
            }
            // The commonest colour is taken as the background, so no sky colour is fixed here. At
            // 320 × 240 it must fill more than 38400 of the 76800 pixels.
            var background = image.Pixels.GroupBy(p => p).MaxBy(g => g.Count())!.Key;
            Assert.True(image.Pixels.Count(p => p == background) > image.Pixels.Length / 2, "the far view shows more than the wall");
        }
        finally
        {
            // The picture is kept before the delete, as the path is empty afterwards. The host,
            // declared inside the try, is already disposed by now.
            TestArtefacts.Keep(shot, wallDrawsAMesh ? "camera-rig-mesh.png" : isTrigger ? "camera-rig-trigger.png" : "camera-rig.png");
            File.Delete(shot);
        }
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_collider_taken_off_its_object_loses_its_outline_and_the_other_keeps_its_own(bool takeOff)
    {
        var shot = Path.Combine(Path.GetTempPath(), "vexa-rig-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            using var host = new WindowHost(new WindowOptions("rig test", [], 320, 240));
            var main = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
            main.AddComponent<Camera>();
            main.AddComponent<RigBrain>();
            var target = new SceneObject("player");
            target.Transform.Position = new Vector3(100f, 0f, 100f);
            var follow = new SceneObject("PlayerCamera");
            follow.Transform.LocalEulerAngles = new Vector3(30f, 0f, 0f);
            follow.AddComponent<RigFramingBody>().CameraDistance = 10f;
            follow.AddComponent<RigCamera>().Follow = target.Transform;
            // The walls span x 96 to 98 and 102 to 104, so the player at 100 lies midway between
            // them and each wall falls in its own half of the picture.
            var left = new SceneObject("left wall");
            left.Transform.Position = new Vector3(97f, 1f, 100f);
            left.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2f);
            var right = new SceneObject("right wall");
            right.Transform.Position = new Vector3(103f, 1f, 100f);
            var taken = right.AddComponent<BoxCollider>();
            taken.Size = new Vector3(2f, 2f, 2f);
            if (takeOff)
            {
                // Only the collider goes, before the first frame; its object stays in the scene.
                right.DestroyComponent(taken);
            }

            Assert.Equal(0, host.Run(frameLimit: 3, screenshotPath: shot));

            var image = PngPixels.Read(shot);
            var halves = new int[2];
            for (int i = 0; i < image.Pixels.Length; i++)
            {
                var p = image.Pixels[i];
                if ((p >> 16 & 0xFF) is > 80 and < 160 && (p >> 8 & 0xFF) > 170 && (p & 0xFF) > 200)
                {
                    // The remainder is the pixel's column: at width 320, pixel 330 is column 10
                    // and counts left, pixel 165 counts right.
                    halves[i % image.Width < image.Width / 2 ? 0 : 1]++;
                }
            }
            // Max and Min are used instead of fixed halves, so the check holds whichever side of
            // the picture the lower x falls on.
            Assert.True(halves.Max() > 50, $"outline pixels by half: {halves[0]}, {halves[1]}");
            if (takeOff)
            {
                Assert.Equal(0, halves.Min());
            }
            else
            {
                Assert.True(halves.Min() > 50, $"outline pixels by half: {halves[0]}, {halves[1]}");
            }
        }
        finally
        {
            TestArtefacts.Keep(shot, takeOff ? "collider-taken-off.png" : "two-colliders.png");
            File.Delete(shot);
        }
    }
}
