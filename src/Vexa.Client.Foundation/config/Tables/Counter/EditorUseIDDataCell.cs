namespace VexaProjectDef;

/// <summary>One row of the EditorUseID table: a table without columns; no document of it is read.</summary>
public class EditorUseIDDataCell
{
}
