using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the SecretRevive table, a secret-realm revive: the seconds it takes off. Column i is element i of the row array.</summary>
[MessagePackObject]
public class SecretReviveDataCell
{
    [Key(0)]
    public int Times;

    [Key(1)]
    public int DecSecond;

    public int GetTimes() => Times;

    public int GetDecSecond() => DecSecond;
}
