/*
 * Wraps a LineRendererConfig and an output key; the line's endpoints and timing live in that
 * config.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypePlayEffectLineRenderer
{
    public List<string>? GetOutputKey;

    public LineRendererConfig? LineRendererConfig = new();

    public OutputKey? OutputKey = new();
}
