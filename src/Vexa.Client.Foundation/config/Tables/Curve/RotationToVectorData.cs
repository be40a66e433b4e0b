using MessagePack;

namespace VexaProjectDef;

/// <summary>The RotationToVector table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class RotationToVectorData
{
    [Key(0)]
    public Dictionary<int, RotationToVectorDataCell?>? StaticRotationToVectorDatas = new();
}
