using Vexa.Engine;
using Vector2 = System.Numerics.Vector2;

namespace Vexa.Client.UI;

/// <summary>The slot-pooled markers of the map panels (monsters, bosses, area names, mines): reused by index at each build.</summary>
public static class MiniMapSlots
{
    /// <summary>Slot <paramref name="slot"/> of a pool: reused while it exists, else a new copy of the template in its place.</summary>
    public static T Take<T>(List<T> pool, int slot, T template, RectTransform root) where T : Component
    {
        if (slot < pool.Count && !pool[slot].IsDestroyed)
        {
            return pool[slot];
        }
        var made = MiniMapIcons.Instantiate(template, root);
        if (slot < pool.Count)
        {
            pool[slot] = made;
        }
        else
        {
            pool.Add(made);
        }
        return made;
    }

    /// <summary>Shows an area circle centred on the map point with that diameter in map units.</summary>
    public static void ShowCircle(RectTransform circle, Vector2 centre, Vector2 diameter)
    {
        MiniMapIcons.Show(circle, centre);
        circle.SizeDelta = diameter;
    }
}
