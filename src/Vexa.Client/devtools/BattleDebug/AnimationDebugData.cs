namespace BattleDebug;

/// <summary>An animation of a cast begins or ends.</summary>
public sealed class AnimationDebugData : DebugData
{
    public AnimationDebugData(string skillUniqueID, string uniqueID, bool isStart) : base(skillUniqueID)
    {
        UniqueID = uniqueID;
        IsStart = isStart;
    }

    public override DEBUGTYPE DeBugType => DEBUGTYPE.DEBUG_ANIMATION;
}
