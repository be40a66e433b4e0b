using MessagePack;

namespace VexaProjectDef;

/// <summary>The PartEvalue table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class PartEvalueData
{
    [Key(0)]
    public Dictionary<int, PartEvalueDataCell?>? StaticPartEvalueDatas = new();
}
