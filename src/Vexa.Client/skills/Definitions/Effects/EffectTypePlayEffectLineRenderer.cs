/*
 * Wraps the LineRendererConfig type that GlobalShowBUFF_PlayEffectLineRenderer also uses, so a
 * change to that type reaches both.
 */
namespace Vexa.Client.Skills;

public sealed class EffectTypePlayEffectLineRenderer : BaseEffect
{
    public LineRendererConfig LineRendererConfig { get; set; } = new();
}
