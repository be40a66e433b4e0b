namespace SkillEditor;

/// <summary>Cancels the turn being applied.</summary>
public sealed class EffectTypeCancelRota : BaseEffectType
{
}
