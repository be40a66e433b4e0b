namespace SkillEditor;

/// <summary>A data-less record that no kind code selects.</summary>
public sealed class CancelRota : BaseEffectType
{
}
