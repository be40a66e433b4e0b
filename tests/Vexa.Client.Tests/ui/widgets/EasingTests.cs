/*
 * Checks the tween curves of Ombrix_TweenUtils against values worked out by hand, through the
 * range form, the unit form from 0 to 1, and the separate clerp and punch functions. The calls are
 * static and need no engine host, so the tests share nothing.
 */
using Vexa.Client.UI;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>The easing curves at the values that tell them apart.</summary>
public sealed class EasingTests
{
    /// <summary>
    /// Linear and spring hold their value within 0 to 1, so linear at 1.5 gives 10, while
    /// easeInQuad runs on: 10 × 1.5² = 22.5. For easeInOutQuad at 0.75 the result is 10 × (1 − 2 ×
    /// 0.25²) = 8.75.
    /// </summary>
    [Theory]
    [InlineData(TweenEaseType.linear, 0f, 10f, 1.5f, 10f)]
    [InlineData(TweenEaseType.linear, 0f, 10f, -1f, 0f)]
    [InlineData(TweenEaseType.easeInQuad, 0f, 10f, 1.5f, 22.5f)]
    [InlineData(TweenEaseType.easeOutQuad, 0f, 10f, 0.5f, 7.5f)]
    [InlineData(TweenEaseType.easeInOutQuad, 0f, 10f, 0.75f, 8.75f)]
    [InlineData(TweenEaseType.easeOutBounce, 0f, 1f, 1f, 1f)]
    [InlineData(TweenEaseType.easeInBounce, 0f, 1f, 0f, 0f)]
    [InlineData(TweenEaseType.easeInElastic, 2f, 5f, 1f, 5f)]
    [InlineData(TweenEaseType.easeOutElastic, 2f, 5f, 0f, 2f)]
    [InlineData(TweenEaseType.easeInOutElastic, 2f, 5f, 1f, 5f)]
    [InlineData(TweenEaseType.easeInOutCubic, 0f, 1f, 0.5f, 0.5f)]
    [InlineData(TweenEaseType.easeOutBack, 0f, 1f, 1f, 1f)]
    [InlineData(TweenEaseType.spring, 0f, 1f, 2f, 1f)]
    public void Curves_answer_their_values(TweenEaseType type, float start, float end, float value, float expected) =>
        Assert.Equal(expected, Ombrix_TweenUtils.getEasedVal(start, end, type, value), 4);

    /// <summary>
    /// From 350 to 10 the short way is +20, so half way is 360, which is not wrapped to 0. From 10
    /// to 350 it is −20, which gives 0.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(0f, 90f, 0.5f, 45f)]
    public void Clerp_turns_the_shortest_way(float start, float end, float value, float expected) =>
        Assert.Equal(expected, Ombrix_TweenUtils.clerp(start, end, value), 4);

    [Theory]
    [InlineData(TweenEaseType.easeInCubic, 0.5f, 0.125f)]
    [InlineData(TweenEaseType.punch, 0.3f, 0.3f)]
    public void The_unit_evaluator_answers_the_curve_from_0_to_1_and_punch_unchanged(TweenEaseType type, float delta, float expected) =>
        Assert.Equal(expected, Ombrix_TweenUtils.getEasedVal(type, delta), 5);

    [Fact]
    public void In_sine_at_a_half_is_one_minus_cos_a_quarter_turn() =>
        Assert.Equal(1f - MathF.Cos(MathF.PI / 4f), Ombrix_TweenUtils.getEasedVal(TweenEaseType.easeInSine, 0.5f), 5);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0f)]
    public void Punch_rests_at_both_ends(float value, float expected) => Assert.Equal(expected, Ombrix_TweenUtils.punch(2f, value));
}
