/*
 * Keeps process-wide shader state in one table per kind of value, so one name can hold a float and
 * a texture at once; the setters of Shader write here, and its getters supply the default for a
 * missing name.
 */
using System.Numerics;

namespace Vexa.Engine;

/// <summary>The values and keywords every shader sees, behind the static members of <see cref="Shader"/>.</summary>
internal static class ShaderGlobals
{
    public static readonly Dictionary<string, float> Floats = new(StringComparer.Ordinal);

    public static readonly Dictionary<string, Vector4> Vectors = new(StringComparer.Ordinal);

    public static readonly Dictionary<string, Color32> Colours = new(StringComparer.Ordinal);

    public static readonly Dictionary<string, Texture> Textures = new(StringComparer.Ordinal);

    public static readonly Dictionary<string, RenderTexture> RenderTextures = new(StringComparer.Ordinal);

    public static readonly Dictionary<string, System.Numerics.Matrix4x4> Matrices = new(StringComparer.Ordinal);

    /// <summary>
    /// Shared by all element types: setting float[4] over a Vector4[4] replaces it, while another
    /// float[4] is then copied into the kept array.
    /// </summary>
    public static readonly Dictionary<string, Array> Arrays = new(StringComparer.Ordinal);

    public static readonly HashSet<string> Keywords = new(StringComparer.Ordinal);

    /// <summary>
    /// Leaves names unset rather than zeroed, so a colour reads white again and a matrix identity.
    /// </summary>
    public static void Reset()
    {
        Floats.Clear();
        Vectors.Clear();
        Colours.Clear();
        Textures.Clear();
        RenderTextures.Clear();
        Matrices.Clear();
        Arrays.Clear();
        Keywords.Clear();
    }
}
