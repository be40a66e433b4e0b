using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeRegister
{
    public List<string>? GetOutputKey;

    public InputKey? InputKey;

    public SingleCenterPos? SingleCenterPos;

    public int Distance;

    public int Radius;

    public OutputKey? OutputKey;
}
