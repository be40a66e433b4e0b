/*
 * Pins the arithmetic by which SmoothMove evens out per-frame movement and carries what it holds
 * back in leastMoveData. Several tests fill the ten-entry window through WarmedUp, feed one or two
 * further inputs and read the public state after each call. In the smoothed cases curMoveData plus
 * leastMoveData equals the input plus the earlier remainder, so no movement is lost. The last test
 * drives three such smoothers through SmoothMoveV3.
 */
using System.Numerics;
using Smooth;

namespace Vexa.Client.Tests.Framework.Smooth;

public class SmoothMoveTests
{
    private const float Tolerance = 1e-6f;

    /// <summary>
    /// Ten equal inputs fill the window, so its average is the value and the next call is the first
    /// to smooth. The value must not be zero, because a zero input on a zero average is not stored.
    /// </summary>
    private static SmoothMove WarmedUp(float value = 0.1f)
    {
        var smoother = new SmoothMove();
        for (int i = 0; i < 10; i++)
        {
            smoother.UpdateMoveData(value);
        }
        return smoother;
    }

    /// <summary>
    /// The zeros are not idle here, because the inputs before them have a non-zero average, (0.1 +
    /// 3 − 2) / 3 at the first one. They are therefore stored and the count reaches 10.
    /// </summary>
    [Fact]
    public void First_ten_non_idle_inputs_pass_through()
    {
        var smoother = new SmoothMove();
        float[] inputs = { 0.1f, 3f, -2f, 0f, 0.5f, 7f, -0.3f, 0f, 1f, 0.2f };
        foreach (float input in inputs)
        {
            smoother.UpdateMoveData(input);
            Assert.Equal(input, smoother.curMoveData);
        }
        Assert.Equal(10, smoother.moveLinkList.Count);
    }

    [Fact]
    public void Steady_input_comes_out_unchanged_with_no_remainder()
    {
        var smoother = WarmedUp();
        for (int i = 0; i < 5; i++)
        {
            smoother.UpdateMoveData(0.1f);
            Assert.Equal(0.1f, smoother.curMoveData, Tolerance);
            Assert.Equal(0f, smoother.leastMoveData, Tolerance);
        }
        Assert.Equal(10, smoother.moveLinkList.Count);
    }

    /// <summary>
    /// The limit 0.1 × 1.15 = 0.115 goes out and 0.5 − 0.115 = 0.385 is kept. The window takes the
    /// raw input, not the smoothed one: (9 × 0.1 + 0.5) / 10 = 0.14.
    /// </summary>
    [Fact]
    public void A_jump_is_held_back_and_paid_out_later()
    {
        var smoother = WarmedUp();

        smoother.UpdateMoveData(0.5f);
        Assert.Equal(0.115f, smoother.curMoveData, Tolerance);
        Assert.Equal(0.385f, smoother.leastMoveData, Tolerance);
        Assert.Equal(3f, smoother.leastMoveDataCount);
        Assert.Equal(0.14f, smoother.moveAverageSpeed, Tolerance);

        // Still a jump: 0.385 > 0.14 × 1.15; f = (0.14 + 0.115) / 2.
        smoother.UpdateMoveData(0f);
        Assert.Equal(0.146625f, smoother.curMoveData, Tolerance);
        Assert.Equal(0.385f - 0.146625f, smoother.leastMoveData, Tolerance);
    }

    /// <summary>
    /// The limit is 0.115, so 0.12 is already over it and 0.12 − 0.115 = 0.005 is left.
    /// </summary>
    [Fact]
    public void A_small_rise_past_the_jump_factor_is_a_jump()
    {
        var smoother = WarmedUp();

        smoother.UpdateMoveData(0.12f);

        Assert.Equal(0.115f, smoother.curMoveData, Tolerance);
        Assert.Equal(0.005f, smoother.leastMoveData, Tolerance);
        Assert.Equal(3f, smoother.leastMoveDataCount);
    }

    /// <summary>
    /// Half of 0.1 goes out with the sign of the input, and −0.2 + 0.05 = −0.15 stays.
    /// </summary>
    [Fact]
    public void A_large_reversal_is_a_jump_at_half_the_carried_speed()
    {
        var smoother = WarmedUp(0.1f);
        smoother.UpdateMoveData(-0.2f);
        Assert.Equal(-0.05f, smoother.curMoveData, Tolerance);
        Assert.Equal(-0.15f, smoother.leastMoveData, Tolerance);
    }

    [Fact]
    public void Idle_input_with_zero_average_leaves_the_window_and_remainder_alone()
    {
        var smoother = new SmoothMove { leastMoveData = 0.3f };

        smoother.UpdateMoveData(0f);

        Assert.Equal(0f, smoother.curMoveData);
        Assert.Empty(smoother.moveLinkList);
        Assert.Equal(0.3f, smoother.leastMoveData);
    }

    [Fact]
    public void A_stop_after_steady_movement_eases_out_over_several_frames()
    {
        var smoother = WarmedUp();

        smoother.UpdateMoveData(0f);

        // 0.085 damped, remainder −0.085 spread over ⌈0.085 × 5 / 0.1⌉ = 5 frames.
        Assert.Equal(0.068f, smoother.curMoveData, Tolerance);
        // One share of −0.085 / 5 = −0.017 is paid at once, giving 0.085 − 0.017 = 0.068, and four
        // shares remain.
        Assert.Equal(-0.068f, smoother.leastMoveData, Tolerance);
        Assert.Equal(4f, smoother.leastMoveDataCount);
        Assert.Equal(10, smoother.moveLinkList.Count);
    }

    [Fact]
    public void A_small_reversal_is_damped_and_the_rest_kept()
    {
        var smoother = WarmedUp();

        smoother.UpdateMoveData(-0.1f);

        Assert.Equal(-0.04f, smoother.curMoveData, Tolerance);
        Assert.Equal(-0.06f, smoother.leastMoveData, Tolerance);
        // Unlike a jump, which sets 3, this case schedules no payout frames.
        Assert.Equal(0f, smoother.leastMoveDataCount);
    }

    [Fact]
    public void Three_axes_are_smoothed_independently()
    {
        var smoother = new SmoothMoveV3();
        for (int i = 0; i < 10; i++)
        {
            smoother.UpdateMoveData(new Vector3(0.1f, 0, -0.1f));
        }

        Vector3 result = smoother.UpdateMoveData(new Vector3(0.5f, 0, -0.1f)).CurMoveData;

        Assert.Equal(0.115f, result.X, Tolerance);
        Assert.Equal(0f, result.Y);
        Assert.Equal(-0.1f, result.Z, Tolerance);
        // Y only received zeros, so its idle rule kept the window empty.
        Assert.Empty(smoother.smoothMoveY.moveLinkList);
    }
}
