namespace Vexa.Client.Services;

/// <summary>The UI toolkit's button as a system entry uses it: greyed through its un-clickable flag, heard on click.</summary>
public interface ISystemItemButton
{
    bool UnClick { get; set; }

    void AddClickListener(Action<object> listener);

    void RemoveClickListener(Action<object> listener);
}
