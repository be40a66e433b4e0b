using MessagePack;

namespace VexaProjectDef;

/// <summary>The TeleDialog table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class TeleDialogData
{
    [Key(0)]
    public Dictionary<int, TeleDialogDataCell?>? StaticTeleDialogDatas = new();
}
