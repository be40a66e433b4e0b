namespace VexaProject.UI.Common;

/// <summary>What a basic message box shows; <see cref="btnText"/> holds the button labels separated by "|".</summary>
public sealed class UIMsgBoxArg
{
    public string title = string.Empty;
    public string content = string.Empty;
    public string? btnText;
}
