/*
 * Holds a Spectral value with separate insert and combine amounts, both starting at zero.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeAppendValueToSpectral
{
    public List<string>? GetOutputKey;

    public Spectral Spectral;

    public int InsertVal;

    public int CombineVal;
}
