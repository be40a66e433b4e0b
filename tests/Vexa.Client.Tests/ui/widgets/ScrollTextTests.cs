/*
 * Follows a notice text whose ScrollText component hides it and shows a copy inside a scroll view
 * loaded from a template. Text builds the notice, the bed's frames let the view load, and the
 * tests then look at m_LinkText, the label that mirrors the notice. A bound component is the other
 * case: it is given its copy beforehand, loads no view and leaves the notice visible.
 */
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Widgets;

[Collection(SharedStateCollection.Name)]
public sealed class ScrollTextTests : IDisposable
{
    private static readonly Color32 Gold = new(255, 200, 40, 255);
    private readonly WidgetBed _bed = new();

    public void Dispose()
    {
        // The template path is static and one test changes it, so it is put back for whichever
        // test runs next.
        ScrollText.s_scrollpaths = "Templates/UI/ScrollView";
        _bed.Dispose();
    }

    private (Label Text, ScrollText Scroll) Text(string value)
    {
        var host = new SceneObject("Notice");
        host.AddComponent<RectTransform>();
        var text = host.AddComponent<Label>();
        text.Value = value;
        text.Color = Gold;
        // Added last, because the component makes the label transparent at once and the copy must
        // still get the value and colour set above.
        return (text, host.AddComponent<ScrollText>());
    }

    [Fact]
    public void The_text_moves_into_a_scroll_view_as_a_visible_copy_that_follows_it()
    {
        var (text, scroll) = Text("first");
        Assert.Equal(0, text.Color.A);

        _bed.Frames(4);

        var copy = scroll.m_LinkText!;
        Assert.NotSame(text, copy);
        Assert.Equal("first", copy.Value);
        Assert.Equal(Gold, copy.Color);
        Assert.Equal(0, text.Color.A);
        // Three parents up from the copy lies the scroll view's root, with "Content" as the first
        // step.
        var view = copy.Transform.Parent!.Parent!.Parent!;
        Assert.Same(text.Transform, view.Parent);
        Assert.Equal("Content", copy.Transform.Parent!.SceneObject.Name);
        var rect = view.SceneObject.GetComponent<ScrollRect>()!;
        Assert.True(rect.Vertical);
        Assert.False(rect.Horizontal);
        // A copy carrying the component too would go on to make a copy of itself.
        Assert.Null(copy.SceneObject.GetComponent<ScrollText>());
        Assert.False(scroll.Enabled);

        text.Value = "second";
        Assert.Equal("second", copy.Value);
    }

    [Fact]
    public void A_bound_text_only_keeps_its_authored_copy_up_to_date()
    {
        var host = new SceneObject("Notice");
        // The object stays inactive until the binding and its target are set, so the component
        // already finds them when it wakes.
        host.SetActive(false);
        var text = host.AddComponent<Label>();
        text.Value = "news";
        var target = new SceneObject("Copy").AddComponent<Label>();
        target.Value = "authored";
        var scroll = host.AddComponent<ScrollText>();
        scroll.m_isbind = true;
        scroll.m_LinkText = target;

        host.SetActive(true);
        _bed.Frames(3);
        // Waking does not overwrite the authored text; only the next change of the notice does.
        Assert.Equal("authored", target.Value);
        text.Value = "more news";

        Assert.Equal("more news", target.Value);
        Assert.Equal(255, text.Color.A);
        Assert.Equal(0, host.Transform.ChildCount);
    }

    [Fact]
    public void Without_its_scroll_view_the_text_stays_invisible_and_leaves_no_copy()
    {
        ScrollText.s_scrollpaths = "Templates/UI/NoSuchView";
        int before = SceneObject.FindComponents<Label>().Length;
        var (text, scroll) = Text("lost");

        _bed.Frames(4);

        Assert.Null(scroll.m_LinkText);
        Assert.Equal(0, text.Color.A);
        // The one label more is the notice itself, so the failed load left no half-made copy
        // behind.
        Assert.Equal(before + 1, SceneObject.FindComponents<Label>().Length);
    }
}
