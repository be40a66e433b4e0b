namespace Vexa.Client.Skills;

/// <summary>The settings of a shadow-clone buff show: the clone's model.</summary>
public sealed class GlobalShowBUFF_ShadowFollow
{
    public string ShadowPath { get; set; } = "";
}
