/*
 * Describes comparing a Spectral's stack with a literal CheckValue, using the configured
 * CompOperator.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeSpectralStackCheck
{
    public List<string>? GetOutputKey;

    public Spectral Spectral;

    public int CheckValue;

    public CompOperator CompOperator;

    public OutputKey? OutputKey = new();
}
