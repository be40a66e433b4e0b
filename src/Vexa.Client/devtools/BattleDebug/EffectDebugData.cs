namespace BattleDebug;

/// <summary>An effect of a cast begins or ends.</summary>
public sealed class EffectDebugData : DebugData
{
    public EffectDebugData(string skillUniqueID, string uniqueID, bool isStart) : base(skillUniqueID)
    {
        UniqueID = uniqueID;
        IsStart = isStart;
    }

    public override DEBUGTYPE DeBugType => DEBUGTYPE.DEBUG_EFFECT;
}
