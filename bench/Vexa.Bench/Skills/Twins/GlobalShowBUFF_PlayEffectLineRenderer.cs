/*
 * Wraps the line settings shared with EffectTypePlayEffectLineRenderer, without an output key.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class GlobalShowBUFF_PlayEffectLineRenderer
{
    public LineRendererConfig? LineRendererConfig = new();
}
