/*
 * Describes a spectral change of AddValue, with a key and a list of buff IDs to check.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeSpChangeSpectral
{
    public List<string>? GetOutputKey;

    public InputKey? CheckKey = new();

    public List<int>? CheckBuff = [];

    public int AddValue;

    public OutputKey? OutputKey = new();
}
