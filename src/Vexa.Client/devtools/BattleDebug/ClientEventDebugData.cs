namespace BattleDebug;

/// <summary>An effect the client carried out: a one-off moment.</summary>
public sealed class ClientEventDebugData : DebugData
{
    public ClientEventDebugData(string skillUniqueID, string uniqueID) : base(skillUniqueID)
    {
        UniqueID = uniqueID;
        IsStart = true;
    }

    public override DEBUGTYPE DeBugType => DEBUGTYPE.DEBUG_CLIENT_EVENT;
}
