using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>Opens the id of a clicked link of its text as a web address, through the URL opener.</summary>
[TemplateComponent]
public sealed class LinkOpener1 : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData)
    {
        if (SceneObject.GetComponent<Label>()?.FindLink(eventData.Position) is { } id)
        {
            UrlOpener.Open(id);
        }
    }
}
