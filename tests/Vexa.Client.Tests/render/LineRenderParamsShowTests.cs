/*
 * Checks how a line effect plays, grows, ends and resets, and how a mask's tiling follows the
 * length of its line. Show builds a LineRenderParamsShow with one two-point renderer, and Params
 * describes a line nine units long on x. PlayLineRender starts the effect and FixedStep moves it
 * on by one fixed step, so a test can count steps exactly. The last test uses LineRenderHelper
 * alone.
 */
using System.Numerics;
using SGF.Time;
using Vexa.Client.Render;
using Vexa.Engine;

namespace Vexa.Client.Tests.Render;

[Collection(SharedStateCollection.Name)]
public sealed class LineRenderParamsShowTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Read before a test can change the static step, so that Dispose can put it back for later
    /// tests.
    /// </summary>
    private readonly float _step = TimeUtils.FixedDeltaTime;

    public void Dispose()
    {
        TimeUtils.FixedDeltaTime = _step;
        _host.Dispose();
    }

    private static (LineRenderParamsShow Show, LineRenderer Line) Show()
    {
        var line = new SceneObject("Tether");
        var renderer = line.AddComponent<LineRenderer>();
        // Two placeholder points, because a renderer keeps its number of points: with fewer, the
        // far end of the line would not show.
        renderer.SetPoints([Vector3.Zero, Vector3.Zero]);
        var show = line.AddComponent<LineRenderParamsShow>();
        show.LineRenderers = [renderer];
        return (show, renderer);
    }

    private static LineRenderParams Params(int start, int end, int lerp)
    {
        var parameters = new LineRenderParams { StartTime = start, EndTime = end, LerpTime = lerp };
        // Nine units make the fractions of the way easy to read: a third is x = 3 and seven ninths
        // is x = 7.
        parameters.LinePoints.AddRange([Vector3.Zero, new Vector3(9f, 0f, 0f)]);
        return parameters;
    }

    /// <summary>One frame of exactly one fixed step.</summary>
    private void FixedStep() => _host.Step(GameTime.FixedDeltaTime);

    /// <summary>
    /// The start at 500 lies past the end at 200, so there is nothing to wait for. Counting the
    /// calls, rather than setting a flag, also catches a second finish.
    /// </summary>
    [Fact]
    public void A_show_that_starts_past_its_end_finishes_in_its_first_step()
    {
        var (show, _) = Show();
        int finished = 0;

        show.PlayLineRender(Params(500, 200, 0), () => finished++);
        FixedStep();

        Assert.Equal(1, finished);
        Assert.False(show.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Inside the callback the show is still active with its end at 200. The replay sets an end of
    /// 1000, but the reset that follows clears it to 0 and switches the object off.
    /// </summary>
    [Fact]
    public void The_finish_callback_runs_before_the_show_is_reset_so_a_replay_from_it_is_undone()
    {
        var (show, _) = Show();
        (bool Active, int End)? seen = null;

        show.PlayLineRender(Params(500, 200, 0), () =>
        {
            seen = (show.SceneObject.ActiveSelf, show.EndTime);
            show.PlayLineRender(Params(0, 1000, 0), null);
        });
        FixedStep();

        Assert.Equal((true, 200), seen);
        Assert.Equal((false, 0), (show.SceneObject.ActiveSelf, show.EndTime));
    }

    /// <summary>
    /// An end time of 0 means no end, not an end that has already passed.
    /// </summary>
    [Fact]
    public void A_show_without_an_end_stays_until_stopped()
    {
        var (show, _) = Show();
        bool finished = false;

        show.PlayLineRender(Params(0, 0, 0), () => finished = true);
        for (int i = 0; i < 10; i++)
        {
            FixedStep();
        }

        Assert.False(finished);
        Assert.True(show.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_growing_end_covers_a_third_then_seven_ninths_then_all_of_the_way()
    {
        // A third of the lerp time of 100, so the growth takes exactly three steps.
        TimeUtils.FixedDeltaTime = 100f / 3f;
        var (show, line) = Show();
        show.PlayLineRender(Params(0, 1000, 100), null);

        var ends = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            FixedStep();
            ends.Add(line.Points[1].X);
        }

        // The lerp starts from the current end, not from the line's start: 0 + 9 × 1/3 = 3, then 3
        // + 6 × 2/3 = 7, then the full 9.
        Assert.Equal(3f, ends[0], 3);
        Assert.Equal(7f, ends[1], 3);
        Assert.Equal(9f, ends[2], 3);
    }

    [Fact]
    public void Each_renderer_keeps_its_number_of_points_and_those_the_line_does_not_reach()
    {
        var (show, first) = Show();
        first.SetPoints([Vector3.One, Vector3.One, new Vector3(7f, 7f, 7f)]);
        var second = new SceneObject("Chain").AddComponent<LineRenderer>();
        second.SetPoints([Vector3.One]);
        show.LineRenderers.Add(second);

        // With a lerp time of 0 the points are in place as soon as play is called, without a step.
        // The three-point renderer keeps its last point and the one-point renderer takes only the
        // start.
        show.PlayLineRender(Params(0, 1000, 0), null);

        Assert.Equal([Vector3.Zero, new Vector3(9f, 0f, 0f), new Vector3(7f, 7f, 7f)], first.Points);
        Assert.Equal([Vector3.Zero], second.Points);
    }

    /// <summary>
    /// The tiling is the original length over the current one, 5 / 10 = 0.5, and does not build on
    /// the 2 set before. A length of 0 would mean dividing by zero, so the tiling stays at 2.
    /// </summary>
    [Theory]
    [InlineData(10f, 0.5f)]
    [InlineData(0f, 2f)]
    public void The_mask_tiling_follows_the_line_length_and_a_line_without_length_keeps_its_tiling(float length, float tiling)
    {
        var line = new SceneObject("Beam");
        var renderer = line.AddComponent<LineRenderer>();
        renderer.Material = new Material(Shader.Find("OMBRIX/Unlit")!);
        renderer.Material.SetVector("_MaskTex_ST", new Vector4(2f, 1f, 0f, 0f));
        renderer.SetPoints([Vector3.Zero, new Vector3(length, 0f, 0f)]);
        var helper = line.AddComponent<LineRenderHelper>();
        helper.OriginalLength = 5f;

        _host.Step(1f / 60f);

        Assert.Equal(tiling, renderer.Material.GetVector("_MaskTex_ST").X);
        // Disabling the helper brings back the whole vector the material had before.
        helper.Enabled = false;
        Assert.Equal(new Vector4(2f, 1f, 0f, 0f), renderer.Material.GetVector("_MaskTex_ST"));
    }
}
