namespace Vexa.Engine;

/// <summary>
/// A named pixel program of the engine. A <see cref="Material"/> carries one with its settings, and
/// <see cref="Blitter.Blit(Texture2D, Texture2D, Material)"/> runs it over a picture.
/// </summary>
public sealed class Shader
{
    internal Shader(string name, Action<Texture2D, Texture2D, Material> pass)
    {
        Name = name;
        Pass = pass;
    }

    public string Name { get; }

    /// <summary>Writes every pixel of the destination (second) from the source (first), with the material's settings.</summary>
    internal Action<Texture2D, Texture2D, Material> Pass { get; }

    /// <summary>The engine's shader of that exact name, or null when the engine has none.</summary>
    public static Shader? Find(string? name) => name is null ? null : BuiltInShaders.Find(name);

    public override string ToString() => Name;
}
