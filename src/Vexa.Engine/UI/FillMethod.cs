namespace Vexa.Engine;

/// <summary>
/// How a filled image grows. Horizontal: from the left edge (origin 0) or the right (1); vertical: from the bottom (0)
/// or the top (1); radial: round the centre starting at the bottom (origin 0), right (1), top (2) or left (3).
/// </summary>
public enum FillMethod
{
    Horizontal = 0,
    Vertical = 1,
    Radial360 = 2,
}
