using MessagePack;

namespace VexaProjectDef;

/// <summary>The CommonDialog table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class CommonDialogData
{
    [Key(0)]
    public Dictionary<int, CommonDialogDataCell?>? StaticCommonDialogDatas = new();
}
