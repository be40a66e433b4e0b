namespace Vexa.Client.Skills;

/// <summary>The settings of a line buff show: the lines drawn while it runs.</summary>
public sealed class GlobalShowBUFF_PlayEffectLineRenderer
{
    public LineRendererConfig LineRendererConfig { get; set; } = new();
}
