/*
 * Pairs a group number with input keys; the array starts null, not empty.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class SkillParams
{
    public int GroupID;

    public InputKey[]? ParamKeys;
}
