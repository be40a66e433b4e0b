namespace Vexa.Engine;

/// <summary>How the copy of the opaque picture is reduced.</summary>
public enum Downsampling
{
    None = 0,
    _2xBilinear = 1,
    _4xBox = 2,
    _4xBilinear = 3,
}
