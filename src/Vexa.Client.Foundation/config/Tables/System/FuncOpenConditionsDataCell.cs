using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the FuncOpenConditions table: function open conditions kept as text; no document of it is read.</summary>
public class FuncOpenConditionsDataCell
{
    public string? ID;

    public int _ID = -1;

    public string? FuncName;

    public string? Comment;

    public string? OpenCondition;

    public int _OpenCondition = -1;

    public int GetID() => TextNumber.Read(ID, ref _ID);

    public int GetOpenCondition() => TextNumber.Read(OpenCondition, ref _OpenCondition);
}
