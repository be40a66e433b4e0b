/*
 * Describes a change to damage by group ID and an OPEnum operation; GroupIDKey starts null.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeDamageChange
{
    public List<string>? GetOutputKey;

    public int GroupID;

    public OPEnum Type;

    public InputKey[]? GroupIDKey;

    public OutputKey? OutputKey = new();
}
