using Vexa.Engine;

namespace VexaProject.OffLine;

/// <summary>The bind points of a model by name ("Root" is the model itself), where effects and overhead widgets hang.</summary>
public sealed class ModelOffLineData : Component
{
    public readonly Dictionary<string, Transform> BindDummyPos = new(StringComparer.Ordinal);

    /// <summary>The model's height in world units, stored with the template; 2 unless given.</summary>
    public float _ModelHeight { get; set; } = 2f;

    /// <summary>The bind point's transform, or null when the model has none of that name.</summary>
    public Transform? GetTransformByKey(string key) => BindDummyPos.GetValueOrDefault(key);

    public float GetModelHeight() => _ModelHeight;
}
