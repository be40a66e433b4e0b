namespace SkillEditor;

/// <summary>The key name chosen for the output key with a guid.</summary>
public sealed class SaveInput(string Guid, string Key)
{
    public string Guid = Guid;

    public string Key = Key;
}
