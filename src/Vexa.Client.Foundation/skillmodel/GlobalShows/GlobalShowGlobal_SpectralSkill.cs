namespace SkillEditor;

/// <summary>A switch of the spectral chart.</summary>
public sealed class GlobalShowGlobal_SpectralSkill : GlobalShowTypeSerialize
{
}
