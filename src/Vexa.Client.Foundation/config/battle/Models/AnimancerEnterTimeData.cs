using MessagePack;

namespace VexaProjectDef;

/// <summary>The AnimancerEnterTime table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class AnimancerEnterTimeData
{
    [Key(0)]
    public Dictionary<int, AnimancerEnterTimeDataCell?>? StaticAnimancerEnterTimeDatas = new();
}
