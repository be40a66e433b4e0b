using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the NpcMapList table, an NPC that the world map lists, with its tab and order. Column i is element i of the row array.</summary>
[MessagePackObject]
public class NpcMapListDataCell
{
    /// <summary>Key of the Npc row.</summary>
    [Key(0)]
    public long NPC;

    [Key(1)]
    public string? _NPCDesc;

    /// <summary>A MapShowTabType value.</summary>
    [Key(2)]
    public int TabType;

    [Key(3)]
    public List<int>? DialogueList = new();

    /// <summary>Higher first.</summary>
    [Key(4)]
    public int SortPriority;

    /// <summary>The text of the language key <see cref="_NPCDesc"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string NPCDesc
    {
        get => LanguageManager.Instance.GetLanguageByKey(_NPCDesc);
        set => _NPCDesc = value;
    }

    public long GetNPC() => NPC;

    public int GetTabType() => TabType;

    public int GetSortPriority() => SortPriority;
}
