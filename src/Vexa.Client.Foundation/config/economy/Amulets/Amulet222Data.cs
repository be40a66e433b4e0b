namespace VexaProjectDef;

/// <summary>The Amulet222 table: a table without columns; no document of it is read.</summary>
public class Amulet222Data
{
    public Dictionary<int, Amulet222DataCell?> StaticAmulet222Datas = new();
}
