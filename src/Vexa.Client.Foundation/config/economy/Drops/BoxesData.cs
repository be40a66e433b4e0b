using MessagePack;

namespace VexaProjectDef;

/// <summary>The Boxes table: its rows by long key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class BoxesData
{
    [Key(0)]
    public Dictionary<long, BoxesDataCell?>? StaticBoxesDatas = new();
}
