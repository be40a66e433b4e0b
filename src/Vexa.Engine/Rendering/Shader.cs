namespace Vexa.Engine;

/// <summary>
/// A named program of the engine. A <see cref="Material"/> carries one with its settings; a picture shader is run
/// over a picture by <see cref="Blitter.Blit(Texture2D, Texture2D, Material)"/>, a model shader shades the renderers
/// that carry it.
/// </summary>
public sealed class Shader
{
    internal Shader(string name, Action<Texture2D, Texture2D, Material>? pass)
    {
        Name = name;
        Pass = pass;
    }

    public string Name { get; }

    /// <summary>The queue of a material that sets none of its own.</summary>
    public int RenderQueue => Material.GeometryQueue;

    /// <summary>The prefix before a shader's name that names its copy for instanced drawing.</summary>
    public const string InstancedCopyPrefix = "Instanced/";

    /// <summary>The name of the render pipeline's standard lit shader.</summary>
    public const string StandardLit = "Pipeline/Lit";

    /// <summary>The highest shader level of detail drawn; kept for readers, the host's shaders have one level.</summary>
    public static int GlobalMaximumLOD { get; set; } = DefaultMaximumLOD;

    internal const int DefaultMaximumLOD = int.MaxValue;

    /// <summary>Writes every pixel of the destination (second) from the source (first), with the material's settings; null for a model shader.</summary>
    internal Action<Texture2D, Texture2D, Material>? Pass { get; }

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

    /// <summary>Switches a keyword on for every shader.</summary>
    public static void EnableKeyword(string keyword) => ShaderGlobals.Keywords.Add(keyword);

    public static void DisableKeyword(string keyword) => ShaderGlobals.Keywords.Remove(keyword);

    public static bool IsKeywordEnabled(string keyword) => ShaderGlobals.Keywords.Contains(keyword);

    /// <summary>The engine's shader of that exact name, or null when the engine has none.</summary>
    public static Shader? Find(string? name) => name is null ? null : BuiltInShaders.Find(name);

    public override string ToString() => Name;
}
