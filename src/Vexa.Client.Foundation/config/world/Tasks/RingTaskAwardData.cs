using MessagePack;

namespace VexaProjectDef;

/// <summary>The RingTaskAward table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class RingTaskAwardData
{
    [Key(0)]
    public Dictionary<int, RingTaskAwardDataCell?>? StaticRingTaskAwardDatas = new();
}
