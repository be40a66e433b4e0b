using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Tests.UI.Framework;

/// <summary>
/// The content folder as the asset source and fresh resource, UI and queue services, for tests of the sample layouts;
/// everything is put back when it is disposed. Make it once an engine loop runs.
/// </summary>
internal sealed class ContentUIScope : IDisposable
{
    private readonly IAssetLoader _previous = AssetLoaders.Current;

    public ContentUIScope()
    {
        AssetLoaders.Current = new ContentAssetLoader(ContentFolder.Path);
        Singletons.Forget<ResourceFormalManager>();
        ResourceFormalManager.Instance.Init();
        Singletons.Forget<UIManager>();
        Singletons.Forget<SGF.UI.Framework.UIQueueManager>();
        UIRes.UIResRoot = "UI/";
        UIManager.MainScene = "Main"; // the scene these tests load; a relogin in an earlier test may have left another
    }

    public void Dispose()
    {
        UIManager.Instance.Release();
        Singletons.Forget<UIManager>();
        ResourceFormalManager.Instance.Release();
        Singletons.Forget<ResourceFormalManager>();
        AssetLoaders.Current = _previous;
        UIRes.UIResRoot = "UI/";
        UIManager.MainPage = "UIMainPage";
    }
}
