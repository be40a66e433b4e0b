/*
 * Carries only the output key list, written as nil when unset.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeChangeJobMassage
{
    public List<string>? GetOutputKey;
}
