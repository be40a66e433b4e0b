namespace SkillEditor;

/// <summary>Sends a map event by key.</summary>
public sealed class EffectTypeSendMapMassage : BaseEffectType
{
    public string? EventKey;
}
