using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the Mondrop table, the drops of monsters by level and model. Column i is element i of the row array.</summary>
[MessagePackObject]
public class MondropDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int Level;

    [Key(2)]
    public int Model;

    [Key(3)]
    public int MobDrop;

    [Key(4)]
    public int DropBelong1;

    [Key(5)]
    public int EliteDrop;

    [Key(6)]
    public int DropBelong2;

    [Key(7)]
    public int BossDrop;

    [Key(8)]
    public int DropBelong3;

    public int GetID() => ID;

    public int GetLevel() => Level;

    public int GetModel() => Model;

    public int GetMobDrop() => MobDrop;

    public int GetDropBelong1() => DropBelong1;

    public int GetEliteDrop() => EliteDrop;

    public int GetDropBelong2() => DropBelong2;

    public int GetBossDrop() => BossDrop;

    public int GetDropBelong3() => DropBelong3;
}
