using System.Numerics;

namespace VexaProject.Module;

/// <summary>One scene trigger: a circle around a position (or an entity) that reports the main player entering and leaving.</summary>
public sealed class TriggerData
{
    public string Key = string.Empty;
    public Vector3 Position;

    /// <summary>In world units.</summary>
    public float Radius;

    /// <summary>When not 0, the centre follows this entity's position.</summary>
    public ulong EntityID;

    /// <summary>The owner's callback: inside, the registered position and radius.</summary>
    public Action<bool, Vector3, float>? TriggerEvent;
}
