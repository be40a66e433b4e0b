namespace BattleDebug;

/// <summary>One moment of a cast: which cast and stage, whether the stage begins or ends, its name and free texts.</summary>
public abstract class DebugData
{
    public string SkillUniqueID;
    public string UniqueID = string.Empty;
    public bool IsStart;
    public string DisplayName = string.Empty;
    public List<string> Args = [];

    protected DebugData(string skillUniqueID) => SkillUniqueID = skillUniqueID;

    public abstract DEBUGTYPE DeBugType { get; }
}
