using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// Sits beside an input field: the first click into the field after an edit has ended runs
/// <see cref="activeAction"/> (the naming dialog empties the field then); further clicks of the same edit do not.
/// </summary>
[TemplateComponent]
public sealed class InputFieldEx : Component, IPointerClickHandler
{
    public bool editorend = true;
    public Action? activeAction;

    public InputField? Field => SceneObject.GetComponent<InputField>();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (editorend)
        {
            activeAction?.Invoke();
        }
        editorend = false;
    }

    public void LeaveEditor() => editorend = true;
}
