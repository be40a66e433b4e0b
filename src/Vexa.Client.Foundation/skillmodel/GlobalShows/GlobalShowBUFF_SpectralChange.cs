namespace SkillEditor;

/// <summary>A changed spectral display mode.</summary>
public sealed class GlobalShowBUFF_SpectralChange : GlobalShowTypeSerialize
{
    public int SpectralType;
}
