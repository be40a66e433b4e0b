namespace VexaProjectDef;

/// <summary>One row of the Amulet222 table: a row without columns; no document of it is read.</summary>
public class Amulet222DataCell
{
}
