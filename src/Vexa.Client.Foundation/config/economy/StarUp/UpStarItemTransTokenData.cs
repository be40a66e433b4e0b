using MessagePack;

namespace VexaProjectDef;

/// <summary>The UpStarItemTransToken table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class UpStarItemTransTokenData
{
    [Key(0)]
    public Dictionary<int, UpStarItemTransTokenDataCell?>? StaticUpStarItemTransTokenDatas = new();
}
