using Vexa.Engine;

namespace VexaProject.OffLine;

/// <summary>The bind points of a model template by name, and the model's height, stored when the template is prepared.</summary>
public sealed class ModelOffLineData : Component
{
    /// <summary>The bind points by name (in a layout: name → path).</summary>
    public Dictionary<string, Transform?> BindDummyPos { get; set; } = new(StringComparer.Ordinal);

    /// <summary>The model's height in world units.</summary>
    public float _ModelHeight { get; set; } = 2f;

    public Transform? GetTransformByKey(string key) => BindDummyPos.GetValueOrDefault(key);

    public float GetModelHeight() => _ModelHeight;
}
