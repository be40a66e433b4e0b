using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>Hides its object at the first virtual key after the enter; the exit shows it again.</summary>
[TemplateComponent]
public sealed class HideObjectOnInput : ClientSceneEvent
{
    private Action<int, float>? _onVKey;

    public override void OnEnter() => SceneEventHooks.SubscribeVirtualKeys(_onVKey ??= OnVKey);

    public override void OnExit()
    {
        if (_onVKey is not null)
        {
            SceneEventHooks.UnsubscribeVirtualKeys(_onVKey);
        }
        SceneObject.SetActive(true);
    }

    public void OnVKey(int key, float value) => SceneObject.SetActive(false);
}
