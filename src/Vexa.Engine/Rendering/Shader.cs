namespace Vexa.Engine;

/// <summary>
/// A named program of the engine. A <see cref="Material"/> carries one with its settings; a picture shader is run
/// over a picture by <see cref="Blitter.Blit(Texture2D, Texture2D, Material)"/>, a model shader shades the renderers
/// that carry it.
/// </summary>
public sealed class Shader
{
    internal Shader(string name, Action<Texture2D, Texture2D, Material>? pass)
        : this(pass is null ? [] : [pass], name)
    {
        PassTags = pass is null ? ModelPassTags : NoPassTags;
    }

    /// <param name="passes">The picture passes by index, each writing the destination (second) from the source (first).</param>
    internal Shader(Action<Texture2D, Texture2D, Material>[] passes, string name)
    {
        Name = name;
        Passes = passes;
        PassTags = NoPassTags;
    }

    /// <summary>The tags of the passes every model shader of the host carries: forward lit, default unlit and shadow caster.</summary>
    private static readonly HashSet<string> ModelPassTags = new(StringComparer.Ordinal) { ForwardLitPass, DefaultUnlitPass, ShadowCasterPass };

    private static readonly HashSet<string> NoPassTags = [];

    public const string ForwardLitPass = "UniversalForward";

    public const string DefaultUnlitPass = "SRPDefaultUnlit";

    public const string ShadowCasterPass = "ShadowCaster";

    /// <summary>The pass of an outlined model shader that draws the model's outline.</summary>
    public const string OutlinePass = "Outline";

    /// <summary>The pass of a shader whose objects the down-scaled renderers draw, and nothing else.</summary>
    public const string DownScaledPass = "DownScaled";

    /// <summary>The tags of the shader's model passes, which a draw of renderers selects them by.</summary>
    internal IReadOnlySet<string> PassTags { get; init; }

    /// <summary>
    /// Whether the camera's own drawing of the scene draws the objects of this shader: a model shader with a forward
    /// lit or default unlit pass does; one whose passes are only others' (down-scaled) is left to the features that
    /// draw those passes.
    /// </summary>
    internal bool DrawnWithTheScene => PassTags.Count == 0 || PassTags.Contains(ForwardLitPass) || PassTags.Contains(DefaultUnlitPass);

    /// <summary>The texture properties the shader declares beyond what its materials set, such as a reflection it samples.</summary>
    internal IReadOnlySet<string> DeclaredProperties { get; init; } = NoPassTags;

    private static readonly Dictionary<string, float> NoFloats = [];

    /// <summary>The float properties the shader declares, each with the value a material of it reads until it sets its own.</summary>
    internal IReadOnlyDictionary<string, float> DeclaredFloats { get; init; } = NoFloats;

    /// <summary>Whether the shader declares the property, so that a material of it has it before it is set.</summary>
    public bool HasProperty(string name) => DeclaredProperties.Contains(name) || DeclaredFloats.ContainsKey(name);

    /// <summary>Whether the shader has a model pass with that tag.</summary>
    public bool HasPassTag(string tag) => PassTags.Contains(tag);

    public string Name { get; }

    /// <summary>
    /// Whether the shader projects its volume onto the ground beneath it, as a decal does: the window draws the volume
    /// as the flat patch it leaves on the ground, not as the box itself.
    /// </summary>
    public bool LiesOnTheGround { get; init; }

    /// <summary>The queue of a material that sets none of its own.</summary>
    public int RenderQueue { get; init; } = Material.GeometryQueue;

    /// <summary>The prefix before a shader's name that names its copy for instanced drawing.</summary>
    public const string InstancedCopyPrefix = "Instanced/";

    /// <summary>The name of the render pipeline's standard lit shader.</summary>
    public const string StandardLit = "Pipeline/Lit";

    /// <summary>The highest shader level of detail drawn; kept for readers, the host's shaders have one level.</summary>
    public static int GlobalMaximumLOD { get; set; } = DefaultMaximumLOD;

    internal const int DefaultMaximumLOD = int.MaxValue;

    /// <summary>Writes every pixel of the destination (second) from the source (first), with the material's settings; null for a model shader.</summary>
    internal Action<Texture2D, Texture2D, Material>? Pass => Passes.Count > 0 ? Passes[0] : null;

