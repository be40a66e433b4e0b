/*
 * Keeps a drag flag and a countdown for the chat scroll view and shows or hides it through its
 * canvas group. Nothing here counts down: SetCountdown stores the caller's value and SetShow reads
 * it, so a countdown that has run out hides the view only at the next SetShow call. Ending a drag
 * at the bottom refills it to 5 seconds.
 */
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace VexaProject.VexaFramework.UI.Extend;

/// <summary>
/// The scroll view of the small HUD chat box: hidden once the countdown the script layer drives has run out,
/// shown again while asked for with time left; its button opens the chat.
/// </summary>
[TemplateComponent]
public sealed class ScrollViewHUDChatExtend : ScrollRect
{
    private const float Bottom = 0.01f;
    private const float ShowSeconds = 5f;

    public CanvasGroup? ScrollViewCanvasGroup;
    public bool IsShow = true;
    public bool isDrag;
    public float Countdown = ShowSeconds;

    public override void OnDrag(PointerEventData eventData)
    {
        base.OnDrag(eventData);
        // Sets the flag once; dragging back down leaves it set until the release.
        if (VerticalNormalizedPosition >= Bottom && !isDrag)
        {
            isDrag = true;
        }
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        // Released higher up, say at 0.4, the view keeps isDrag set and the countdown unchanged.
        if (VerticalNormalizedPosition <= Bottom && isDrag)
        {
            isDrag = false;
            Countdown = ShowSeconds;
        }
    }

    public void SetDragState(bool drag)
    {
        isDrag = drag;
        if (!drag)
        {
            Countdown = ShowSeconds;
        }
    }

    public void SetShow(bool isShow)
    {
        bool shown = isShow && Countdown > 0f;
        // The group is touched only on a change of state.
        if (shown == IsShow)
        {
            return;
        }
        IsShow = shown;
        if (ScrollViewCanvasGroup is { } group)
        {
            group.Alpha = shown ? 1f : 0f;
            group.BlocksRaycasts = shown;
        }
    }

    public void SetCountdown(float seconds) => Countdown = seconds;

    public void OnBtnClick() => ModuleManager.Instance.SendMessage(ChatModuleScript.Id, ChatModuleScript.OnChatHudShow, [true]);

    protected override void OnCreate()
    {
        ScrollViewCanvasGroup = SceneObject.GetComponent<CanvasGroup>();
        if (Transform.Find("Viewport/Btn")?.SceneObject.GetComponent<Button>() is { } button)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(OnBtnClick);
        }
    }
}
