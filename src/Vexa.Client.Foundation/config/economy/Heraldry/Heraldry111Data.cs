namespace VexaProjectDef;

/// <summary>The Heraldry111 table: a table without columns; no document of it is read.</summary>
public class Heraldry111Data
{
    public Dictionary<int, Heraldry111DataCell?> StaticHeraldry111Datas = new();
}
