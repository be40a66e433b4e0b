using Vexa.Client.Framework;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProjectDef;

/// <summary>
/// An achievement notice on the system-message layer: shows its text, plays its opening animation and closes at the
/// animation's end or after 3.2 s, whichever comes first.
/// </summary>
[TemplateComponent]
public sealed class AchievementTipsWidget : UIWidget
{
    public const string OpenClip = "AchievementTips_Open";
    public const float ShowSeconds = 3.2f;

    public string TagFlag = "[AchievementTipsWidget]";
    public Label? M_text;
    public bool useAnimKeyFrame = true;

    public override void OnOpen(object? arg)
    {
        base.OnOpen(arg);
        if (M_text is not null)
        {
            M_text.Value = arg as string ?? string.Empty;
        }
        PlayAnimation(OpenClip, Close);
        DelayInvoker.DelayInvoke(TagFlag, ShowSeconds, _ => Close());
    }

    public override void OnClose(object? arg)
    {
        base.OnClose(arg);
        DelayInvoker.CancelInvoke(TagFlag);
        if (M_text?.Value is { Length: > 0 } shown && shown == Vexa.Client.Services.DisplayProcessDispenser.Instance.AchievementMessage)
        {
            Vexa.Client.Services.DisplayProcessDispenser.Instance.OnAchievementTipEnd();
        }
    }

    private static void Close() => UIManager.Instance.CloseWidget(UIDef.AchievementTipsWidget, DynamicUIRoot.SystemMsgRoot?.Transform);
}
