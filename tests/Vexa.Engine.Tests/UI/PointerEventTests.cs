/*
 * Drives the static Pointer through frames of the headless host and checks which objects get which
 * events. The constructor builds a shared scene with a ray-casting canvas, an event system and
 * probes that append "name:event" to the static PointerProbe.Log; tests then add canvases, buttons
 * or a scroll view of their own. Comparing the whole log checks the order of events and that no
 * extra ones occur. An event is raised only as the host steps, so pointer state has to be set
 * before each step.
 */
using System.Numerics;
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests.UI;

/// <summary>The pointer as the UI sees it: each event reaches the nearest object that handles it; within a frame hovering comes before pressing and dragging.</summary>
public sealed class PointerEventTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public PointerEventTests()
    {
        Screen.Width = 800;
        Screen.Height = 600;
        // The log is static and still holds the events of earlier tests.
        PointerProbe.Log.Clear();
        var canvas = UiTree.Canvas();
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        new SceneObject("events").AddComponent<EventSystem>();
        // A: 0..200 square; B: 300..500 square with a child B1 (no handler) at 350..450; C covers part of B, drawn later, without handlers and not a target.
        UiTree.ImageAt("A", canvas, new(100, 100), new(200, 200)).SceneObject.AddComponent<PointerProbe>();
        var b = UiTree.ImageAt("B", canvas, new(400, 400), new(200, 200));
        b.SceneObject.AddComponent<PointerProbe>();
        UiTree.ImageAt("B1", b, new(100, 100), new(100, 100));
        UiTree.ImageAt("C", canvas, new(480, 480), new(40, 40)).RaycastTarget = false;
    }

    public void Dispose()
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        _host.Dispose();
    }

    /// <summary>
    /// A click needs press and release on the same object, even with a drag in between: moving 50
    /// within A still clicks, releasing over B or over empty space does not. A move of 5 is too
    /// short to start a drag. Once begun, the drag stays with the object that was pressed, wherever
    /// the pointer goes. A press on empty space, as at 250,250, gives A only an enter when the
    /// pointer arrives later.
    /// </summary>
    public static TheoryData<string, string[]> Gestures => new()
    {
        // Steps "x,y,down|up"; one frame each.
        { "100,100,up 100,100,down 100,100,up", ["A:enter", "A:down", "A:up", "A:click"] },
        { "100,100,down 400,400,down 400,400,up", ["A:enter", "A:down", "A:exit", "B:enter", "A:begin", "A:drag", "A:up", "A:end"] },
        { "400,400,down 400,400,up", ["B:enter", "B:down", "B:up", "B:click"] },
        { "490,490,down 490,490,up", ["B:enter", "B:down", "B:up", "B:click"] },
        { "100,100,down 105,100,down 100,100,up", ["A:enter", "A:down", "A:up", "A:click"] },
        { "100,100,down 150,100,down 150,100,up", ["A:enter", "A:down", "A:begin", "A:drag", "A:up", "A:click", "A:end"] },
        { "250,250,down 250,250,up 100,100,up", ["A:enter"] },
        { "100,100,down 100,300,down 100,300,up", ["A:enter", "A:down", "A:exit", "A:begin", "A:drag", "A:up", "A:end"] },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void Press_release_click_and_drag_reach_the_object_under_the_pointer(string steps, string[] expected)
    {
        foreach (var step in steps.Split(' '))
        {
            string[] parts = step.Split(',');
            // Position and button are both set before the step, so one frame sees them change
            // together.
            Pointer.Position = new Vector2(float.Parse(parts[0]), float.Parse(parts[1]));
            Pointer.IsPressed = parts[2] == "down";
            _host.Step(1f / 60f);
        }

        Assert.Equal(expected, PointerProbe.Log);
    }

    [Fact]
    public void A_canvas_group_that_blocks_no_ray_casts_lets_the_pointer_through_to_what_lies_below()
    {
        var top = UiTree.Canvas();
        top.SortingOrder = 10;
        top.SceneObject.AddComponent<GraphicRaycaster>();
        var cover = UiTree.ImageAt("cover", top, new(100, 100), new(200, 200));
        cover.SceneObject.AddComponent<PointerProbe>();

        _host.Click(100, 100);
        cover.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        // The pointer has not moved, yet the cover is left and A entered, because the cover no
        // longer stops the ray.
        _host.Click(100, 100);

        Assert.Equal(["cover:enter", "cover:down", "cover:up", "cover:click", "cover:exit", "A:enter", "A:down", "A:up", "A:click"], PointerProbe.Log);
    }

    [Theory]
    [InlineData(true, "tip")]
    [InlineData(false, "cover")]
    public void A_canvas_under_another_that_overrides_the_order_is_hit_at_its_own_order(bool overrideSorting, string expected)
    {
        var below = UiTree.Canvas();
        below.SceneObject.AddComponent<GraphicRaycaster>();
        var layer = UiTree.Rect("layer", below, Vector2.Zero, Vector2.One, Vector2.Zero);
        var nested = layer.SceneObject.AddComponent<Canvas>();
        nested.OverrideSorting = overrideSorting;
        nested.SortingOrder = 20;
        layer.SceneObject.AddComponent<GraphicRaycaster>();
        // The tip lies wholly within the cover's area, so sorting order alone decides the hit: 20
        // beats the cover's 10 with the override, while without it the tip ranks with its outer
        // canvas and loses.
        UiTree.ImageAt("tip", layer, new(100, 100), new(50, 50)).SceneObject.AddComponent<PointerProbe>();
        var top = UiTree.Canvas();
        top.SortingOrder = 10;
        top.SceneObject.AddComponent<GraphicRaycaster>();
        UiTree.ImageAt("cover", top, new(100, 100), new(200, 200)).SceneObject.AddComponent<PointerProbe>();

        _host.Click(100, 100);

        Assert.Equal([$"{expected}:enter", $"{expected}:down", $"{expected}:up", $"{expected}:click"], PointerProbe.Log);
    }

    [Fact]
    public void A_button_runs_its_listeners_on_a_click_only_while_interactable()
    {
        var button = UiTree.ImageAt("A", UiTree.Canvas(), new(600, 100), new(100, 50)).SceneObject.AddComponent<Button>();
        // The canvas just made for the button has no GraphicRaycaster, so the button moves to the
        // one Canvas() finds. With keepWorld false its local placement is kept.
        button.SceneObject.GetComponent<RectTransform>()!.Transform.SetParent(Canvas().Transform, keepWorld: false);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        _host.Click(600, 100);
        button.Interactable = false;
        _host.Click(600, 100);
        button.Interactable = true;
        // The button's own flag is on again here, so only the group above can be what blocks the
        // third click.
        button.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        _host.Click(600, 100);

        Assert.Equal(1, clicks);
        // The disabled tint must show although the button's own Interactable is true.
        Assert.Equal(new Color32(200, 200, 200, 128), button.Image!.StateTint);
    }

    [Fact]
    public void A_drag_inside_a_scroll_view_moves_its_content_and_does_not_click_the_button_it_began_on()
    {
        var canvas = Canvas();
        var view = UiTree.ImageAt("view", canvas, new(650, 300), new(200, 200));
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        view.SceneObject.AddComponent<RectMask2D>();
        var content = UiTree.Rect("content", view, new(0, 1), new(1, 1), new(0, 600), Vector2.Zero, new(0.5f, 1));
        scroll.Content = content;
        scroll.Horizontal = false;
        // Without inertia the content stays where the drag left it, so the position can be checked
        // exactly.
        scroll.Inertia = false;
        var button = UiTree.ImageAt("item", content, new(100, -50), new(200, 100)).SceneObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        _host.Move(650, 350, pressed: true);
        _host.Move(650, 380, pressed: true);
        _host.Move(650, 450, pressed: true);
        _host.Move(650, 450, pressed: false);

        Assert.Equal(0, clicks);
        // The pointer rose from 350 to 450, and the content follows by the full 100, with nothing
        // lost to the distance that starts a drag.
        Assert.Equal(100f, content.AnchoredPosition.Y, 3);
        // Content of 600 in a view of 200 can scroll by 400, and 1 means the top: 1 - 100 / 400 =
        // 0.75.
        Assert.Equal(0.75f, scroll.VerticalNormalizedPosition, 3);
        Assert.False(button.IsPressed);
    }

    /// <summary>
    /// Relies on UiTree.Canvas naming its object "Canvas"; the ! operators check nothing, so a
    /// missing object ends in a null reference.
    /// </summary>
    private Canvas Canvas() => SceneObject.Find("Canvas")!.GetComponent<Canvas>()!;

}
