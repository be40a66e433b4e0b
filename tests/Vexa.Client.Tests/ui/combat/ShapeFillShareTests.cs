using Vexa.Client.UI;

namespace Vexa.Client.Tests.UI.Combat;

/// <summary>The fill share the circle, cone and rectangle offer their templates: a portion of a maximum, clamped to 0..1.</summary>
public sealed class ShapeFillShareTests
{
    public static TheoryData<float, float, float, float> Shares => new()
    {
        // portion, max; the raw quotient, the clamped value
        { 1f, 4f, 0.25f, 0.25f },
        { 6f, 4f, 1.5f, 1f },
        { -2f, 4f, -0.5f, 0f },
        { 4f, 4f, 1f, 1f },
    };

    [Theory]
    [MemberData(nameof(Shares))]
    public void Each_shape_offers_the_quotient_of_a_portion_and_its_maximum_and_its_value_within_0_and_1(float portion, float max, float factor, float value)
    {
        var circle = new OMBRIXCircle.Normalize(portion, max);
        var cone = new OMBRIXConeCircle.Normalize(portion, max);
        var rect = new OMBRIXRect.Normalize(portion, max);

        Assert.Equal((portion, max, factor, value), (circle.Portion, circle.Max, circle.Factor, circle.Value));
        Assert.Equal((factor, value), (cone.Factor, cone.Value));
        Assert.Equal((factor, value), (rect.Factor, rect.Value));
        Assert.Equal(value, OMBRIXCircle.Normalize.GetValue(portion, max));
        Assert.Equal(value, OMBRIXConeCircle.Normalize.GetValue(portion, max));
        Assert.Equal(value, OMBRIXRect.Normalize.GetValue(portion, max));
    }
}
