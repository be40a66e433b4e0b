using Vexa.Engine;
namespace SGF.UI.Component;

/// <summary>An item of a <see cref="UIList"/>, showing one data element; concrete items override <see cref="UpdateItem"/>.</summary>
[TemplateComponent]
public class UIListItem : UIComponent
{
    public virtual void UpdateItem(int index, object? data)
    {
    }
}
