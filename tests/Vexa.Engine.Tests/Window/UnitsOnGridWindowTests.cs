/*
 * Loads three models and their clips from the content folder, runs a window for twenty frames and
 * judges the screenshot by counting pixels of each expected colour. Unit builds one figure with
 * its label and playing animation, and returns the player so that the test can ask whether the
 * hero's clip advanced. The counts cover the whole picture, so they prove that a colour is present
 * but not where.
 */
using System.Numerics;
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests.Window;

/// <summary>A hero, a monster and an NPC from the sample content, drawn on the ground grid with their names.</summary>
public sealed class UnitsOnGridWindowTests
{
    private static readonly string Content = Path.Combine(RepositoryPaths.Root, "content");

    [WindowFact]
    public void The_units_stand_on_the_grid_in_their_colours_with_their_names_and_the_hero_runs()
    {
        // The screenshot gets a folder of its own, which the finally block removes whole if the
        // run got far enough to create it.
        var shot = Path.Combine(Path.GetTempPath(), "vexa-units-" + Guid.NewGuid().ToString("N"), "units.png");
        try
        {
            using var host = new WindowHost(new WindowOptions("units", [], 640, 360))
            {
                CameraPosition = new Vector3(0f, 4.5f, 8f),
                CameraTarget = new Vector3(0f, 0.9f, 0f),
            };
            // Actions handed to the loader run at once on the calling thread, and Unit reads each
            // Result without waiting.
            var loader = new ContentAssetLoader(Content, action => action());
            var hero = Unit(loader, "models/role/warrior", "anims/role/warrior/run", "Aren", new Vector3(-2.2f, 0f, 0f));
            Unit(loader, "models/monster/wolf", "anims/monster/wolf/idle_01", "Forest Wolf", new Vector3(0f, 0f, 0f));
            Unit(loader, "models/npc/elder", "anims/npc/elder/idle_01", "Elder Maren", new Vector3(2.2f, 0f, 0f));

            Assert.Equal(0, host.Run(frameLimit: 20, screenshotPath: shot));
            // Kept before the checks below, so a failed one still leaves its picture to look at.
            TestArtefacts.Keep(shot, "units-on-grid.png");

            var runState = hero.CurrentState!;
            // Time above zero shows that the frames moved the clip on, and a weight of exactly 1
            // that it plays in full.
            Assert.True(runState.Time > 0f && runState.Weight == 1f, "the hero's run did not play");
            var image = PngPixels.Read(shot);
            int Count(Func<int, int, int, bool> test) => image.Pixels.Count(p => test((int)(p >> 16) & 255, (int)(p >> 8) & 255, (int)p & 255));
            // The margins between channels allow for shading: (40, 90, 160) counts as blue, a grey
            // never does.
            Assert.True(Count((r, g, b) => b > r + 60 && b > g + 40 && b > 120) > 300, "no hero blue");
            Assert.True(Count((r, g, b) => r > g + 60 && r > b + 60) > 300, "no monster red");
            Assert.True(Count((r, g, b) => g > r + 40 && g > b + 40) > 300, "no NPC green");
            Assert.True(Count((r, g, b) => r > 235 && g > 235 && b > 235) > 40, "no name text");
        }
        finally
        {
            var folder = Path.GetDirectoryName(shot)!;
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    private static AnimationPlayer Unit(ContentAssetLoader loader, string model, string clip, string name, Vector3 at)
    {
        var instance = (SceneObject)loader.Instantiate(model).Result!;
        instance.Transform.Position = at;
        var placeholder = instance.GetComponent<PlaceholderModel>()!;
        var label = instance.AddComponent<WorldLabel>();
        label.Text = name;
        // The name floats 0.35 above the model's own height, so tall and short models both keep it
        // clear of their heads.
        label.Offset = new Vector3(0f, placeholder.Height + 0.35f, 0f);
        var player = instance.AddComponent<AnimationPlayer>();
        player.Play((AnimationClip)loader.Load(clip, AssetKind.Any).Result!);
        return player;
    }
}
