namespace Vexa.Engine;

/// <summary>Shader floats and vectors kept per renderer, over those of its material, so one material serves many differently sized shapes.</summary>
public sealed class MaterialPropertyBlock
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, System.Numerics.Vector4> _vectors = new(StringComparer.Ordinal);

    public bool IsEmpty => _floats.Count == 0 && _vectors.Count == 0;

    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>The float set under <paramref name="name"/>, or 0 when none was set.</summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public bool HasFloat(string name) => _floats.ContainsKey(name);

    public void SetVector(string name, System.Numerics.Vector4 value) => _vectors[name] = value;

    /// <summary>The vector set under <paramref name="name"/>, or zero when none was set.</summary>
    public System.Numerics.Vector4 GetVector(string name) => _vectors.GetValueOrDefault(name);

    public bool HasVector(string name) => _vectors.ContainsKey(name);

    public void Clear()
    {
        _floats.Clear();
        _vectors.Clear();
    }

    /// <summary>Makes this block hold exactly what <paramref name="source"/> holds.</summary>
    internal void CopyFrom(MaterialPropertyBlock source)
    {
        if (ReferenceEquals(source, this))
        {
            return;
        }

        Clear();
        foreach (var (name, value) in source._floats)
        {
            _floats[name] = value;
        }
        foreach (var (name, value) in source._vectors)
        {
            _vectors[name] = value;
        }
    }
}
