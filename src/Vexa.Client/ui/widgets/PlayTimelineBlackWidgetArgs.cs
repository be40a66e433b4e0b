namespace Vexa.Client.UI;

/// <summary>A fade: 0 none, 1 to black, any other value from black.</summary>
public sealed class PlayTimelineBlackWidgetArgs
{
    public int FadeType;
    public float FadeTime;
    public bool IsNeedSkip;
    public Action? CallBack;
    public Action? SkipCallBack;
}
