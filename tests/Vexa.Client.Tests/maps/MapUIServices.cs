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
        ResourceFormalManager.ResetInstance();
        ResourceFormalManager.Instance.Init();
        UIQueueManager.ResetInstance();
        UIManager.ResetInstance();
        VexaScenesManager.ResetInstance();
        ModuleManager.Instance.ScriptHost = LuaManager.Instance;
        UIRootTree.Build();
        UIManager.Instance.Init("UI/");
    }

    public static void Stop()
    {
        ModuleManager.Instance.ReleaseAll();
        ModuleManager.Instance.ClearStackWindows();
        UIManager.Instance.Release();
        UIQueueManager.Instance.Release();
        UIManager.ResetInstance();
        UIQueueManager.ResetInstance();
        VexaScenesManager.ResetInstance();
        ResourceFormalManager.Instance.Release();
        ResourceFormalManager.ResetInstance();
        UIManager.MainScene = "Main";
        UIManager.MainPage = "UIMainPage";
        UIManager.MainPageSpaceType = ProtoMsg.SpaceType.SpaceDefault;
    }
}
