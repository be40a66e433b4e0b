/*
 * Name-keyed MessagePack data: a target key, a toward key and an integer offset.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class SingleToward
{
    public InputKey? TargetKey = new();

    public InputKey? TowardKey = new();

    public int TowardOffset;
}
