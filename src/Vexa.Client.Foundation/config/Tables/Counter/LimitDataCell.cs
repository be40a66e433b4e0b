using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the Limit table: limits kept as text; no document of it is read.</summary>
public class LimitDataCell
{
    public string? Id;

    public int _Id = -1;

    public string? Condition;

    public int _Condition = -1;

    public string? Max;

    public int _Max = -1;

    public int GetId() => TextNumber.Read(Id, ref _Id);

    public int GetCondition() => TextNumber.Read(Condition, ref _Condition);

    public int GetMax() => TextNumber.Read(Max, ref _Max);
}
