using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the SecretSettle table, a secret-realm settlement step. Column i is element i of the row array.</summary>
[MessagePackObject]
public class SecretSettleDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int RemainTime;

    [Key(2)]
    public long BoxNum;

    [Key(3)]
    public int Unlock;

    public int GetID() => ID;

    public int GetRemainTime() => RemainTime;

    public long GetBoxNum() => BoxNum;

    public int GetUnlock() => Unlock;
}
