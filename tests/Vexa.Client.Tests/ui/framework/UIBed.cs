using System.Text.Json;
using SGF.UI.Framework;
using Vexa.Client.Tests.Support;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Tests.UI.Framework;

/// <summary>
/// A fresh UI service on a headless loop: templates come from a hand-driven loader (a load waits until the test
/// completes or fails it), the UI root and its layers exist, and the resource, UI and queue services start anew.
/// </summary>
internal sealed class UIBed : IDisposable
{
    private readonly IAssetLoader _previousLoader = AssetLoaders.Current;

    public UIBed(bool withRoots = true)
    {
        AssetLoaders.Current = Loader;
        Singletons.Forget<ResourceFormalManager>();
        ResourceFormalManager.Instance.Init();
        Singletons.Forget<UIQueueManager>();
        Singletons.Forget<UIManager>();
        // Relogin creates the login module, which needs a live script bridge whatever an earlier test left behind.
        Vexa.Client.Framework.ModuleManager.Instance.ScriptHost = VexaProject.Service.Lua.LuaManager.Instance;
        if (withRoots)
        {
            Roots = UIRootTree.Build();
        }

        // As the start-up does: models shown in the interface get a role preview.
        UIModelDisplay.PreviewOf = model => model.GetComponent<Vexa.Client.Render.RoleViewDisplay>() ?? model.AddComponent<Vexa.Client.Render.RoleViewDisplay>();
    }

    public HeadlessHost Host { get; } = new();

    public ManualAssetLoader Loader { get; } = new();

    public LogCapture Log { get; } = new();

    public SceneObject? Roots { get; }

    public UIManager UI => UIManager.Instance;

    public UIQueueManager Queue => UIQueueManager.Instance;

    /// <summary>Starts the UI service with the root "UI/".</summary>
    public UIBed Started()
    {
        UI.Init("UI/");
        return this;
    }

    /// <summary>Stores a template at "ui/" + the lower-cased path: a root with a rectangle and the given components.</summary>
    public void AddPanel(string path, params string[] components) =>
        Loader.Add("ui/" + path.ToLowerInvariant(), Template(path[(path.LastIndexOf('/') + 1)..], components));

    public static Template Template(string name, params string[] components) =>
        new("t", new TemplateNode
        {
            Name = name,
            Rect = new RectSpec(),
            Components = components.Select(Spec).ToList(),
        });

    /// <summary>A component of a template, as "Type" or as a JSON object.</summary>
    public static TemplateComponent Spec(string typeOrJson) =>
        typeOrJson.StartsWith('{') ? JsonSerializer.Deserialize<TemplateComponent>(typeOrJson)! : TemplateComponent.Of(typeOrJson);

    public void Frame() => Host.Step(1f / 60f);

    /// <summary>Lets the resource service start its loads, completes them, and runs the frames their answers take.</summary>
    public void Arrive()
    {
        for (int i = 0; i < 3; i++)
        {
            Frame();
            Loader.CompleteAll();
        }
    }

    /// <summary>As <see cref="Arrive"/>, failing the loads of an address.</summary>
    public void FailLoads(string address)
    {
        for (int i = 0; i < 3; i++)
        {
            Frame();
            Loader.Fail(address);
        }
    }

    public void Dispose()
    {
        UIModelDisplay.PreviewOf = _ => null;
        // The hide commands and relogin send module messages, which the module manager holds for absent modules.
        Vexa.Client.Framework.ModuleManager.Instance.ReleaseAll();
        Vexa.Client.Framework.ModuleManager.Instance.ClearStackWindows();
        UI.Release();
        Queue.Release();
        Singletons.Forget<UIManager>();
        Singletons.Forget<UIQueueManager>();
        Singletons.Forget<Vexa.Client.World.VexaScenesManager>();
        ResourceFormalManager.Instance.Release();
        Singletons.Forget<ResourceFormalManager>();
        AssetLoaders.Current = _previousLoader;
        UIManager.MainScene = "Main";
        UIManager.MainPage = "UIMainPage";
        UIManager.MainPageSpaceType = ProtoMsg.SpaceType.SpaceDefault;
        Log.Dispose();
        Host.Dispose();
    }
}
