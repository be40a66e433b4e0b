/*
 * Carries one row of cutscene settings from a MessagePack array into public fields, where the Key
 * number and not the field name picks the array element. The Get methods hand those fields back
 * unchanged, so nothing is parsed, checked or cached here. Code that changes a field changes what
 * the matching getter returns from then on.
 */
using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the TimelineConfig table, the settings of a cutscene. Column i is element i of the row array.</summary>
[MessagePackObject]
public class TimelineConfigDataCell
{
    /// <summary>Cutscene id.</summary>
    [Key(0)]
    public int ID;

    /// <summary>
    /// Null when the row holds nil here. There is no getter for this column, so readers use the
    /// field itself.
    /// </summary>
    [Key(1)]
    public string? TimelinePath;

    /// <summary>1: resource asset; 0: scene object.</summary>
    [Key(2)]
    public int TimelineType;

    /// <summary>
    /// Elements 3 to 16 are booleans; a row array that ends early leaves the remaining ones false.
    /// </summary>
    [Key(3)]
    public bool FinishHide;

    [Key(4)]
    public bool HideUI;

    [Key(5)]
    public bool HideRole;

    [Key(6)]
    public bool HidePartner;

    [Key(7)]
    public bool UseRoleModel;

    [Key(8)]
    public bool IsCanMove;

    [Key(9)]
    public bool HideMapNPC;

    [Key(10)]
    public bool HideOtherPlayer;

    [Key(11)]
    public bool IsSkip;

    [Key(12)]
    public bool IsInBalack;

    [Key(13)]
    public bool IsOutBlack;

    [Key(14)]
    public bool HideMon;

    [Key(15)]
    public bool HideObj;

    [Key(16)]
    public bool HideAirWall;

    /// <summary>
    /// Methods are not serialized, so adding or removing a getter leaves the row layout untouched.
    /// </summary>
    public int GetID() => ID;

    public int GetTimelineType() => TimelineType;

    public bool GetFinishHide() => FinishHide;

    public bool GetHideUI() => HideUI;

    public bool GetHideRole() => HideRole;

    public bool GetHidePartner() => HidePartner;

    public bool GetUseRoleModel() => UseRoleModel;

    public bool GetIsCanMove() => IsCanMove;

    public bool GetHideMapNPC() => HideMapNPC;

    public bool GetHideOtherPlayer() => HideOtherPlayer;

    public bool GetIsSkip() => IsSkip;

    public bool GetIsInBalack() => IsInBalack;

    public bool GetIsOutBlack() => IsOutBlack;

    public bool GetHideMon() => HideMon;

    public bool GetHideObj() => HideObj;

    public bool GetHideAirWall() => HideAirWall;
}
