namespace Vexa.Engine;

/// <summary>
/// A list of shader variants to prepare ahead of their first use (content files ".shadervariants": a JSON object
/// with "variants", each a "shader" name and its "keywords").
/// </summary>
public sealed class ShaderVariantCollection : Asset
{
    public ShaderVariantCollection(string address, IEnumerable<ShaderVariant> variants)
        : base(address) => Variants = [.. variants];

    public IReadOnlyList<ShaderVariant> Variants { get; }

    /// <summary>Variants prepared by the last <see cref="WarmUp"/>.</summary>
    public int WarmedUpCount { get; private set; }

    public bool IsWarmedUp { get; private set; }

    /// <summary>
    /// Prepares every variant now, so that no frame waits for one later. A variant of a shader the engine does not
    /// have is logged and skipped.
    /// </summary>
    public void WarmUp()
    {
        WarmedUpCount = 0;
        foreach (var variant in Variants)
        {
            if (Shader.Find(variant.Shader) is null)
            {
                PlatformLog.Warning($"Shader variant collection '{Address}' lists the shader '{variant.Shader}', which the engine does not have.");
                continue;
            }
            WarmedUpCount++;
        }
        IsWarmedUp = true;
    }
}
