using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Resources;
using Vexa.Client.Services;
using Vexa.Engine;

namespace Vexa.Client.World;

/// <summary>
/// Shows the card-draw display scene beside the world without leaving it: the scene is loaded beside the map and
/// made active, and the world camera, the entity root and the overhead entity UI are hidden while it shows;
/// unloading switches all of these back. The card scene stays loaded for the next display. While it shows, the graphics
/// run at the topmost tier; putting it away returns to the saved level's tier.
/// </summary>
public sealed class MutiScenesMergeManager : ServiceModule<MutiScenesMergeManager>
{
    public const string CardSceneName = "sys_gacha_carddis";

    // The card materials, and below the scene's volume and light: held for the card screens, which these operations leave alone.
    public Material? cardMat;
    public Material? orgMat;

    private Action<bool>? loadFinishEvent;

    /// <summary>The loaded card scene's root, once it was loaded.</summary>
    public SceneObject? Scene { get; private set; }

    private string? orgActiveScene;

    public SceneObject? globalVolume;
    public SceneObject? lightObj;

    /// <summary>The graphics tiers; the application root plugs itself in at boot.</summary>
    public static ICardSceneQuality? Quality { get; set; }

    public void Init() => CheckSingleton();

    /// <summary>
    /// Shows the card scene. The first time it is loaded and the callback hears true once its display exists; when
    /// the display exists already, the callback hears false at once.
    /// </summary>
    public void LoadCardScene(int sceneIndex, Action<bool>? callback)
    {
        SetWorldCameraShown(false);
        Quality?.UseHighHighHighLevelSetting();
        GameManager.Instance.SetEntityUIRootShown(false);
        if (GameManager.Instance.CardDisplay is null)
        {
            loadFinishEvent = callback;
            orgActiveScene = Scenes.ActiveSceneName;
            VexaScenesManager.Instance.LoadUISystemActiveScene(CardSceneName, OnCardSceneLoaded);
            return;
        }

        SetEntityRootShown(false);
        VexaScenesManager.Instance.SetActiveScene(CardSceneName);
        GameManager.Instance.CardDisplay?.SetActive(true);
        callback?.Invoke(false);
    }

    /// <summary>Back to the world: the display hides, the world camera, the scene shown before and the entity root come back.</summary>
    public void UnloadScene()
    {
        Quality?.SetQualityLevel(GameConfig.MachineQualityLevel);
        GameManager.Instance.CardDisplay?.SetActive(false);
        SetWorldCameraShown(true);
        if (orgActiveScene is { Length: > 0 } scene)
        {
            VexaScenesManager.Instance.SetActiveScene(scene);
        }

        GameManager.Instance.SetEntityUIRootShown(true);
        SetEntityRootShown(true);
    }

    private void OnCardSceneLoaded(SceneObject scene)
    {
        SetEntityRootShown(false);
        VexaScenesManager.Instance.SetActiveScene(CardSceneName);
        Scene = scene;
        MonoHelper.StartRoutine(WaitForDisplay());
    }

    /// <summary>Waits a frame at a time for the scene's display to start, then shows it and tells the caller.</summary>
    private System.Collections.IEnumerator WaitForDisplay()
    {
        while (GameManager.Instance.CardDisplay is null)
        {
            yield return null;
        }

        GameManager.Instance.CardDisplay?.SetActive(true);
        var finished = loadFinishEvent;
        loadFinishEvent = null;
        finished?.Invoke(true);
    }

    private static void SetWorldCameraShown(bool shown) => CameraManager.Instance.GetCamera(E_CameraType.VexaWorldCam)?.SceneObject.SetActive(shown);

    private static void SetEntityRootShown(bool shown)
    {
        if (EntityRoot.Instance is { } root)
        {
            root.SceneObject.SetActive(shown);
        }
    }
}
