using SGF;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>Helpers of the UI framework: activation of whole subtrees, the text of a button or of any element, render layers.</summary>
public static class UIUtilsFrameWork
{
    /// <summary>Activates or deactivates the element's object and all below it, deepest first; nothing for a missing element.</summary>
    public static void SetActive(Component? element, bool value)
    {
        if (element is { IsDestroyed: false })
        {
            SceneObjectUtils.SetActiveRecursively(element.SceneObject, value);
        }
    }

    /// <summary>Sets the first text found in the button's object or below it; nothing when there is none.</summary>
    public static void SetButtonText(Component? button, string text) => SetChildText(button, text);

    /// <summary>The first text found in the button's object or below it, or empty text.</summary>
    public static string GetButtonText(Component? button) =>
        button is { IsDestroyed: false } && button.SceneObject.GetComponentInChildren<Label>(includeInactive: true) is { } label ? label.Value : string.Empty;

    public static void SetChildText(Component? element, string text)
    {
        if (element is { IsDestroyed: false } && element.SceneObject.GetComponentInChildren<Label>(includeInactive: true) is { } label)
        {
            label.Value = text;
        }
    }

    /// <summary>Puts the object and everything below it on the named render layer; a name no layer has is a warning.</summary>
    public static void ChangeLayer(Transform? transform, string layerName) => SceneObjectUtils.SetLayerRecursively(transform, layerName);
}
