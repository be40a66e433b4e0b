using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the ArenaIntense table, one step of arena intensity: its time cost and attack bonus; the key is held by the map alone. Column i is element i of the row array.</summary>
[MessagePackObject]
public class ArenaIntenseDataCell
{
    [Key(0)]
    public int CostTime;

    [Key(1)]
    public int AttackAdd;

    public int GetCostTime() => CostTime;

    public int GetAttackAdd() => AttackAdd;
}
