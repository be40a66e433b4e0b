/*
 * Names the Spectral to remove a value from, without an amount.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeRemoveValueFromSpectral
{
    public List<string>? GetOutputKey;

    public Spectral Spectral;
}
