using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// The HUD's prompt for the client-made object the main player stands at (a treasure box, a gateway, a bounty point).
/// The object-interaction script module shows and hides it; pressing it sends "OnTapPrompt" to that module, which
/// raises the tap on the object. The component stays enabled so the script can always reach it; only its button
/// shows and hides.
/// </summary>
[TemplateComponent]
public sealed class LocalInteractPrompt : Component
{
    public const string TapMessage = ObjectInteractiveModuleScript.OnTapPrompt;

    /// <summary>The button the player presses; set in the layout.</summary>
    public Button? button;

    /// <summary>The prompt of the HUD on screen; null while none is.</summary>
    public static LocalInteractPrompt? Shown { get; private set; }

    /// <summary>Whether the button shows now.</summary>
    public bool IsShown => button is { IsDestroyed: false } b && b.SceneObject.ActiveSelf;

    public void SetShown(bool shown) => button?.SceneObject.SetActive(shown);

    protected override void OnEnable()
    {
        Shown = this;
        button?.OnClick.AddListener(OnTap);
    }

    protected override void OnDisable()
    {
        button?.OnClick.RemoveListener(OnTap);
        if (Shown == this)
        {
            Shown = null;
        }
    }

    private void OnTap() => ModuleManager.Instance.SendMessage(ObjectInteractiveModuleScript.Id, TapMessage, []);
}
