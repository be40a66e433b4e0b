using ProtoMsg;
using Vexa.Engine;
using Vector2 = System.Numerics.Vector2;

namespace Vexa.Client.UI;

/// <summary>
/// The wanted-task points of a map panel, by point type and point id: a point's marker is made anew at each notice,
/// and hidden while the point is done (state 1).
/// </summary>
public static class MiniMapWantedMarkers
{
    /// <summary>Replaces the point's marker by a new copy of the template at the map point; the caller gives it its icon.</summary>
    public static RectTransform Place(Dictionary<int, Dictionary<int, RectTransform>> byType, int type, WTaskPointTarInfo info,
        RectTransform template, RectTransform root, Vector2 anchored)
    {
        if (!byType.TryGetValue(type, out var byPoint))
        {
            byType[type] = byPoint = [];
        }
        if (byPoint.Remove(info.PointID, out var old))
        {
            MiniMapIcons.Destroy(old);
        }
        var icon = MiniMapIcons.Instantiate(template, root);
        byPoint[info.PointID] = icon;
        MiniMapIcons.Show(icon, anchored);
        return icon;
    }

    /// <summary>Hides a placed marker of a point that is done; call once the marker has its name and icon.</summary>
    public static void HideWhenDone(RectTransform icon, WTaskPointTarInfo info)
    {
        if (info.CurState == 1)
        {
            icon.SceneObject.SetActive(false);
        }
    }

    public static bool Has(Dictionary<int, Dictionary<int, RectTransform>> byType, int type, int pointId) =>
        byType.TryGetValue(type, out var byPoint) && byPoint.ContainsKey(pointId);

    public static void Clear(Dictionary<int, Dictionary<int, RectTransform>> byType)
    {
        foreach (var icon in byType.Values.SelectMany(byPoint => byPoint.Values))
        {
            MiniMapIcons.Destroy(icon);
        }
        byType.Clear();
    }
}
