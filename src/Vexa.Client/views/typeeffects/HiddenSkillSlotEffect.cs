namespace Vexa.Client.Views;

/// <summary>A buff show that hides skill slots of the main player.</summary>
public sealed class HiddenSkillSlotEffect : BaseTypeEffect
{
    public List<int> HideIndex { get; set; } = [];
}
