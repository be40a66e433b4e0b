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
        ResourceFormalManager.ResetInstance();
        ResourceFormalManager.Instance.Init();
        UIManager.ResetInstance();
        SGF.UI.Framework.UIQueueManager.ResetInstance();
        UIRes.UIResRoot = "UI/";
        UIManager.MainScene = "Main"; // the scene these tests load; a relogin in an earlier test may have left another
    }

    public void Dispose()
    {
        UIManager.Instance.Release();
        UIManager.ResetInstance();
        ResourceFormalManager.Instance.Release();
        ResourceFormalManager.ResetInstance();
        AssetLoaders.Current = _previous;
        UIRes.UIResRoot = "UI/";
        UIManager.MainPage = "UIMainPage";
    }
}
