namespace VexaProjectDef;

/// <summary>The EditorUseID table: its rows by int key; no document of it is read.</summary>
public class EditorUseIDData
{
    public Dictionary<int, EditorUseIDDataCell?> StaticEditorUseIDDatas = new();
}
