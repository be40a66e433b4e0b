namespace SkillEditor;

/// <summary>The form in which the editor imports a skill configuration alone.</summary>
public sealed class SkillConfigImport
{
    public SkillConfig? config;
}
