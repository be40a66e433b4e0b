namespace SkillEditor;

/// <summary>The form in which the editor imports a passive configuration alone.</summary>
public sealed class PassiveConfigImport
{
    public PassiveSkillConfig? config;
}
