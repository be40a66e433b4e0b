using MessagePack;

namespace VexaProjectDef;

/// <summary>The ModelHead table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class ModelHeadData
{
    [Key(0)]
    public Dictionary<int, ModelHeadDataCell?>? StaticModelHeadDatas = new();
}
