namespace Vexa.Client.Maps;

/// <summary>A wanted-task point of the scene document.</summary>
public sealed class WantedTaskData
{
    public int Index;
    public int Type;
    public CustomVector3? Position;
    public int Rotation;
    public string? Desc;
}
