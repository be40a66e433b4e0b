namespace Vexa.Client.Skills;

/// <summary>The aim settings of a wheel skill: the shape of its area.</summary>
public sealed class WheelConfig
{
    public ShapeSerialize Shape { get; set; } = new();
}
