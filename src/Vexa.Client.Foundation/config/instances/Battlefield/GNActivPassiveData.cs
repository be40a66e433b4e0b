using MessagePack;

namespace VexaProjectDef;

/// <summary>The GNActivPassive table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class GNActivPassiveData
{
    [Key(0)]
    public Dictionary<int, GNActivPassiveDataCell?>? StaticGNActivPassiveDatas = new();
}
