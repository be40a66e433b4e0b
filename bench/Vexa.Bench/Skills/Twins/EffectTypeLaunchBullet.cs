/*
 * Describes launching a bullet toward a target key and a hang point on that target.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeLaunchBullet
{
    public List<string>? GetOutputKey;

    public InputKey? ToTarget = new();

    public HangPoint ToTargetHangPoint;

    public OutputKey? OutputKey = new();
}
