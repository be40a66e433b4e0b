/*
 * Describes reading a target's direction with a literal integer TowardOffset, which starts at
 * zero.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeGetTowardToKey
{
    public List<string>? GetOutputKey;

    public InputKey? MainTarget = new();

    public int TowardOffset;

    public OutputKey? OutputKey = new();
}
