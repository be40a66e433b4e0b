namespace BattleDebug;

/// <summary>A sound of a cast begins or ends.</summary>
public sealed class AudioDebugData : DebugData
{
    public AudioDebugData(string skillUniqueID, string uniqueID, bool isStart) : base(skillUniqueID)
    {
        UniqueID = uniqueID;
        IsStart = isStart;
    }

    public override DEBUGTYPE DeBugType => DEBUGTYPE.DEBUG_AUDIO;
}
