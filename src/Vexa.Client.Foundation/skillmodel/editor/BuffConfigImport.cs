namespace SkillEditor;

/// <summary>The form in which the editor imports a buff configuration alone.</summary>
public sealed class BuffConfigImport
{
    public BuffConfig? config;
}
