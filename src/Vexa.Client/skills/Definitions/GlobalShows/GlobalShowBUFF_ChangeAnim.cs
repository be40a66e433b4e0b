namespace Vexa.Client.Skills;

/// <summary>The settings of an animation-change buff show: the clips it replaces.</summary>
public sealed class GlobalShowBUFF_ChangeAnim
{
    public List<ChangeAnim> ChangeAnims { get; set; } = [];
}
