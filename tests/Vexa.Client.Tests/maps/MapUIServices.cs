/*
 * Gives a map test its own set of UI and resource singletons. Start and Stop work on process-wide
 * state, so each Start needs a matching Stop before the next test.
 */
using SGF.UI.Framework;
using Vexa.Client.Framework;
using Vexa.Client.Tests.UI.Framework;
using Vexa.Client.UI;
using Vexa.Client.World;
using VexaProject.Service.Lua;
using VexaProject.Service.Resource;

namespace Vexa.Client.Tests.Maps;

/// <summary>Fresh resource, UI, queue and scene services for a map test, with the UI roots; stopped and forgotten afterwards.</summary>
internal static class MapUIServices
{
    public static void Start()
    {
        Singletons.Forget<ResourceFormalManager>();
        ResourceFormalManager.Instance.Init();
        Singletons.Forget<UIQueueManager>();
        Singletons.Forget<UIManager>();
        Singletons.Forget<VexaScenesManager>();
        ModuleManager.Instance.ScriptHost = LuaManager.Instance;
        UIRootTree.Build();
        UIManager.Instance.Init("UI/");
    }

    /// <summary>
    /// Managers are released before they are forgotten, because afterwards Instance would no longer
    /// lead to the one that Start set up.
    /// </summary>
    public static void Stop()
    {
        ModuleManager.Instance.ReleaseAll();
        ModuleManager.Instance.ClearStackWindows();
        UIManager.Instance.Release();
        UIQueueManager.Instance.Release();
        Singletons.Forget<UIManager>();
        Singletons.Forget<UIQueueManager>();
        Singletons.Forget<VexaScenesManager>();
        ResourceFormalManager.Instance.Release();
        Singletons.Forget<ResourceFormalManager>();
        // These are static members of UIManager, so forgetting the instance leaves them as the
        // test set them; they are put back by hand.
        UIManager.MainScene = "Main";
        UIManager.MainPage = "UIMainPage";
        UIManager.MainPageSpaceType = ProtoMsg.SpaceType.SpaceDefault;
    }
}
