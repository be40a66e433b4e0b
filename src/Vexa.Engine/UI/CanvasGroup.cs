namespace Vexa.Engine;

/// <summary>
/// Fades, locks or lets pointers pass through a whole UI subtree: the alphas of the groups on an object and above it
/// multiply, and a group that is not interactable or does not block ray casts switches that off for everything below
/// it. A group that ignores its parents starts afresh.
/// </summary>
[TemplateComponent]
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Opacity of the subtree, 0 to 1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>Controls below react to the player.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Graphics below can be hit by the pointer.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>The groups above do not count for this subtree.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether the groups on the object and above it let its controls react.</summary>
    public static bool AllowsInteraction(SceneObject sceneObject) => Walk(sceneObject, interaction: true);

    /// <summary>Whether the groups on the object and above it let the pointer hit it.</summary>
    public static bool AllowsRaycasts(SceneObject sceneObject) => Walk(sceneObject, interaction: false);

    /// <summary>The opacity the groups on the object and above it give it.</summary>
    internal static float AlphaOf(SceneObject sceneObject)
    {
        float alpha = 1f;
        for (Transform? at = sceneObject.Transform; at is not null; at = at.Parent)
        {
            if (at.SceneObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
            {
                alpha *= group.Alpha;
                if (group.IgnoreParentGroups)
                {
                    break;
                }
            }
        }
        return alpha;
    }

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var group = (CanvasGroup)copy;
        group._alpha = _alpha;
        group.Interactable = Interactable;
        group.BlocksRaycasts = BlocksRaycasts;
        group.IgnoreParentGroups = IgnoreParentGroups;
    }

    private static bool Walk(SceneObject sceneObject, bool interaction)
    {
        for (Transform? at = sceneObject.Transform; at is not null; at = at.Parent)
        {
            if (at.SceneObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
            {
                if (!(interaction ? group.Interactable : group.BlocksRaycasts))
                {
                    return false;
                }
                if (group.IgnoreParentGroups)
                {
                    return true;
                }
            }
        }
        return true;
    }
}
