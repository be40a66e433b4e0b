namespace SkillEditor;

/// <summary>The form in which the editor imports a bullet configuration alone.</summary>
public sealed class BulletConfigImport
{
    public BulletConfig? config;
}
