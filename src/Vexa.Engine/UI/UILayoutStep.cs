namespace Vexa.Engine;

/// <summary>
/// The layout step of the loop, after the late update and the tweens: in every enabled root canvas, the content size
/// fitters of the deepest objects size them first, then, from the top down, each layout group places its children.
/// Allocates nothing once its list is big enough.
/// </summary>
internal static class UILayoutStep
{
    private static readonly List<Canvas> Canvases = [];

    public static void Run()
    {
        UIRegistry.RootCanvases(Canvases);
        foreach (var canvas in Canvases)
        {
            Fit(canvas.Transform);
            Arrange(canvas.Transform);
        }
    }

    /// <summary>Lays one subtree out now, without waiting for the loop.</summary>
    public static void Rebuild(Transform root)
    {
        Fit(root);
        Arrange(root);
    }

    private static void Fit(Transform at)
    {
        if (!at.SceneObject.ActiveInHierarchy)
        {
            return;
        }
        for (int i = 0; i < at.ChildCount; i++)
        {
            Fit(at.GetChild(i));
        }
        if (at.SceneObject.GetComponent<ContentSizeFitter>() is { IsActiveAndEnabled: true } fitter)
        {
            try
            {
                fitter.Fit();
            }
            catch (Exception e)
            {
                Report(at.SceneObject, e);
            }
        }
    }

    private static void Arrange(Transform at)
    {
        if (!at.SceneObject.ActiveInHierarchy)
        {
            return;
        }
        if (at.SceneObject.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group)
        {
            try
            {
                group.Arrange();
            }
            catch (Exception e)
            {
                Report(at.SceneObject, e);
            }
        }
        for (int i = 0; i < at.ChildCount; i++)
        {
            Arrange(at.GetChild(i));
        }
    }

    private static void Report(SceneObject node, Exception e) => PlatformLog.Error($"Layout of '{node.Name}' failed: {e.Message}");
}
