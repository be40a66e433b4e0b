using MessagePack;

namespace VexaProjectDef;

/// <summary>The AnimStateEnterTime table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class AnimStateEnterTimeData
{
    [Key(0)]
    public Dictionary<int, AnimStateEnterTimeDataCell?>? StaticAnimStateEnterTimeDatas = new();
}
