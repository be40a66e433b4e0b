/*
 * Stands in for a real shape indicator in ring tests, turning each size, angle and visibility call
 * into a line of text in call order, while the glow keeps only its latest value.
 */
using System.Globalization;
using Vexa.Client.UI;

namespace Vexa.Client.Tests.Resources.Effects;

/// <summary>A shape indicator that writes down what it is told.</summary>
public sealed class RecordingIndicator : OMBRIXSkillShapeIndicator
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Starts at -1 so that an untouched glow differs from a glow of 0.
    /// </summary>
    public float Glow { get; private set; } = -1f;

    public override void SetSectorRange(float radius) => Calls.Add($"range {Text(radius)}");

    public override void SetSectorAngle(float angle) => Calls.Add($"angle {Text(angle)}");

    public override void SetRingFanMiddleRingSize(float value) => Calls.Add($"middle {Text(value)}");

    public override void SetRectWidthAndLength(float width, float length) => Calls.Add($"rect {Text(width)} x {Text(length)}");

    public override void SetShapeActive(bool isShow)
    {
        Calls.Add(isShow ? "show" : "hide");
        base.SetShapeActive(isShow);
    }

    public override void SetGlowRange(float value) => Glow = value;

    /// <summary>
    /// Invariant formatting gives 2.5, not 2,5, whatever the current culture.
    /// </summary>
    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}
