using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the Itemfilter table, a filter of item lists. Column i is element i of the row array.</summary>
[MessagePackObject]
public class ItemfilterDataCell
{
    [Key(0)]
    public int Filter;

    [Key(1)]
    public int CleanRule;

    [Key(2)]
    public int SortPriority;

    [Key(3)]
    public int FilterType;

    [Key(4)]
    public List<int>? OperaOption = new();

    public int GetFilter() => Filter;

    public int GetCleanRule() => CleanRule;

    public int GetSortPriority() => SortPriority;

    public int GetFilterType() => FilterType;
}
