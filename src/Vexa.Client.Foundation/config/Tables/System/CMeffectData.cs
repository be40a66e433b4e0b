using MessagePack;

namespace VexaProjectDef;

/// <summary>The CMeffect table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class CMeffectData
{
    [Key(0)]
    public Dictionary<int, CMeffectDataCell?>? StaticCMeffectDatas = new();
}
