namespace Vexa.Client.Modules;

/// <summary>One entry of a goal while its lines are built: a row, or the rows of one target group summed.</summary>
public sealed class GoalData
{
    public string Desc = string.Empty;
    public int Spid;
    public int GoalType;
    public long Param;
    public int Dead;
    public int Max;
}
