namespace Vexa.Client.Render;

/// <summary>Faces of a point light's cube of shadow maps.</summary>
[Flags]
public enum CubemapFaceMask
{
    PositiveX = 1,
    NegativeX = 2,
    PositiveY = 4,
    NegativeY = 8,
    PositiveZ = 16,
    NegativeZ = 32,
}
