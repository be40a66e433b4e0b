using System.Numerics;
using Vexa.Client.Maps;

namespace VexaProject.Module;

/// <summary>
/// One registration with the trigger module: an area that reports whether the main player (or, with an entity
/// id, that entity) is inside it.
/// </summary>
public sealed class TriggerData
{
    public string Key = string.Empty;

    /// <summary>The area record: its shape and corners.</summary>
    public AreaJsonData? Data;
    public Vector3 Position;

    /// <summary>Metres.</summary>
    public float Radius;

    /// <summary>0: a fixed position; otherwise the entity whose position is tested.</summary>
    public ulong EntityID;

    /// <summary>(inside, position, radius), on the first test and on every change.</summary>
    public Action<bool, Vector3, float>? TriggerEvent;
}
