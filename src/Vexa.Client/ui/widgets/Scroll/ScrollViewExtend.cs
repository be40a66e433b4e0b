/*
 * Keeps a chat log at its newest message, where the vertical position is 0. OnDrag releases the
 * log once it leaves the bottom, and OnEndDrag or the button locks it again, all through
 * SetDragState. While it is locked, each scroll change runs FollowNewest, which returns the view
 * to the bottom.
 */
using Vexa.Client.UI;
using Vexa.Engine;

namespace VexaProject.VexaFramework.UI.Extend;

/// <summary>
/// The scroll view of a chat log: it follows the newest message at the bottom until the player drags up, and shows
/// a back-to-newest button meanwhile.
/// </summary>
[TemplateComponent]
public sealed class ScrollViewExtend : ScrollRect
{
    /// <summary>
    /// Positions up to this count as the bottom, so a drag need not end at exactly 0 to lock the
    /// log again.
    /// </summary>
    private const float Bottom = 0.01f;

    public Button? BtnDown;
    public E_ChatMsgTrackState e_ChatMsgTrackState = E_ChatMsgTrackState.LockToNew;
    /// <summary>
    /// Outlasts the gesture: it stays true after a drag that ends above the bottom, until the log
    /// is locked again.
    /// </summary>
    public bool isDrag;
    private ContentSizeFitter? m_ContentContentSizeFitter;

    public ContentSizeFitter? M_ContentContentSizeFitter => m_ContentContentSizeFitter ??= Content?.SceneObject.GetComponent<ContentSizeFitter>();

    public override void OnDrag(PointerEventData eventData)
    {
        base.OnDrag(eventData);
        if (VerticalNormalizedPosition >= Bottom && !isDrag)
        {
            SetDragState(true);
        }
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        if (VerticalNormalizedPosition <= Bottom && isDrag)
        {
            SetDragState(false);
        }
    }

    /// <summary>Dragging frees the log from the newest message; the button shows only while something can be scrolled back.</summary>
    public void SetDragState(bool drag)
    {
        e_ChatMsgTrackState = drag ? E_ChatMsgTrackState.Free : E_ChatMsgTrackState.LockToNew;
        isDrag = drag && Content is { } content && content.Transform.ChildCount > 0;
        BtnDown?.SceneObject.SetActive(isDrag);
    }

    public void BackDown()
    {
        // Locked first, so that a change raised by the new position is not ignored by
        // FollowNewest.
        SetDragState(false);
        VerticalNormalizedPosition = 0f;
    }

    protected override void OnCreate()
    {
        BtnDown = Transform.Find("BtnDown")?.SceneObject.GetComponent<Button>();
        if (BtnDown is not null)
        {
            BtnDown.OnClick.RemoveAllListeners();
            BtnDown.OnClick.AddListener(BackDown);
            BtnDown.SceneObject.SetActive(false);
        }
        OnValueChanged.AddListener(_ => FollowNewest());
    }

    private void FollowNewest()
    {
        if (isDrag || e_ChatMsgTrackState != E_ChatMsgTrackState.LockToNew)
        {
            return;
        }
        if (M_ContentContentSizeFitter is not null && Content is not null)
        {
            // The layout is brought up to date first, so the bottom is that of the content with
            // its newest message.
            LayoutRebuilder.ForceRebuildLayoutImmediate(Content);
        }
        SetDragState(false);
        // Setting the position can raise another change; this test ends the round once the view is
        // at 0.
        if (VerticalNormalizedPosition != 0f)
        {
            VerticalNormalizedPosition = 0f;
        }
    }
}
