using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the MonsetrMapList table, a monster that the world map lists. Column i is element i of the row array.</summary>
[MessagePackObject]
public class MonsetrMapListDataCell
{
    /// <summary>Key of the Monster row.</summary>
    [Key(0)]
    public long ID;

    [Key(1)]
    public string? _NPCDesc;

    [Key(2)]
    public int TabType;

    [Key(3)]
    public List<int>? DialogueList = new();

    [Key(4)]
    public int SortPriority;

    /// <summary>The text of the language key <see cref="_NPCDesc"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string NPCDesc
    {
        get => LanguageManager.Instance.GetLanguageByKey(_NPCDesc);
        set => _NPCDesc = value;
    }

    public long GetID() => ID;

    public int GetTabType() => TabType;

    public int GetSortPriority() => SortPriority;
}
