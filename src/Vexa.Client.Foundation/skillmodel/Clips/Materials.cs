namespace SkillEditor;

/// <summary>Material names; nothing reads them.</summary>
public sealed class Materials : BaseCustomData
{
    public List<string> ChangeMaterials = [];
}
