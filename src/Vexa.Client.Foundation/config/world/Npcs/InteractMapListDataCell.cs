using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the InteractMapList table, an interactive object that the world map lists, with its tab and order. Column i is element i of the row array.</summary>
[MessagePackObject]
public class InteractMapListDataCell
{
    /// <summary>Key of the Interact row.</summary>
    [Key(0)]
    public long Interact;

    /// <summary>Plain text, not a language key.</summary>
    [Key(1)]
    public string? NPCDesc;

    /// <summary>A MapShowTabType value.</summary>
    [Key(2)]
    public int TabType;

    [Key(3)]
    public List<int>? DialogueList = new();

    /// <summary>Higher first.</summary>
    [Key(4)]
    public int SortPriority;

    public long GetInteract() => Interact;

    public int GetTabType() => TabType;

    public int GetSortPriority() => SortPriority;
}
