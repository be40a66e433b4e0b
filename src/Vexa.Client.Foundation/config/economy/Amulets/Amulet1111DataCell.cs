namespace VexaProjectDef;

/// <summary>One row of the Amulet1111 table: a row without columns; no document of it is read.</summary>
public class Amulet1111DataCell
{
}
