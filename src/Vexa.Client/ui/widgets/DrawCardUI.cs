using Vexa.Client.Services;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// The card-draw display of the card scene: plays the draw timeline through its own camera, with fog off and the
/// scene's normal camera (and its post-processing) hidden while it plays, and calls back when the timeline stops.
/// Known as <see cref="Instance"/> from its creation until it goes.
/// </summary>
[TemplateComponent]
public sealed class DrawCardUI : Component
{
    public const string DrawSound = "UI_ChouK_Friend_03";

    public TimelinePlayer? director;
    public SceneObject? tenTimesCardsGo;
    public Material? cardMat;
    public Camera? cam;
    public Camera? dirCam;
    public Action? finishAct;
    public SceneObject? reflectionGo;
    public SceneObject? ckdGo;

    private TimelinePlayer? _listened;

    /// <summary>The live display, or null before the card scene's display started.</summary>
    public static DrawCardUI? Instance { get; private set; }

    /// <summary>Closes the windows, plays the draw and calls <paramref name="callback"/> when its timeline stops.</summary>
    public void PlayTimeline(Action? callback)
    {
        UIManager.Instance.CloseAllLoadedWindowNWidget(false);
        finishAct = callback;
        director?.SceneObject.SetActive(true);
        dirCam?.SceneObject.SetActive(true);
        cam?.SceneObject.SetActive(false);
        director?.Play();
        ShowTenTimes(true);
        SoundManager.Instance.PlayEventName(DrawSound, null, null, 1f, null, 0);
        RenderSettings.Fog = false;
    }

    /// <summary>While the ten cards show, the reflection, the backdrop and the normal camera's post-processing are off.</summary>
    public void ShowTenTimes(bool show)
    {
        reflectionGo?.SetActive(!show);
        ckdGo?.SetActive(!show);
        if (cam is not null)
        {
            cam.RenderPostProcessing = !show;
        }
    }

    public void ShowDrawCardDetail()
    {
        // The detail is drawn by the card scene's scripts.
    }

    public void ShowTenTimesWindow()
    {
        // The window is opened by the card scene's scripts.
    }

    protected override void OnCreate()
    {
        Instance = this;
        _listened = director;
        if (_listened is not null)
        {
            _listened.Stopped += OnStopped;
        }
    }

    protected override void OnDestroy()
    {
        if (_listened is not null)
        {
            _listened.Stopped -= OnStopped;
            _listened = null;
        }
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    private void OnStopped(TimelinePlayer player)
    {
        director?.SceneObject.SetActive(false);
        dirCam?.SceneObject.SetActive(false);
        cam?.SceneObject.SetActive(true);
        var callback = finishAct;
        ShowTenTimes(false);
        RenderSettings.Fog = true;
        // Called last, so a callback that plays the draw again is not undone by the switch back.
        callback?.Invoke();
    }
}
