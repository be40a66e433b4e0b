using Vexa.Engine;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.UI;

/// <summary>Makes, places and removes the marker icons of the HUD's corner map and the mini map window.</summary>
public static class MiniMapIcons
{
    public static T Instantiate<T>(T template, RectTransform parent) where T : Component =>
        SceneObject.Instantiate(template.SceneObject, parent.Transform).GetComponent<T>()!;

    /// <summary>Shows the icon at that map point with its copied template's offset and scale reset.</summary>
    public static void Show(RectTransform icon, Vector2 anchored)
    {
        icon.SceneObject.SetActive(true);
        icon.Transform.LocalPosition = Vector3.Zero;
        icon.Transform.LocalScale = Vector3.One;
        icon.AnchoredPosition = anchored;
    }

    public static void Destroy(Component icon)
    {
        if (!icon.IsDestroyed)
        {
            icon.SceneObject.SetActive(false);
            SceneObject.DestroyImmediate(icon.SceneObject);
        }
    }

    /// <summary>Hides every icon of a pooled list that a layer clear has not destroyed.</summary>
    public static void HideAll(IEnumerable<Component> icons)
    {
        foreach (var icon in icons)
        {
            if (!icon.IsDestroyed)
            {
                icon.SceneObject.SetActive(false);
            }
        }
    }

    public static void DestroyChildren(RectTransform? layer)
    {
        if (layer is null)
        {
            return;
        }
        for (int i = layer.Transform.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.DestroyImmediate(layer.Transform.GetChild(i).SceneObject);
        }
    }
}
