using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// Full-screen UI effects by template name, placed beneath every UI layer; and the four layers that step aside while a
/// cutscene timeline plays (scene widgets, windows, widgets, guide UI).
/// </summary>
internal sealed class UIScreenEffects
{
    /// <summary>The effects by template name; none while the template loads.</summary>
    public Dictionary<string, SceneObject?> screenUIEffect { get; } = new(StringComparer.Ordinal);

    public void SetScreenUIEffect(string name, bool isShow)
    {
        if (!isShow)
        {
            if (screenUIEffect.Remove(name, out SceneObject? shown) && shown is not null)
            {
                SceneObject.Destroy(shown);
            }
            return;
        }
        if (!screenUIEffect.TryAdd(name, null))
        {
            return;
        }

        UIRes.LoadTemplateAsync(name, made =>
        {
            if (made is null)
            {
                return;
            }
            // An effect removed while it loaded is not shown.
            if (!screenUIEffect.ContainsKey(name) || UIRoot.UIROOT is not { } root)
            {
                SceneObject.Destroy(made);
                return;
            }
            made.Transform.SetParent(root.Transform, keepWorld: false);
            made.Transform.SetSiblingIndex(0);
            screenUIEffect[name] = made;
        });
    }

    public void CloseAllScreenUIEffect()
    {
        foreach (var effect in screenUIEffect.Values)
        {
            if (effect is not null)
            {
                SceneObject.Destroy(effect);
            }
        }
        screenUIEffect.Clear();
    }

    /// <summary>While a timeline plays, four layers are scaled to nothing; the page, top-widget, system and message layers stay.</summary>
    public void OnTimelinePlayStateChangeEvent(int id, bool isPlay)
    {
        var scale = isPlay ? System.Numerics.Vector3.Zero : System.Numerics.Vector3.One;
        foreach (var layer in new[] { UIRoot.SceneWidgetRoot, UIRoot.UiWindowRoot, UIRoot.UiWidgetRoot, UIRoot.UiGuideUIRoot })
        {
            if (layer is not null)
            {
                layer.Transform.LocalScale = scale;
            }
        }
    }
}
