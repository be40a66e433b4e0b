/*
 * Checks which event system counts as current and which graphic a selectable uses to show its
 * state. Both react to components being added, enabled, disabled or destroyed, so the tests read
 * the result at once without running a frame. The host is created before each test and disposed
 * after it, and the first check relies on no event system being current at that point.
 */
using Vexa.Engine;

namespace Vexa.Engine.Tests.UI;

public sealed class EventSystemTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_event_system_enabled_last_is_current_until_it_is_switched_off()
    {
        Assert.Null(EventSystem.Current);
        var first = new SceneObject("first").AddComponent<EventSystem>();
        var second = new SceneObject("second").AddComponent<EventSystem>();
        Assert.Same(second, EventSystem.Current);

        second.SceneObject.SetActive(false);
        // There is no fall back to the first system although it is still enabled; it has to be
        // enabled again to become current.
        Assert.Null(EventSystem.Current);

        first.Enabled = false;
        first.Enabled = true;
        Assert.Same(first, EventSystem.Current);

        SceneObject.DestroyImmediate(first.SceneObject);
        Assert.Null(EventSystem.Current);
    }

    [Fact]
    public void A_selectable_shows_itself_with_the_graphic_on_its_object_unless_given_one()
    {
        var button = new SceneObject("button");
        var image = button.AddComponent<Image>();
        var selectable = button.AddComponent<Selectable>();
        Assert.Same(image, selectable.Image);

        var label = new SceneObject("label").AddComponent<Label>();
        selectable.TargetGraphic = label;
        Assert.Same(label, selectable.TargetGraphic);
        // The image view of the target is null once the target is a label, even though an image
        // remains on the object.
        Assert.Null(selectable.Image);
    }
}
