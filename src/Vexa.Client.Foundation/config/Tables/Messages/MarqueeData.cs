using MessagePack;

namespace VexaProjectDef;

/// <summary>The Marquee table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class MarqueeData
{
    [Key(0)]
    public Dictionary<int, MarqueeDataCell?>? StaticMarqueeDatas = new();
}
