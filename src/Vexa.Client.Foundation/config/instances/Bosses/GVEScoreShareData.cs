using MessagePack;

namespace VexaProjectDef;

/// <summary>The GVEScoreShare table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class GVEScoreShareData
{
    [Key(0)]
    public Dictionary<int, GVEScoreShareDataCell?>? StaticGVEScoreShareDatas = new();
}
