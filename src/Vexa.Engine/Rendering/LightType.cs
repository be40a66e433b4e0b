namespace Vexa.Engine;

/// <summary>How a light shines: a cone, parallel rays, or from a point in every direction.</summary>
public enum LightType
{
    Spot = 0,
    Directional = 1,
    Point = 2,
}
