using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the ShadowAcquisi table, whether a kind can cast a shadow; the row has no key column. Column i is element i of the row array.</summary>
[MessagePackObject]
public class ShadowAcquisiDataCell
{
    [Key(0)]
    public int JSType;

    [Key(1)]
    public int CanShadow;

    public int GetJSType() => JSType;

    public int GetCanShadow() => CanShadow;
}
