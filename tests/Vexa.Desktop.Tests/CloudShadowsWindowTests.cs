using System.Diagnostics;
using System.Numerics;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using Vexa.Engine.Tests.Support;
using VexaProject.Module;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>
/// A new warrior in the town on the middle graphics level, which runs the world camera's screen passes: the clouds'
/// shadows drift over the ground softly, with no pattern of the screen's own, and the cloud that drifts west of the
/// Elder's square darkens the ground under it without the hard edge of a box.
/// </summary>
public sealed class CloudShadowsWindowTests(ITestOutputHelper output)
    : WindowRoad(output, Path.Combine(Path.GetTempPath(), "vexa-cloud-shadows-" + Guid.NewGuid().ToString("N")))
{
    // How much darker the ground must turn between neighbouring strips for the change to count, of its brightness.
    private const float Step = 0.03f;

    [WindowFact]
    public void On_the_middle_level_the_cloud_shadows_lie_soft_on_the_ground_and_the_drifting_cloud_has_no_box_edge() =>
        RunInAFreshProcess(nameof(Cloud_shadows_in_their_own_process));

    [RestartFact]
    public void Cloud_shadows_in_their_own_process() => RunAmongTameMonsters(() =>
    {
        var roles = LogInAndPickGroup();
        SaveManager.Instance.Save(TutorialModule.SkipSettingKey, true, TutorialModule.SaveFolder, TutorialModule.SkipSettingFile);
        var hero = CreateWarrior(roles);
        PickTheLevel(Assert.IsType<VexaWorldPage>(UIManager.Instance.M_Current_UIPage), "ToggleMidGraph", MachineQualityLevel.MiddleLevel);
        RunFrames(20);
        Assert.True(Camera.Main?.RenderPostProcessing, "the middle level left the world camera without its screen passes");

        // The road in front of the start, just below the hero's feet (rows counted from the top), left of the potion and
        // above the chat strip: one colour, which the clouds shade.
        var start = Shot("clouds-start.png");
        int turns = Turns(start, new System.Drawing.RectangleF(Screen.Width * 0.37f, Screen.Height * 0.63f, Screen.Width * 0.22f, 30));
        Output.WriteLine($"the ground's shade turns {turns} times along the strip");
        Assert.True(turns <= 1, $"the ground's shade turns {turns} times along a quarter of the screen: a pattern of the screen's, not clouds");

        // South of the drifting cloud, which lies ahead on the screen.
        var cloud = SceneObject.Find("CloudBox") ?? throw new Xunit.Sdk.XunitException("no cloud in the town");
        Vector3 SouthOfTheCloud() => cloud.Transform.Position - new Vector3(0, 0, 7);
        WalkAlongThePath(hero, SouthOfTheCloud, 1f, 3 * StepLimitMs);
        // Else the edges measured are those of a cloud far off the screen, or none.
        Assert.True(Flat(SouthOfTheCloud() - hero.EntityData!.Pos) <= 1f,
            $"the hero stopped at {hero.EntityData.Pos}, short of {SouthOfTheCloud()} south of the cloud; errors: {string.Join(" | ", _errors.Take(3))}");
        RunFrames(10);
        var shot = Shot("clouds-box.png");
        // The points are placed on the frame just drawn, round the cloud where that frame drew it.
        var pairs = EdgePairs(cloud.Transform.Position, cloud.Transform.LocalScale.X / 2f);
        var bare = ShotWithout(cloud, "clouds-box-bare.png");
        float edge = EdgeDarkening(shot, bare, pairs);
        Output.WriteLine($"the ground just inside the cloud's box is {edge:P1} darker than just outside");
        Assert.True(edge < 0.05f, $"the cloud's box shows its edge: the ground just inside is {edge:P1} darker than just outside");
    });

    // How often the ground's brightness, in strips 8 pixels wide across the area, turns from brightening to darkening
    // or back by more than the step.
    private static int Turns(PngPixels image, System.Drawing.RectangleF area)
    {
        var strips = new List<float>();
        for (int x = (int)area.Left; x + 8 <= area.Right; x += 8)
        {
            float sum = 0;
            int count = 0;
            for (int dx = 0; dx < 8; dx++)
            {
                for (int y = (int)area.Top; y < area.Bottom; y++)
                {
                    sum += Brightness(image, x + dx, y);
                    count++;
                }
            }
            strips.Add(sum / count);
        }

        int turns = 0, way = 0;
        float anchor = strips[0];
        foreach (var strip in strips)
        {
            int now = strip > anchor * (1 + Step) ? 1 : strip < anchor * (1 - Step) ? -1 : 0;
            if (now == 0)
            {
                continue;
            }
            if (way != 0 && now != way)
            {
                turns++;
            }
            (way, anchor) = (now, strip);
        }
        return turns;
    }

    // The same view one frame later with the cloud's box not drawn: the ground as it lies there without the cloud.
    private PngPixels ShotWithout(SceneObject cloud, string name)
    {
        var box = cloud.GetComponent<MeshRenderer>() ?? throw new Xunit.Sdk.XunitException("the cloud has no box");
        box.Enabled = false;
        try
        {
            return Shot(name);
        }
        finally
        {
            box.Enabled = true;
        }
    }

    // Pairs of screen points just inside (0.85 of the half size) and just outside (1.15) the edges of a box of the half
    // size round the centre, along the middle of each edge, where both show the world clear of the chat strip.
    private List<(Vector3 Inside, Vector3 Outside)> EdgePairs(Vector3 centre, float half)
    {
        var pairs = new List<(Vector3 Inside, Vector3 Outside)>();
        foreach (var (side, along) in new[] { (Vector2.UnitX, Vector2.UnitY), (-Vector2.UnitX, Vector2.UnitY), (Vector2.UnitY, Vector2.UnitX), (-Vector2.UnitY, Vector2.UnitX) })
        {
            for (float t = -0.6f; t <= 0.6f; t += 0.1f)
            {
                Vector3 Ground(float reach)
                {
                    var flat = new Vector2(centre.X, centre.Z) + (side * reach + along * t) * half;
                    return new Vector3(flat.X, 0.02f, flat.Y);
                }
                var (inside, outside) = (ScreenPointOf(Ground(0.85f)), ScreenPointOf(Ground(1.15f)));
                if (OnScreen(Ground(0.85f)) && OnScreen(Ground(1.15f)) && ClearOfTheChatStrip(new System.Drawing.RectangleF(inside.X, inside.Y, 1, 1)))
                {
                    pairs.Add((inside, outside));
                }
            }
        }
        return pairs;
    }

    // How much more the cloud darkens the ground just inside its box's edges than just outside, the middle of the
    // pairs. A pair counts where the bare frame shows one ground at both points: the town's road meets the grass by
    // the cloud's south edge, and the HUD's panels, the hero and the monsters cover points of the ground, so their
    // own colours would otherwise be taken for the cloud's shade.
    private float EdgeDarkening(PngPixels shot, PngPixels bare, List<(Vector3 Inside, Vector3 Outside)> pairs)
    {
        var darkening = new List<float>();
        foreach (var (inside, outside) in pairs)
        {
            float bareInner = Brightness(bare, inside), bareOuter = Brightness(bare, outside);
            if (Math.Abs(1f - bareInner / Math.Max(bareOuter, 1e-3f)) > OneGround)
            {
                continue;
            }
            float shadeInside = Brightness(shot, inside) / Math.Max(bareInner, 1e-3f);
            float shadeOutside = Brightness(shot, outside) / Math.Max(bareOuter, 1e-3f);
            darkening.Add(1f - shadeInside / Math.Max(shadeOutside, 1e-3f));
        }
        Output.WriteLine($"{darkening.Count} of {pairs.Count} pairs of edge points on the screen lie on one ground: "
            + string.Join(" ", darkening.Select(d => d.ToString("P1", System.Globalization.CultureInfo.InvariantCulture))));
        Assert.True(darkening.Count >= 10, $"only {darkening.Count} points of the cloud's edges on the screen lie on one ground ({pairs.Count} on the screen)");
        darkening.Sort();
        return darkening[darkening.Count / 2];
    }

    // The two points of a pair are taken for one ground while their brightness in the bare frame differs by at most this share.
    private const float OneGround = 0.1f;

    private static float Brightness(PngPixels image, Vector3 screenPoint) =>
        Brightness(image, (int)screenPoint.X, image.Height - 1 - (int)screenPoint.Y);

    private static float Brightness(PngPixels image, int x, int row)
    {
        uint pixel = image.Pixels[(row * image.Width) + x];
        return (((pixel >> 16) & 0xFF) + ((pixel >> 8) & 0xFF) + (pixel & 0xFF)) / 765f;
    }
}
