using Vexa.Engine;
using Vector2 = System.Numerics.Vector2;

namespace Vexa.Client.UI;

/// <summary>
/// The task flags of a map panel (the HUD's corner map and the mini map window): copies of the panel's flag template
/// placed at map points, kept in a pool and reused at each rebuild. A copy a layer clear destroyed is made again.
/// </summary>
public sealed class MiniMapTaskFlags(List<Image> pool, List<Image> used)
{
    /// <summary>Readies that many hidden copies, so that the first rebuilds make none.</summary>
    public void Prefill(Image? template, RectTransform? root, int count)
    {
        if (template is null || root is null)
        {
            return;
        }
        for (int i = 0; i < count; i++)
        {
            pool.Add(MiniMapIcons.Instantiate(template, root));
        }
    }

    /// <summary>Hides every shown flag and puts it back into the pool.</summary>
    public void Clear()
    {
        for (int i = used.Count - 1; i >= 0; i--)
        {
            pool.Add(used[i]);
            used[i].SceneObject.SetActive(false);
        }
        used.Clear();
    }

    /// <summary>Shows a flag at the map point: a pooled copy when there is one, else a new copy; null without a template.</summary>
    public Image? Place(Image? template, RectTransform? root, Vector2 anchored)
    {
        Image? image = null;
        if (pool.Count > 0)
        {
            image = pool[0];
            pool.RemoveAt(0);
        }
        if (image is null || image.IsDestroyed)
        {
            if (template is null || root is null)
            {
                return null;
            }
            image = MiniMapIcons.Instantiate(template, root);
        }
        MiniMapIcons.Show(image.SceneObject.GetComponent<RectTransform>()!, anchored);
        used.Add(image);
        return image;
    }
}
