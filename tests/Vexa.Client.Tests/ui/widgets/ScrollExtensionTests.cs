/*
 * Builds small scroll views in a headless host and checks the components that extend them:
 * centring on an item, the chat log, the HUD chat and the task list's scroll event. View makes the
 * canvas, viewport and content, and Item adds rows 100 units high to that content. Normalized
 * vertical position is 1 at the top and 0 at the bottom, and the expected numbers follow from a
 * 200-high viewport over content that is usually 1000 high. Most tests place the view, call the
 * component directly and read the position or state without stepping the host.
 */
using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.VexaFramework.UI.Extend;

namespace Vexa.Client.Tests.UI.Widgets;

[Collection(SharedStateCollection.Name)]
public sealed class ScrollExtensionTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Parents the object without keeping its world place, so the anchors, size and position given
    /// here alone decide where it lies. The pivot is the centre unless one is passed.
    /// </summary>
    private static RectTransform Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 size, Vector2 position = default, Vector2? pivot = null)
    {
        var sceneObject = new SceneObject(name);
        sceneObject.Transform.SetParent(parent, keepWorld: false);
        var rect = sceneObject.AddComponent<RectTransform>();
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta, rect.AnchoredPosition, rect.Pivot) = (anchorMin, anchorMax, size, position, pivot ?? new Vector2(0.5f, 0.5f));
        return rect;
    }

    // A 200 × 200 view over content 200 wide and <paramref name="height"/> high, ten 100-high items from the top.
    private static (T Scroll, RectTransform Content) View<T>(float height = 1000f) where T : ScrollRect, new()
    {
        var root = new SceneObject("Canvas");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        var view = Rect("ScrollView", root.Transform, new(0.5f, 0.5f), new(0.5f, 0.5f), new(200, 200));
        // Anchors from corner to corner with no extra size make the viewport exactly as large as
        // the 200 × 200 view.
        var viewport = Rect("Viewport", view.Transform, Vector2.Zero, Vector2.One, Vector2.Zero);
        // Anchored and pivoted at the viewport's top, so an anchored Y of 0 shows the top of the
        // content and a larger Y scrolls down.
        var content = Rect("Content", viewport.Transform, new(0, 1), new(1, 1), new(0, height), pivot: new Vector2(0.5f, 1f));
        var scroll = view.SceneObject.AddComponent<T>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Horizontal = false;
        // Clamping without inertia keeps a position where it was set, within the ends, so the
        // tests can compare exact values.
        scroll.Movement = ScrollRect.MovementType.Clamped;
        scroll.Inertia = false;
        return (scroll, content);
    }

    /// <summary>
    /// Stretches the item across the content and puts its centre 50 + 100 × index below the top:
    /// item 4 lies at 450.
    /// </summary>
    private static RectTransform Item(RectTransform content, int index) =>
        Rect("Item" + index, content.Transform, new(0, 1), new(1, 1), new(0, 100), new(0, -50 - 100 * index));

    /// <summary>Each case: the item, the start position, the position after navigating to it.</summary>
    [Theory]
    [InlineData(4, 1f, 0.5625f)]
    [InlineData(9, 1f, 0f)]
    [InlineData(0, 0f, 1f)]
    public void Navigating_brings_the_item_to_the_viewports_centre_within_the_ends(int index, float start, float expected)
    {
        // The content can travel 1000 − 200 = 800. Item 4 is centred when its 450 lies 100 below
        // the viewport's top, an offset of 350, so the position is 1 − 350 / 800 = 0.5625. Item 9
        // would need 850 and stops at the bottom, 0; item 0 would need −50 and stops at the top,
        // 1.
        var (scroll, content) = View<ScrollRect>();
        var item = Item(content, index);
        var navigation = scroll.SceneObject.AddComponent<ScrollViewNevigation>();
        scroll.VerticalNormalizedPosition = start;

        navigation.Nevigate(item, false);

        Assert.Equal(expected, scroll.VerticalNormalizedPosition, 3);
        float before = scroll.VerticalNormalizedPosition;
        // Navigating to an item already in place must not move the view again, so the distance has
        // to be measured from the current position.
        navigation.Nevigate(item, false);
        Assert.Equal(before, scroll.VerticalNormalizedPosition, 3);
    }

    // The item's distance from the viewport's centre is measured in the scroll view's own units, the units of the
    // content's size: a view shown at twice its size (a window popping in) lands on the same place.
    [Fact]
    public void Navigating_a_scaled_view_lands_where_the_unscaled_view_does()
    {
        var (scroll, content) = View<ScrollRect>();
        scroll.SceneObject.GetComponent<RectTransform>()!.Scale = new Vector2(2f, 2f);
        var navigation = scroll.SceneObject.AddComponent<ScrollViewNevigation>();
        scroll.VerticalNormalizedPosition = 1f;

        navigation.Nevigate(Item(content, 4), false);

        Assert.Equal(0.5625f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Navigating_in_content_as_high_as_its_view_leaves_the_position_as_it_is()
    {
        // Content as high as the view leaves a travel of 0, and dividing by it would give NaN or
        // infinity instead of a position.
        var (scroll, content) = View<ScrollRect>(height: 200f);
        var navigation = scroll.SceneObject.AddComponent<ScrollViewNevigation>();
        Vector2 before = scroll.NormalizedPosition;

        navigation.Nevigate(Item(content, 1), false);

        Assert.Equal(before, scroll.NormalizedPosition);
        Assert.True(float.IsFinite(scroll.NormalizedPosition.X));
    }

    [Fact]
    public void Centring_moves_the_content_only_along_the_axis_it_scrolls()
    {
        var (scroll, content) = View<ScrollRect>();
        // This item is 50 wide with its centre 25 from the left edge, 75 off the content's middle,
        // so a sideways correction would show as a changed X.
        var item = Rect("Wide", content.Transform, new(0, 1), new(0, 1), new(50, 100), new(25, -450));
        var navigation = scroll.SceneObject.AddComponent<ScrollViewNevigation>();
        float x = content.AnchoredPosition.X;

        navigation.CenterPoint(item, false);

        Assert.Equal(x, content.AnchoredPosition.X);
    }

    // The content's pivot goes to (content centre − item centre + viewport pivot): with the top-centre pivot of this
    // 1000-high content, item 4 (450 below its top) puts the top 50 below the viewport's centre, 150 below its top.
    [Fact]
    public void Centring_puts_the_contents_pivot_at_its_centre_less_the_items_plus_the_viewports_place()
    {
        var (scroll, content) = View<ScrollRect>();
        var navigation = scroll.SceneObject.AddComponent<ScrollViewNevigation>();

        navigation.CenterPoint(Item(content, 4), false);

        // The item's centre is 50 above the content's, which gives −50 from the viewport's centre.
        // The anchor lies 100 higher, at the viewport's top, hence −150.
        Assert.Equal(-150f, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void A_chat_log_is_freed_by_dragging_up_and_shows_its_button_only_with_messages()
    {
        var (empty, _) = View<ScrollViewExtend>();
        // With no messages in the content, a drag still sets the track state to Free but does not
        // count as dragging.
        empty.SetDragState(true);
        Assert.Equal(E_ChatMsgTrackState.Free, empty.e_ChatMsgTrackState);
        Assert.False(empty.isDrag);

        var (chat, content) = View<ScrollViewExtend>();
        Item(content, 0);
        // The button hangs under the view and not under the content, so it is not one of the
        // messages. It must be assigned before the drag that shows it.
        var button = Rect("BtnDown", chat.Transform, Vector2.Zero, Vector2.Zero, new(40, 40)).SceneObject.AddComponent<Button>();
        chat.BtnDown = button;
        chat.SetDragState(true);
        Assert.True(chat.isDrag && button.SceneObject.ActiveSelf);

        // Going back down ends the free state: the log follows new messages again, the button
        // hides and the view jumps to the bottom, 0.
        chat.BackDown();

        Assert.Equal(E_ChatMsgTrackState.LockToNew, chat.e_ChatMsgTrackState);
        Assert.False(button.SceneObject.ActiveSelf);
        Assert.Equal(0f, chat.VerticalNormalizedPosition);
    }

    [Fact]
    public void The_hud_chat_hides_when_its_countdown_ran_out_and_a_drag_end_restarts_it()
    {
        var (chat, _) = View<ScrollViewHUDChatExtend>();
        chat.ScrollViewCanvasGroup = chat.SceneObject.AddComponent<CanvasGroup>();
        // With the countdown at 0, a call to show the chat hides it instead, and the canvas group
        // stops taking clicks as well as being drawn.
        chat.SetCountdown(0f);

        chat.SetShow(true);
        Assert.False(chat.IsShow);
        Assert.Equal(0f, chat.ScrollViewCanvasGroup.Alpha);
        Assert.False(chat.ScrollViewCanvasGroup.BlocksRaycasts);

        // The end of a drag sets the countdown back to 5, which is why the same call to SetShow
        // now succeeds.
        chat.SetDragState(false);
        chat.SetShow(true);
        Assert.True(chat.IsShow);
        Assert.Equal(5f, chat.Countdown);
    }

    [Fact]
    public void The_task_list_hears_once_per_scroll_that_starts_from_rest()
    {
        int heard = 0;
        void Heard(int _) => heard++;
        // The event is global and outlives the test, so the listener is removed in the finally
        // block even when an assertion fails. Otherwise later tests would still call it.
        GlobalEvent.TaskScrollRectChange.AddListener(Heard);
        var watcher = new SceneObject("Tasks").AddComponent<TaskScrollRectChange>();
        try
        {
            // The steps of 0.1, 0.2 and 0.2 after the first value belong to one running scroll, so
            // the four calls raise the event once.
            foreach (float y in new[] { 0.9f, 0.8f, 0.6f, 0.4f })
            {
                watcher.OnValueChange(new Vector2(0, y));
            }
            Assert.Equal(1, heard);

            // A step of only 0.005 after the larger ones raises the event again.
            watcher.OnValueChange(new Vector2(0, 0.395f));
            Assert.Equal(2, heard);
        }
        finally
        {
            GlobalEvent.TaskScrollRectChange.RemoveListener(Heard);
        }
    }
}
