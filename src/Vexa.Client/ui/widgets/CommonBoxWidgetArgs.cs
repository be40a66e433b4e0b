namespace Vexa.Client.UI;

/// <summary>What a common message box shows; <see cref="Id"/> 0 is a free-text box without a window row.</summary>
public sealed class CommonBoxWidgetArgs
{
    public int Id;
    public string? Title;
    public string? Content;
    public string? BtnText;
    public Action<string>? CallBack;
    public string Path = string.Empty;
    public int ItemID;
    public bool IsShowItemCount;
    public object?[]? Params;
    public int delay;
}
