/*
 * Describes one tutorial step as text columns: up to four triggers, a behavior, two pointed-at
 * objects, mask and text settings, and a completion rule. Numeric columns have an
 * underscore-prefixed int partner, and their getters give TextNumber.Read the text together with a
 * reference to that partner. Flags go through TextNumber.ReadFlag from the text alone. Parameters,
 * offsets and names have no getter and are read as raw strings.
 */
using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the Tutorial table, a tutorial step with its numbers and flags kept as text; no document of it is read.</summary>
public class TutorialDataCell
{
    public string? ID;

    /// <summary>
    /// The -1 here is only the starting value, not the row's id; GetID is the way to obtain the
    /// number.
    /// </summary>
    public int _ID = -1;

    public string? Name;

    public string? GroupID;

    public int _GroupID = -1;

    /// <summary>
    /// Triggers come in four numbered sets of one type and two parameters; the type has a numeric
    /// getter, while both parameters stay text.
    /// </summary>
    public string? TriggerType1;

    public int _TriggerType1 = -1;

    public string? TriggerParam1_1;

    public string? TriggerParam1_2;

    public string? TriggerType2;

    public int _TriggerType2 = -1;

    public string? TriggerParam2_1;

    public string? TriggerParam2_2;

    public string? TriggerType3;

    public int _TriggerType3 = -1;

    public string? TriggerParam3_1;

    public string? TriggerParam3_2;

    public string? TriggerType4;

    public int _TriggerType4 = -1;

    public string? TriggerParam4_1;

    public string? TriggerParam4_2;

    public string? BehaviorType;

    public int _BehaviorType = -1;

    public string? BehaviorParam;

    public string? FingerType;

    public int _FingerType = -1;

    public string? FingerRotateOffset;

    /// <summary>
    /// Object 1 and object 2 repeat the same layout: a numeric type, two text parameters and a text
    /// offset for the finger.
    /// </summary>
    public string? ObjectType1;

    public int _ObjectType1 = -1;

    public string? Object1Param1;

    public string? Object1Param2;

    public string? Finger1Offset;

    public string? ObjectType2;

    public int _ObjectType2 = -1;

    public string? Object2Param1;

    public string? Object2Param2;

    public string? Finger2Offset;

    public string? FingerSiderTime;

    public int _FingerSiderTime = -1;

    public string? ShowMask;

    /// <summary>
    /// Converted to an int by GetMaskAlpha, so callers receive a whole number and not a fraction.
    /// </summary>
    public string? MaskAlpha;

    public int _MaskAlpha = -1;

    /// <summary>
    /// Starts as an empty list, yet the type allows null, so readers must handle both.
    /// </summary>
    public List<int>? MaskArea = new();

    /// <summary>
    /// Despite standing among text and list columns, this one is a flag, read by GetCycle_Fx.
    /// </summary>
    public string? Cycle_Fx;

    public List<int>? TextOffset = new();

    public string? TextRoleID;

    public int _TextRoleID = -1;

    public string? TipText;

    public string? Voice;

    public int _Voice = -1;

    public string? CyclicTime;

    public int _CyclicTime = -1;

    public string? IsReenter;

    public string? CompleteType;

    public int _CompleteType = -1;

    /// <summary>
    /// The three completion parameters remain unparsed text; code that uses them has to convert
    /// them itself.
    /// </summary>
    public string? CompleteParam1;

    public string? CompleteParam2;

    public string? CompleteParam3;

    public int GetID() => TextNumber.Read(ID, ref _ID);

    public int GetGroupID() => TextNumber.Read(GroupID, ref _GroupID);

    /// <summary>
    /// Each trigger getter must keep its own int partner: passing _TriggerType1 for trigger 2 would
    /// tie two columns to one stored number.
    /// </summary>
    public int GetTriggerType1() => TextNumber.Read(TriggerType1, ref _TriggerType1);

    public int GetTriggerType2() => TextNumber.Read(TriggerType2, ref _TriggerType2);

    public int GetTriggerType3() => TextNumber.Read(TriggerType3, ref _TriggerType3);

    public int GetTriggerType4() => TextNumber.Read(TriggerType4, ref _TriggerType4);

    public int GetBehaviorType() => TextNumber.Read(BehaviorType, ref _BehaviorType);

    public int GetFingerType() => TextNumber.Read(FingerType, ref _FingerType);

    public int GetObjectType1() => TextNumber.Read(ObjectType1, ref _ObjectType1);

    public int GetObjectType2() => TextNumber.Read(ObjectType2, ref _ObjectType2);

    public int GetFingerSiderTime() => TextNumber.Read(FingerSiderTime, ref _FingerSiderTime);

    /// <summary>
    /// No int partner is passed, so the result comes from the current text at each call.
    /// </summary>
    public bool GetShowMask() => TextNumber.ReadFlag(ShowMask);

    public int GetMaskAlpha() => TextNumber.Read(MaskAlpha, ref _MaskAlpha);

    public bool GetCycle_Fx() => TextNumber.ReadFlag(Cycle_Fx);

    public int GetTextRoleID() => TextNumber.Read(TextRoleID, ref _TextRoleID);

    public int GetVoice() => TextNumber.Read(Voice, ref _Voice);

    public int GetCyclicTime() => TextNumber.Read(CyclicTime, ref _CyclicTime);

    public bool GetIsReenter() => TextNumber.ReadFlag(IsReenter);

    public int GetCompleteType() => TextNumber.Read(CompleteType, ref _CompleteType);
}
