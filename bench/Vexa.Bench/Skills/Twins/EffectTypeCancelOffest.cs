/*
 * Carries only the output key list, which is null until set.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeCancelOffest
{
    public List<string>? GetOutputKey;
}
