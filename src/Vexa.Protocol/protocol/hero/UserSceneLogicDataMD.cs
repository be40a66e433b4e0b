namespace ProtoMsg;

/// <summary>The player's scene-logic record as the business facade answers from it.</summary>
public sealed partial class UserSceneLogicDataMD
{
    /// <summary>How much of a gathering point's reserve the player has used; 0 for a point the record does not hold.</summary>
    public int UsedReserveOf(int mapId, int mineIndex) =>
        GatherData?.MapData.GetValueOrDefault(mapId)?.Mines.GetValueOrDefault(mineIndex)?.UsedReserve ?? 0;

    /// <summary>Whether a server NPC is shown on a map: the hide list's flag when it holds the NPC, else the configured default.</summary>
    public bool IsNpcShown(int mapId, int npcId, bool shownByDefault) =>
        IsShown(ShowHideData?.MapNpcHideData, mapId, npcId, shownByDefault);

    /// <summary>Whether an interactive object is shown on a map: the hide list's flag when it holds the object, else the configured default.</summary>
    public bool IsInteractShown(int mapId, int interactId, bool shownByDefault) =>
        IsShown(ShowHideData?.MapInterHideData, mapId, interactId, shownByDefault);

    private static bool IsShown(IDictionary<int, MapNpcOrInterHideData>? lists, int mapId, int id, bool shownByDefault) =>
        lists is not null && lists.TryGetValue(mapId, out var list) && list.HideMap.TryGetValue(id, out var hidden)
            ? !hidden
            : shownByDefault;
}
