using MessagePack;

namespace VexaProjectDef;

/// <summary>The TransferCondition table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class TransferConditionData
{
    [Key(0)]
    public Dictionary<int, TransferConditionDataCell?>? StaticTransferConditionDatas = new();
}
