/*
 * Carries the same keys and offset as SingleToward, plus a hit filter that starts at All.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class TowardArray
{
    public InputKey? TargetKey = new();

    public TransTargetIsHit TransTargetIsHit = TransTargetIsHit.All;

    public InputKey? TowardKey = new();

    public int TowardOffset;
}
