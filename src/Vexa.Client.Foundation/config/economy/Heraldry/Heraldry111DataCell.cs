namespace VexaProjectDef;

/// <summary>One row of the Heraldry111 table: a row without columns; no document of it is read.</summary>
public class Heraldry111DataCell
{
}
