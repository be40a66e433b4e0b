/*
 * Carries the settings of a charge input step as a MessagePack map keyed by member name, so
 * renaming a field changes the serialized format.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeChargeInput
{
    public List<string>? GetOutputKey;

    public bool OpenInput;

    /// <summary>
    /// A new instance starts at KillStage, which need not be the enum's zero value.
    /// </summary>
    public StageEvent OnTimeLogic = StageEvent.KillStage;

    public int LayerTime;

    public int MinTime;

    public int MaxTime;

    public List<int>? SegmentationTime = [];

    public WheelConfig? WheelCfg = new();

    public ShapeRingFan? WheelRange = new();

    public int MinLayer;

    public int MaxLayer;

    public LayerShowType LayerShowType = LayerShowType.Offset;

    public OutputKey? OutputKey = new();
}
