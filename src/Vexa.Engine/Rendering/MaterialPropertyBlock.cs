namespace Vexa.Engine;

/// <summary>Shader floats kept per renderer, over those of its material, so one material serves many differently sized shapes.</summary>
public sealed class MaterialPropertyBlock
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    public bool IsEmpty => _floats.Count == 0;

    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>The float set under <paramref name="name"/>, or 0 when none was set.</summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public bool HasFloat(string name) => _floats.ContainsKey(name);

    public void Clear() => _floats.Clear();

    /// <summary>Makes this block hold exactly what <paramref name="source"/> holds.</summary>
    internal void CopyFrom(MaterialPropertyBlock source)
    {
        if (ReferenceEquals(source, this))
        {
            return;
        }

        _floats.Clear();
        foreach (var (name, value) in source._floats)
        {
            _floats[name] = value;
        }
    }
}
