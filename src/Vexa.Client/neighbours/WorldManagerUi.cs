using Vexa.Client.App;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.World;

/// <summary>The UI's side of the world manager: the loading view it drives, the card display, the entity overlays and the page stack.</summary>
internal sealed class WorldManagerUi : IWorldManagerUi
{
    private LoadingView? _loading;

    /// <summary>The loading view, asked of the UI service while none is cached or the cached one is gone.</summary>
    public LoadingView? View => _loading is { SceneObject.IsDestroyed: false } view ? view : _loading = UIManager.Instance.GetLoadingView();

    public ILoadingScreen? Loading => View;

    public SceneObject? CardDisplay => DrawCardUI.Instance is { SceneObject.IsDestroyed: false } display ? display.Transform.Parent?.SceneObject : null;

    public void SetEntityUIRootShown(bool shown) => DynamicUIRoot.EntityUIRoot?.SetActive(shown);

    public void ReleaseDamageNumbers() => DynamicUIRoot.ReleaseDamageRoot();

    public void ResetOverlayAlpha()
    {
        ResetAlpha(DynamicUIRoot.EntityUIRoot);
        ResetAlpha(DynamicUIRoot.DamageUIRoot);
    }

    public void GoBackPage() => UIManager.Instance.GoBackPage();

    private static void ResetAlpha(SceneObject? root)
    {
        if (root is { IsDestroyed: false } && root.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = 1f;
        }
    }
}
