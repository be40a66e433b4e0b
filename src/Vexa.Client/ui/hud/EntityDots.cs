using Vexa.Engine;
using Vector2 = System.Numerics.Vector2;

namespace Vexa.Client.UI;

/// <summary>Moves and removes the mini maps' dots kept by entity id.</summary>
public static class EntityDots
{
    /// <summary>Moves the id's dot; false when it has no living one.</summary>
    public static bool Move(Dictionary<ulong, RectTransform> dots, ulong id, Vector2 at)
    {
        if (dots.TryGetValue(id, out var dot) && !dot.IsDestroyed)
        {
            dot.AnchoredPosition = at;
            return true;
        }
        return false;
    }

    public static void Remove(Dictionary<ulong, RectTransform> dots, ulong id)
    {
        if (dots.Remove(id, out var dot))
        {
            MiniMapIcons.Destroy(dot);
        }
    }
}
