using Vexa.Engine;

namespace Vexa.Client.App;

/// <summary>
/// One page of the settings window: all pages are initialised when the window opens, one is shown at a time, and
/// when the window closes each sends its changes to the server, saves its local values and resets.
/// </summary>
public abstract class SettingBaseParam : Component
{
    public const string SaveFolder = "Setting";
    public const string SaveFile = "data";

    private const string ShowState = "Go";

    public CanvasGroup? canvasGroup;
    public Animator? anim;

    /// <summary>Takes the page's own canvas group and animator and wires its widgets; once per window object.</summary>
    public virtual void OnPageCreated()
    {
        canvasGroup = SceneObject.GetComponent<CanvasGroup>();
        anim = SceneObject.GetComponent<Animator>();
    }

    public virtual void Reset() { }

    public virtual void Init() => Reset();

    public virtual void SaveLocalData() { }

    public virtual void SaveServerData() { }

    /// <summary>Shows the page (visible, interactable, its "Go" state played) or hides it.</summary>
    public void SetShow(bool show)
    {
        if (canvasGroup is { } group)
        {
            group.Alpha = show ? 1f : 0f;
            group.Interactable = show;
            group.BlocksRaycasts = show;
        }

        if (show)
        {
            anim?.Play(ShowState);
        }
    }
}
