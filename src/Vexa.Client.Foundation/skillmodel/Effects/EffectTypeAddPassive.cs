namespace SkillEditor;

/// <summary>Gives the targets a passive skill.</summary>
public sealed class EffectTypeAddPassive : BaseEffectType
{
    public InputKey InputKey = new();

    public int PassiveID;

    public int PassiveTime;

    public List<CustomDictionary> PassiveCopyData = [];

    /// <summary>The editor's command that fills the copied keys; nothing to do in the game.</summary>
    public void DoCopyPassive()
    {
    }
}
