using Vexa.Client.Skills;

namespace Vexa.Client.Views;

/// <summary>A buff show that replaces skill slots of the main player.</summary>
public sealed class ChangeSkillEffect : BaseTypeEffect
{
    public List<TalentAndSlot> TalentAndSlot { get; set; } = [];
}
