using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the GNActivBossHP table, the health of the guild activity boss by open days. Column i is element i of the row array.</summary>
[MessagePackObject]
public class GNActivBossHPDataCell
{
    [Key(0)]
    public int OpenDays;

    [Key(1)]
    public int HP;

    public int GetOpenDays() => OpenDays;

    public int GetHP() => HP;
}
