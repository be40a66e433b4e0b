namespace Vexa.Client.Maps;

/// <summary>The main player's part of the scene document: the triggers that watch it.</summary>
public sealed class MainPlayerJsonData
{
    public List<TriggerGroupJsonData>? TriggerGroups = [];
    public string? Desc;
}
