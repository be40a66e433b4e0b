using System.Globalization;
using System.Numerics;
using SGF;
using Vexa.Client.Config;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// A UI particle effect used as a background: sized to its parent's picture, its particles scaled to match, and the
/// scale found shared with every later instance.
/// </summary>
[TemplateComponent]
public sealed class UIFXBGAdaptive : Component
{
    public UIParticle? uip;
    public float size;
    public float para;

    private Vector2 _lastSize = new(float.NaN);

    /// <summary>Does nothing: the size change and the scale notification do the work.</summary>
    public void Adaptive()
    {
    }

    /// <summary>Does nothing: the size change and the scale notification do the work.</summary>
    public void ForceExcute()
    {
    }

    public void onUpdateScale(Vector3 scale)
    {
        if (uip is null)
        {
            return;
        }
        if (para == 0f)
        {
            if (GameConfig.UIFxScale != 0f)
            {
                uip.Scale = GameConfig.UIFxScale;
            }
            return;
        }
        SaveValue(scale);
    }

    protected override void OnCreate()
    {
        uip = SceneObject.GetComponent<UIParticle>();
        if (uip is not null)
        {
            uip.positionMode = UIParticle.PositionMode.Relative;
            uip.AutoScaling = true;
            uip.OnUpdateScale.AddListener(onUpdateScale);
        }
        FitParent();
        CheckSize();
    }

    protected override void OnEnable() => FitParent();

    protected override void OnLateUpdate() => CheckSize();

    protected override void OnDestroy() => uip?.OnUpdateScale.RemoveListener(onUpdateScale);

    private void FitParent()
    {
        if (Transform.Parent?.SceneObject.GetComponent<AspectRatioFitterEX>() is { } fitter)
        {
            fitter.aspectMode = AspectRatioFitter.AspectMode.EnvelopeParent;
            fitter.SetDirty();
        }
    }

    // The toolkit reports no size changes: the rectangle is compared with its size at the last look.
    private void CheckSize()
    {
        Vector2 own = SceneObject.GetComponent<RectTransform>()?.Size ?? Vector2.Zero;
        if (own != _lastSize)
        {
            _lastSize = own;
            OnRectTransformDimensionsChange();
        }
    }

    private void OnRectTransformDimensionsChange()
    {
        var parent = Transform.Parent?.SceneObject;
        if (parent?.GetComponent<RawImage>()?.Texture is not { } texture || parent.GetComponent<RectTransform>() is not { } parentRect
            || parentRect.Size.X <= 0f)
        {
            return;
        }
        size = parentRect.Size.X;
        Debuger.Log(size.ToString(CultureInfo.InvariantCulture) + " 背景Size!!!");
        if (SceneObject.GetComponent<RectTransform>() is { } own)
        {
            own.SizeDelta = new Vector2(texture.Width, texture.Height);
            _lastSize = own.Size;
        }
        para = size / texture.Width;
        Debuger.Log(string.Join("_", size.ToString(CultureInfo.InvariantCulture), texture.Width.ToString(CultureInfo.InvariantCulture),
            Transform.LocalScale.X.ToString(CultureInfo.InvariantCulture)));
    }

    private void SaveValue(Vector3 scale)
    {
        float s = scale.X > 1f ? para / scale.X : scale.X / para;
        uip!.Scale = s;
        Debuger.Log(s.ToString(CultureInfo.InvariantCulture) + "_");
        GameConfig.UIFxScale = s;
    }
}
