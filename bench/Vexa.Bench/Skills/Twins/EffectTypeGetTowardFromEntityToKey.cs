/*
 * Describes reading an entity's direction into a key, with no offset field.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeGetTowardFromEntityToKey
{
    public List<string>? GetOutputKey;

    public InputKey? MainTarget = new();

    public OutputKey? OutputKey = new();
}
