namespace Vexa.Client.Skills;

/// <summary>The settings of a hide-HUD buff show: which UI labels it hides, and how the labels must match.</summary>
public sealed class GlobalShowBUFF_HideUI
{
    public CompOperator CompOperator { get; set; }

    public List<int> HideLabels { get; set; } = [];
}
