using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>The roots under which the world's overhead pendants and floating damage numbers are shown; null until the UI makes them.</summary>
public static class DynamicUIRoot
{
    public static SceneObject? EntityUIRoot { get; set; }

    public static SceneObject? DamageUIRoot { get; set; }

    /// <summary>Makes both roots fully opaque again (a cutscene may have faded them).</summary>
    public static void ResetAlpha()
    {
        ResetAlpha(EntityUIRoot);
        ResetAlpha(DamageUIRoot);
    }

    private static void ResetAlpha(SceneObject? root)
    {
        if (root is { IsDestroyed: false } && root.GetComponent<CanvasGroup>() is { } group)
            group.Alpha = 1f;
    }
}
