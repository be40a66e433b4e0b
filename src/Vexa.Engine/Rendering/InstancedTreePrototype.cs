namespace Vexa.Engine;

/// <summary>One kind of object an <see cref="InstancedTreeRenderer"/> draws; beyond its maximum draw distance it is not drawn.</summary>
public sealed class InstancedTreePrototype
{
    public string Name { get; set; } = string.Empty;

    /// <summary>In world units; 0 draws nothing.</summary>
    public float MaxDrawDistance { get; set; } = 40f;
}
