/*
 * Checks the pure rules behind small widgets with tables of inputs and expected results. Each test
 * calls a static function of RoleNameRule, NumPicker or ScreenFit directly, so no widget or host
 * is built. The tables sit on both sides of each limit, and a changed limit should come with
 * changed rows.
 */
using System.Drawing;
using System.Numerics;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>Tables of the small widgets' rules: name limits, number picker numerals, screen adaptation.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SmallWidgetTests
{
    /// <summary>
    /// The limit counts bytes, not characters. These Chinese characters take 3 bytes each, so seven
    /// make 21 and pass while eight make 24; Latin letters take one each. A name of spaces alone
    /// counts as empty.
    /// </summary>
    [Theory]
    [InlineData("龙傲天龙傲天龙", RoleNameCheck.Valid)]
    [InlineData("龙傲天龙傲天龙傲", RoleNameCheck.TooLong)]
    [InlineData("abcdefghijklmnopqrstu", RoleNameCheck.Valid)]
    [InlineData("abcdefghijklmnopqrstuv", RoleNameCheck.TooLong)]
    [InlineData("   ", RoleNameCheck.Empty)]
    [InlineData("", RoleNameCheck.Empty)]
    [InlineData("a b", RoleNameCheck.Valid)]
    public void Role_names_are_at_most_21_utf8_bytes_with_something_visible(string name, RoleNameCheck expected) =>
        Assert.Equal(expected, RoleNameRule.Check(name));

    [Theory]
    [InlineData(1, "Ⅰ")]
    [InlineData(10, "Ⅹ")]
    [InlineData(11, "")]
    [InlineData(0, "")]
    public void Roman_numerals_go_from_one_to_ten(int n, string expected) => Assert.Equal(expected, NumPicker.GetRomaNum(n));

    /// <summary>
    /// The reference is 2120 × 1080, a ratio of about 1.96. The wider 2400 × 1080 matches height
    /// fully, narrower displays get 0.125, and a height of 0 gives 1.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 50, 1f)]
    [InlineData(1600, 1200, 50, 0.125f)]
    [InlineData(1280, 720, 44, 0.125f)]
    [InlineData(800, 600, 35, 0.125f)]
    [InlineData(2400, 0, 50, 1f)]
    public void The_side_margin_and_the_scaler_match_follow_the_display(int width, int height, int margin, float match)
    {
        Assert.Equal(margin, ScreenFit.WidthPercent(width));
        Assert.Equal(match, ScreenFit.Match(width, height, new Vector2(2120, 1080)));
    }

    [Theory]
    [InlineData(3.5f, 16f / 9f, 3f, 3.5f / 3f)]
    [InlineData(1.0f, 1.5f, 1.01f, 1.01f)]
    [InlineData(2.0f, 16f / 9f, 2.0f, null)]
    [InlineData(1.2f, 1.5f, 1.2f, null)]
    public void A_layer_keeps_its_ratio_between_1_01_and_3_and_stretches_sideways_beyond(float ratio, float current, float aspect, float? scaleX)
    {
        // A ratio of 3.5 is held at 3 and stretched by 3.5 / 3, and 1.0 is raised to 1.01 and
        // stretched by 1.01 / 1.0. Inside the range the scale is null.
        var (a, x) = ScreenFit.LayerRatio(ratio, current, 1f);
        Assert.Equal(aspect, a, 4);
        Assert.Equal(scaleX.HasValue, x.HasValue);
        if (scaleX is { } expected)
        {
            Assert.Equal(expected, x!.Value, 4);
        }
    }

    [Theory]
    [InlineData(0, 0, 2400, 1080, 0, 0, 0, 0)]
    [InlineData(90, 0, 2220, 1080, 140, 0, -140, 0)]
    [InlineData(0, 40, 2400, 1000, 0, 40, 0, -40)]
    public void The_layer_is_cut_to_the_safe_area_with_the_margin_only_beside_a_left_inset(
        float x, float y, float w, float h, float minX, float minY, float maxX, float maxY)
    {
        // With a left inset of 90, the right one is 2400 − 90 − 2220 = 90, and the margin of 50
        // makes both 140. Without a left inset no margin is added; the upper and lower insets of
        // 40 are used as they are.
        var (min, max) = ScreenFit.SafeOffsets(new RectangleF(x, y, w, h), 2400, 1080, 50);
        Assert.Equal(new Vector2(minX, minY), min);
        Assert.Equal(new Vector2(maxX, maxY), max);
    }
}
