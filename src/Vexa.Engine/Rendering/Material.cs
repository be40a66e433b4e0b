namespace Vexa.Engine;

/// <summary>
/// A shader with its settings: named floats, colours and textures, switched keywords and the render queue that orders drawing
/// (transparent queues from 3000 draw after the opaque ones, back to front). A copy has settings of its own.
/// </summary>
public sealed class Material
{
    /// <summary>The queue of a material whose shader gives none: opaque geometry.</summary>
    public const int GeometryQueue = 2000;

    /// <summary>The first transparent queue: drawn after every opaque one, blended over what lies behind.</summary>
    public const int TransparentQueue = 3000;

    /// <summary>The name of the main texture, which the engine draws meshes with.</summary>
    public const string MainTextureName = "_MainTex";

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color32> _colours = new(StringComparer.Ordinal);
    private readonly Dictionary<string, System.Numerics.Vector4> _vectors = new(StringComparer.Ordinal);
    private readonly HashSet<string> _keywords = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, System.Numerics.Vector4[]> _vectorArrays = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RenderTexture> _renderTextures = new(StringComparer.Ordinal);
    private Shader _shader;

    public Material(Shader shader) => _shader = shader ?? throw new ArgumentNullException(nameof(shader));

    /// <summary>A copy of <paramref name="source"/> with its shader, values, keywords, queue and name.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        _shader = source._shader;
        Name = source.Name;
        _renderQueue = source._renderQueue;
        enableInstancing = source.enableInstancing;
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
            _vectors[key] = value;
        }
        foreach (var (key, value) in source._vectorArrays)
        {
            _vectorArrays[key] = (System.Numerics.Vector4[])value.Clone();
        }
        _keywords.UnionWith(source._keywords);
        foreach (var (key, value) in source._textures)
        {
            _textures[key] = value;
        }
        foreach (var (key, value) in source._renderTextures)
        {
            _renderTextures[key] = value;
        }
        MainTexture = source.MainTexture;
    }

    public string Name { get; set; } = string.Empty;

    public Shader Shader
    {
        get => _shader;
        set => _shader = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Marks a queue setting that clears the material's own queue, so the shader's queue holds again.</summary>
    public const int ShaderQueue = -1;

    private int? _renderQueue;

    /// <summary>The drawing order of the material, lower first: its own when set, else its shader's. <see cref="ShaderQueue"/> clears its own.</summary>
    public int renderQueue
    {
        get => _renderQueue ?? _shader.RenderQueue;
        set => _renderQueue = value == ShaderQueue ? null : value;
    }

    /// <summary>Whether renderers sharing this material may be drawn in one instanced batch.</summary>
    public bool enableInstancing { get; set; }

    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>The float set under <paramref name="name"/>, else the value its shader declares, else 0.</summary>
    public float GetFloat(string name) => _floats.TryGetValue(name, out float value) ? value : _shader.DeclaredFloats.GetValueOrDefault(name);

    /// <summary>Whether the float was set or the shader declares it.</summary>
    public bool HasFloat(string name) => _floats.ContainsKey(name) || _shader.DeclaredFloats.ContainsKey(name);

    /// <summary>Whole-number settings (stencil modes and the like) are kept as floats, as shaders read them.</summary>
    public void SetInt(string name, int value) => _floats[name] = value;

    public int GetInt(string name) => (int)GetFloat(name);

    public void SetColor(string name, Color32 value) => _colours[name] = value;

    /// <summary>The colour set under <paramref name="name"/>, or white when none was set.</summary>
    public Color32 GetColor(string name) => _colours.TryGetValue(name, out var colour) ? colour : new Color32(255, 255, 255, 255);

    public void SetVector(string name, System.Numerics.Vector4 value) => _vectors[name] = value;

    /// <summary>The vector set under <paramref name="name"/>, or zero when none was set.</summary>
    public System.Numerics.Vector4 GetVector(string name) => _vectors.GetValueOrDefault(name);

    /// <summary>Keeps a copy of the values, so the caller may reuse its array.</summary>
    public void SetVectorArray(string name, System.Numerics.Vector4[] values) => _vectorArrays[name] = (System.Numerics.Vector4[])values.Clone();

    /// <summary>A copy of the array set under <paramref name="name"/>; empty when none was set.</summary>
    public System.Numerics.Vector4[] GetVectorArray(string name) => _vectorArrays.TryGetValue(name, out var values) ? (System.Numerics.Vector4[])values.Clone() : [];

    /// <summary>Whether a float or a colour of that name was set.</summary>
    public bool HasProperty(string name) => _floats.ContainsKey(name) || _colours.ContainsKey(name) || _shader.HasProperty(name);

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

    /// <summary>Sets a picture a camera renders into (a reflection, a shadow map) under the name; null takes it away.</summary>
    public void SetRenderTexture(string name, RenderTexture? value)
    {
        if (value is null)
        {
            _renderTextures.Remove(name);
        }
        else
        {
            _renderTextures[name] = value;
        }
    }

    public RenderTexture? GetRenderTexture(string name) => _renderTextures.GetValueOrDefault(name);

    /// <summary>The float set under the name, when one was.</summary>
    internal bool TryGetFloat(string name, out float value) => _floats.TryGetValue(name, out value);

    /// <summary>The vector, or the colour as 0-to-1 channels, set under the name, when one was.</summary>
    internal bool TryGetVector(string name, out System.Numerics.Vector4 value)
    {
        if (_vectors.TryGetValue(name, out value))
        {
            return true;
        }
        if (_colours.TryGetValue(name, out var colour))
        {
            value = new System.Numerics.Vector4(colour.R, colour.G, colour.B, colour.A) / 255f;
            return true;
        }
        return false;
    }

    public void EnableKeyword(string keyword) => _keywords.Add(keyword);

    public void DisableKeyword(string keyword) => _keywords.Remove(keyword);

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);
}
