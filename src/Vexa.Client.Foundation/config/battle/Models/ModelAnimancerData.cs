using MessagePack;

namespace VexaProjectDef;

/// <summary>The ModelAnimancer table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class ModelAnimancerData
{
    [Key(0)]
    public Dictionary<int, ModelAnimancerDataCell?>? StaticModelAnimancerDatas = new();
}
