/*
 * Holds the window's switch, times, wheel settings and layer bounds as data; nothing here checks
 * that a minimum stays below its maximum.
 */
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Opens a charging (hold) input window with charge layers.</summary>
public sealed class EffectTypeChargeInput : BaseEffectType
{
    public bool OpenInput;

    /// <summary>
    /// An omitted member loads as KillStage, so changing this initialiser changes the meaning of
    /// records that leave it out.
    /// </summary>
    public StageEvent OnTimeLogic = StageEvent.KillStage;

    public int LayerTime;

    public int MinTime;

    public int MaxTime;

    public List<int> SegmentationTime = [];

    public WheelConfig WheelCfg = new();

    public ShapeRingFan WheelRange = new();

    public int MinLayer;

    public int MaxLayer;

    public LayerShowType LayerShowType = LayerShowType.Offset;

    public OutputKey OutputKey = new();

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _ontimelogic => EnumDefineMap._stageevent;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _layershowtype => EnumDefineMap._layershowtype;
}
