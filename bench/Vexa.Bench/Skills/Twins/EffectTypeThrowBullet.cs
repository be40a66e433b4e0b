/*
 * Describes throwing a bullet to a target point, with MaxHight as the height limit.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeThrowBullet
{
    public List<string>? GetOutputKey;

    public InputKey? TargetPoint = new();

    public int MaxHight;

    public OutputKey? OutputKey = new();
}
