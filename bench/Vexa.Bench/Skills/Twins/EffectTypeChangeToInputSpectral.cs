/*
 * Names the target and new value by input key, but holds the Spectral value directly.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeChangeToInputSpectral
{
    public List<string>? GetOutputKey;

    public InputKey? Target = new();

    public Spectral Spectral;

    public InputKey? TargetValue = new();
}
