namespace VexaProjectDef;

/// <summary>The Amulet1111 table: a table without columns; no document of it is read.</summary>
public class Amulet1111Data
{
    public Dictionary<int, Amulet1111DataCell?> StaticAmulet1111Datas = new();
}
