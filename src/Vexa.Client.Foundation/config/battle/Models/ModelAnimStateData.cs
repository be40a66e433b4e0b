using MessagePack;

namespace VexaProjectDef;

/// <summary>The ModelAnimState table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class ModelAnimStateData
{
    [Key(0)]
    public Dictionary<int, ModelAnimStateDataCell?>? StaticModelAnimStateDatas = new();
}
