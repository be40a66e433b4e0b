/*
 * Carries the event key of a map message, initially null.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeSendMapMassage
{
    public List<string>? GetOutputKey;

    public string? EventKey;
}