    /// <summary>The picture passes by index; empty for a model shader.</summary>
    internal IReadOnlyList<Action<Texture2D, Texture2D, Material>> Passes { get; }

    /// <summary>The number that stands for a property or target name in commands; the same name always gives the same number, never 0.</summary>
    public static int PropertyToID(string name) => ShaderPropertyIds.Of(name);

    public static void SetGlobalFloat(string name, float value) => ShaderGlobals.Floats[name] = value;

    /// <summary>The global float of that name, or 0 when none was set.</summary>
    public static float GetGlobalFloat(string name) => ShaderGlobals.Floats.GetValueOrDefault(name);

    public static void SetGlobalVector(string name, System.Numerics.Vector4 value) => ShaderGlobals.Vectors[name] = value;

    /// <summary>The global vector of that name, or zero when none was set.</summary>
    public static System.Numerics.Vector4 GetGlobalVector(string name) => ShaderGlobals.Vectors.GetValueOrDefault(name);

    public static void SetGlobalColor(string name, Color32 value) => ShaderGlobals.Colours[name] = value;

    /// <summary>The global colour of that name, or white when none was set.</summary>
    public static Color32 GetGlobalColor(string name) => ShaderGlobals.Colours.TryGetValue(name, out var colour) ? colour : Color32.White;

    /// <summary>Sets a global texture; null takes it away.</summary>
    public static void SetGlobalTexture(string name, Texture? value)
    {
        if (value is null)
        {
            ShaderGlobals.Textures.Remove(name);
        }
        else
        {
            ShaderGlobals.Textures[name] = value;
        }
    }

    public static Texture? GetGlobalTexture(string name) => ShaderGlobals.Textures.GetValueOrDefault(name);

    /// <summary>Lets every shader read a render target under the name; null takes it away.</summary>
    public static void SetGlobalRenderTexture(string name, RenderTexture? value)
    {
        if (value is null)
        {
            ShaderGlobals.RenderTextures.Remove(name);
        }
        else
        {
            ShaderGlobals.RenderTextures[name] = value;
        }
    }

    public static RenderTexture? GetGlobalRenderTexture(string name) => ShaderGlobals.RenderTextures.GetValueOrDefault(name);

    public static void SetGlobalMatrix(string name, System.Numerics.Matrix4x4 value) => ShaderGlobals.Matrices[name] = value;

    /// <summary>The global matrix of that name, or identity when none was set.</summary>
    public static System.Numerics.Matrix4x4 GetGlobalMatrix(string name) =>
        ShaderGlobals.Matrices.TryGetValue(name, out var value) ? value : System.Numerics.Matrix4x4.Identity;

    /// <summary>Sets a global array; a copy is kept, so the caller may reuse its array.</summary>
    public static void SetGlobalMatrixArray(string name, System.Numerics.Matrix4x4[] values) => KeepArray(name, values);

    public static void SetGlobalVectorArray(string name, System.Numerics.Vector4[] values) => KeepArray(name, values);

    public static void SetGlobalFloatArray(string name, float[] values) => KeepArray(name, values);

    // Copies into the array kept before when it has the same kind and length, so a value set every frame makes nothing.
    private static void KeepArray<T>(string name, T[] values)
    {
        if (ShaderGlobals.Arrays.GetValueOrDefault(name) is T[] kept && kept.Length == values.Length)
        {
            values.CopyTo(kept, 0);
        }
        else
        {
            ShaderGlobals.Arrays[name] = (T[])values.Clone();
        }
    }

    /// <summary>A copy of the global array of that name, or null when none of that kind was set.</summary>
    public static T[]? GetGlobalArray<T>(string name) => ShaderGlobals.Arrays.GetValueOrDefault(name) is T[] values ? (T[])values.Clone() : null;

    /// <summary>Switches a keyword on for every shader.</summary>
    public static void EnableKeyword(string keyword) => ShaderGlobals.Keywords.Add(keyword);

    public static void DisableKeyword(string keyword) => ShaderGlobals.Keywords.Remove(keyword);

    public static bool IsKeywordEnabled(string keyword) => ShaderGlobals.Keywords.Contains(keyword);

    /// <summary>The engine's shader of that exact name, or null when the engine has none.</summary>
    public static Shader? Find(string? name) => name is null ? null : BuiltInShaders.Find(name);

    public override string ToString() => Name;
}
