using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// What a picture shader reads by name, on either device: the material's value, else the global one; a keyword is
/// on when the material or the globals switch it on.
/// </summary>
internal static class PassValues
{
    public static float Float(Material material, string name) =>
        material.TryGetFloat(name, out float value) ? value : ShaderGlobals.Floats.GetValueOrDefault(name);

    public static Vector4 Vector(Material material, string name) =>
        material.TryGetVector(name, out var value) ? value : ShaderGlobals.Vectors.GetValueOrDefault(name);

    public static bool Keyword(Material material, string keyword) => material.IsKeywordEnabled(keyword) || ShaderGlobals.Keywords.Contains(keyword);

    /// <summary>The picture a shader reads under the name: a render target, else a texture of the material or the globals.</summary>
    public static RenderTexture? Target(Material material, string name) =>
        material.GetRenderTexture(name) ?? material.GetTexture(name)?.Target
        ?? ShaderGlobals.RenderTextures.GetValueOrDefault(name) ?? ShaderGlobals.Textures.GetValueOrDefault(name)?.Target;

    /// <summary>The global matrix of that name, identity when none was set.</summary>
    public static Matrix4x4 Matrix(string name) => ShaderGlobals.Matrices.TryGetValue(name, out var value) ? value : Matrix4x4.Identity;

    /// <summary>Whether a float of that name is set on the material or globally, as opposed to a keyword.</summary>
    public static bool HasFloat(Material material, string name) => material.TryGetFloat(name, out _) || ShaderGlobals.Floats.ContainsKey(name);
}
