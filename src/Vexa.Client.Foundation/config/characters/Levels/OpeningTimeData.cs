using MessagePack;

namespace VexaProjectDef;

/// <summary>The OpeningTime table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class OpeningTimeData
{
    [Key(0)]
    public Dictionary<int, OpeningTimeDataCell?>? StaticOpeningTimeDatas = new();
}
