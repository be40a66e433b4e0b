using MessagePack;

namespace VexaProjectDef;

/// <summary>The Model table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class ModelData
{
    [Key(0)]
    public Dictionary<int, ModelDataCell?>? StaticModelDatas = new();
}
