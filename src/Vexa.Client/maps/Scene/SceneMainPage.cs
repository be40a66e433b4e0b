using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Maps;

/// <summary>The main page of the map while no UI service pages exist: the main scene is loaded from content; no page is opened.</summary>
public sealed class SceneMainPage : IMainPageService
{
    public static IMainPageService Current { get; set; } = new SceneMainPage();

    public string MainScene { get; private set; } = string.Empty;

    public string MainPage { get; private set; } = string.Empty;

    public int MainPageSpaceType { get; private set; }

    public void SetMainScene(string sceneName, int spaceType)
    {
        MainScene = sceneName;
        MainPageSpaceType = spaceType;
    }

    public void SetMainPage(string pagePath) => MainPage = pagePath;

    public void EnterMainPage()
    {
        if (Scenes.ActiveSceneName == MainScene)
        {
            GlobalEvent.onSceneLoaded.Invoke(MainScene, true);
            return;
        }

        MapScenes.Load(MainScene);
        GlobalEvent.onSceneLoaded.Invoke(MainScene, false);
    }
}
