namespace SkillEditor;

/// <summary>The editor's explorer of documents.</summary>
public sealed class ExplorerManager
{
    public List<ExplorerItem> Items = [];
}
