namespace Vexa.Engine;

/// <summary>A ".mat" content file: one material shared by everyone who loads its address.</summary>
public sealed class MaterialAsset : Asset
{
    public MaterialAsset(string address, Material material)
        : base(address) => Material = material;

    public Material Material { get; }
}
