using MessagePack;

namespace VexaProjectDef;

/// <summary>The ShadowAcquisi table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class ShadowAcquisiData
{
    [Key(0)]
    public Dictionary<int, ShadowAcquisiDataCell?>? StaticShadowAcquisiDatas = new();
}
