using MessagePack;

namespace VexaProjectDef;

/// <summary>The CopyBOSS table: its rows by long key, in document order.</summary>
[MessagePackObject]
public class CopyBOSSData
{
    [Key(0)]
    public Dictionary<long, CopyBOSSDataCell?>? StaticCopyBOSSDatas = new();
}
