namespace BattleDebug;

/// <summary>An effect the server carried out: a one-off moment.</summary>
public sealed class ServerEventDebugData : DebugData
{
    public ServerEventDebugData(string skillUniqueID, string uniqueID) : base(skillUniqueID)
    {
        UniqueID = uniqueID;
        IsStart = true;
    }

    public override DEBUGTYPE DeBugType => DEBUGTYPE.DEBUG_SERVER_EVENT;
}
