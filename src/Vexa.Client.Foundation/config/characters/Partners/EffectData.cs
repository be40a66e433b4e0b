using MessagePack;

namespace VexaProjectDef;

/// <summary>The Effect table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class EffectData
{
    [Key(0)]
    public Dictionary<int, EffectDataCell?>? StaticEffectDatas = new();
}
