namespace Vexa.Engine;

/// <summary>How a target is read between its pixels.</summary>
public enum FilterMode
{
    Point,
    Bilinear,
    Trilinear,
}
