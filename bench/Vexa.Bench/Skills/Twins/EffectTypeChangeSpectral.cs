/*
 * Pairs a Spectral value with a change kind and an int amount starting at zero.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeChangeSpectral
{
    public List<string>? GetOutputKey;

    public Spectral Spectral;

    public PropChangeType SpectralChangeType;

    public int ChangeValue;
}
