namespace Vexa.Client.Maps;

/// <summary>A wanted-task point of a scene document.</summary>
public sealed class WantedTaskData
{
    /// <summary>The point id.</summary>
    public int Index { get; set; }

    /// <summary>The wanted-task kind, 1 to 3.</summary>
    public int Type { get; set; }

    public CustomVector3? Position { get; set; }
    public int Rotation { get; set; }
    public string? Desc { get; set; }
}
