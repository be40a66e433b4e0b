namespace Vexa.Engine;

/// <summary>
/// A shader with its settings: named floats, colours and textures, switched keywords and the render queue that orders drawing
/// (transparent queues from 3000 draw after the opaque ones, back to front). A copy has settings of its own.
/// </summary>
public sealed class Material
{
    /// <summary>The queue of a material whose shader gives none: opaque geometry.</summary>
    public const int GeometryQueue = 2000;

    /// <summary>The name of the main texture, which the engine draws meshes with.</summary>
    public const string MainTextureName = "_MainTex";

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color32> _colours = new(StringComparer.Ordinal);
    private readonly HashSet<string> _keywords = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, System.Numerics.Vector4[]> _vectors = new(StringComparer.Ordinal);
    private Shader _shader;

    public Material(Shader shader) => _shader = shader ?? throw new ArgumentNullException(nameof(shader));

    /// <summary>A copy of <paramref name="source"/> with its shader, values, keywords, queue and name.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        _shader = source._shader;
        Name = source.Name;
        renderQueue = source.renderQueue;
        foreach (var (key, value) in source._floats)
        {
            _floats[key] = value;
        }
        foreach (var (key, value) in source._colours)
        {
            _colours[key] = value;
        }
        foreach (var (key, value) in source._vectors)
        {
            _vectors[key] = (System.Numerics.Vector4[])value.Clone();
        }
        _keywords.UnionWith(source._keywords);
        foreach (var (key, value) in source._textures)
        {
            _textures[key] = value;
        }
        MainTexture = source.MainTexture;
    }

    public string Name { get; set; } = string.Empty;

    public Shader Shader
    {
        get => _shader;
        set => _shader = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The drawing order of the material; lower first.</summary>
    public int renderQueue { get; set; } = GeometryQueue;

    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>The float set under <paramref name="name"/>, or 0 when none was set.</summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public bool HasFloat(string name) => _floats.ContainsKey(name);

    public void SetVector(string name, System.Numerics.Vector4 value) => _vectors[name] = [value];

    /// <summary>The vector of that name (the first of an array); zero when unset.</summary>
    public System.Numerics.Vector4 GetVector(string name) => _vectors.TryGetValue(name, out var values) && values.Length > 0 ? values[0] : default;

    /// <summary>Keeps a copy of the values, so the caller may reuse its array.</summary>
    public void SetVectorArray(string name, System.Numerics.Vector4[] values) => _vectors[name] = (System.Numerics.Vector4[])values.Clone();

    public System.Numerics.Vector4[] GetVectorArray(string name) => _vectors.TryGetValue(name, out var values) ? (System.Numerics.Vector4[])values.Clone() : [];

    public void SetColor(string name, Color32 value) => _colours[name] = value;

    /// <summary>The colour set under <paramref name="name"/>, or white when none was set.</summary>
    public Color32 GetColor(string name) => _colours.TryGetValue(name, out var colour) ? colour : new Color32(255, 255, 255, 255);

    /// <summary>Whether a float or a colour of that name was set.</summary>
    public bool HasProperty(string name) => _floats.ContainsKey(name) || _colours.ContainsKey(name) || _vectors.ContainsKey(name);

    /// <summary>Sets the named texture; null takes it away.</summary>
    public void SetTexture(string name, Texture? value)
    {
        if (value is null)
        {
            _textures.Remove(name);
        }
        else
        {
            _textures[name] = value;
        }
        if (name == MainTextureName)
        {
            MainTexture = value;
        }
    }

    /// <summary>The texture under <see cref="MainTextureName"/>, read without a look-up by the drawing of every frame.</summary>
    internal Texture? MainTexture { get; private set; }

    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public void EnableKeyword(string keyword) => _keywords.Add(keyword);

    public void DisableKeyword(string keyword) => _keywords.Remove(keyword);

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);
}
