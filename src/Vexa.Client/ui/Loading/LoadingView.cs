using SGF;
using Vexa.Client.Framework;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.App;

/// <summary>
/// The loading screen: a progress bar with a line of text for start-up, and a black cover that fades to black (or
/// back to clear) over a time and then calls back. The view shows itself on top and hides the HUD while it covers
/// the screen. It is the component on the UI root's child "LoadingView"; its cover is the image of its child "Black"
/// (or its own image), its bar the slider "Root/Process/Slider" and its text the label "Root/Process/Text".
/// </summary>
[TemplateComponent]
public class LoadingView : UIWidget
{
    private Tween? _fade;
    private Tween? _progress;
    private float _bar;
    private float _shownAt;
    private bool _progressShowing;

    /// <summary>Raises the graphics quality while a map loads and restores the tier's own at every end; set by the application root.</summary>
    public static ILoadingQuality? Quality { get; set; }

    /// <summary>The black cover is (being made) opaque.</summary>
    public bool IsBlack { get; private set; }

    private Image? Cover => Transform.Find("Black")?.SceneObject.GetComponent<Image>() ?? SceneObject.GetComponent<Image>();

    /// <summary>The text under the bar.</summary>
    public string ProcessText { get; private set; } = string.Empty;

    private Slider? Bar => Transform.Find("Root/Process/Slider")?.SceneObject.GetComponent<Slider>();

    private Label? TextLabel => Transform.Find("Root/Process/Text")?.SceneObject.GetComponent<Label>();

    /// <summary>The bar's value, 0 to 1.</summary>
    public float GetProcess() => _bar;

    /// <summary>Starts a plain progress: the bar from 0 creeping towards 0.99 over five seconds, the view on top.</summary>
    public void OnProcessStart()
    {
        Debuger.LogWarning("首场景 进度开始-------------------");
        _progress?.Kill();
        SetBar(0f);
        OnShowTextRaw(string.Empty);
        Show();
        _progress = Tween.To(() => _bar, SetBar, 0.99f, 5f).SetEase(Ease.OutQuad);
    }

    /// <summary>
    /// Moves the bar towards <paramref name="target"/>: a target of 1 or more fills it at once; a lower one moves it
    /// (never back) to at most 0.99 over ten seconds.
    /// </summary>
    public void OnProcess(float target, bool smooth, int state)
    {
        if (target >= 1f)
        {
            _progress?.Kill();
            SetBar(1f);
            return;
        }

        var end = Math.Min(0.99f, target);
        if (_bar >= end)
        {
            return;
        }

        _progress?.Kill();
        _progress = Tween.To(() => _bar, SetBar, end, 10f).SetEase(Ease.Linear);
    }

    /// <summary>Shows the text with the bar's current percentage, at most 99.</summary>
    public void OnShowText(string text) =>
        OnShowTextRaw(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} ({1})%", text, Math.Min(99, (int)(_bar * 100f))));

    /// <summary>
    /// Ends the progress: the bar fills (quickly when smoothed) and the view closes, 0.1 s later, or once it has been
    /// showing for 1.1 s, so that a quick load does not flash.
    /// </summary>
    public void OnProcessEnd(bool smooth)
    {
        _progress?.Kill();
        if (smooth)
        {
            _progress = Tween.To(() => _bar, SetBar, 1f, 0.1f).SetEase(Ease.OutQuad).OnComplete(ScheduleClose);
        }
        else
        {
            ScheduleClose();
        }

        Quality?.RefQualitySetting();
    }

    /// <summary>
    /// Fades the cover to black (<paramref name="isToBlack"/>) or to clear over <paramref name="time"/> seconds, then
    /// calls back (with false at once for a time of 0 or less). When the view is already in the asked state the
    /// callback runs at once, so a caller waiting on it is never left hanging.
    /// </summary>
    public void OnPlayBlackDOFade(bool isToBlack, float time, Action<bool>? callback)
    {
        if (IsBlack == isToBlack)
        {
            callback?.Invoke(false);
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

    /// <summary>
    /// Fades the black cover back to clear over one second and ends the loading process (the view hides). A progress
    /// still showing closes by itself once it has ended, so its bar keeps its minimum showing.
    /// </summary>
    public void OnProcessBlackEnd() => OnPlayBlackDOFade(false, 1f, _ =>
    {
        if (_progressShowing)
        {
            return;
        }

        UIManager.Instance.SetShowLoadingViewToHideHud(false);
        SceneObject.SetActive(false);
    });

    private void ScheduleClose()
    {
        var shown = GameTime.Time - _shownAt;
        DelayInvoker.DelayInvoke(this, shown > 1f ? 0.1f : 1.1f - shown, _ => CloseProgress());
    }

    private void Show()
    {
        _progressShowing = true;
        _shownAt = GameTime.Time;
        SceneObject.SetActive(true);
        Transform.SetSiblingIndex(int.MaxValue);
        UIManager.Instance.SetShowLoadingViewToHideHud(true);
    }

    private void CloseProgress()
    {
        _progressShowing = false;
        SetBar(1f);
        SceneObject.SetActive(false);
        UIManager.Instance.SetShowLoadingViewToHideHud(false);
    }

    private void SetBar(float value)
    {
        _bar = value;
        Bar?.SetValueWithoutNotify(value);
    }

    private void OnShowTextRaw(string text)
    {
        ProcessText = text;
        if (TextLabel is { } label)
        {
            label.Value = text;
        }
    }

    private void SetAlpha(float alpha)
    {
        if (Cover is { } cover)
        {
            cover.Color = cover.Color with { A = (byte)Math.Clamp(MathF.Round(alpha * 255f), 0f, 255f) };
        }
    }
}
