namespace Vexa.Client.Maps;

/// <summary>What the current map asks of the UI service's main page: which scene and page are the main ones, and to enter them.</summary>
public interface IMainPageService
{
    void SetMainScene(string sceneName, int spaceType);

    void SetMainPage(string pagePath);

    /// <summary>
    /// Enters the main page after a map change: when the main scene is already the active one, raises
    /// <c>onSceneLoaded</c> (scene, true) at once; otherwise loads the scene and raises it (scene, false).
    /// </summary>
    void EnterMainPage();
}
