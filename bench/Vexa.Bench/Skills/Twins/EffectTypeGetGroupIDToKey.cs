/*
 * Describes a group ID lookup in which GroupID is itself an input key, not a literal int.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeGetGroupIDToKey
{
    public List<string>? GetOutputKey;

    public InputKey? GroupID = new();

    public InputKey[]? GroupIDKey;

    public OutputKey? OutputKey = new();
}
