/*
 * Runs a real window for 20 frames, poses one model twice and compares the two screenshots pixel
 * by pixel. The key script sets each pose by frame number and the capture callback names a file
 * some frames later, so the two schedules must stay in step. The changed pixels are then counted
 * by column: many must lie around the model and few elsewhere.
 */
using System.Numerics;
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests.Window;

/// <summary>The sample warrior on its skeleton, drawn standing and then wound up for its attack.</summary>
public sealed class PosedModelWindowTests
{
    private static readonly string Content = Path.Combine(RepositoryPaths.Root, "content");

    [WindowFact]
    public void The_attack_pose_changes_the_picture_where_the_model_stands_and_nowhere_else()
    {
        // A fresh name for each run keeps leftover pictures of another run from being read as this
        // one's.
        var folder = Path.Combine(Path.GetTempPath(), "vexa-pose-" + Guid.NewGuid().ToString("N"));
        string idleShot = Path.Combine(folder, "idle.png"), attackShot = Path.Combine(folder, "attack.png");
        try
        {
            using var host = new WindowHost(new WindowOptions("pose", [], 640, 360))
            {
                CameraPosition = new Vector3(1.5f, 1.6f, 4.5f),
                CameraTarget = new Vector3(0f, 1f, 0f),
            };
            // The loader is handed a callback that runs each action at once, on the calling
            // thread.
            var loader = new ContentAssetLoader(Content, action => action());
            var model = (SceneObject)loader.Instantiate("models/role/warrior").Result!;
            model.Transform.LocalEulerAngles = new Vector3(0f, 20f, 0f);
            var player = model.AddComponent<AnimationPlayer>();
            // Held still: each picture shows one pose, whatever the frame times.
            player.Speed = 0f;
            AnimationClip Clip(string name) => (AnimationClip)loader.Load("anims/role/warrior/" + name, AssetKind.Any).Result!;
            host.KeyScript = frame =>
            {
                if (frame == 1)
                {
                    // With the speed at 0, the time set here picks the pose: half a second into
                    // the clip.
                    player.Play(Clip("idle_01")).Time = 0.5f;
                }
                else if (frame == 10)
                {
                    player.Play(Clip("attack_01")).Time = 0.2f;
                }
            };
            // Each shot falls after its own pose is set and before the next: idle set at 1 and
            // taken at 8, attack set at 10 and taken at 18. The limit of 20 frames must stay above
            // the last shot.
            host.FrameCapture = frame => frame switch { 8 => idleShot, 18 => attackShot, _ => null };

            Assert.Equal(0, host.Run(frameLimit: 20));
            // Kept before the assertions, so the pictures survive a failure; the folder is deleted
            // at the end.
            TestArtefacts.Keep(idleShot, "posed-model-idle.png");
            TestArtefacts.Keep(attackShot, "posed-model-attack.png");

            var idle = PngPixels.Read(idleShot);
            var attack = PngPixels.Read(attackShot);
            // The model stands in the middle third of the picture; its raised arm and sword change the upper middle.
            int inside = 0, outside = 0;
            for (int y = 0; y < idle.Height; y++)
            {
                for (int x = 0; x < idle.Width; x++)
                {
                    int i = y * idle.Width + x;
                    if (!Differs(idle.Pixels[i], attack.Pixels[i]))
                    {
                        continue;
                    }
                    // The middle half of the width: in a picture 640 wide, columns 161 to 479.
                    bool middle = x > idle.Width / 4 && x < idle.Width * 3 / 4;
                    inside += middle ? 1 : 0;
                    outside += middle ? 0 : 1;
                }
            }
            Assert.True(inside > 1500, $"only {inside} pixels changed where the model stands");
            // Some stray change is allowed, under a tenth of the inside count: with 2000 inside,
            // at most 199 outside.
            Assert.True(outside < inside / 10, $"{outside} pixels changed away from the model, {inside} around it");
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    /// <summary>
    /// Compares the three low bytes and ignores the top one. One byte more than 40 apart is enough:
    /// 100 against 140 is the same, 100 against 141 differs.
    /// </summary>
    private static bool Differs(uint a, uint b)
    {
        for (int shift = 0; shift <= 16; shift += 8)
        {
            if (Math.Abs((int)(a >> shift & 255) - (int)(b >> shift & 255)) > 40)
            {
                return true;
            }
        }
        return false;
    }
}
