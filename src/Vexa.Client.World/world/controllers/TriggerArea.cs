using System.Numerics;

namespace VexaProject.Module;

/// <summary>
/// An area registered with the trigger module that reports whether the main player (or, with an entity id, that
/// entity) is inside it: a circle of the radius around the position. The map's areas register a
/// <see cref="TriggerData"/>, which adds the area's own shape.
/// </summary>
public class TriggerArea
{
    public string Key = string.Empty;
    public Vector3 Position;

    /// <summary>Metres.</summary>
    public float Radius;

    /// <summary>0: a fixed position; otherwise the entity whose position is tested.</summary>
    public ulong EntityID;

    /// <summary>(inside, position, radius), on the first test and on every change.</summary>
    public Action<bool, Vector3, float>? TriggerEvent;
}
