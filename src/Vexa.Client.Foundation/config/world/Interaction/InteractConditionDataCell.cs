using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the InteractCondition table, an interaction condition with its numbers kept as text; no document of it is read.</summary>
public class InteractConditionDataCell
{
    public string? ID;

    public int _ID = -1;

    public string? ConditionType;

    public int _ConditionType = -1;

    public string? Desc;

    public string? IsShow;

    public string? IsCost;

    public string? Args1;

    public string? Args2;

    public string? Args3;

    public string? Args4;

    public string? Args5;

    public string? Args6;

    public string? Args7;

    public string? Args8;

    public string? Args9;

    public string? Args10;

    public int GetID() => TextNumber.Read(ID, ref _ID);

    public int GetConditionType() => TextNumber.Read(ConditionType, ref _ConditionType);

    public bool GetIsShow() => TextNumber.ReadFlag(IsShow);

    public bool GetIsCost() => TextNumber.ReadFlag(IsCost);
}
