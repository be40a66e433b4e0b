/*
 * Holds the settings of one input window: when it takes input, how a press or release casts, which
 * conditions apply, and which stage event belongs to each of its two timing outcomes. A new record
 * uses KillStage for both outcomes and Prepare as its input type. The list properties hand shared
 * EnumDefineMap lists to the editor and are left out of the JSON.
 */
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Opens a window in the stage for the player's input.</summary>
public sealed class EffectTypeUserInput : BaseEffectType
{
    public bool OpenInput;

    public InputType InputType = InputType.Prepare;

    public int StopInputBeforeEnd;

    public int PassiveStageDuringTime;

    public StageEvent OnTimeLogic = StageEvent.KillStage;

    public bool CanMarkInvalid;

    public StageEvent OutTimeLogic = StageEvent.KillStage;

    public CastMethodType CastMethod;

    public SkillInputType SkillInputType;

    public List<SkillCondition> Conditions = [];

    public DynamicRangeType DynamicRangeType = DynamicRangeType.NoChange;

    public WheelConfig WheelCfg = new();

    public ShapeRingFan WheelRange = new();

    public int SkillTurnAroundTime;

    public bool IsAutoTurnToTarget;

    public OutputKey OutputKey = new();

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _inputtype => EnumDefineMap._inputtype;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _ontimelogic => EnumDefineMap._stageevent;

    /// <summary>
    /// Shares its list with _ontimelogic, so a change to EnumDefineMap._stageevent shows in both
    /// drop-downs.
    /// </summary>
    [JsonIgnore]
    public IReadOnlyList<EnumOption> _outtimelogic => EnumDefineMap._stageevent;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _castmethod => EnumDefineMap._castmethodtype;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _skillinputtype => EnumDefineMap._skillinputtype;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _dynamicrangetype => EnumDefineMap._dynamicrangetype;
}
