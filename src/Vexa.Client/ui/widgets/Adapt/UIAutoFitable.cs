/*
 * Fits a page layer to the display in two steps: the parent rect is inset to the safe area, then
 * this object's aspect-ratio fitter gets a ratio computed from the inset parent. The order
 * matters, because the first step stores the parent rect that the second reads. OnStart also sets
 * the side margin and sizes the background; ForceExcute repeats only the two fitting steps, after
 * calling the canvas initializer.
 */
using System.Numerics;
using SGF;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// Keeps a page layer inside the safe area, stretches the "BackGround" beside it over the whole screen and keeps the
/// layer's aspect ratio between 1.01 and 3, stretching it sideways beyond.
/// </summary>
[TemplateComponent]
public sealed class UIAutoFitable : Component
{
    public RectTransform? P_rt_cut;
    public Vector2 p_rt_size;
    public RectTransform? ancleBG;

    /// <summary>The aspect-ratio fitter of this object, which the layer fitting sets.</summary>
    public AspectRatioFitter? m_arf;
    public Vector2 Vector2Scale;
    public int extendBGPix = 10;
    public int widthPercent;
    public float MiniPixPhoneScalePara = 1f;
    public float parent_ratio;

    public void SetBgFullOfScreen()
    {
        // The background is looked up under the grandparent, so it lies outside the parent rect
        // that gets inset and is not cut with it.
        if (Transform.Parent?.Parent?.Find("BackGround")?.SceneObject.GetComponent<RectTransform>() is { } bg)
        {
            ancleBG = bg;
            bg.SizeDelta = new Vector2(Screen.currentResolution.width + extendBGPix, Screen.currentResolution.height + extendBGPix);
        }
    }

    public void ConfirmFitting4SideCutting()
    {
        P_rt_cut = Transform.Parent?.SceneObject.GetComponent<RectTransform>();
        if (P_rt_cut is not { } cut)
        {
            return;
        }
        // Measured before the offsets change, so this size and ratio describe the uncut parent;
        // the ratio step overwrites parent_ratio.
        p_rt_size = new Vector2(cut.Rect.Width, cut.Rect.Height);
        Debuger.Log("UIAutoFitable parent size " + p_rt_size);
        parent_ratio = p_rt_size.X / p_rt_size.Y;
        var (min, max) = ScreenFit.SafeOffsets(SafeArea.Rect, Screen.currentResolution.width, Screen.currentResolution.height, widthPercent);
        cut.OffsetMin = min;
        cut.OffsetMax = max;
    }

    public void SetRatioLayerFittingByRatioNScale()
    {
        if (P_rt_cut is not { } cut)
        {
            return;
        }
        float w = cut.Rect.Width, h = cut.Rect.Height;
        // An empty rect counts as square; zero height alone gives 4, past MaxRatio, which avoids
        // dividing by zero.
        parent_ratio = w == 0f && h == 0f ? 1f : h != 0f ? w / h : ScreenFit.MaxRatio + 1f;
        if ((m_arf ??= SceneObject.GetComponent<AspectRatioFitter>()) is not { } fitter)
        {
            return;
        }

        // With a scale parameter of 1 and a fitter at 1.78, a 2000x500 parent has ratio 4: the
        // fitter gets 3 and x scale 4/3.
        var (aspect, scaleX) = ScreenFit.LayerRatio(parent_ratio, fitter.aspectRatio, MiniPixPhoneScalePara);
        fitter.aspectRatio = aspect;
        if (scaleX is { } x)
        {
            Transform.LocalScale = new Vector3(x, MiniPixPhoneScalePara, 1f);
        }
    }

    public void ForceExcute()
    {
        UIManager.Instance.M_Canvas?.SceneObject.GetComponent<UICanvasInit>()?.OnMyStart();
        ConfirmFitting4SideCutting();
        SetRatioLayerFittingByRatioNScale();
    }

    protected override void OnStart()
    {
        widthPercent = ScreenFit.WidthPercent(Screen.currentResolution.width);
        SetBgFullOfScreen();
        ConfirmFitting4SideCutting();
        SetRatioLayerFittingByRatioNScale();
    }
}
