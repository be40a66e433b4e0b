namespace Vexa.Client.Maps;

/// <summary>A vector of a scene document: a world position in metres, or Euler angles in degrees.</summary>
public sealed class CustomVector3
{
    public float x { get; set; }
    public float y { get; set; }
    public float z { get; set; }

    public System.Numerics.Vector3 Convert() => new(x, y, z);
}
