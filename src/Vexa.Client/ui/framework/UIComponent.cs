using Vexa.Engine;

namespace SGF.UI.Component;

/// <summary>The base of data-bound UI elements: visibility, and a data setter that elements override.</summary>
[TemplateComponent]
public class UIComponent : Vexa.Engine.Component
{
    /// <summary>The object's own active flag.</summary>
    public bool IsVisible => SceneObject.ActiveSelf;

    public static bool GetVisible(Vexa.Engine.Component? element) => element is { IsDestroyed: false } && element.SceneObject.ActiveSelf;

    /// <summary>Shows or hides any UI element; nothing for a missing one.</summary>
    public static void SetVisible(Vexa.Engine.Component? element, bool visible)
    {
        if (element is { IsDestroyed: false })
        {
            element.SceneObject.SetActive(visible);
        }
    }

    public void SetVisible(bool visible) => SceneObject.SetActive(visible);

    public virtual void OnComponentCreated()
    {
    }

    public virtual void SetData(object? data)
    {
    }

    /// <inheritdoc />
    protected override void OnCreate() => OnComponentCreated();
}
