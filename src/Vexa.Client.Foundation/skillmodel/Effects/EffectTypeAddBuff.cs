namespace SkillEditor;

/// <summary>Puts a buff on the targets.</summary>
public sealed class EffectTypeAddBuff : BaseEffectType
{
    public InputKey EffectTargetArray = new();

    public int BuffID;

    public int BUFFTime;

    public int Pile = 1;

    public List<CustomDictionary> BuffCopyData = [];

    /// <summary>The editor's command that fills the copied keys; nothing to do in the game.</summary>
    public void DoCopyBuff()
    {
    }
}
