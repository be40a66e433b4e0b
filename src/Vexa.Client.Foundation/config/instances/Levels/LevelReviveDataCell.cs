using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the LevelRevive table, the revive rule of a level, found through the map description's revive template. Column i is element i of the row array.</summary>
[MessagePackObject]
public class LevelReviveDataCell
{
    [Key(0)]
    public int ID;

    /// <summary>The default revive is offered, after the countdown of Reborn_point_time_limit.</summary>
    [Key(1)]
    public bool Is_reborn;

    /// <summary>The map revive is offered.</summary>
    [Key(2)]
    public bool Is_perfect_enable;

    [Key(3)]
    public bool Is_reborn_point_enable;

    [Key(4)]
    public bool Is_aced_revive_enable;

    [Key(5)]
    public int Inst_time_dec_per_death;

    /// <summary>Seconds before the default revive can be asked for.</summary>
    [Key(6)]
    public int Reborn_point_time_limit;

    [Key(7)]
    public int Personal_revive_times;

    [Key(8)]
    public int Team_revive_times;

    [Key(9)]
    public int Aced_revive_time;

    [Key(10)]
    public int Reborn_hp_percent;

    public int GetID() => ID;

    public bool GetIs_reborn() => Is_reborn;

    public bool GetIs_perfect_enable() => Is_perfect_enable;

    public bool GetIs_reborn_point_enable() => Is_reborn_point_enable;

    public bool GetIs_aced_revive_enable() => Is_aced_revive_enable;

    public int GetInst_time_dec_per_death() => Inst_time_dec_per_death;

    public int GetReborn_point_time_limit() => Reborn_point_time_limit;

    public int GetPersonal_revive_times() => Personal_revive_times;

    public int GetTeam_revive_times() => Team_revive_times;

    public int GetAced_revive_time() => Aced_revive_time;

    public int GetReborn_hp_percent() => Reborn_hp_percent;
}
