using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeChangeToAbsoluteToward
{
    public List<string>? GetOutputKey;

    public InputKey? Target;

    public InputKey? ChangeTime;

    public InputKey? MaxAngle;

    public InputKey? TargetToward;

    public OutputKey? OutputKey;
}
