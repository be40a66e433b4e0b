using Vexa.Engine.Tests.Support;
using VexaProject.UI.Login;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>The role window's preview in the window: the chosen job's model plays its presentation clip in the preview image.</summary>
public sealed class RolePreviewWindowTests(ITestOutputHelper output)
    : WindowRoad(output, Path.Combine(Path.GetTempPath(), "vexa-role-preview-window-" + Guid.NewGuid().ToString("N")))
{
    private const uint PreviewBackground = 0x1A2433;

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
            RunFrames(20);
            var later = Shot("role-preview-later.png");

            var drawn = AreaPixels(first, area).Count(pixel => !IsNear(pixel, PreviewBackground, 6));
            Assert.True(drawn > 500, $"the model is not in the preview image ({drawn} pixels)");
            var moved = AreaPixels(first, area).Zip(AreaPixels(later, area)).Count(pair => !IsNear(pair.First, pair.Second, 6));
            Assert.True(moved > 20, $"the preview does not move with the clip ({moved} pixels changed)");
        });
    }
}
