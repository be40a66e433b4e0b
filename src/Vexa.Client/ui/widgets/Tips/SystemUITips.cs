using System.Numerics;
using Vexa.Engine;

namespace VexaProject.UI.Common;

/// <summary>
/// A system message that rises 48 units from its base height, waits and leaves; a newer tip pushes it further up.
/// Played by the template's keyframe animation instead when started with <see cref="Play"/>.
/// </summary>
[TemplateComponent]
public sealed class SystemUITips : Component
{
    public const float RiseHeight = 48f;
    public const float RiseSeconds = 0.5f;
    public const float StaySeconds = 1.5f;

    public Label? M_text;
    public Action? CallBack;
    public CanvasGroup? cG;
    public bool useAnimKeyFrame = true;
    public float offsetY;
    public float fixedOffsetY = 298f;
    public Sequence? _Sequence;

    /// <summary>Keyframe mode: the template's animation drives the tip and calls <see cref="OnFinishAnim"/>.</summary>
    public void Play(string text, Action? callBack)
    {
        useAnimKeyFrame = true;
        Restart(text, callBack);
    }

    /// <summary>Tween mode: rise from the base height, wait 1.5 s, end.</summary>
    public void PlayTween(string text, Action? callBack)
    {
        useAnimKeyFrame = false;
        Restart(text, callBack);
        _Sequence = Rise(StaySeconds);
    }

    /// <summary>Pushes this tip up when a newer one starts; index counts the shown tips from 1 (oldest).</summary>
    public void SetOffsetY(int index, int showCount)
    {
        float x = (showCount - index) * RiseHeight;
        if (x <= offsetY)
        {
            return;
        }
        offsetY = x;
        if (_Sequence is { } running)
        {
            running.Kill(false);
            _Sequence = Rise(index * StaySeconds / showCount);
        }
    }

    public void OnFinishAnim()
    {
        if (useAnimKeyFrame)
        {
            SceneObject.SetActive(false);
            InvokeCallBackOnce();
        }
    }

    public void OnTweenComplete() => ResetStatus();

    public void OnTweenKill()
    {
    }

    public void ResetStatus()
    {
        SceneObject.SetActive(false);
        offsetY = 0f;
        _Sequence = null;
        InvokeCallBackOnce();
    }

    private void Restart(string text, Action? callBack)
    {
        SceneObject.SetActive(false);
        SceneObject.SetActive(true);
        Transform.SetSiblingIndex(0);
        if (M_text is not null)
        {
            M_text.Value = text;
        }
        CallBack = callBack;
    }

    private Sequence Rise(float pause)
    {
        Sequence sequence = Sequence.Create();
        sequence.Append(Tween.Float(0f, RiseHeight, RiseSeconds, SetHeight).SetEase(Ease.Linear));
        sequence.AppendInterval(pause);
        sequence.OnComplete(OnTweenComplete);
        sequence.OnKill(OnTweenKill);
        return sequence;
    }

    // A tip laid out on the canvas stands where its anchored position puts it; its local y is that position's y.
    private void SetHeight(float value)
    {
        float y = offsetY + value + fixedOffsetY;
        if (SceneObject.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };
            return;
        }

        Vector3 p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    private void InvokeCallBackOnce()
    {
        Action? callBack = CallBack;
        CallBack = null;
        callBack?.Invoke();
    }
}
