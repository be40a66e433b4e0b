using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.App;

/// <summary>
/// The loading screen's black cover, as far as page switches and relogin need it: it fades to black (or back to
/// clear) over a time and then calls back, and ends a black loading process by fading back to clear over one second.
/// The view shows itself on top and hides the HUD while it covers the screen. It is the component on the UI root's
/// child "LoadingView"; its cover is the image of its child "Black" (or its own image).
/// </summary>
[TemplateComponent]
public class LoadingView : UIWidget
{
    private Tween? _fade;

    /// <summary>The black cover is (being made) opaque.</summary>
    public bool IsBlack { get; private set; }

    private Image? Cover => Transform.Find("Black")?.SceneObject.GetComponent<Image>() ?? SceneObject.GetComponent<Image>();

    /// <summary>
    /// Fades the cover to black (<paramref name="isToBlack"/>) or to clear over <paramref name="time"/> seconds, then
    /// calls back (with false at once for a time of 0 or less). When the view is already in the asked state, nothing
    /// happens and nothing is called back.
    /// </summary>
    public void OnPlayBlackDOFade(bool isToBlack, float time, Action<bool>? callback)
    {
        if (IsBlack == isToBlack)
        {
            return;
        }

        IsBlack = isToBlack;
        SceneObject.SetActive(true);
        Transform.SetSiblingIndex(int.MaxValue);
        UIManager.Instance.SetShowLoadingViewToHideHud(true);
        _fade?.Kill();
        if (time <= 0f || Cover is not { } cover)
        {
            SetAlpha(isToBlack ? 1f : 0f);
            callback?.Invoke(false);
            return;
        }

        _fade = Tween.To(() => cover.Color.A / 255f, SetAlpha, isToBlack ? 1f : 0f, time)
            .SetEase(Ease.Linear)
            .SetUpdate(TweenUpdateType.Unscaled)
            .OnComplete(() => callback?.Invoke(true));
    }

    /// <summary>Fades the black cover back to clear over one second and ends the loading process (the view hides).</summary>
    public void OnProcessBlackEnd() => OnPlayBlackDOFade(false, 1f, _ =>
    {
        UIManager.Instance.SetShowLoadingViewToHideHud(false);
        SceneObject.SetActive(false);
    });

    private void SetAlpha(float alpha)
    {
        if (Cover is { } cover)
        {
            cover.Color = cover.Color with { A = (byte)Math.Clamp(MathF.Round(alpha * 255f), 0f, 255f) };
        }
    }
}
