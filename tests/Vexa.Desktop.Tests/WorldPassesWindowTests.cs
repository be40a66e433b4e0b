using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.Render;
using Vexa.Client.Resources;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using Vexa.Engine.Tests.Support;
using Vexa.Client.Config;
using Vexa.Client.App;
using Vexa.LocalServer.Game;
using VexaProject.Module;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>
/// The town scene's render passes in the running game: in the mirror gate's instance the player picks the high
/// graphics level and flips the settings page's sharpening switch; then each pass is switched off and on where the
/// player stands: the sun's own shadows, the pond's reflection, the fog switch's screen cloud, the wave's shock and
/// a colour split a volume gives. A change must stand well above what the moving world alone changes between two frames,
/// so the town's monsters are kept from fighting the player: their bites and hits would flash over the picture.
/// </summary>
public sealed class WorldPassesWindowTests(ITestOutputHelper output)
    : WindowRoad(output, Path.Combine(Path.GetTempPath(), "vexa-world-passes-" + Guid.NewGuid().ToString("N")))
{
    [WindowFact]
    public void Each_pass_of_the_town_changes_the_picture_where_it_draws_when_switched_on() =>
        RunInAFreshProcess(nameof(World_passes_in_their_own_process));

    [RestartFact]
    public void World_passes_in_their_own_process()
    {
        // The embedded servers read the content where the content folder's variable points, and this process is the
        // test's own: there the town's monsters never see the player.
        string content = Path.Combine(_data, "server-content");
        CopyFolder(ContentFolder.Path, content);
        MonstersThatNeverSeeThePlayer(content);
        var previousContent = Environment.GetEnvironmentVariable(ContentFolder.EnvironmentVariable);
        Environment.SetEnvironmentVariable(ContentFolder.EnvironmentVariable, content);
        try
        {
            RunThePasses();
        }
        finally
        {
            Environment.SetEnvironmentVariable(ContentFolder.EnvironmentVariable, previousContent);
        }
    }

    private void RunThePasses()
    {
        RunTheProgram(() =>
        {
            var roles = LogInAndPickGroup();
            SaveManager.Instance.Save(TutorialModule.SkipSettingKey, true, TutorialModule.SaveFolder, TutorialModule.SkipSettingFile);
            var player = CreateWarrior(roles);
            RunFrames(20);

            // The desktop's probe picks the low tier, whose world camera runs no screen passes: the player picks the
            // high level on the settings page, in the mirror gate's instance, where the page's button shows.
            var gate = RunUntil(() => GameManager.Instance.M_listEntityCtrl.FirstOrDefault(c => c.M_Curr?.ConfigIndex == SampleWorld.MirrorGate), "the mirror gate");
            var window = OpenTheSettingsInTheInstance(player, gate);
            TheHighLevelIsChosen(window);
            TheSharpeningSwitchSharpens(window);
            var close = Rect(window.Transform.Find("Buttons/Close")!);
            ClickAt(new Vector2(close.X + (close.Width / 2), close.Y + (close.Height / 2)));
            RunUntil(() => window.IsOpen ? null : window, "the settings window closed");
            RunFrames(20);
            Assert.True(Camera.Main?.RenderPostProcessing, "the high level left the world camera without its screen passes");

            var sun = RunUntil(() => SceneObject.FindComponent<CustomDirectionalShadow>() is { } s && s.IsInited() ? s : null, "the sun's own shadow");
            var feet = ScreenArea(new Bounds(player.EntityData!.Pos, new Vector3(3f, 0f, 3f)));
            AssertSwitchChanges("shadow", feet, () => sun.SetShadowOn(false), () => sun.SetShadowOn(true), darkerWhenOn: true);
            var screen = new System.Drawing.RectangleF(0, 0, Screen.Width, Screen.Height);

            var pond = SceneObject.FindComponent<PlanarReflectionDC>()!;
            var pondArea = ScreenArea(pond.SceneObject.GetComponent<MeshRenderer>()!.bounds);
            AssertSwitchChanges("reflection", pondArea, () => pond.Enabled = false, () => pond.Enabled = true);
            TheReflectionsBlurShowsOnThePondAlone(player, pond);

            // The screen cloud tints the picture, most at the top, where the drifting cloud shadows leave the mean colour as it is.
            var top = new System.Drawing.RectangleF(0, Screen.Height * 2f / 3f, Screen.Width, Screen.Height / 3f);
            AssertSwitchChanges("screen cloud", top, () => GameManager.Instance.SetFog(false), () => GameManager.Instance.SetFog(true), startOn: false, tint: true);

            var middle = new System.Drawing.RectangleF(Screen.Width / 4f, Screen.Height / 4f, Screen.Width / 2f, Screen.Height / 2f);
            // The wave lasts under a second, which two frames under load outlast: it is looked at in the frame after it starts.
            AssertSwitchChanges("shock", middle, () => { }, () => BusinessManager.Instance.PlayWaveEffect(), startOn: false,
                shownWhile: () => UniRenderPipline.Instance.GetRenderFeature<ScreenShockyRenderPassFeature>() is { IsActive: true });

            // By the gate, where the mist and the lantern stand. No place of the town splits the colours: a volume that
            // gives the split, as a scene of a designer's would, splits them wherever it applies.
            RunUntil(() =>
            {
                StepAlongThePath(player, ByTheGate, 0.8f);
                return Flat(player.EntityData!.Pos - ByTheGate) < 1.1f ? player : null;
            }, "the player by the gate", () => $"the player at {player.EntityData!.Pos}");
            RunFrames(10);
            var split = new SceneObject("ColourSplitVolume").AddComponent<Volume>();
            split.priority = 1f;
            split.Profile = new VolumeProfile { Components = { new ScreenRgbSplitter { SplitOffset = { value = 24 }, Radius = { value = 0.5f } } } };
            split.Enabled = false;
            AssertSwitchChanges("colour split", screen, () => split.Enabled = false, () => split.Enabled = true, startOn: false, split: true);
            SceneObject.Destroy(split.SceneObject);
            TheWorldCamerasOwnPassesDraw();
        });
    }

    private static readonly Vector3 ByTheGate = new(-4.5f, 0f, -20f);

    // The pond made its mirrored camera at its first rendering and handed its blur to the reflections' renderer. The
    // pond mirrors the sky, which a blur leaves as it is, and what stands on it: the player stands on its far half, whose
    // reflection the pond shows between the player and the camera. The drifting fog is switched off for the shots, as
    // its noise moves over every pixel between two frames. The blurred reflection differs from the sharp one where the
    // pond shows; beside it the picture changes as little as the moving world changes it.
    private void TheReflectionsBlurShowsOnThePondAlone(EntityCtrlBase player, PlanarReflectionDC pond)
    {
        var pipeline = QualitySettings.RenderPipeline ?? GraphicsSettings.DefaultRenderPipeline;
        var blur = pipeline!.RendererDataList[(int)OmbrixRenderingPaths.PlanarReflectionRenderData].RendererFeatures.OfType<OmbrixBlurRF>().Single();
        Assert.Equal((true, pond._blurSize, pond._blurIterations, pond._downsample), (blur._blurOn, blur._blurSize, blur._blurIterations, blur._downsample));

        var surface = pond.SceneObject.GetComponent<MeshRenderer>()!.bounds;
        var farHalf = (surface.Center + new Vector3(0f, 0f, surface.Extents.Z / 2f)) with { Y = 0f };
        RunUntil(() =>
        {
            StepAlongThePath(player, farHalf, 0.3f);
            return Flat(player.EntityData!.Pos - farHalf) < 0.5f ? player : null;
        }, "the player on the pond's far half", () => $"the player at {player.EntityData!.Pos}");
        var fog = UniRenderPipline.Instance.GetRenderFeature<ScreenFogAndCloudShadowRenderFeature>()!;
        fog.SetActive(false);
        void Blur(bool on)
        {
            pond._blurOn = on;
            pond.setReflectionCameraRenderFeature(pond._reflectionCamera);
        }
        try
        {
            var pondArea = ScreenArea(surface);
            PngPixels sharp = null!, sharpAgain = null!, blurred = null!;
            // A monster crossing the pond between the shots spoils a measure.
            HoldsWithinTries("reflection blur", _ =>
            {
                Blur(false);
                RunFrames(10);
                sharp = Shot("passes-reflection-blur-off.png");
                RunFrames(4);
                sharpAgain = Shot("passes-reflection-blur-off-again.png");
                Blur(true);
                RunFrames(4);
                blurred = Shot("passes-reflection-blur-on.png");

                int moving = Differing(sharp, sharpAgain, pondArea), changed = Differing(sharpAgain, blurred, pondArea);
                Output.WriteLine($"reflection blur: {changed} pixels changed on the pond {pondArea}, {moving} between two frames without it");
                return (changed > moving * 3 + 200, $"the blur changed {changed} pixels of the pond, the world alone {moving}");
            });

            // The screen beside the pond, left and right of it, holds none of it; a monster walking there may change a few
            // hundred of its pixels, a blur of the whole picture the edges of everything that stands there.
            var left = new System.Drawing.RectangleF(0, 0, Math.Max(0f, pondArea.Left), Screen.Height);
            var right = new System.Drawing.RectangleF(pondArea.Right, 0, Math.Max(0f, Screen.Width - pondArea.Right), Screen.Height);
            int movingBeside = Differing(sharp, sharpAgain, left) + Differing(sharp, sharpAgain, right);
            int changedBeside = Differing(sharpAgain, blurred, left) + Differing(sharpAgain, blurred, right);
            float besideArea = (left.Width + right.Width) * Screen.Height;
            Output.WriteLine($"reflection blur: {changedBeside} pixels changed beside the pond, {movingBeside} between two frames without it");
            Assert.True(changedBeside <= movingBeside * 2 + besideArea / 200f, $"the blur changed {changedBeside} pixels beside the pond, the world alone {movingBeside}");
        }
        finally
        {
            fog.SetActive(true);
        }
    }

    // The world camera draws through the renderer the quality tiers switch: by the gate the mist, whose shader has the
    // down-scaled pass alone, shows only while the down-scale feature runs, and the lantern's outlined material gets
    // its dark rim only while the outline feature runs (the drifting cloud shadows dim less than a rim does).
    private void TheWorldCamerasOwnPassesDraw()
    {
        int index = (int)OmbrixRenderingPaths.NewBrannikRenderer;
        Assert.Equal(index, Camera.Main!.RendererIndex);
        var features = GraphicsSettings.DefaultRenderPipeline!.RendererDataList[index].RendererFeatures;
        var downScale = features.OfType<OmbrixDownScaleRenderer>().Single();
        var mist = SceneObject.Find("GateMist")!.GetComponent<MeshRenderer>()!;
        AssertSwitchChanges("down-scaled mist", ScreenArea(mist.bounds), () => downScale.SetActive(false), () => downScale.SetActive(true));

        var outline = features.OfType<OutlineRenderPassFeature>().Single();
        var lantern = SceneObject.Find("GateLantern")!.GetComponent<MeshRenderer>()!.bounds;
        var rim = ScreenArea(new Bounds(lantern.Center, lantern.Extents * 1.6f));
        AssertSwitchChanges("outline", rim, () => outline.SetActive(false), () => outline.SetActive(true), darkerWhenOn: true);
    }

    private SettingWindow OpenTheSettingsInTheInstance(EntityCtrlBase player, EntityCtrlBase gate)
    {
        var page = Assert.IsType<VexaWorldPage>(UIManager.Instance.M_Current_UIPage);
        var panel = RunUntil(() => UIManager.Instance.GetUIPanel(VexaWorldPage.InterActionWidgetPath) as InterActionPanel, "the interaction panel");
        var interact = RunUntil(() =>
        {
            if (panel.mInterBtn is { SceneObject.ActiveInHierarchy: true } shown && GameManager.Instance.GetEntityCfgID(panel.mInterUID) == SampleWorld.MirrorGate)
            {
                return shown;
            }
            FaceAndReach(player, gate.EntityData!.Pos, 1f);
            return null;
        }, "the interact button at the mirror gate");
        Click(interact.Transform);
        var button = RunUntil(() => page.BtnSetting is { SceneObject.ActiveInHierarchy: true } shown ? shown : null, "the settings button in the instance");
        RunFrames(10);
        Click(button.Transform);
        var window = RunUntil(() => UIManager.Instance.GetUIPanel(SettingWindow.WindowPath) as SettingWindow is { IsOpen: true } w ? w : null, "the settings window");
        Click(window.Transform.Find("Tabs/Graph")!);
        return window;
    }

    private void TheHighLevelIsChosen(SettingWindow window)
    {
        var high = RunUntil(() => window.Transform.Find("Pages/Graph/Level/ToggleHighGraph") is { SceneObject.ActiveInHierarchy: true } t ? t : null, "the high level's toggle");
        Click(high);
        RunUntil(() => GameConfig.MachineQualityLevel == MachineQualityLevel.TopLevel ? window : null, "the high level applied");
    }

    private void TheSharpeningSwitchSharpens(SettingWindow window)
    {
        var graph = window.SettingBaseParams.OfType<SettingGraphParam>().Single();
        var toggle = RunUntil(() => graph.toggleSGSR is { SceneObject.ActiveInHierarchy: true } t ? t : null, "the sharpening switch");
        Assert.False(toggle.IsOn, "sharpening is on before the switch");
        RunFrames(10);

        // The world shows beside the window's frame: the wider of the strips below and above it (rows count from the bottom).
        var frame = Rect(window.Transform.Find("Frame")!);
        var beside = frame.Top >= Screen.Height - frame.Bottom
            ? new System.Drawing.RectangleF(0, 0, Screen.Width, frame.Top)
            : new System.Drawing.RectangleF(0, frame.Bottom, Screen.Width, Screen.Height - frame.Bottom);
        HoldsWithinTries("sharpening", attempt =>
        {
            if (attempt > 1)
            {
                Click(toggle.Transform);
                Assert.False(GameConfig.UseSGSR, "the switch did not turn sharpening off again");
                RunFrames(10);
            }
            var before = Shot("passes-sharpen-off.png");
            var still = Shot("passes-sharpen-off-again.png");
            Click(toggle.Transform);
            Assert.True(GameConfig.UseSGSR, "the switch did not turn sharpening on");
            RunFrames(3);
            var after = Shot("passes-sharpen-on.png");
            int moving = Differing(before, still, beside), changed = Differing(still, after, beside);
            Output.WriteLine($"sharpening: {changed} pixels changed beside the window, {moving} between two frames without it");
            return (changed > moving * 3 + 500, $"sharpening changed {changed} pixels beside the window, the world alone {moving}");
        });
    }

    // Shots with the pass switched off, twice (what the moving world alone changes), then on; the pass's change must
    // stand well above the world's. A pass that starts on is left on, one that starts off is switched off again.
    // A pass that shows only for a short while (shownWhile) is shot in the first frame drawn with it, and the two
    // shots without it then lie a frame apart too. A monster or a skill crossing the area between the two shots
    // without the pass spoils the measure, so a failing one is taken again, at most three times.
    private void AssertSwitchChanges(string what, System.Drawing.RectangleF area, Action off, Action on, bool startOn = true, bool darkerWhenOn = false, int framesAfter = 4, bool tint = false, bool split = false,
        Func<bool>? shownWhile = null)
    {
        HoldsWithinTries(what, attempt =>
        {
            if (startOn || attempt > 1)
            {
                off();
                RunFrames(framesAfter);
            }
            return MeasureTheSwitch(what, area, on, darkerWhenOn, framesAfter, tint, split, shownWhile);
        });
        if (!startOn)
        {
            off();
            RunFrames(framesAfter);
        }
    }

    // One measure from the pass switched off: whether its change stood above the world's, and the failure's text.
    private (bool Held, string Failure) MeasureTheSwitch(string what, System.Drawing.RectangleF area, Action on, bool darkerWhenOn, int framesAfter, bool tint, bool split, Func<bool>? shownWhile)
    {
        // The two shots without the pass lie as many frames apart as the last of them and the shot with it.
        var first = Shot($"passes-{Name(what)}-off.png");
        if (shownWhile is null)
        {
            RunFrames(framesAfter);
        }
        var second = Shot($"passes-{Name(what)}-off-again.png");
        on();
        PngPixels shown;
        if (shownWhile is null)
        {
            RunFrames(framesAfter);
            shown = Shot($"passes-{Name(what)}-on.png");
        }
        else
        {
            PngPixels? drawn = null;
            ShootTheFirstFrameWith($"passes-{Name(what)}-on.png", () => shownWhile() ? what : null, (shot, _) => drawn = shot);
            shown = RunUntil(() => drawn, $"a frame drawn with the {what}");
        }
        if (darkerWhenOn)
        {
            // A shadow halves the light where it falls; the drifting cloud shadows dim by a fifth.
            int moving = Darkened(first, second, area), darkened = Darkened(second, shown, area);
            Output.WriteLine($"{what}: {darkened} pixels darkened by a third in {area}, {moving} between two frames without it");
            return (darkened > moving * 2 + 200, $"the {what} darkened {darkened} pixels of {area} by a third, the world alone {moving}");
        }
        if (split)
        {
            float moving = SplitChange(first, second, area), changed = SplitChange(second, shown, area);
            Output.WriteLine($"{what}: red and blue moved apart from green by {changed:F2} in {area}, {moving:F2} between two frames without it");
            return (changed > moving * 3 + 1f, $"the {what} moved red and blue from green by {changed:F2}, the world alone by {moving:F2}");
        }
        if (tint)
        {
            float moving = Vector3.Distance(MeanColour(first, area), MeanColour(second, area)), changed = Vector3.Distance(MeanColour(shown, area), MeanColour(second, area));
            Output.WriteLine($"{what}: the mean colour of {area} moved {changed:F2}, {moving:F2} between two frames without it");
            return (changed > moving * 3 + 2f, $"the {what} moved the mean colour of {area} by {changed:F2}, the world alone by {moving:F2}");
        }
        float movingMean = MeanChange(first, second, area), changedMean = MeanChange(second, shown, area);
        Output.WriteLine($"{what}: a mean change of {changedMean:F2} in {area}, {movingMean:F2} between two frames without it");
        return (changedMean > movingMean * 2 + 1f, $"the {what} changed {area} by {changedMean:F2} on the mean, the world alone by {movingMean:F2}");
    }

    private static string Name(string what) => what.Replace(' ', '-');

    private System.Drawing.RectangleF ScreenArea(Bounds bounds)
    {
        var corners = new[] { -1f, 1f }.SelectMany(x => new[] { -1f, 1f }.Select(z => bounds.Center + new Vector3(x * bounds.Extents.X, 0f, z * bounds.Extents.Z)))
            .Select(ScreenPointOf).ToArray();
        float left = corners.Min(c => c.X), right = corners.Max(c => c.X), bottom = corners.Min(c => c.Y), top = corners.Max(c => c.Y);
        return new System.Drawing.RectangleF(left, bottom, right - left, top - bottom);
    }

    private static int Differing(PngPixels a, PngPixels b, System.Drawing.RectangleF area) =>
        AreaPixels(a, area).Zip(AreaPixels(b, area)).Count(pair => !IsNear(pair.First, pair.Second, 6));

    // The mean difference of the area's channels, in levels of 255.
    private static float MeanChange(PngPixels a, PngPixels b, System.Drawing.RectangleF area) =>
        (float)AreaPixels(a, area).Zip(AreaPixels(b, area))
            .Average(pair => Enumerable.Range(0, 3).Sum(c => Math.Abs((int)((pair.First >> (8 * c)) & 0xFF) - (int)((pair.Second >> (8 * c)) & 0xFF))) / 3.0);

    // The split moves red and blue and keeps green; a light change moves the three together.
    private static float SplitChange(PngPixels a, PngPixels b, System.Drawing.RectangleF area) =>
        (float)AreaPixels(a, area).Zip(AreaPixels(b, area)).Average(pair =>
        {
            int Channel(uint p, int shift) => (int)((p >> shift) & 0xFF);
            int red = Math.Abs(Channel(pair.First, 16) - Channel(pair.Second, 16)), green = Math.Abs(Channel(pair.First, 8) - Channel(pair.Second, 8));
            int blue = Math.Abs(Channel(pair.First, 0) - Channel(pair.Second, 0));
            return Math.Max(0.0, (red + blue) / 2.0 - green);
        });

    private static Vector3 MeanColour(PngPixels image, System.Drawing.RectangleF area)
    {
        var sum = Vector3.Zero;
        int count = 0;
        foreach (var p in AreaPixels(image, area))
        {
            sum += new Vector3((p >> 16) & 0xFF, (p >> 8) & 0xFF, p & 0xFF);
            count++;
        }
        return sum / Math.Max(1, count);
    }

    private static int Darkened(PngPixels before, PngPixels after, System.Drawing.RectangleF area) =>
        AreaPixels(before, area).Zip(AreaPixels(after, area)).Count(pair => Brightness(pair.Second) < Brightness(pair.First) * 0.67f);

    private static float Brightness(uint pixel) => ((pixel >> 16) & 0xFF) + ((pixel >> 8) & 0xFF) + (pixel & 0xFF);
}
