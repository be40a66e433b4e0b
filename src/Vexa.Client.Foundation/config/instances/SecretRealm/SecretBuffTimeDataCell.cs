using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the SecretBuffTime table, a secret-realm buff time by time type. Column i is element i of the row array.</summary>
[MessagePackObject]
public class SecretBuffTimeDataCell
{
    [Key(0)]
    public int TimeType;

    [Key(1)]
    public int Time;

    public int GetTimeType() => TimeType;

    public int GetTime() => Time;
}
