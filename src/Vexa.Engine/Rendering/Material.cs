namespace Vexa.Engine;

/// <summary>A shader with its settings.</summary>
public sealed class Material
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private Shader _shader;

    public Material(Shader shader) => _shader = shader ?? throw new ArgumentNullException(nameof(shader));

    public Shader Shader
    {
        get => _shader;
        set => _shader = value ?? throw new ArgumentNullException(nameof(value));
    }

    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>The float set under <paramref name="name"/>, or 0 when none was set.</summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);
}
