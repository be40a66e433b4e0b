/*
 * Checks how UIRoot's static lookups find the root object and its window layer. Each test builds
 * its own small scene on a new headless host, and the log capture shows the error that a failed
 * root lookup reports. The shared collection keeps these tests from running in parallel with
 * others in it.
 */
using Vexa.Client.Tests.Support;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI;

[Collection(SharedStateCollection.Name)]
public sealed class UIRootTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void The_root_is_the_active_UIRoot_object_that_carries_the_marker()
    {
        var unmarked = new SceneObject("UIRoot");
        // The right name without the component is not enough, and this failure must not stick: the
        // marked object below has to be found.
        Assert.Null(UIRoot.UIROOT);
        Assert.Contains(_log.TextsAt(LogLevel.Error), text => text.EndsWith("UIRoot::FindUIRoot() UIRoot Is Not Exist!!!", StringComparison.Ordinal));

        SceneObject.DestroyImmediate(unmarked);
        var root = new SceneObject("UIRoot");
        root.AddComponent<UIRoot>();
        Assert.Same(root, UIRoot.UIROOT);
    }

    [Fact]
    public void The_window_layer_is_the_roots_direct_child_and_is_found_again_after_it_was_destroyed()
    {
        var root = new SceneObject("UIRoot");
        root.AddComponent<UIRoot>();
        var pages = new SceneObject("PageRoot");
        pages.Transform.SetParent(root.Transform);
        // This one is a grandchild, so a search by name through the whole tree would wrongly
        // accept it.
        var nested = new SceneObject("WindowRoot");
        nested.Transform.SetParent(pages.Transform);
        Assert.Null(UIRoot.UiWindowRoot);

        var windows = new SceneObject("WindowRoot");
        windows.Transform.SetParent(root.Transform);
        Assert.Same(windows, UIRoot.UiWindowRoot);
        Assert.Same(windows, UIRoot.UiWindowRoot);

        SceneObject.DestroyImmediate(windows);
        var replacement = new SceneObject("WindowRoot");
        replacement.Transform.SetParent(root.Transform);
        // A remembered layer that has been destroyed must give way to the new one.
        Assert.Same(replacement, UIRoot.UiWindowRoot);
    }
}
