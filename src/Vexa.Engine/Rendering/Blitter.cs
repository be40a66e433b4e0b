namespace Vexa.Engine;

/// <summary>Runs shaders over pictures.</summary>
public static class Blitter
{
    /// <summary>
    /// Writes every pixel of <paramref name="destination"/> from <paramref name="source"/> through the material's
    /// shader; the two may differ in size (the source is sampled by position) and may be the same picture.
    /// </summary>
    public static void Blit(Texture2D source, Texture2D destination, Material material)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        ArgumentNullException.ThrowIfNull(material);
        var pass = material.Shader.Pass ?? throw new InvalidOperationException($"The shader {material.Shader.Name} shades models, not pictures.");
        var input = ReferenceEquals(source, destination) ? source.Copy() : source;
        pass(input, destination, material);
    }

    /// <inheritdoc cref="Blit(Texture2D, Texture2D, Material)"/>
    public static void Blit(RenderTexture source, RenderTexture destination, Material material)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        Blit(source.Surface, destination.Surface, material);
    }
}
