using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the SecretDailyAward table, the daily award of a secret-realm floor. Column i is element i of the row array.</summary>
[MessagePackObject]
public class SecretDailyAwardDataCell
{
    [Key(0)]
    public int Floor;

    [Key(1)]
    public long Award;

    [Key(2)]
    public List<long>? RewardID = new();

    /// <summary>Counts, by position in RewardID.</summary>
    [Key(3)]
    public List<long>? RewardNum = new();

    public int GetFloor() => Floor;

    public long GetAward() => Award;
}
