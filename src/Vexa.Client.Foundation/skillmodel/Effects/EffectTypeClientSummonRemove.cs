/*
 * Carries a single list of integer indices, which starts out empty.
 */
namespace SkillEditor;

/// <summary>Removes client-side summons.</summary>
public sealed class EffectTypeClientSummonRemove : BaseEffectType
{
    public List<int> Index = [];
}
