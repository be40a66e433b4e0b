using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Tests.Support;
using VexaProject.UI.Login;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>
/// The role window's preview in the window: the chosen job's model plays its presentation clip in the preview image,
/// facing the preview's camera, beside the job's picture.
/// </summary>
public sealed class RolePreviewWindowTests(ITestOutputHelper output)
    : WindowRoad(output, Path.Combine(Path.GetTempPath(), "vexa-role-preview-window-" + Guid.NewGuid().ToString("N")))
{
    private const uint PreviewBackground = 0x1A2433;

    private const int ShotsApartMs = 750;

    [WindowFact]
    public void The_role_windows_preview_plays_the_jobs_presentation_clip_on_its_model() =>
        RunInAFreshProcess(nameof(Role_preview_in_its_own_process));

    [RestartFact]
    public void Role_preview_in_its_own_process()
    {
        RunTheProgram(() =>
        {
            var roles = LogInAndPickGroup();
            var preview = RunUntil(() => roles.Preview is { Model: not null, View: { } view } p
                && view.StateMachine.CurrentState?.Clip is not null ? p : null, "the preview's model in its clip");
            Assert.Equal("show_01", preview.View!.StateMachine.CurrentState!.Clip!.Name);

            RunFrames(10);
            var area = Rect(roles.M_Rawimg!.Transform);
            var first = Shot("role-preview.png");
            // Twenty frames and a quarter of the clip's loop apart: on a fast machine twenty frames can fall within
            // the half of the loop where the raised arm holds and the rest of the body moves only a little.
            var apart = System.Diagnostics.Stopwatch.StartNew();
            for (int frame = 0; frame < 20 || apart.ElapsedMilliseconds < ShotsApartMs; frame++)
            {
                RunFrames(1);
            }
            var later = Shot("role-preview-later.png");

            var drawn = AreaPixels(first, area).Count(pixel => !IsNear(pixel, PreviewBackground, 6));
            Assert.True(drawn > 500, $"the model is not in the preview image ({drawn} pixels)");
            var moved = AreaPixels(first, area).Zip(AreaPixels(later, area)).Count(pair => !IsNear(pair.First, pair.Second, 6));
            Assert.True(moved > 20, $"the preview does not move with the clip ({moved} pixels changed)");

            // The model faces the preview's camera: its eyes lie nearer the camera than the middle of its head.
            var camera = SceneObject.Find("PreviewCamera")!.Transform.Position;
            var model = preview.Model!.Transform;
            var head = Named(model, "Head") ?? throw new Xunit.Sdk.XunitException("the preview's model has no head");
            var eye = Named(head, "EyeL") ?? throw new Xunit.Sdk.XunitException("the preview's model has no eyes");
            Assert.True(Vector3.Distance(eye.Position, camera) < Vector3.Distance(head.Position, camera) - 0.05f,
                $"the preview's model faces away from its camera: eye {eye.Position}, head {head.Position}, camera {camera}");

            // Beside the preview the job's picture shows its crest, not a bare shape of one colour.
            var picture = Rect(roles.M_SelectJobBackIcon!.Transform);
            var colours = AreaPixels(later, picture).Select(pixel => pixel & 0xF0F0F0).Distinct().Count();
            Assert.True(colours > 8, $"the job's picture beside the preview is a bare shape: {colours} colours");
        });
    }

    [WindowFact]
    public void Each_jobs_capacity_bars_fill_their_tracks_from_the_tracks_start() =>
        RunInAFreshProcess(nameof(Capacity_bars_in_their_own_process));

    [RestartFact]
    public void Capacity_bars_in_their_own_process()
    {
        RunTheProgram(() =>
        {
            var roles = LogInAndPickGroup();
            foreach (var job in new[] { 101, 201, 301 })
            {
                Click(RunUntil(() => Tabs(roles).FirstOrDefault(t => t.M_CharacterDataCell?.JobID == job)?.M_Btn?.Transform, $"the tab of job {job}"));
                RunUntil(() => roles.CurrentJob?.M_CharacterDataCell?.JobID == job ? roles : null, $"job {job} chosen");
                RunFrames(5);
                var shot = Shot($"role-capacities-{job}.png");
                var bars = new List<ItemRoleCapacity>();
                roles.SceneObject.GetComponentsInChildren(false, bars);
                bars = bars.Where(bar => bar.SceneObject.ActiveInHierarchy).ToList();
                Assert.Equal(3, bars.Count);
                foreach (var bar in bars)
                {
                    var fill = Rect(bar.Transform.Find("Bar")!);
                    var track = Rect(bar.Transform.Find("Track")!);
                    // Along the bar's middle row, from the fill's start to the track's end, each pixel is the fill's or the track's.
                    // The ends are left out: their pixels are only partly covered.
                    float left = Math.Min(fill.Left, track.Left) + 1, right = Math.Max(fill.Right, track.Right) - 1;
                    var row = new System.Drawing.RectangleF(left, fill.Top + fill.Height / 2, right - left, 1);
                    var pixels = AreaPixels(shot, row).ToList();
                    int apart = pixels.Count(pixel => !IsNear(pixel, BarFill, 12) && !IsNear(pixel, BarTrack, 12));
                    Assert.True(apart == 0, $"job {job}: {apart} of {pixels.Count} pixels between the fill {fill} and the track {track} are neither");
                }
            }
        });
    }

    private const uint BarFill = 0xE8C872;
    private const uint BarTrack = 0x2A3A55;

    // The first object of that name at or below the place.
    private static Transform? Named(Transform place, string name)
    {
        if (place.SceneObject.Name == name)
        {
            return place;
        }
        for (var i = 0; i < place.ChildCount; i++)
        {
            if (Named(place.GetChild(i), name) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
