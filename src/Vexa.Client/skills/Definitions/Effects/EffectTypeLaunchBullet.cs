/*
 * Pairs a target key with a hang point; the key is empty until set.
 */
namespace Vexa.Client.Skills;

public sealed class EffectTypeLaunchBullet : BaseEffect
{
    public string ToTarget { get; set; } = string.Empty;

    public HangPoint ToTargetHangPoint { get; set; }
}
