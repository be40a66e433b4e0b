using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the OpeningTime table, an addition to and limit of adventure-grade experience. Column i is element i of the row array.</summary>
[MessagePackObject]
public class OpeningTimeDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int AdvGradeExpAddition;

    [Key(2)]
    public int AdvGradeExpLimit;

    public int GetID() => ID;

    public int GetAdvGradeExpAddition() => AdvGradeExpAddition;

    public int GetAdvGradeExpLimit() => AdvGradeExpLimit;
}
