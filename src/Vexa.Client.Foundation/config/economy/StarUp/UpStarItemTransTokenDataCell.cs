using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the UpStarItemTransToken table, the token a star-up item turns into, per quality. Column i is element i of the row array.</summary>
[MessagePackObject]
public class UpStarItemTransTokenDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int Quality;

    [Key(2)]
    public long TransTokenID;

    [Key(3)]
    public long TransTokenNum;

    public int GetId() => Id;

    public int GetQuality() => Quality;

    public long GetTransTokenID() => TransTokenID;

    public long GetTransTokenNum() => TransTokenNum;
}
