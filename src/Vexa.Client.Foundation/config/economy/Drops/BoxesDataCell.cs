using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the Boxes table, a box with a fixed award, a choice and a random award. Column i is element i of the row array.</summary>
[MessagePackObject]
public class BoxesDataCell
{
    [Key(0)]
    public long Id;

    [Key(1)]
    public long FixAward;

    [Key(2)]
    public int FixChoice;

    [Key(3)]
    public int FixChoiceCount;

    [Key(4)]
    public long RandAward;

    public long GetId() => Id;

    public long GetFixAward() => FixAward;

    public int GetFixChoice() => FixChoice;

    public int GetFixChoiceCount() => FixChoiceCount;

    public long GetRandAward() => RandAward;
}
