/*
 * Drives a preload on a switched-off camera and checks the two ways it can end: by running out of
 * time, or by streaming reaching its memory goal. The constructor puts camera and controller on
 * one scene object and disables the camera; the tests then write the static streaming figures
 * before they start the preload. Time passes through steps of the headless host.
 */
namespace Vexa.Engine.Tests.Rendering;

/// <summary>A preload of a switched-off camera's textures, over the streaming figures, on a headless loop.</summary>
public sealed class StreamingControllerTests : IDisposable
{
    private const ulong MB = 1UL << 20;

    private readonly HeadlessHost _host = new();
    private readonly Camera _camera;
    private readonly StreamingController _streaming;

    public StreamingControllerTests()
    {
        var holder = new SceneObject("Eye");
        _camera = holder.AddComponent<Camera>();
        _streaming = holder.AddComponent<StreamingController>();
        _camera.Enabled = false;
    }

    public void Dispose() => _host.Dispose();

    private void Seconds(float seconds)
    {
        // The small margin absorbs float error in the sum of 0.05 steps; without it 0.9 s could
        // take a 19th step instead of 18.
        for (var t = 0f; t < seconds - 0.0001f; t += 0.05f)
        {
            _host.Step(0.05f);
        }
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_preload_still_missing_textures_ends_at_its_time_out_and_may_switch_the_camera_on(bool activate, bool enabled)
    {
        TextureStreaming.DesiredTextureMemory = 300 * MB;
        TextureStreaming.CurrentTextureMemory = 100 * MB;

        _streaming.SetPreloading(1f, activate);
        Seconds(0.9f);
        Assert.True(_streaming.IsPreloading());
        Assert.False(_camera.Enabled);
        // Brings the total to 21 steps, or 1.05 s, just past the time out of 1 s.
        Seconds(0.15f);

        Assert.False(_streaming.IsPreloading());
        Assert.Equal(enabled, _camera.Enabled);
    }

    [Theory]
    [InlineData(300UL, 300UL, 512f)]
    [InlineData(900UL, 200UL, 200f)]
    public void A_preload_ends_once_streaming_holds_what_the_view_wants_within_the_budget_and_leaves_the_camera_off(ulong wantedMB, ulong heldMB, float budgetMB)
    {
        TextureStreaming.DesiredTextureMemory = wantedMB * MB;
        TextureStreaming.CurrentTextureMemory = heldMB * MB;
        TextureStreaming.StreamingMipmapsMemoryBudget = budgetMB;

        // In the second case 900 MB are wanted but the budget is 200, so the 200 MB held are
        // enough: the goal is the smaller of the two.
        _streaming.SetPreloading(1f, true);
        _host.Step(0.05f);

        Assert.False(_streaming.IsPreloading());
        // Runs past the time out as well: a preload that ended early must not switch the camera on
        // later, even though activation was asked for.
        Seconds(1.1f);
        Assert.False(_camera.Enabled);
    }
}
