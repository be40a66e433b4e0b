namespace SkillEditor;

/// <summary>A spectral display mode that no holder member refers to.</summary>
public sealed class BUFF_SpectralChange : GlobalShowTypeSerialize
{
    public int SpectralType;
}
