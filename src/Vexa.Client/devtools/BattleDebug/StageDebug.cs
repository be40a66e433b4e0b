/*
 * Holds one stage's times and texts: creation stamps StarTime, Modify collects texts, and OnEnd
 * stamps EndTime and closes the stage, after which Modify only logs.
 */
using SGF;
using Vexa.Engine;

namespace BattleDebug;

/// <summary>One stage of a recorded cast: its times against the record's time base and the texts it received.</summary>
public sealed class StageDebug
{
    public string UniqueID;
    public StageEnum Type;
    public double StarTime;
    public double EndTime;
    public List<string> Args = [];
    public bool CanModify = true;

    public StageDebug(string uniqueID, StageEnum type)
    {
        UniqueID = uniqueID;
        Type = type;
        StarTime = BattleDebugHelper.GetTimeOffset(BattleDebugHelper.Now);
    }

    /// <summary>
    /// Leaves the ID empty and StarTime at 0, the pair that IsNull looks for.
    /// </summary>
    public StageDebug()
    {
        UniqueID = string.Empty;
    }

    public void Modify(string arg)
    {
        if (CanModify)
        {
            Args.Add(arg);
            return;
        }
        Debuger.Internal_LogError(Type + " " + UniqueID + "已经结束不能修改");
    }

    public void OnEnd()
    {
        CanModify = false;
        EndTime = BattleDebugHelper.GetTimeOffset(BattleDebugHelper.Now);
    }

    /// <summary>
    /// Both parts must hold, since a named stage created exactly at offset 0 also has StarTime 0.
    /// </summary>
    public bool IsNull() => string.IsNullOrEmpty(UniqueID) && StarTime == 0;
}
