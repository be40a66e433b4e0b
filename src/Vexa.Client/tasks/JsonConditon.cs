namespace Vexa.Client.Tasks;

/// <summary>A condition record of the task configuration and the map triggers.</summary>
public sealed class JsonConditon
{
    public int ConditionType = 1;
    public int SubGroupID;
    public string? Desc;
    public bool IsShow;

    /// <summary>Negates the result.</summary>
    public bool Flag;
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
}
