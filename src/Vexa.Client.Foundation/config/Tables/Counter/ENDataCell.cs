namespace VexaProjectDef;

/// <summary>One row of the EN table: a table without columns; no document of it is read.</summary>
public class ENDataCell
{
}
