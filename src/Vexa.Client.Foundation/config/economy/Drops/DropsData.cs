using MessagePack;

namespace VexaProjectDef;

/// <summary>The Drops table: its rows by long key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class DropsData
{
    [Key(0)]
    public Dictionary<long, DropsDataCell?>? StaticDropsDatas = new();
}
